/*
 * Turns a pointer position into a number within a range and shows that number by moving anchors. A
 * press or drag becomes a 0..1 fraction of the track, NormalizedValue maps it onto the range, and
 * Set clamps, optionally rounds, stores, redraws and then notifies. Changing Value or either bound
 * goes through Set as well, so listeners hear when a new bound moves the value;
 * SetValueWithoutNotify takes the same path silently.
 */
using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill rectangle
/// (its anchors are set to cover the filled part of its parent) and an optional handle. When
/// interactable, pressing or dragging along it sets the value.
/// </summary>
public sealed class Slider : Selectable
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public UIEvent<float> OnValueChanged { get; private set; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => minValue;
        set
        {
            // The bound is stored before the current value goes back through Set: in a 0..10 range
            // at 0, raising the minimum to 2 moves the value to 2.
            minValue = value;
            Value = this.value;
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Value = this.value;
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // An empty range gives 0 instead of dividing by zero. A range running from 10 down to 0
        // works too: 7.5 gives -2.5 / -10 = 0.25.
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    internal override bool KeepsDrag => true;

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float v, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the bounds are put in order
        // first.
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }

        // Compared after clamping and rounding, so a drag that stays on one whole number notifies
        // only once.
        if (v == value)
        {
            return;
        }

        value = v;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Points the fill and handle at the value; layout calls it each frame, so moved parts come back.</summary>
    internal void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
            {
                // At n = 0.25 a reversed fill spans 0.75..1 of its parent, a normal one 0..0.25;
                // the cross axis keeps 0..1.
                SetAxis(ref min, axis, 1f - n);
            }
            else
            {
                SetAxis(ref max, axis, n);
            }

            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }

        if (HandleRect != null)
        {
            float at = Reversed ? 1f - n : n;
            var min = Vector2.Zero;
            var max = Vector2.One;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    internal override void PointerPressed(Vector2 screen) => PointerDragged(screen);

    internal override void PointerDragged(Vector2 screen)
    {
        // The fill's anchors are fractions of its parent, so the pointer is measured against that
        // same rectangle to keep the fill's edge under it.
        var area = FillRect?.GameObject.Transform.Parent?.GameObject.GetComponent<RectTransform>() ?? RectTransform;
        var r = area.ScreenRect;
        float t = Vertical
            ? (r.Height <= 0 ? 0 : (screen.Y - r.Y) / r.Height)
            : (r.Width <= 0 ? 0 : (screen.X - r.X) / r.Width);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private static void SetAxis(ref Vector2 v, int axis, float x)
    {
        if (axis == 0)
        {
            v.X = x;
        }
        else
        {
            v.Y = x;
        }
    }

    /// <summary>
    /// Gives the copy its own listener list, so later additions to one slider don't reach the
    /// other.
    /// </summary>
    protected internal override void OnCopied(Component source) => OnValueChanged = ((Slider)source).OnValueChanged.Copy();
}
