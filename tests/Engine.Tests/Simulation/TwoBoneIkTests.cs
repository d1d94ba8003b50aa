/*
 * Checks TwoBoneIk.Solve as plain geometry, with the shoulder at the origin so that positions
 * double as offsets and lengths. The tests cover reaching, the side the elbow bends to, targets
 * too far away and bend limits.
 */
using System.Numerics;
using Handful.Engine.Simulation.Reach;

namespace Handful.Engine.Tests.Simulation;

public class TwoBoneIkTests
{
    private const float Upper = 0.3f, Lower = 0.28f;

    /// <summary>
    /// All lie within the 0.58 span; the last, at 0.57, is almost a straight arm.
    /// </summary>
    public static TheoryData<Vector3> Reachable => new()
    {
        new Vector3(0.4f, 0, 0),
        new Vector3(0.1f, 0.3f, 0.2f),
        new Vector3(-0.2f, -0.3f, 0.25f),
        new Vector3(0, 0, 0.57f),
    };

    [Theory]
    [MemberData(nameof(Reachable))]
    public void WristReachesTargetsInReach(Vector3 target)
    {
        var pose = TwoBoneIk.Solve(Vector3.Zero, Upper, Lower, target, pole: -Vector3.UnitY);

        Assert.True(Vector3.Distance(pose.Wrist, target) < 0.01f * (Upper + Lower));
        // The 4 is a number of decimal places. Both bones must keep their lengths, or the arm
        // would reach by stretching.
        Assert.Equal(Upper, pose.Elbow.Length(), 4);
        Assert.Equal(Lower, Vector3.Distance(pose.Elbow, pose.Wrist), 4);
    }

    [Fact]
    public void ElbowBendsTowardThePole()
    {
        var down = TwoBoneIk.Solve(Vector3.Zero, Upper, Lower, new Vector3(0.4f, 0, 0), -Vector3.UnitY);
        var back = TwoBoneIk.Solve(Vector3.Zero, Upper, Lower, new Vector3(0.4f, 0, 0), Vector3.UnitZ);

        // For a target 0.4 away the elbow stands about 0.21 off the line from shoulder to target,
        // so 0.1 tests the side with room to spare.
        Assert.True(down.Elbow.Y < -0.1f);
        Assert.True(back.Elbow.Z > 0.1f);
    }

    [Fact]
    public void OutOfReachTargetGivesAStraightArmPointingAtIt()
    {
        var target = new Vector3(1f, 2f, 0.5f);
        var pose = TwoBoneIk.Solve(Vector3.Zero, Upper, Lower, target, -Vector3.UnitY);
        // Same direction but further, so the clamped wrist must come out the same.
        var again = TwoBoneIk.Solve(Vector3.Zero, Upper, Lower, target * 1.5f, -Vector3.UnitY);

        Assert.Equal(Upper + Lower, pose.Wrist.Length(), 4);
        Assert.True(Vector3.Dot(Vector3.Normalize(pose.Wrist), Vector3.Normalize(target)) > 0.9999f);
        Assert.Equal(pose.Wrist, again.Wrist);
        Assert.Equal(0f, pose.BendDegrees, 3);
    }

    [Fact]
    public void BendLimitsHoldWhenTheTargetAsksForMore()
    {
        // Reaching 0.05 would take a bend of about 171 degrees, so the 120 limit decides the pose.
        var pose = TwoBoneIk.Solve(Vector3.Zero, Upper, Lower, new Vector3(0.05f, 0, 0), -Vector3.UnitY, minBend: 5f, maxBend: 120f);

        Assert.Equal(120f, pose.BendDegrees, 3);
        var upper = Vector3.Normalize(pose.Elbow);
        var lower = Vector3.Normalize(pose.Wrist - pose.Elbow);
        // Bend is the angle between the two bone directions, 0 for a straight arm. Measuring it
        // from the positions shows the pose agrees with the reported number.
        Assert.Equal(120f, MathF.Acos(Vector3.Dot(upper, lower)) * 180f / MathF.PI, 1);
    }
}
