/*
 * Makes tableware from simple shapes and hangs it under a given parent, returning the top object
 * of each piece. The plate and candle are themselves scaled cylinders, so their children are
 * measured in the parent's scale, while the glass has an unscaled root and plain sizes.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>What is laid on a dinner table: plates, a candle, a glass.</summary>
internal static class Tableware
{
    public static readonly Color China = Color.FromHex("#FFFFFF");
    public static readonly Color Wax = Color.FromHex("#FFF1C9");
    public static readonly Color Flame = Color.FromHex("#FFB030");

    /// <summary>A plate with a little food on it.</summary>
    public static GameObject Plate(Transform parent, Vector3 position, Color food)
    {
        // The position is the middle of the plate's thickness, not its underside.
        var plate = Props.Shape(PrimitiveType.Cylinder, "Plate", parent, position, new Vector3(0.26f, 0.008f, 0.26f), China);
        // Scaled by the plate, the food is about 0.117 wide and 0.024 high, its centre 0.0128
        // above the plate's.
        Props.Shape(PrimitiveType.Sphere, "Food", plate.Transform, new Vector3(0f, 1.6f, 0f), new Vector3(0.45f, 3f, 0.4f), food);
        return plate;
    }

    /// <summary>A lit table candle.</summary>
    public static GameObject Candle(Transform parent, Vector3 position)
    {
        var candle = Props.Shape(PrimitiveType.Cylinder, "TableCandle", parent, position, new Vector3(0.035f, 0.07f, 0.035f), Wax);
        // In candle scale, 1.25 puts the flame's centre 0.0875 up; its lower tip, near 0.0665,
        // dips just under the wax top at 0.07.
        var flame = Props.Shape(PrimitiveType.Sphere, "CandleFlame", candle.Transform, new Vector3(0f, 1.25f, 0f), new Vector3(0.8f, 0.6f, 0.8f), Flame);
        flame.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        return candle;
    }

    /// <summary>A wine glass: stem, foot and a bowl.</summary>
    public static GameObject WineGlass(Transform parent, Vector3 position, Color glass)
    {
        var root = new GameObject("WineGlass");
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = position;
        Props.Shape(PrimitiveType.Cylinder, "Foot", root.Transform, new Vector3(0f, 0.004f, 0f), new Vector3(0.06f, 0.004f, 0.06f), glass);
        Props.Shape(PrimitiveType.Cylinder, "Stem", root.Transform, new Vector3(0f, 0.05f, 0f), new Vector3(0.012f, 0.05f, 0.012f), glass);
        // The bowl is placed at 0.1, where the stem ends.
        Primitives.CreateObject(Primitives.Frustum(0.03f, 0.045f, 0.08f), "Bowl", glass, root.Transform).Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        return root;
    }
}
