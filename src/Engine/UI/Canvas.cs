using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>
/// The root of a screen-space UI tree. Its children are laid out in reference units of a
/// 1080 x 1920 portrait screen and scaled onto the view. The scale blends the width and height
/// ratios geometrically: scale = (w / refW)^(1 - match) * (h / refH)^match, so match 0 keeps the
/// reference width across the view, 1 keeps the height, 0.5 (the default) splits the difference.
/// On a view of the reference shape every match gives the same scale.
/// Canvases draw in <see cref="SortOrder"/> (higher on top), equal orders in the order they were enabled.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    [NotCopied] private RectTransform? rect;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 keeps the reference width, 1 the reference height; between blends them.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortOrder { get; set; }

    /// <summary>View pixels per reference unit, as last resolved.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    internal long EnableSerial { get; set; }

    internal readonly List<RectTransform> DrawOrder = new();

    public RectTransform RectTransform => rect ??= UIObjects.RectOf(GameObject);

    /// <summary>The scale rule for a view of the given pixel size.</summary>
    public static float ScaleFor(Vector2 reference, float match, int width, int height)
    {
        float m = Math.Clamp(match, 0f, 1f);
        float lw = MathF.Log(Math.Max(1, width) / reference.X);
        float lh = MathF.Log(Math.Max(1, height) / reference.Y);
        return MathF.Exp(lw + (lh - lw) * m);
    }

    protected internal override void OnEnabled() => Context.GetSystem<UISystem>().AddCanvas(this);

    protected internal override void OnDisabled() => Context.GetSystem<UISystem>().RemoveCanvas(this);
}
