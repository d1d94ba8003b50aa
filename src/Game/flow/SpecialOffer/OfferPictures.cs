/*
 * Paints the offer pictures in code, with no image assets. The first read of All runs Paint, which
 * fills six slots from Cards, Cat and Bonus; later reads return the same array. Slot order is a
 * contract with GetChanllengeSprite, which uses the same picture numbers. Shapes are layered, so
 * the order of drawing calls decides what covers what.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Prefabs;
using Handful.Game.Shop;

namespace Handful.Game.Flow;

/// <summary>
/// The six offer pictures, painted once per run: 0 set 0, 1 the cat series, 2 to 4 sets 2 to 4,
/// 5 a bonus level. Each challenge picture is a stack of level cards in the set's colour.
/// </summary>
public static class OfferPictures
{
    public const int Size = 360;

    // Thread-safe, because the pictures are painted ahead on a worker while the game starts.
    private static readonly Lazy<Sprite?[]> all = new(Paint);

    /// <summary>
    /// Every reader shares this one array, so changing an entry changes it for all of them.
    /// </summary>
    public static Sprite?[] All => all.Value;

    private static Sprite?[] Paint()
    {
        Color[] setColours = { Palette.Sky, Palette.Coral, Palette.Mint, Palette.Lilac, Palette.Sunny };
        var sprites = new Sprite?[6];
        // Slot 1 is left out because the cat picture fills it. The pip count is the set position
        // plus one, matching the number in the caption.
        foreach (int set in new[] { 0, 2, 3, 4 })
        {
            sprites[set] = new Sprite(Cards(setColours[set], set + 1).Finish());
        }

        sprites[1] = new Sprite(Cat().Finish());
        sprites[5] = new Sprite(Bonus().Finish());
        return sprites;
    }

    private static PicturePainter Cards(Color colour, int pips)
    {
        var p = new PicturePainter(Size, Size, "OfferSet" + pips);
        p.RoundRect(new Vector2(180f, 180f), new Vector2(170f), 40f, Palette.Cream);
        // Runs from the back card to the front one. Shifts are 52, 26 and 0 and brightness is
        // 0.76, 0.88 and 1, so the front card is drawn last and in full colour.
        for (int c = 2; c >= 0; c--)
        {
            float shift = c * 26f;
            var shade = new Color(colour.R * (1f - c * 0.12f), colour.G * (1f - c * 0.12f), colour.B * (1f - c * 0.12f), 1f);
            p.RoundRect(new Vector2(170f + shift, 170f + shift), new Vector2(100f, 120f), 26f, shade);
        }

        for (int i = 0; i < pips; i++)
        {
            // Centres the row on x = 170 whatever the count: three pips land at 134, 170 and 206.
            p.Circle(new Vector2(170f + (i - (pips - 1) * 0.5f) * 36f, 170f), 13f, Color.White);
        }

        return p;
    }

    private static PicturePainter Cat()
    {
        var p = new PicturePainter(Size, Size, "OfferCat");
        var fur = Color.FromHex("#F6A04D");
        p.RoundRect(new Vector2(180f, 180f), new Vector2(170f), 40f, Palette.Cream);
        // Ears come before the head so that the head circle covers their lower ends.
        p.Capsule(new Vector2(105f, 230f), new Vector2(90f, 300f), 30f, fur);
        p.Capsule(new Vector2(255f, 230f), new Vector2(270f, 300f), 30f, fur);
        p.Circle(new Vector2(180f, 170f), 120f, fur);
        p.Circle(new Vector2(135f, 195f), 18f, Palette.Ink);
        p.Circle(new Vector2(225f, 195f), 18f, Palette.Ink);
        p.Circle(new Vector2(180f, 150f), 14f, Palette.Coral);
        p.Capsule(new Vector2(70f, 140f), new Vector2(130f, 145f), 4f, Palette.Ink);
        p.Capsule(new Vector2(230f, 145f), new Vector2(290f, 140f), 4f, Palette.Ink);
        return p;
    }

    private static PicturePainter Bonus()
    {
        var p = new PicturePainter(Size, Size, "OfferBonus");
        p.RoundRect(new Vector2(180f, 180f), new Vector2(170f), 40f, Palette.Cream);
        p.Circle(new Vector2(180f, 180f), 130f, Palette.Sunny);
        p.Circle(new Vector2(180f, 180f), 100f, Palette.SunnyDark);
        // Five arms, 72 degrees apart, form the star. The first points along positive y, with its
        // end at (180, 260).
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI / 2f + i * MathF.Tau / 5f;
            p.Capsule(new Vector2(180f, 180f), new Vector2(180f + MathF.Cos(a) * 80f, 180f + MathF.Sin(a) * 80f), 22f, Color.White);
        }

        return p;
    }
}
