using Handful.Engine.Core;

namespace Handful.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>
/// A sprite or, with none, a solid colour filling the element's rectangle. Solid images can have
/// rounded corners and a soft drop shadow, which gives buttons and panels their casual look.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius in own units; 0 draws sharp corners. Clamped to half the shorter side.</summary>
    public float CornerRadius { get; set; }

    /// <summary>How far below the image its shadow is drawn, in own units; 0 draws none.</summary>
    public float ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.25f);

    /// <summary>A border inside the edge of a solid image, in own units; 0 draws none.</summary>
    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = new(1f, 1f, 1f, 1f);

    public bool PreserveAspect { get; set; }

    /// <summary>Draws only part of the image (0..1) along <see cref="FillMethod"/>.</summary>
    public bool Filled { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal: fill from the right; vertical: from the top; radial: counter-clockwise.</summary>
    public bool FillReversed { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
