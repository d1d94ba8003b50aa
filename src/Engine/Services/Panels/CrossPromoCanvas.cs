using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Engine.Services.Panels;

/// <summary>
/// The publisher's cross-promotion content: a small "More games" card of three drawn game
/// tiles. It sits in the top-left corner under the coin counter, where the levels keep their
/// stage clear, so it hides nothing a level needs. The game only shows and hides it; it is
/// registered as the resource the SDK's integration names.
/// </summary>
public static class CrossPromoCanvas
{
    public const string ResourcePath = "UIPrefabs/KqCrossPromoCanvas";
    public const string ObjectName = "KqCrossPromoCanvas";

    /// <summary>The card's top-left corner, in reference units from the view's top-left corner, and its size.</summary>
    public static readonly Vector2 CardAt = new(40f, -165f);
    public static readonly Vector2 CardSize = new(330f, 150f);

    private const float Tile = 86f, Gap = 14f;

    public static void Register(EngineContext context)
    {
        if (!context.Resources.Contains(ResourcePath))
        {
            context.Resources.RegisterTemplate(ResourcePath, Build);
        }
    }

    public static GameObject Build()
    {
        var canvas = UIObjects.CreateCanvas(ObjectName, 800);
        var card = PanelKit.Box(canvas.Transform, "Card", PanelKit.Cream.WithAlpha(0.92f), radius: 26f, shadow: 6f);
        card.RectTransform.Place(new Vector2(0f, 1f), CardSize, CardAt);
        var t = card.Transform;
        PanelKit.Label(t, "Title", "More games", 26f, PanelKit.Ink).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(CardSize.X, 34f), new Vector2(0f, -6f));
        Blocks(TileAt(t, 0, PanelKit.Coral));
        Ball(TileAt(t, 1, PanelKit.Mint));
        Grid(TileAt(t, 2, PanelKit.Sky));
        return canvas.GameObject;
    }

    private static Transform TileAt(Transform card, int i, Color color)
    {
        var tile = PanelKit.Box(card, "Game" + i, color, radius: 20f);
        float x = (CardSize.X - 3f * Tile - 2f * Gap) * 0.5f + i * (Tile + Gap);
        tile.RectTransform.Place(new Vector2(0f, 0f), new Vector2(Tile, Tile), new Vector2(x, 14f));
        tile.GameObject.AddComponent<Button>();
        return tile.Transform;
    }

    /// <summary>A stacking game: three bars piled up, off true.</summary>
    private static void Blocks(Transform tile)
    {
        for (int i = 0; i < 3; i++)
        {
            Mark(tile, "Block", new Vector2(50f - i * 6f, 16f), new Vector2((i % 2 == 0 ? -4f : 5f), -22f + i * 22f), 5f);
        }
    }

    /// <summary>A ball game: a ball over its shadow.</summary>
    private static void Ball(Transform tile)
    {
        Mark(tile, "Shadow", new Vector2(40f, 10f), new Vector2(0f, -26f), 5f, new Color(0f, 0f, 0f, 0.2f));
        Mark(tile, "Ball", new Vector2(42f, 42f), new Vector2(0f, 4f), 21f);
    }

    /// <summary>A puzzle game: a grid of four pieces.</summary>
    private static void Grid(Transform tile)
    {
        for (int i = 0; i < 4; i++)
        {
            Mark(tile, "Piece", new Vector2(22f, 22f), new Vector2(i % 2 == 0 ? -14f : 14f, i < 2 ? 14f : -14f), 6f);
        }
    }

    private static void Mark(Transform tile, string name, Vector2 size, Vector2 offset, float radius, Color? color = null)
    {
        var mark = PanelKit.Box(tile, name, color ?? Color.White, radius);
        mark.RectTransform.Place(new Vector2(0.5f, 0.5f), size, offset);
        mark.RaycastTarget = false;
    }
}
