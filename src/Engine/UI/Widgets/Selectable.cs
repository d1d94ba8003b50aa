using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>
/// A widget the pointer can press: buttons, toggles, sliders. <see cref="Interactable"/> is read
/// when the pointer acts and when it is drawn, so a script may set it every frame. Its target
/// graphic is tinted by state: pressed, disabled (not interactable here or in a canvas group).
/// </summary>
public abstract class Selectable : Component
{
    private Graphic? targetGraphic;
    [NotCopied] private RectTransform? rect;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; by default the first graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);
    public Color PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f, 1f);
    public Color DisabledColor { get; set; } = new(0.72f, 0.72f, 0.72f, 0.6f);

    public RectTransform RectTransform => rect ??= UIObjects.RectOf(GameObject);

    /// <summary>Pressed and the pointer still over it.</summary>
    public bool IsPressed { get; internal set; }

    public bool IsHovered { get; internal set; }

    /// <summary>Interactable, enabled, and not turned off by a canvas group above.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && RectTransform.GroupInteractable;

    /// <summary>Drags stay with this widget instead of scrolling a list around it.</summary>
    internal virtual bool KeepsDrag => false;

    internal virtual void PointerPressed(Vector2 screen) { }

    internal virtual void PointerDragged(Vector2 screen) { }

    internal virtual void PointerClicked() { }

    internal void ApplyTint()
    {
        var g = TargetGraphic;
        if (g == null)
        {
            return;
        }

        g.Tint = !IsInteractable ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;
    }

    /// <summary>Marks this widget as the selected one (what has the UI focus).</summary>
    public void Select() => Context.GetSystem<UISystem>().Selected = GameObject;

    protected internal override void OnEnabled() => Context.GetSystem<UISystem>().AddSelectable(this);

    protected internal override void OnDisabled()
    {
        Context.GetSystem<UISystem>().RemoveSelectable(this);
        IsPressed = false;
        IsHovered = false;
        if (TargetGraphic is { } g)
        {
            g.Tint = Color.White;
        }
    }
}
