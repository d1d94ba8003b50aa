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
            var painter = new PicturePainter(Width, Height, (white ? "SkinWhite" : "Skin") + skin);
            if (white)
            {
                Figure(painter, Color.White, Color.White, Color.White, Color.White, null);
            }
            else
            {
                var look = SkinLooks.For(skin);
                Figure(painter, ItemIcons.SkinColour(skin), look.Top, look.Bottom, look.Shoes, look.Hat == HatKind.None ? null : look.HatColor);
            }

            Pieces(painter, skin, white);
            sprites[skin - first] = new Sprite(painter.Finish());
        }

        return sprites;
    }

    /// <summary>The armour (forearm guards, shoulder plate with its core) or the buckler, over the figure.</summary>
    public static void Pieces(PicturePainter painter, int skin, bool white)
    {
        Color Paint(Color c) => white ? Color.White : c;
        if (skin == SkinController.ArmourSkin)
        {
            // Gold trim first, so the crimson pieces stand out from a red top.
            foreach (float side in new[] { -1f, 1f })
            {
                var elbow = new Vector2(150f + side * 76f, 182f);
                var wrist = new Vector2(150f + side * 90f, 148f);
                painter.Capsule(elbow, wrist, 27f, Paint(ArmourPieces.Gold));
                painter.Capsule(elbow, wrist, 21f, Paint(ArmourPieces.Crimson));
            }

            painter.Circle(new Vector2(100f, 226f), 32f, Paint(ArmourPieces.Gold));
            painter.Circle(new Vector2(100f, 226f), 26f, Paint(ArmourPieces.Crimson));
            painter.Circle(new Vector2(100f, 226f), 10f, Paint(ArmourPieces.Core));
        }
        else if (skin == SkinController.ShieldSkin)
        {
            painter.Circle(new Vector2(52f, 162f), 54f, Paint(Color.FromHex("#8E9AA6")));
            painter.Circle(new Vector2(52f, 162f), 47f, Paint(Color.FromHex("#9A6234")));
            painter.Circle(new Vector2(52f, 162f), 14f, Paint(Color.FromHex("#C9CED6")));
        }
    }

    /// <summary>A standing toy-like figure in its outfit: shoes, trousers, top, bare arms, big head and a hat.</summary>
    public static void Figure(PicturePainter painter, Color skin, Color top, Color bottom, Color shoes, Color? hat)
    {
        painter.Capsule(new Vector2(122f, 40f), new Vector2(124f, 130f), 24f, bottom);
        painter.Capsule(new Vector2(178f, 40f), new Vector2(176f, 130f), 24f, bottom);
        painter.RoundRect(new Vector2(118f, 26f), new Vector2(30f, 16f), 14f, shoes);
        painter.RoundRect(new Vector2(182f, 26f), new Vector2(30f, 16f), 14f, shoes);
        painter.Capsule(new Vector2(88f, 220f), new Vector2(56f, 140f), 20f, skin);
        painter.Capsule(new Vector2(212f, 220f), new Vector2(244f, 140f), 20f, skin);
        painter.RoundRect(new Vector2(150f, 180f), new Vector2(68f, 70f), 40f, top);
        painter.Circle(new Vector2(150f, 305f), 70f, skin);
        if (hat is { } h)
        {
            painter.RoundRect(new Vector2(150f, 368f), new Vector2(54f, 18f), 16f, h);
        }
    }
}
