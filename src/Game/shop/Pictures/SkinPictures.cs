using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Shop;

/// <summary>
/// The skin-progress page's pictures of the earnable skins: the figure in the skin's colours,
/// and the same figure as a white silhouette, indexed by skin number minus the first earned skin.
/// </summary>
public static class SkinPictures
{
    public const int Width = 300;
    public const int Height = 400;

    public static Sprite?[] Coloured(int first, int last) => Build(first, last, white: false);

    public static Sprite?[] White(int first, int last) => Build(first, last, white: true);

    private static Sprite?[] Build(int first, int last, bool white)
    {
        var sprites = new Sprite?[last - first + 1];
        for (int skin = first; skin <= last; skin++)
        {
            var colour = white ? Color.White : ItemIcons.SkinColour(skin);
            var painter = new PicturePainter(Width, Height, (white ? "SkinWhite" : "Skin") + skin);
            Figure(painter, colour, white ? Color.White : Shade(colour, 0.78f));
            sprites[skin - first] = new Sprite(painter.Finish());
        }

        return sprites;
    }

    /// <summary>A standing toy-like figure: legs, round body, arms, big head.</summary>
    public static void Figure(PicturePainter painter, Color body, Color limbs)
    {
        painter.Capsule(new Vector2(120f, 40f), new Vector2(124f, 130f), 24f, limbs);
        painter.Capsule(new Vector2(180f, 40f), new Vector2(176f, 130f), 24f, limbs);
        painter.Capsule(new Vector2(88f, 220f), new Vector2(56f, 140f), 20f, limbs);
        painter.Capsule(new Vector2(212f, 220f), new Vector2(244f, 140f), 20f, limbs);
        painter.RoundRect(new Vector2(150f, 180f), new Vector2(68f, 70f), 40f, body);
        painter.Circle(new Vector2(150f, 305f), 70f, body);
    }

    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
