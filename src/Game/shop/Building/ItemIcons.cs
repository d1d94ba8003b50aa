using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Prefabs;
using Handful.Game.Core.Startup;

namespace Handful.Game.Shop;

/// <summary>Flat drawn icons for the item cells: a little figure in the skin's colour, a ring with its stone, a band.</summary>
public static class ItemIcons
{
    /// <summary>
    /// Filled on the first SkinColour call and kept for the run, so the material set is not created
    /// again for each cell.
    /// </summary>
    private static Color[]? skinColours;

    /// <summary>
    /// Paired by index with RingStones: Ring looks up both with the same number, so keep the two
    /// arrays equally long and in the same order.
    /// </summary>
    public static readonly Color[] RingMetals =
    {
        Color.FromHex("#E8B94A"), Color.FromHex("#C9CED6"), Color.FromHex("#E3A08A"), Color.FromHex("#E8B94A"), Color.FromHex("#C9CED6"),
        Color.FromHex("#4A4A55"), Color.FromHex("#E8B94A"), Color.FromHex("#F2F2F7"), Color.FromHex("#C9CED6"), Color.FromHex("#E3A08A"),
    };

    public static readonly Color[] RingStones =
    {
        Color.FromHex("#E8B94A"), Color.FromHex("#5DB8FF"), Color.FromHex("#FF5E7A"), Color.FromHex("#45D39B"), Color.FromHex("#B08CFF"),
        Color.FromHex("#FF3B3B"), Color.FromHex("#FFFFFF"), Color.FromHex("#2FD3E8"), Color.FromHex("#FFC93C"), Color.FromHex("#8A63E6"),
    };

    /// <summary>
    /// Paired by index with BandStuds, which must keep the same length and order.
    /// </summary>
    public static readonly Color[] BandColours =
    {
        Color.FromHex("#8C5A3C"), Color.FromHex("#FF7A8A"), Color.FromHex("#5DB8FF"), Color.FromHex("#45D39B"),
        Color.FromHex("#FFC93C"), Color.FromHex("#3A2E4A"), Color.FromHex("#B08CFF"), Color.FromHex("#E8E8EE"),
    };

    public static readonly Color[] BandStuds =
    {
        Color.FromHex("#E8B94A"), Color.FromHex("#FFFFFF"), Color.FromHex("#FFFFFF"), Color.FromHex("#2AA876"),
        Color.FromHex("#FF7A8A"), Color.FromHex("#C9CED6"), Color.FromHex("#FFC93C"), Color.FromHex("#5DB8FF"),
    };

    public static Color SkinColour(int skin)
    {
        skinColours ??= SkinMaterials.Create().Select(m => m.Color).ToArray();
        // Out-of-range skins take the nearest end: -1 gives the first colour, a number past the
        // end the last.
        return skinColours[Math.Clamp(skin, 0, skinColours.Length - 1)];
    }

    public static void Skin(Transform icon, int skin)
    {
        var colour = SkinColour(skin);
        var look = SkinLooks.For(skin);
        Shape(UiKit.Box("Legs", icon, new Vector2(0.5f, 0f), new Vector2(84f, 40f), new Vector2(0f, 4f), look.Bottom, 16f, 0f));
        Shape(UiKit.Box("Body", icon, new Vector2(0.5f, 0f), new Vector2(110f, 70f), new Vector2(0f, 30f), look.Top, 32f, 0f));
        if (look.Pattern != TopPattern.Plain)
        {
            // Halves covers one side: 55 is half the body's 110 width, and the shift of 27 is
            // about a quarter of it. Any other pattern becomes a full-width strip, 18 high, across
            // the chest.
            Shape(UiKit.Box("Pattern", icon, new Vector2(0.5f, 0f), look.Pattern == TopPattern.Halves ? new Vector2(55f, 70f) : new Vector2(110f, 18f), look.Pattern == TopPattern.Halves ? new Vector2(27f, 30f) : new Vector2(0f, 56f), look.PatternColor, 8f, 0f));
        }

        Shape(UiKit.Disc("Head", icon, new Vector2(0.5f, 0f), 78f, new Vector2(0f, 96f), colour));
        if (look.Hat != HatKind.None)
        {
            Shape(UiKit.Box("Hat", icon, new Vector2(0.5f, 0f), new Vector2(62f, 26f), new Vector2(0f, 162f), look.HatColor, 13f, 0f));
        }

        Shape(UiKit.Disc("EyeL", icon, new Vector2(0.5f, 0f), 12f, new Vector2(-15f, 134f), Palette.Ink));
        Shape(UiKit.Disc("EyeR", icon, new Vector2(0.5f, 0f), 12f, new Vector2(15f, 134f), Palette.Ink));
        if (skin == SkinController.ArmourSkin)
        {
            // The two forearm guards and the shoulder plate with its glowing core.
            foreach (float side in new[] { -1f, 1f })
            {
                Shape(UiKit.Box("Guard", icon, new Vector2(0.5f, 0f), new Vector2(24f, 46f), new Vector2(side * 66f, 30f), ArmourPieces.Crimson, 8f, 0f));
            }

            // Plate and core share one centre, so the smaller core has to be added second to stay
            // visible.
            Shape(UiKit.Disc("Plate", icon, new Vector2(0.5f, 0f), 40f, new Vector2(-46f, 62f), ArmourPieces.Crimson));
            Shape(UiKit.Disc("Core", icon, new Vector2(0.5f, 0f), 14f, new Vector2(-46f, 62f), ArmourPieces.Core));
        }
        else if (skin == SkinController.ShieldSkin)
        {
            Shape(UiKit.Disc("Buckler", icon, new Vector2(0.5f, 0f), 74f, new Vector2(-64f, 34f), Color.FromHex("#9A6234"), 3f));
            Shape(UiKit.Disc("Boss", icon, new Vector2(0.5f, 0f), 22f, new Vector2(-64f, 34f), Color.FromHex("#C9CED6")));
        }
    }

    public static void Ring(Transform icon, int ring)
    {
        // Numbers past the table wrap round: with ten metals, ring 12 uses entry 2. A negative
        // number would index out of range.
        Shape(UiKit.Disc("Band", icon, new Vector2(0.5f), 120f, new Vector2(0f, -6f), RingMetals[ring % RingMetals.Length]));
        // The hole is a white disc laid over the band, not a cut-out, so it only passes for an
        // opening on a white background.
        Shape(UiKit.Disc("Hole", icon, new Vector2(0.5f), 82f, new Vector2(0f, -6f), Color.White));
        Shape(UiKit.Disc("Stone", icon, new Vector2(0.5f), 50f, new Vector2(0f, 54f), RingStones[ring % RingStones.Length], 3f));
    }

    public static void Band(Transform icon, int band)
    {
        Shape(UiKit.Box("Strap", icon, new Vector2(0.5f), new Vector2(150f, 70f), Vector2.Zero, BandColours[band % BandColours.Length], 30f, 4f));
        // Three studs in a row, at -40, 0 and 40 from the strap's centre.
        for (int s = -1; s <= 1; s++)
        {
            Shape(UiKit.Disc("Stud", icon, new Vector2(0.5f), 20f, new Vector2(s * 40f, 0f), BandStuds[band % BandStuds.Length]));
        }
    }

    /// <summary>
    /// Keeps the shape from catching pointer hits, which then reach whatever lies behind the
    /// picture.
    /// </summary>
    private static void Shape(Image image) => image.RaycastTarget = false;
}
