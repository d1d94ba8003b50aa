using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JJoint = Jitter2.Dynamics.Constraints.Joint;

namespace Handful.Engine.Physics.Internal;

/// <summary>A joint's life in the physics world: its bodies and constraints.</summary>
internal sealed class JointRuntime
{
    public JointRuntime(PhysicsWorld world) => World = world;

    public PhysicsWorld World { get; }

    public bool Built;
    public bool Pending;
    public Rigidbody? Own;
    public Rigidbody? Connected;

    /// <summary>Body 1: the connected body, or the world's fixed body.</summary>
    public JBody Body1 = null!;

    /// <summary>Body 2: this joint's own body.</summary>
    public JBody Body2 = null!;

    public readonly List<Constraint> Constraints = new();
    public long JointedKey;

    public T Add<T>(T constraint) where T : Constraint
    {
        Constraints.Add(constraint);
        return constraint;
    }

    public void AddAll(JJoint joint)
    {
        foreach (var c in joint.Constraints)
        {
            Constraints.Add(c);
        }
    }
}
