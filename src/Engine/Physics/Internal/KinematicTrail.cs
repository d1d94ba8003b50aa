using System.Numerics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Handful.Engine.Physics.Internal;

/// <summary>
/// Where a code-moved kinematic host stood at the end of the last step. A transform write lands
/// the host at its new pose before the step either way; replaying a short move as a sweep from
/// here gives the solver the host's real velocity, so what it pushes moves with it and what rests
/// on it rides along. Long jumps (resets, respawns) stay plain teleports.
/// </summary>
internal sealed class KinematicTrail
{
    private const float MaxSweep = 1f;
    private const float MaxTurn = 1f;

    private Vector3 position;
    private Quaternion orientation = Quaternion.Identity;

    /// <summary>Set by an explicit teleport: the next step does not sweep.</summary>
    public bool Teleported;

    /// <summary>The host carries a sweep velocity this step.</summary>
    public bool Swept;

    public void Reset(JBody body)
    {
        position = body.Position;
        orientation = body.Orientation;
        Teleported = false;
    }

    /// <summary>Puts the host back where the last step left it, moving toward its new pose over this step.</summary>
    public bool Sweep(JBody body, float dt)
    {
        if (Teleported || Swept)
        {
            return false;
        }

        Vector3 p = body.Position;
        Quaternion q = body.Orientation;
        var delta = p - position;
        var turn = RotationMath.ToRotationVector(Quaternion.Normalize(q * Quaternion.Inverse(orientation)));
        if (delta.LengthSquared() < 1e-12f && turn.LengthSquared() < 1e-12f)
        {
            return false;
        }

        if (delta.LengthSquared() > MaxSweep * MaxSweep || turn.LengthSquared() > MaxTurn * MaxTurn)
        {
            return false;
        }

        body.Position = position;
        body.Orientation = orientation;
        body.Velocity = delta / dt;
        body.AngularVelocity = turn / dt;
        Swept = true;
        return true;
    }

    /// <summary>Stops a sweep after the step and remembers where the host ended.</summary>
    public void End(JBody body)
    {
        if (Swept)
        {
            Swept = false;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }

        Reset(body);
    }
}
