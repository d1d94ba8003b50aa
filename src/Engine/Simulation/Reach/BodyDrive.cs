using System.Numerics;
using Handful.Engine.Physics;

namespace Handful.Engine.Simulation.Reach;

/// <summary>
/// Steers a rigid body toward a pose through its velocities, so it stays a real body: it collides,
/// reports its true speed, and an impulse knocks it off course before the drive pulls it back.
/// Dynamic bodies: each step the velocity moves a share of the way toward "the goal's own velocity
/// plus closing the gap over <see cref="PositionTime"/>", with gravity allowed for. Kinematic
/// bodies are swept there with MovePosition and MoveRotation.
/// </summary>
public struct BodyDrive
{
    /// <summary>Seconds over which a gap to the goal is closed.</summary>
    public float PositionTime;

    /// <summary>Seconds over which the body's velocity turns into the wanted one (small: stiff; large: kicks carry further).</summary>
    public float SettleTime;

    public float RotationTime;

    public float MaxSpeed;

    public float MaxAngularSpeed;

    public static BodyDrive Default => new()
    {
        PositionTime = 0.06f,
        SettleTime = 0.022f,
        RotationTime = 0.08f,
        MaxSpeed = 30f,
        MaxAngularSpeed = 40f,
    };

    public readonly void Apply(Rigidbody body, Vector3 goal, Vector3 goalVelocity, Quaternion goalRotation, float dt)
    {
        if (dt <= 0)
        {
            return;
        }

        if (body.IsKinematic)
        {
            body.MovePosition(goal);
            body.MoveRotation(goalRotation);
            return;
        }

        float k = 1f - MathF.Exp(-dt / MathF.Max(SettleTime, 1e-4f));
        var wanted = goalVelocity + (goal - body.Position) / MathF.Max(PositionTime, dt);
        wanted = ClampLength(wanted, MaxSpeed);
        var v = body.Velocity;
        v += (wanted - v) * k;
        if (body.UseGravity)
        {
            // The step about to run adds gravity; take it out in advance so the pose holds.
            v -= Physics.Physics.Gravity * dt;
        }

        body.Velocity = v;

        var delta = goalRotation * Quaternion.Inverse(body.Rotation);
        if (delta.W < 0)
        {
            delta = -delta;
        }

        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sin = axis.Length();
        var spin = Vector3.Zero;
        if (sin > 1e-6f)
        {
            float angle = 2f * MathF.Atan2(sin, delta.W);
            spin = axis / sin * (angle / MathF.Max(RotationTime, dt));
        }

        spin = ClampLength(spin, MaxAngularSpeed);
        var w = body.AngularVelocity;
        body.AngularVelocity = w + (spin - w) * k;
    }

    private static Vector3 ClampLength(Vector3 v, float max)
    {
        float len = v.Length();
        return len > max && len > 0 ? v * (max / len) : v;
    }
}
