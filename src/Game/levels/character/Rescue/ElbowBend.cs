using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>
/// A gauge of how far an elbow is bent, kept as a turn about its own x axis: none with the arm
/// straight, a quarter turn at a right angle. Level scripts that read a forearm's turn read this,
/// whatever way the rig's own bones are set up.
/// </summary>
public sealed class ElbowBend : Component
{
    public Transform? shoulder;
    public Transform? elbow;
    public Transform? wrist;

    /// <summary>Degrees between the upper arm and the forearm (0 straight).</summary>
    public float Bend { get; private set; }

    protected override void OnLateUpdate()
    {
        if (shoulder == null || elbow == null || wrist == null)
        {
            return;
        }

        var upper = elbow.Position - shoulder.Position;
        var lower = wrist.Position - elbow.Position;
        if (upper.LengthSquared() < 1e-8f || lower.LengthSquared() < 1e-8f)
        {
            return;
        }

        Bend = EulerMath.Angle(upper, lower);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Bend * EulerMath.Deg2Rad);
    }
}
