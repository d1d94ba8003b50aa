/*
 * Creates UI objects under a given parent and returns the component a caller is most likely to
 * adjust next. Rect and Stretch make the bare transforms, Box and the text methods add one graphic
 * to them, and Disc, Button, RoundButton and Coin are composed from those. Nothing is kept between
 * calls, so the caller owns what it gets back. Sizes and offsets are in canvas units, measured
 * from an anchor where (0, 0) is bottom left and (1, 1) is top right.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Prefabs;

/// <summary>Builds the pieces the pages are made of: cards, labels, rounded buttons, discs.</summary>
public static class UiKit
{
    /// <summary>
    /// Fixed-size placement: the anchor picks a point of the parent, and position is the offset
    /// from it.
    /// </summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(anchor, size, position);
        return rect;
    }

    /// <summary>
    /// Fills the parent instead of taking a size; inset leaves a margin, such as the 8 units used
    /// by Caption.
    /// </summary>
    public static RectTransform Stretch(string name, Transform parent, float inset = 0f)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch(inset);
        return rect;
    }

    /// <summary>A rounded solid box with a soft shadow.</summary>
    public static Image Box(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, Color color, float radius, float shadow = 10f)
    {
        var image = Rect(name, parent, anchor, size, position).GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.ShadowOffset = shadow;
        image.ShadowColor = Palette.Shadow;
        return image;
    }

    /// <summary>
    /// A square box whose corner radius is half its side is a circle: diameter 48 gives radius 24.
    /// Unlike Box, it has no shadow offset unless one is passed.
    /// </summary>
    public static Image Disc(string name, Transform parent, Vector2 anchor, float diameter, Vector2 position, Color color, float shadow = 0f) =>
        Box(name, parent, anchor, new Vector2(diameter), position, color, diameter * 0.5f, shadow);

    /// <summary>Bold outlined text, the way every label of the game reads.</summary>
    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, string value, float fontSize, Color? color = null, float outline = 6f)
    {
        var text = Rect(name, parent, anchor, size, position).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        // An outline of 0 switches the outline off rather than drawing one of zero width, as the
        // settings rows do for dark text on white.
        text.Outline = outline > 0f;
        text.OutlineWidth = outline;
        text.OutlineColor = Palette.Ink;
        // Long text shrinks to fit on one line instead of wrapping, so fontSize is an upper limit.
        text.ShrinkToFit = true;
        text.WordWrap = false;
        return text;
    }

    /// <summary>A label filling its parent.</summary>
    public static Text Caption(Transform parent, string value, float fontSize, Color? color = null, float outline = 6f)
    {
        var text = Stretch("Text", parent, 8f).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Outline = outline > 0f;
        text.OutlineWidth = outline;
        text.OutlineColor = Palette.Ink;
        text.ShrinkToFit = true;
        text.WordWrap = false;
        return text;
    }

    /// <summary>A rounded button with a darker lip under it, a pressed tint and a press squash.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, Color face, Color lip, string caption, float fontSize)
    {
        var rect = Rect(name, parent, anchor, size, position);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = face;
        // The shorter side sets the rounding, so wide buttons keep the same corners as narrow
        // ones: 330 by 160 and 250 by 160 both give 51.2.
        image.CornerRadius = MathF.Min(size.X, size.Y) * 0.32f;
        image.ShadowOffset = 12f;
        // The lip is the image's own shadow, drawn in the darker colour, so it needs no second
        // object.
        image.ShadowColor = lip;
        var button = rect.GameObject.AddComponent<Button>();
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f, 1f);
        rect.GameObject.AddComponent<PressSquash>();
        // A zero-length caption adds no text child, and fontSize is then unused.
        if (caption.Length > 0)
        {
            Caption(rect.Transform, caption, fontSize);
        }

        return button;
    }

    /// <summary>A round icon button.</summary>
    public static Button RoundButton(string name, Transform parent, Vector2 anchor, float diameter, Vector2 position, Color face, Color lip)
    {
        // Button first rounds by 0.32 of the side, so the radius is replaced afterwards: for
        // diameter 120 it goes from 38.4 to 60. The cast relies on the button's target graphic
        // being the Image added by Button.
        var button = Button(name, parent, anchor, new Vector2(diameter), position, face, lip, string.Empty, 0f);
        ((Image)button.TargetGraphic!).CornerRadius = diameter * 0.5f;
        return button;
    }

    /// <summary>A coin: a gold disc with a lighter face and a rim.</summary>
    public static RectTransform Coin(string name, Transform parent, Vector2 anchor, float diameter, Vector2 position)
    {
        // The rim is the parent of the other two discs, so moving or scaling the returned
        // transform carries the whole coin. At diameter 100 the face is 78 wide and the shine is
        // 30 wide, 14 left of and 14 above the centre.
        var rim = Disc(name, parent, anchor, diameter, position, Palette.SunnyDark, 4f);
        Disc("Face", rim.Transform, new Vector2(0.5f), diameter * 0.78f, Vector2.Zero, Palette.Sunny);
        Disc("Shine", rim.Transform, new Vector2(0.5f), diameter * 0.3f, new Vector2(-diameter * 0.14f, diameter * 0.14f), new Color(1f, 0.95f, 0.75f, 1f));
        return rim.RectTransform;
    }

    /// <summary>
    /// Shorthand for AddComponent that can be chained from any GameObject.
    /// </summary>
    public static T With<T>(this GameObject go) where T : Component, new() => go.AddComponent<T>();
}
