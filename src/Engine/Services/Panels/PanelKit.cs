/*
 * Gives the service panels one shared palette and one set of builders, so they look and behave
 * alike. A panel starts with PersistentCanvas, usually adds a Cover, then fills a Box with labels
 * and buttons. Cover and Button are themselves built on Box, so a change there reaches nearly
 * every element.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Engine.Services.Panels;

/// <summary>Small builders for the stand-ins' own panels: canvases, rounded boxes, labels, buttons.</summary>
internal static class PanelKit
{
    public static readonly Color Ink = Color.FromHex("#4A3448");
    public static readonly Color Cream = Color.FromHex("#FFF6EA");
    public static readonly Color Coral = Color.FromHex("#FF8A65");
    public static readonly Color Mint = Color.FromHex("#5CCB9B");
    public static readonly Color Sky = Color.FromHex("#6FB7FF");
    public static readonly Color Dim = new(0.12f, 0.08f, 0.14f, 0.78f);

    /// <summary>A canvas that survives scene loads, drawn above the game's own canvases.</summary>
    public static Canvas PersistentCanvas(string name, int sortOrder)
    {
        var canvas = UIObjects.CreateCanvas(name, sortOrder);
        // Scene changes will not remove this canvas, so whoever opens a panel must also take it
        // down, as the panels' Close methods do by destroying the canvas object.
        World.KeepAcrossLoads(canvas.GameObject);
        return canvas;
    }

    /// <summary>
    /// Sets looks only; the caller still has to place or stretch the box.
    /// </summary>
    public static Image Box(Transform parent, string name, Color color, float radius = 0f, float shadow = 0f)
    {
        var image = UIObjects.Create<Image>(name, parent);
        image.Color = color;
        image.CornerRadius = radius;
        image.ShadowOffset = shadow;
        return image;
    }

    /// <summary>A full-cover box that also takes every press, so nothing below it can be touched.</summary>
    public static Image Cover(Transform parent, string name, Color color)
    {
        var image = Box(parent, name, color);
        image.RectTransform.Stretch();
        // Set explicitly because blocking presses depends on it: without it, a press beside the
        // card could reach the game's own buttons underneath.
        image.RaycastTarget = true;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UIObjects.Create<Text>(name, parent);
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    public static Button Button(Transform parent, string name, string caption, Color color, Vector2 anchor, Vector2 size, Vector2 position, Action onClick)
    {
        // Shape and caption scale with the height: a button 130 high gets a corner radius of 65,
        // which rounds its ends fully, and a caption of size 58.5.
        var image = Box(parent, name, color, radius: size.Y * 0.5f, shadow: 8f);
        image.RectTransform.Place(anchor, size, position);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var label = Label(image.Transform, "Label", caption, size.Y * 0.45f, Color.White);
        label.RectTransform.Stretch();
        label.Outline = true;
        label.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        return button;
    }
}
