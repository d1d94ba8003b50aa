using System.Numerics;
using Jitter2.LinearMath;

namespace Handful.Engine.Physics.Internal;

/// <summary>
/// What changes a body's motion outside the solver: queued forces and torques, drag, swept
/// kinematic moves, the switch to swept collision for fast small bodies, and the velocity
/// snapshot the contact reports quote.
/// </summary>
internal sealed class BodyMotion
{
    private readonly PhysicsWorld world;

    public BodyMotion(PhysicsWorld world) => this.world = world;

    public void ChangeVelocity(BodyRuntime rt, Vector3 delta)
    {
        if (delta == Vector3.Zero)
        {
            return;
        }

        Vector3 v = rt.Native.Velocity;
        rt.Native.Velocity = v + delta;
        rt.Native.SetActivationState(true);
    }

    public void ChangeAngularVelocity(BodyRuntime rt, Vector3 delta)
    {
        if (delta == Vector3.Zero)
        {
            return;
        }

        Vector3 w = rt.Native.AngularVelocity;
        rt.Native.AngularVelocity = w + delta;
        rt.Native.SetActivationState(true);
    }

    /// <summary>Turns a torque-like vector into the angular velocity change it causes.</summary>
    public Vector3 InverseInertia(BodyRuntime rt, Vector3 torque)
    {
        ref var data = ref rt.Native.Data;
        JVector v = torque;
        return JVector.Transform(v, data.InverseInertiaWorld);
    }

    /// <summary>Drag, queued forces, swept moves, and the velocities the contact reports will quote.</summary>
    public void PrepareStep(float dt)
    {
        var bodies = world.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var rt = body.Runtime!;
            var native = rt.Native;
            if (body.IsKinematic)
            {
                PrepareKinematic(rt, dt);
            }
            else
            {
                PrepareDynamic(body, rt, dt);
            }

            rt.PreStepVelocity = native.Velocity;
            rt.PreStepAngularVelocity = native.AngularVelocity;
            rt.StepStartPosition = native.Position;
            rt.StepStartOrientation = native.Orientation;
        }

        var moving = world.MovingStatics;
        for (int i = 0; i < moving.Count; i++)
        {
            if (moving[i].Runtime is { StaticHost: { } host, Trail: { } trail })
            {
                trail.Sweep(host, dt);
            }
        }
    }

    private static void PrepareKinematic(BodyRuntime rt, float dt)
    {
        var native = rt.Native;
        if (rt.HasMoveTarget || rt.HasRotationTarget)
        {
            // A requested move: the transform follows the body after the step.
            rt.ForceWriteBack = true;
            rt.Trail.Swept = true;
        }
        else
        {
            // Moved by its transform: the transform is already where it should be.
            rt.Trail.Sweep(native, dt);
        }

        if (rt.HasMoveTarget)
        {
            rt.HasMoveTarget = false;
            Vector3 from = native.Position;
            native.Velocity = (rt.MoveTarget - from) / dt;
        }

        if (rt.HasRotationTarget)
        {
            rt.HasRotationTarget = false;
            Quaternion from = native.Orientation;
            var delta = Quaternion.Normalize(rt.RotationTarget * Quaternion.Inverse(from));
            native.AngularVelocity = RotationMath.ToRotationVector(delta) / dt;
        }

        rt.Force = rt.Torque = rt.Acceleration = rt.AngularAcceleration = Vector3.Zero;
    }

    private void PrepareDynamic(Rigidbody body, BodyRuntime rt, float dt)
    {
        var native = rt.Native;
        if (rt.HasMoveTarget)
        {
            rt.HasMoveTarget = false;
            native.Position = rt.MoveTarget;
            body.Transform.Position = rt.MoveTarget;
            BodySync.Record(body, rt);
        }

        if (rt.HasRotationTarget)
        {
            rt.HasRotationTarget = false;
            native.Orientation = rt.RotationTarget;
            body.Transform.Rotation = rt.RotationTarget;
            BodySync.Record(body, rt);
        }

        if (rt.Force != Vector3.Zero || rt.Acceleration != Vector3.Zero)
        {
            ChangeVelocity(rt, (rt.Force / body.Mass + rt.Acceleration) * dt);
            rt.Force = rt.Acceleration = Vector3.Zero;
        }

        if (rt.Torque != Vector3.Zero || rt.AngularAcceleration != Vector3.Zero)
        {
            ChangeAngularVelocity(rt, InverseInertia(rt, rt.Torque) * dt + rt.AngularAcceleration * dt);
            rt.Torque = rt.AngularAcceleration = Vector3.Zero;
        }

        native.Damping = (DampingFactor(body.Drag, dt), DampingFactor(body.AngularDrag, dt));

        // Swept collision costs; turn it on only for bodies that would cross their own size in a step.
        float travel = ((Vector3)native.Velocity).Length() * dt;
        bool sweep = body.ContinuousCollision || travel > rt.MinExtent * 0.5f;
        if (native.EnableCcd != sweep)
        {
            native.EnableCcd = sweep;
        }
    }

    private static float DampingFactor(float drag, float dt) => drag <= 0f ? 0f : Math.Clamp(drag * dt / (1f + drag * dt), 0f, 1f);
}
