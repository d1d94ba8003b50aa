using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Prefabs;

/// <summary>
/// A rig is laid out around the world origin. A root that already hangs somewhere else (the
/// shop's photo booth) is built detached, then placed and hung back where it was asked for.
/// </summary>
internal readonly struct RigRoot
{
    private readonly Transform root;
    private readonly Transform? parent;

    private RigRoot(Transform root, Transform? parent)
    {
        this.root = root;
        this.parent = parent;
    }

    public static RigRoot Detach(GameObject root)
    {
        var parent = root.Transform.Parent;
        if (parent != null)
        {
            root.Transform.SetParent(null, false);
        }

        return new RigRoot(root.Transform, parent);
    }

    /// <param name="yaw">Turn about Y in degrees.</param>
    public void Place(Vector3 position, float yaw, float scale)
    {
        root.LocalScale = new Vector3(scale);
        root.LocalRotation = EulerMath.FromEuler(0f, yaw, 0f);
        root.LocalPosition = position;
        if (parent != null)
        {
            root.SetParent(parent, false);
        }
    }
}
