using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Engine.Services.Panels;

/// <summary>
/// The publisher's cross-promotion content: a small "More games" card with three tiles. The game
/// only shows and hides it; it is registered as the resource the SDK's integration names.
/// </summary>
public static class CrossPromoCanvas
{
    public const string ResourcePath = "UIPrefabs/KqCrossPromoCanvas";
    public const string ObjectName = "KqCrossPromoCanvas";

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
        var card = PanelKit.Box(canvas.Transform, "Card", PanelKit.Cream, radius: 40f, shadow: 10f);
        card.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(300f, 560f), new Vector2(-30f, 0f));
        var t = card.Transform;
        PanelKit.Label(t, "Title", "More games", 44f, PanelKit.Ink).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(280f, 80f), new Vector2(0f, -60f));
        var colors = new[] { PanelKit.Coral, PanelKit.Mint, PanelKit.Sky };
        for (int i = 0; i < colors.Length; i++)
        {
            var tile = PanelKit.Box(t, "Game" + i, colors[i], radius: 30f);
            tile.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(130f, 130f), new Vector2(0f, -180f - i * 140f));
            tile.GameObject.AddComponent<Button>();
        }

        return canvas.GameObject;
    }
}
