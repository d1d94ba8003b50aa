/*
 * Builds terrace scenery from primitive shapes and keeps no changing state. Build groups the
 * lights, railing, plants and moon under one Terrace object, while Table makes a separate table
 * and returns it. Plate needs the transform of a table that already exists. Sizes rely on a
 * cylinder's Y scale being half its height, so one standing on the ground has equal centre height
 * and Y scale.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Story;

/// <summary>The candle-lit terrace of the wine scene, built at the scene's large size.</summary>
internal static class TerraceSet
{
    public static readonly Color Iron = Color.FromHex("#2B2A33");
    public static readonly Color Marble = Color.FromHex("#F3EEE6");
    public static readonly Color Bulb = Color.FromHex("#FFD27A");

    /// <summary>String lights, a low railing and potted plants.</summary>
    public static void Build(SceneBuilder scene)
    {
        var terrace = scene.Object("Terrace");
        for (int i = 0; i <= 16; i++)
        {
            float x = 3.2f + i * 0.6f;
            // The remainder restarts the curve every eight bulbs, giving two swags: bulbs 0, 8 and
            // 16 hang at 7.3, and bulbs 4 and 12 dip the full 0.45 to 6.85.
            float sag = 0.45f * MathF.Sin(i % 8 / 8f * MathF.PI);
            var bulb = Props.Shape(PrimitiveType.Sphere, "Bulb", terrace.Transform, new Vector3(x, 7.3f - sag, 5.2f), new Vector3(0.16f, 0.2f, 0.16f), Bulb);
            bulb.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        }

        // Laid on its side by the quarter turn, it reaches 4.9 each way from x = 8, so 3.1 to 12.9
        // just covers the bulbs at 3.2 to 12.8.
        Props.Shape(PrimitiveType.Cylinder, "Wire", terrace.Transform, new Vector3(8f, 7.42f, 5.22f), new Vector3(0.02f, 4.9f, 0.02f), Iron, new Vector3(0f, 0f, 90f));
        Props.Rounded("Railing", terrace.Transform, new Vector3(8f, 2.4f, 4.6f), new Vector3(11f, 0.12f, 0.12f), Iron, 0.04f);
        for (int i = 0; i < 19; i++)
        {
            // Each post spans 0 to 2.4 and ends at the railing's centre line; the last stands at x
            // = 13.08, inside the rail's end at 13.5.
            Props.Shape(PrimitiveType.Cylinder, "Baluster", terrace.Transform, new Vector3(3f + i * 0.56f, 1.2f, 4.6f), new Vector3(0.05f, 1.2f, 0.05f), Iron);
        }

        foreach (float x in new[] { 4.6f, 11.4f })
        {
            Props.Shape(PrimitiveType.Cylinder, "Pot", terrace.Transform, new Vector3(x, 0.45f, 3.8f), new Vector3(0.8f, 0.45f, 0.8f), Color.FromHex("#C0674A"));
            Props.Shape(PrimitiveType.Sphere, "Bush", terrace.Transform, new Vector3(x, 1.5f, 3.8f), new Vector3(1.2f, 1.3f, 1.2f), Color.FromHex("#3F7D4E"));
        }

        var moon = Props.Shape(PrimitiveType.Sphere, "Moon", terrace.Transform, new Vector3(10.4f, 8.6f, 6.8f), new Vector3(1.1f), Color.FromHex("#FFF4C2"));
        moon.GetComponent<MeshRenderer>()!.Material.Unlit = true;
    }

    /// <summary>A round bistro table on one iron leg, its top solid so things rest on it.</summary>
    public static GameObject Table(SceneBuilder scene, Vector3 centre, float radius, float height)
    {
        var table = scene.Object("Table");
        // The parts are offset upward from this point, so centre is where the table meets the
        // floor, not its middle.
        table.Transform.Position = centre;
        // The surface lands exactly at height: with height 1 the slab spans 0.92 to 1, and the leg
        // below stops at 0.92.
        var top = Props.Shape(PrimitiveType.Cylinder, "TableTop", table.Transform, new Vector3(0f, height - 0.04f, 0f), new Vector3(radius * 2f, 0.04f, radius * 2f), Marble);
        Props.Solid(top, new Vector3(1f, 2f, 1f));
        Props.Shape(PrimitiveType.Cylinder, "Leg", table.Transform, new Vector3(0f, (height - 0.08f) * 0.5f, 0f), new Vector3(0.09f, (height - 0.08f) * 0.5f, 0.09f), Iron);
        Props.Shape(PrimitiveType.Cylinder, "Base", table.Transform, new Vector3(0f, 0.03f, 0f), new Vector3(0.7f, 0.03f, 0.7f), Iron);

        // The candle in a little glass, big enough to read at this size.
        var holder = new GameObject("CandleHolder");
        holder.Transform.SetParent(table.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0.05f, height, 0.18f);
        // The scale also multiplies the candle's 0.07 offset below, but not the holder's own
        // position, which is in table units.
        holder.Transform.LocalScale = new Vector3(GlassOfWineScene.Size);
        Tableware.Candle(holder.Transform, new Vector3(0f, 0.07f, 0f));
        return table;
    }

    /// <summary>Her plate, where the fed sausage goes.</summary>
    public static GameObject Plate(Transform table, Vector3 worldAt)
    {
        var plate = Props.Shape(PrimitiveType.Cylinder, "Plate", table, Vector3.Zero, new Vector3(0.5f, 0.015f, 0.5f), Tableware.China);
        // Replaces the zero local position given above. Lifting by the half thickness rests the
        // plate's underside on worldAt.
        plate.Transform.Position = worldAt + new Vector3(0f, 0.015f, 0f);
        return plate;
    }
}
