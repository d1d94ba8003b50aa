/*
 * Feeds RotationClamp.AboutAxis hand-made rotations whose turn about one axis is known, and checks
 * that the turn is held to a range in degrees and that tilt off the axis is removed.
 */
using System.Numerics;
using Handful.Engine.Simulation.Reach;

namespace Handful.Engine.Tests.Simulation;

public class RotationClampTests
{
    private static Quaternion AxisAngle(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);

    /// <summary>
    /// An out-of-range turn goes to the nearer end: 50 becomes 30 and -50 becomes -10.
    /// </summary>
    [Theory]
    [InlineData(20f, 20f)]
    [InlineData(50f, 30f)]
    [InlineData(-50f, -10f)]
    [InlineData(-190f, 30f)] // -190 is +170: beyond the top of the range
    public void TurnAboutTheAxisIsClampedToTheRange(float turn, float expected)
    {
        var rest = AxisAngle(Vector3.UnitX, 90f);
        // The turn multiplies on the right, so it acts in the rest pose's own frame.
        var current = rest * AxisAngle(Vector3.UnitY, turn);
        var result = RotationClamp.AboutAxis(rest, current, Vector3.UnitY, -10f, 30f, out _);

        var wanted = rest * AxisAngle(Vector3.UnitY, expected);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(result, wanted)) > 0.99999f);
    }

    [Fact]
    public void SwingOffTheAxisIsDropped()
    {
        var current = AxisAngle(Vector3.UnitY, 15f) * AxisAngle(Vector3.UnitX, 40f);
        var result = RotationClamp.AboutAxis(Quaternion.Identity, current, Vector3.UnitY, -90f, 90f, out float angle);

        var up = Vector3.Transform(Vector3.UnitY, result);
        Assert.True(Vector3.Dot(up, Vector3.UnitY) > 0.9999f);
        Assert.InRange(angle, 10f, 20f);
    }
}
