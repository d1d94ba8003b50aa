using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Shop;

/// <summary>
/// The ornament and armour copies are placed under their bones with fixed offsets, rotations and
/// scales. A template builds its pieces in the bone's own space by undoing that placement with
/// three nested holders (scale, rotation, offset), so every piece lands where it was measured.
/// </summary>
public static class BoneSpace
{
    public static Transform Undo(Transform templateRoot, Vector3 position, Vector3 euler, Vector3 scale)
    {
        var unscale = Holder("Unscale", templateRoot);
        unscale.LocalScale = new Vector3(1f / scale.X, 1f / scale.Y, 1f / scale.Z);
        var unrotate = Holder("Unrotate", unscale);
        unrotate.LocalRotation = Quaternion.Inverse(EulerMath.FromEuler(euler));
        var unmove = Holder("Unmove", unrotate);
        unmove.LocalPosition = -position;
        return unmove;
    }

    private static Transform Holder(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }
}
