/*
 * Registers a template for the "more games" canvas under the resource name UIController defines,
 * so the canvas itself is built when that resource is loaded, not at registration.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;

namespace Handful.Game.Prefabs;

/// <summary>The publisher's cross-promotion canvas: a small "more games" badge, loaded by the UI controller.</summary>
public static class CrossPromoCanvas
{
    public static void EnsureRegistered(EngineContext context)
    {
        // CanvasSet.Build calls this for each level's canvas, so the check keeps one context from
        // registering the template twice.
        if (!context.Resources.Contains(UIController.CrossPromoResource))
        {
            context.Resources.RegisterTemplate(UIController.CrossPromoResource, Build);
        }
    }

    private static GameObject Build()
    {
        var canvas = UIObjects.CreateCanvas(UIController.CrossPromoName, 5);
        var badge = UiKit.Box("MoreGames", canvas.Transform, new Vector2(0f, 0.5f), new Vector2(200f, 200f), new Vector2(30f, 260f), Palette.Sunny, 44f, 10f);
        // Lets taps pass through the badge to whatever lies beneath.
        badge.RaycastTarget = false;
        UiKit.Label("Text", badge.Transform, new Vector2(0.5f), new Vector2(180f, 150f), Vector2.Zero, "MORE\\nGAMES", 52f, Color.White, 5f).WordWrap = true;
        return canvas.GameObject;
    }
}
