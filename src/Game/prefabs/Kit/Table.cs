using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;

namespace Handful.Game.Prefabs.Kit;

/// <summary>How a table is dressed: its top and legs, how thick the top is and where the legs stand.</summary>
/// <param name="Corner">The rounding of the top's edges.</param>
/// <param name="Leg">The legs' thickness.</param>
/// <param name="Inset">How far in from the top's edges the legs stand.</param>
internal sealed record TableLook(Color Top, Color Legs, float Thickness, float Corner, float Leg, float Inset)
{
    public static readonly Color Wood = Color.FromHex("#C98F65");
    public static readonly Color Linen = Color.FromHex("#FFF3F0");

    /// <summary>A cloth over the top; the sturdy wooden legs stand in under its overhang.</summary>
    public static TableLook Cloth(Color? cloth = null) => new(cloth ?? Linen, Wood, 0.06f, 0.025f, 0.06f, 0.08f);

    /// <summary>Bare wood, top and legs alike; a slimmer top on thin legs out at the corners.</summary>
    public static TableLook Bare(Color wood) => new(wood, wood, 0.05f, 0.02f, 0.04f, 0.03f);
}

/// <summary>A four-legged table standing on the floor, its top solid so things rest on it.</summary>
internal static class Table
{
    public const string TopName = "TableTop";

    /// <param name="centre">The point on the floor under the middle of the table.</param>
    /// <param name="size">The top's width (X) and depth (Z).</param>
    /// <param name="height">The height of the top's upper face, where things stand.</param>
    public static GameObject Build(SceneBuilder scene, Vector3 centre, Vector2 size, float height, TableLook? look = null)
    {
        var l = look ?? TableLook.Cloth();
        var table = scene.Object("Table");
        table.Transform.Position = centre;
        var slab = new Vector3(size.X, l.Thickness, size.Y);
        var top = Props.Rounded(TopName, table.Transform, new Vector3(0f, height - l.Thickness * 0.5f, 0f), slab, l.Top, l.Corner);
        Props.Solid(top, slab);

        // The legs reach from the floor to the underside of the top.
        float half = (height - l.Thickness) * 0.5f;
        float lx = size.X * 0.5f - l.Inset;
        float lz = size.Y * 0.5f - l.Inset;
        foreach (var (x, z) in new[] { (-lx, -lz), (lx, -lz), (-lx, lz), (lx, lz) })
        {
            Props.Shape(PrimitiveType.Cylinder, "Leg", table.Transform, new Vector3(x, half, z), new Vector3(l.Leg, half, l.Leg), l.Legs);
        }

        return table;
    }
}
