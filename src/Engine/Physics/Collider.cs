using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics.Internal;
using Handful.Engine.Rendering;
using Jitter2.Collision.Shapes;

namespace Handful.Engine.Physics;

/// <summary>
/// A collision shape on an object. It belongs to the nearest enabled <see cref="Rigidbody"/> on its
/// object or an ancestor (a compound body); with none it is static. Its size follows the
/// transform's lossy scale. Changes take effect at the next physics step or query.
/// </summary>
public abstract class Collider : Component
{
    private static int nextId;

    private bool isTrigger;
    private float friction = 0.5f;
    private float bounciness;

    [NotCopied]
    internal ColliderRuntime? Runtime;

    [NotCopied]
    private int id;

    /// <summary>Stable for the collider's life; pairs and ignore lists key on it.</summary>
    internal int Id => id != 0 ? id : id = Interlocked.Increment(ref nextId);

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
            {
                return;
            }

            isTrigger = value;
            Runtime?.World.TriggerFlagChanged(this);
        }
    }

    /// <summary>Sliding friction, 0 (ice) and up; the larger of two touching colliders wins.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = Math.Max(0f, value);
            ShapeChanged();
        }
    }

    /// <summary>Restitution 0..1; the larger of two touching colliders wins.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = Math.Clamp(value, 0f, 1f);
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (Runtime is { } rt)
            {
                // Only what was added or removed since the last step; callbacks read this a lot.
                rt.World.ResolvePendingOutsideStep();
                return Runtime?.Body;
            }

            return null;
        }
    }

    /// <summary>World-space bounds of the collider as the physics world holds it.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Runtime is not { } rt)
            {
                return new Bounds(Transform.Position, Transform.Position);
            }

            rt.World.EnsureSynced();
            return Runtime?.WorldBounds() ?? new Bounds(Transform.Position, Transform.Position);
        }
    }

    /// <summary>The point on this collider nearest to <paramref name="point"/>; a point inside is returned as is.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Physics.ClosestPoint(this, point);

    /// <summary>Casts a ray against this collider only.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        if (Runtime is not { } rt)
        {
            hit = RaycastHit.Miss(ray.Origin);
            return false;
        }

        return rt.World.Queries.RaycastCollider(this, ray, maxDistance, out hit);
    }

    protected internal override void OnEnabled() => PhysicsWorld.Of(Context).AddCollider(this);

    protected internal override void OnDisabled() => Runtime?.World.RemoveCollider(this);

    protected internal override void OnCopied(Component source)
    {
        Runtime = null;
        id = 0;
    }

    /// <summary>Marks the shape for a rebuild at the next step or query.</summary>
    protected void ShapeChanged()
    {
        if (Runtime is { } rt)
        {
            rt.ShapeDirty = true;
        }
    }

    /// <summary>
    /// Creates or updates the shapes in the host body's frame. <paramref name="shapes"/> holds the
    /// shapes made last time (empty at first); the collider changes them in place where it can and
    /// replaces or drops the rest. The world attaches and detaches whatever differs.
    /// </summary>
    internal abstract void BuildShapes(List<RigidBodyShape> shapes, in ShapePlacement placement);

    /// <summary>Whether a kept shape changed in the last build (so its bounds need refreshing).</summary>
    internal virtual bool ShapeChangedAt(int index) => true;

    /// <summary>True when data the collider reads (a mesh) changed since the shapes were built.</summary>
    internal virtual bool ContentChanged() => false;

    /// <summary>Whether the shapes carry volume (and so mass); triangle soups do not.</summary>
    internal virtual bool HasVolume => true;
}
