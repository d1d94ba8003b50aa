using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>Fades and gates a whole subtree: alpha multiplies down the tree, and either flag off turns the subtree off for the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Off: buttons, toggles and sliders below ignore the pointer (and draw as disabled).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: nothing below is hit by the pointer; what lies underneath gets it.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
