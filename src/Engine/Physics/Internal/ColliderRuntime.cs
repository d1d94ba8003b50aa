using System.Numerics;
using Handful.Engine.Rendering;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Handful.Engine.Physics.Internal;

/// <summary>A collider's life in the physics world: its host body, its shapes, what it was built from.</summary>
internal sealed class ColliderRuntime
{
    public ColliderRuntime(PhysicsWorld world) => World = world;

    public PhysicsWorld World { get; }

    /// <summary>The live body it belongs to; null while static.</summary>
    public Rigidbody? Body;

    /// <summary>Its own static host while it belongs to no body.</summary>
    public JBody? StaticHost;

    /// <summary>Set once code moves a static collider: its host turns kinematic and is swept like a kinematic body.</summary>
    public KinematicTrail? Trail;

    public readonly List<RigidBodyShape> Shapes = new();

    /// <summary>Shapes as attached to the host, to see what a rebuild changed.</summary>
    public readonly List<RigidBodyShape> Attached = new();

    public ShapePlacement Placement;
    public bool Built;
    public bool ShapeDirty = true;
    public bool Pending;
    public long SyncedVersion = -1;
    public bool InWorld;

    /// <summary>Scratch mark for queries that must report a collider once.</summary>
    public int QueryStamp;

    public JBody? Host => Body?.Runtime?.Native ?? StaticHost;

    public Bounds WorldBounds()
    {
        if (Attached.Count == 0)
        {
            return default;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var s in Attached)
        {
            var box = s.WorldBoundingBox;
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
        }

        return new Bounds(min, max);
    }
}
