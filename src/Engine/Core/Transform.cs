/*
 * Keeps objects in a tree and answers pose questions in local or world space. The local position,
 * rotation and scale are the stored truth; setters taking world values convert them through the
 * parent first. A change travels down through MarkDirty, which flags the transform and its
 * descendants, and a later world read climbs up through Refresh, which rebuilds only flagged
 * ancestors and itself. Parent links and child lists mirror each other, so the reparenting methods
 * change both together. Code writing a local field directly must call MarkDirty before world
 * values are read again.
 */
using System.Numerics;

namespace Handful.Engine.Core;

/// <summary>
/// Chooses whose axes Translate and Rotate read their argument in: the object's own turned axes or
/// the fixed world ones.
/// </summary>
public enum Space
{
    Self,
    World,
}

/// <summary>
/// Position, rotation and scale of one object in its parent's space, with the world pose
/// cached and recomputed lazily. Axes: +X right, +Y up, +Z forward. Euler angles are degrees,
/// applied Z, then X, then Y, and read back in [0, 360).
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so that the first world read fills the cache. While it is false the ancestors'
    /// flags are false too, since Refresh cleans the parent first and MarkDirty flags downwards.
    /// </summary>
    private bool worldDirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>Bumped on every change of this transform's world pose (own or inherited); physics reads it to spot teleports.</summary>
    public long Version { get; private set; }

    public int ChildCount => children.Count;

    /// <summary>
    /// This is the live list, not a snapshot: reparenting a child while enumerating it makes the
    /// enumerator throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public string Name => GameObject.Name;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Normalising keeps the stored rotation at unit length, so repeated products in Rotate
            // don't drift and bring scaling into the matrix.
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return localToWorld.Translation;
        }
        set
        {
            // The world point is taken back through the parent's matrix. Under an unrotated parent
            // at (10,0,0) with scale 2, a value of (12,0,0) is stored as (1,0,0).
            localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set
        {
            var q = Quaternion.Normalize(value);
            // Quaternion products apply the right factor first, so undoing the parent's turn goes
            // on the left. A world yaw of 90 degrees under a parent yawed 30 is stored as 60.
            localRotation = Parent == null ? q : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * q);
            MarkDirty();
        }
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = EulerMath.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        // The new rotation is built from the world Y axis alone, so the previous heading is
        // replaced rather than tilted. The setter of Right does the same from X.
        set => Rotation = EulerMath.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = EulerMath.FromToRotation(Vector3.UnitX, value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            // The inverse is not cached, so each read inverts again; keep the result when
            // converting many points.
            Matrix4x4.Invert(LocalToWorldMatrix, out var inv);
            return inv;
        }
    }

    public int SiblingIndex => Parent == null ? 0 : Parent.children.IndexOf(this);

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Position is solved from the parent alone, so setting the rotation first does not disturb
        // it. Version rises by two here.
        Rotation = rotation;
        Position = position;
    }

    /// <summary>
    /// Moves this transform under a new parent (or to the top with null). With
    /// <paramref name="keepWorldPose"/> it stays where it is in the world; otherwise its local values are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // The walk starts at the new parent itself, so parenting to oneself is caught as well. It
        // runs before anything changes, so a throw leaves the tree intact.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own child.");
            }
        }

        Vector3 worldPos = default;
        Quaternion worldRot = default;
        Vector3 worldScale = default;
        // The world pose must be read before relinking, because these getters go through the
        // current parent.
        if (keepWorldPose)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);

        if (keepWorldPose)
        {
            localRotation = parent == null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
            var ps = parent?.LossyScale ?? Vector3.One;
            // Scale is solved per axis: a world scale of 6 under a parent scale of 2 becomes 3.
            localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
            MarkDirty();
            localPosition = parent == null ? worldPos : parent.InverseTransformPoint(worldPos);
        }

        // Needed even when local values are kept, because the same local pose means another world
        // pose under a new parent.
        MarkDirty();
        // Called last, so the owner sees the final links and pose.
        GameObject.ParentChanged();
    }

    /// <summary>Leaves the parent keeping the world pose, without running activation (used when destroying).</summary>
    internal void DetachFromParentSilently()
    {
        if (Parent == null)
        {
            return;
        }

        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        Parent.children.Remove(this);
        Parent = null;
        // Without a parent, local and world values coincide, so the captured pose is stored
        // unconverted.
        localPosition = pos;
        localRotation = rot;
        localScale = scale;
        MarkDirty();
    }

    /// <summary>Puts a copy under its parent keeping local values, before the copy is live.</summary>
    internal void SetParentForCopy(Transform parent)
    {
        // There is no cycle check here: the caller must not pass a transform from this one's own
        // subtree, or MarkDirty would recurse without end.
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        MarkDirty();
    }

    public void DetachChildren()
    {
        // Runs backwards because SetParent removes the child from this list, which would shift the
        // indices still to visit.
        for (int i = children.Count - 1; i >= 0; i--)
        {
            children[i].SetParent(null);
        }
    }

    /// <summary>
    /// A divisor near zero returns the dividend unchanged, keeping infinities and NaN out of the
    /// local scale: 3 over 0 gives 3.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    public Transform GetChild(int index) => children[index];

    /// <summary>A descendant by name or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first match in sibling order wins, with no backtracking: for "a/b", if only the
            // second child named "a" holds a "b", the result is null.
            foreach (var c in t.children)
            {
                if (c.Name == part)
                {
                    next = c;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            t = next;
        }

        return t;
    }

    /// <summary>The first descendant at any depth with this name, breadth first.</summary>
    public Transform? FindDeep(string name)
    {
        // Seeded with the children, so this transform is never its own result.
        var queue = new Queue<Transform>(children);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            if (t.Name == name)
            {
                return t;
            }

            foreach (var c in t.children)
            {
                queue.Enqueue(c);
            }
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>Rotates a direction into world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns a vector into world space with rotation and scale.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocalMatrix);

    public void Translate(Vector3 offset, Space relativeTo = Space.Self)
    {
        // A Self offset is turned but not scaled, so its length is in world units. At a yaw of 90
        // degrees, (0,0,1) moves the object along +X.
        Position += relativeTo == Space.Self ? TransformDirection(offset) : offset;
    }

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = EulerMath.FromEuler(eulerDegrees);
        if (relativeTo == Space.Self)
        {
            // With the new turn on the right it happens about the object's own axes; the World
            // branch puts it on the left, about world axes.
            LocalRotation = localRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        // An axis shorter than about 1e-6 has no usable direction and normalising zero gives NaN,
        // so the call does nothing.
        if (axis.LengthSquared() < 1e-12f)
        {
            return;
        }

        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * EulerMath.Deg2Rad);
        if (relativeTo == Space.Self)
        {
            LocalRotation = localRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f)
        {
            return;
        }

        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * EulerMath.Deg2Rad);
        // Swings the offset from the pivot, then turns the object by the same amount. About the
        // origin, 90 degrees around Y takes (0,0,2) to (2,0,0).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - Position;
        // When the target coincides with this position there is no direction to face, so the
        // rotation stays.
        if (dir.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = EulerMath.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    private void MarkDirty()
    {
        worldDirty = true;
        Version++;
        // Does not stop at children already flagged, because their Version must still rise with
        // each change.
        for (int i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!worldDirty)
        {
            return;
        }

        // Vectors multiply from the left, so scale applies first, then rotation, then translation,
        // and the parent's matrix last.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * Parent.LocalToWorldMatrix;
            // Combined from rotations rather than extracted from the matrix, so scale and skew
            // cannot distort it.
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }

        worldDirty = false;
    }
}
