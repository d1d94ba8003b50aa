using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics.Internal;
using Jitter2.Dynamics;

namespace Handful.Engine.Physics;

/// <summary>
/// Puts an object under physics. Dynamic bodies are moved by the simulation and write their pose
/// back to the transform after each step; kinematic bodies are moved by code (transform writes
/// teleport them, <see cref="MovePosition"/> sweeps them so they push and carry what they touch).
/// Colliders on this object and on children without their own body make up its shape.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool detectCollisions = true;
    private bool continuousCollision;
    private RigidbodyConstraints constraints;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    [NotCopied]
    internal BodyRuntime? Runtime;

    [NotCopied]
    private int id;

    private static int nextId;

    internal int Id => id != 0 ? id : id = Interlocked.Increment(ref nextId);

    public float Mass
    {
        get => mass;
        set
        {
            mass = Math.Max(value, 1e-4f);
            if (Runtime is { } rt)
            {
                rt.MassDirty = true;
                rt.World.MarkMassDirty();
            }
        }
    }

    /// <summary>Linear damping per second (0: none); the velocity loses drag·dt/(1+drag·dt) each step.</summary>
    public float Drag
    {
        get => drag;
        set => drag = Math.Max(0f, value);
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = Math.Max(0f, value);
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Runtime is { } rt)
            {
                rt.Native.AffectedByGravity = value;
                if (value)
                {
                    rt.Native.SetActivationState(true);
                }
            }
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }

            isKinematic = value;
            if (Runtime is { } rt)
            {
                rt.World.Sync.ApplyMotionType(this, rt);
            }
        }
    }

    /// <summary>Off: the body's colliders neither touch nor trigger anything (queries still see them).</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            if (detectCollisions == value)
            {
                return;
            }

            detectCollisions = value;
            if (Runtime is { } rt && !value)
            {
                rt.World.DropContactsOf(this);
            }
        }
    }

    /// <summary>Sweeps the body every step. Small fast bodies are swept anyway; this forces it.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set => continuousCollision = value;
    }

    /// <summary>World axes the body may not move along or turn about; <see cref="RigidbodyConstraints.None"/> clears them.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Runtime is { } rt)
            {
                rt.Native.AllowedMotion = ToMotionAxes(value);
            }
        }
    }

    /// <summary>
    /// World velocity. Inside contact and trigger callbacks it reads as it was before the step's
    /// solver resolved the contacts, so a body that hit the floor still reads as moving down.
    /// </summary>
    public Vector3 Velocity
    {
        get
        {
            if (Runtime is not { } rt)
            {
                return velocity;
            }

            return rt.World.Dispatching ? rt.PreStepVelocity : rt.Native.Velocity;
        }
        set
        {
            if (Runtime is not { } rt)
            {
                velocity = value;
                return;
            }

            rt.Native.Velocity = value;
            if (rt.World.Dispatching)
            {
                rt.PreStepVelocity = value;
            }
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get
        {
            if (Runtime is not { } rt)
            {
                return angularVelocity;
            }

            return rt.World.Dispatching ? rt.PreStepAngularVelocity : rt.Native.AngularVelocity;
        }
        set
        {
            if (Runtime is not { } rt)
            {
                angularVelocity = value;
                return;
            }

            rt.Native.AngularVelocity = value;
            if (rt.World.Dispatching)
            {
                rt.PreStepAngularVelocity = value;
            }
        }
    }

    /// <summary>The body's position in the simulation; setting it teleports the body and its transform.</summary>
    public Vector3 Position
    {
        get => Runtime is { } rt ? rt.Native.Position : Transform.Position;
        set
        {
            Transform.Position = value;
            Runtime?.World.Sync.TeleportNow(this);
        }
    }

    public Quaternion Rotation
    {
        get => Runtime is { } rt ? rt.Native.Orientation : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            Runtime?.World.Sync.TeleportNow(this);
        }
    }

    /// <summary>Bodies turn about their object's origin, which serves as their centre of mass.</summary>
    public Vector3 WorldCenterOfMass => Position;

    /// <summary>True while the simulation has put the body to rest.</summary>
    public bool IsSleeping => Runtime is { } rt && !rt.Native.IsActive;

    public void WakeUp() => Runtime?.Native.SetActivationState(true);

    public void Sleep() => Runtime?.Native.SetActivationState(false);

    /// <summary>Velocity of a world point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - Position);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Runtime is not { } rt || isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                rt.Force += force;
                break;
            case ForceMode.Acceleration:
                rt.Acceleration += force;
                break;
            case ForceMode.Impulse:
                rt.World.Motion.ChangeVelocity(rt, force / mass);
                break;
            case ForceMode.VelocityChange:
                rt.World.Motion.ChangeVelocity(rt, force);
                break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>A force at a world point: it pushes and turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Position, force), mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Runtime is not { } rt || isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                rt.Torque += torque;
                break;
            case ForceMode.Acceleration:
                rt.AngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                rt.World.Motion.ChangeAngularVelocity(rt, rt.World.Motion.InverseInertia(rt, torque));
                break;
            case ForceMode.VelocityChange:
                rt.World.Motion.ChangeAngularVelocity(rt, torque);
                break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>
    /// Pushes the body away from <paramref name="center"/>, shifted down by <paramref name="upwardsModifier"/>
    /// so the blast lifts. The strength falls off linearly to nothing at <paramref name="radius"/>
    /// (a radius of 0 means no falloff).
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var origin = center - new Vector3(0f, upwardsModifier, 0f);
        var offset = Position - origin;
        float distance = offset.Length();
        if (radius > 0f && distance > radius)
        {
            return;
        }

        float falloff = radius > 0f ? 1f - distance / radius : 1f;
        var direction = distance > 1e-6f ? offset / distance : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);
    }

    /// <summary>Kinematic: moves to <paramref name="position"/> over the next step, pushing and carrying what it touches. Dynamic: teleports there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Runtime is not { } rt)
        {
            Transform.Position = position;
            return;
        }

        rt.HasMoveTarget = true;
        rt.MoveTarget = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (Runtime is not { } rt)
        {
            Transform.Rotation = rotation;
            return;
        }

        rt.HasRotationTarget = true;
        rt.RotationTarget = Quaternion.Normalize(rotation);
    }

    protected internal override void OnEnabled() => PhysicsWorld.Of(Context).AddBody(this);

    protected internal override void OnDisabled()
    {
        if (Runtime is { } rt)
        {
            velocity = Vector3.Zero;
            angularVelocity = Vector3.Zero;
            rt.World.RemoveBody(this);
        }
    }

    protected internal override void OnCopied(Component source)
    {
        Runtime = null;
        id = 0;
    }

    internal Vector3 StoredVelocity => velocity;

    internal Vector3 StoredAngularVelocity => angularVelocity;

    internal static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0)
        {
            axes &= ~MotionAxes.LinearX;
        }

        if ((c & RigidbodyConstraints.FreezePositionY) != 0)
        {
            axes &= ~MotionAxes.LinearY;
        }

        if ((c & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            axes &= ~MotionAxes.LinearZ;
        }

        if ((c & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            axes &= ~MotionAxes.AngularX;
        }

        if ((c & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            axes &= ~MotionAxes.AngularY;
        }

        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            axes &= ~MotionAxes.AngularZ;
        }

        return axes;
    }
}
