using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Handful.Engine.Physics.Internal;

/// <summary>A rigid body's life in the physics world: the Jitter body and the state around a step.</summary>
internal sealed class BodyRuntime
{
    public BodyRuntime(PhysicsWorld world, JBody native)
    {
        World = world;
        Native = native;
    }

    public PhysicsWorld World { get; }

    public JBody Native { get; }

    public readonly List<Collider> Colliders = new();

    /// <summary>Transform version, local pose and world pose as last synced with the body.</summary>
    public long SyncedVersion = -1;
    public Vector3 SyncedLocalPosition;
    public Quaternion SyncedLocalRotation = Quaternion.Identity;

    /// <summary>Hierarchy depth; parents write back before children.</summary>
    public int Depth;

    public bool MassDirty = true;
    public bool ForceWriteBack;

    /// <summary>Continuous forces and torques gathered since the last step (world axes).</summary>
    public Vector3 Force;
    public Vector3 Torque;
    public Vector3 Acceleration;
    public Vector3 AngularAcceleration;

    public bool HasMoveTarget;
    public Vector3 MoveTarget;
    public bool HasRotationTarget;
    public Quaternion RotationTarget = Quaternion.Identity;

    /// <summary>Kinematic moves: the pose the last step ended in, and this step's sweep.</summary>
    public readonly KinematicTrail Trail = new();

    /// <summary>Pose at the start of the last step, for drawing between steps.</summary>
    public Vector3 StepStartPosition;
    public Quaternion StepStartOrientation = Quaternion.Identity;

    /// <summary>Transform version after the last drawing pose was set; a sync ignores that change.</summary>
    public long InterpolatedVersion = -1;

    /// <summary>Velocities at the start of the last step, before the solver resolved its contacts.</summary>
    public Vector3 PreStepVelocity;
    public Vector3 PreStepAngularVelocity;

    /// <summary>Smallest collider extent, to switch on swept collision for fast small bodies.</summary>
    public float MinExtent = 1f;
}
