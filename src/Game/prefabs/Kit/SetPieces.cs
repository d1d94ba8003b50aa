/*
 * Builds furniture, tableware and a ring as small hierarchies of coloured shapes, returning the
 * root of each. The shape and trigger helpers only forward to Props, and the builders place their
 * parts through them or straight from Primitives meshes. Parts sit in their parent's local space,
 * so the parent's scale matters: the table, glass and ring have unscaled roots and use plain
 * units, while the food and the flame hang under scaled cylinders and are measured in fractions of
 * them.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;

namespace Handful.Game.Prefabs.Kit;

/// <summary>Furniture and small props of the story sets, from soft primitives.</summary>
internal static class SetPieces
{
    public static readonly Color Wood = Color.FromHex("#C98F65");
    public static readonly Color Cloth = Color.FromHex("#FFF3F0");
    public static readonly Color China = Color.FromHex("#FFFFFF");
    public static readonly Color Wax = Color.FromHex("#FFF1C9");
    public static readonly Color Flame = Color.FromHex("#FFB030");

    // The story's sets are built from the same blocks as the level props.
    public static GameObject Shape(PrimitiveType type, string name, Transform? parent, Vector3 position, Vector3 scale, Color color, Vector3 euler = default) =>
        Props.Shape(type, name, parent, position, scale, color, euler);

    public static GameObject Rounded(string name, Transform? parent, Vector3 position, Vector3 size, Color color, float radius = 0.03f) =>
        Props.Rounded(name, parent, position, size, color, radius);

    public static GameObject Trigger(string name, Transform? parent, Vector3 position, Vector3 size) =>
        Props.TriggerBox(name, parent, position, size);

    public static GameObject TriggerSphere(string name, Transform? parent, Vector3 position, float radius) =>
        Props.TriggerSphere(name, parent, position, radius);

    /// <summary>A table with a cloth, its top at <paramref name="height"/>, solid so things rest on it.</summary>
    public static GameObject Table(SceneBuilder scene, Vector3 centre, Vector2 size, float height = 0.78f, Color? cloth = null)
    {
        var table = scene.Object("Table");
        table.Transform.Position = centre;
        // The slab is 0.06 thick and centred 0.03 below the height, so its upper face lands
        // exactly on it: at 0.78 it spans 0.72 to 0.78 above the centre point, which therefore
        // belongs on the floor.
        var top = Rounded("TableTop", table.Transform, new Vector3(0f, height - 0.03f, 0f), new Vector3(size.X, 0.06f, size.Y), cloth ?? Cloth, 0.025f);
        var solid = top.AddComponent<BoxCollider>();
        solid.Size = new Vector3(size.X, 0.06f, size.Y);
        // Legs stand 0.08 in from the edges, so a table 1 wide has them at ±0.42. Either side must
        // be longer than 0.16, or the legs meet or swap over.
        float lx = size.X * 0.5f - 0.08f;
        float lz = size.Y * 0.5f - 0.08f;
        foreach (var (x, z) in new[] { (-lx, -lz), (lx, -lz), (-lx, lz), (lx, lz) })
        {
            // A cylinder is 2 units tall at scale 1, so half the leg's length serves as both its
            // scale and its middle: for 0.78, a 0.72 leg is centred at 0.36 and ends under the
            // slab.
            Shape(PrimitiveType.Cylinder, "Leg", table.Transform, new Vector3(x, (height - 0.06f) * 0.5f, z), new Vector3(0.06f, (height - 0.06f) * 0.5f, 0.06f), Wood);
        }

        return table;
    }

    /// <summary>A plate with a little food on it.</summary>
    public static GameObject Plate(Transform parent, Vector3 position, Color food)
    {
        var plate = Shape(PrimitiveType.Cylinder, "Plate", parent, position, new Vector3(0.26f, 0.008f, 0.26f), China);
        // Offsets and sizes are multiplied by the plate's flat scale, hence the large Y values:
        // 1.6 × 0.008 puts the middle at about 0.013, and 3 × 0.008 makes the food 0.024 high, its
        // lower part sunk in the plate.
        Shape(PrimitiveType.Sphere, "Food", plate.Transform, new Vector3(0f, 1.6f, 0f), new Vector3(0.45f, 3f, 0.4f), food);
        return plate;
    }

    /// <summary>A lit table candle.</summary>
    public static GameObject Candle(Transform parent, Vector3 position)
    {
        // The position is the candle's middle, so it has to be given 0.07 above the surface the
        // candle stands on.
        var candle = Shape(PrimitiveType.Cylinder, "TableCandle", parent, position, new Vector3(0.035f, 0.07f, 0.035f), Wax);
        // In the candle's scale the middle is at 1.25 × 0.07 = 0.0875 and the height 0.042, so the
        // flame's lower tip dips just under the wax top at 0.07 and no gap shows.
        var flame = Shape(PrimitiveType.Sphere, "CandleFlame", candle.Transform, new Vector3(0f, 1.25f, 0f), new Vector3(0.8f, 0.6f, 0.8f), Flame);
        flame.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        return candle;
    }

    /// <summary>A wine glass: stem, foot and a bowl.</summary>
    public static GameObject WineGlass(Transform parent, Vector3 position, Color glass)
    {
        var root = new GameObject("WineGlass");
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = position;
        Shape(PrimitiveType.Cylinder, "Foot", root.Transform, new Vector3(0f, 0.004f, 0f), new Vector3(0.06f, 0.004f, 0.06f), glass);
        Shape(PrimitiveType.Cylinder, "Stem", root.Transform, new Vector3(0f, 0.05f, 0f), new Vector3(0.012f, 0.05f, 0.012f), glass);
        // The stem reaches from 0 to 0.1, and the bowl is placed at its top. The frustum's mesh
        // already has its final size, so it needs no scale.
        Primitives.CreateObject(Primitives.Frustum(0.03f, 0.045f, 0.08f), "Bowl", glass, root.Transform).Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        return root;
    }

    public static readonly Color Gold = Color.FromHex("#FFCF4A");
    public static readonly Color Diamond = Color.FromHex("#CFF4FF");

    /// <summary>A gold band around its Y axis, about a finger wide, with a stone set on the band at its −Z side.</summary>
    public static GameObject Ring(string name, Transform? parent, Vector3 position)
    {
        var ring = Primitives.CreateObject(Primitives.Torus(0.032f, 0.008f, 20, 8), name, Gold, parent);
        ring.Transform.LocalPosition = position;
        var stone = Primitives.CreateObject(Primitives.Cone(0.016f, 0.022f, 8), "Stone", Diamond, ring.Transform);
        // The band's outer edge is at 0.032 + 0.008 = 0.04, so the stone's origin lies 0.006
        // beyond it.
        stone.Transform.LocalPosition = new Vector3(0f, 0f, -0.046f);
        // Tips the cone's axis from Y onto Z, so that the stone points along the band's radius
        // instead of along the finger.
        stone.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return ring;
    }
}
