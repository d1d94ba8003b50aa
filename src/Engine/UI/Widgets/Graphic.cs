using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>Something a canvas draws in its element's rectangle. A disabled graphic is neither drawn nor hit.</summary>
public abstract class Graphic : Component
{
    [NotCopied] private RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Hit by the pointer: the topmost hit graphic decides which element gets a press.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into <see cref="Color"/> when drawn; buttons and toggles tint through it.</summary>
    internal Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => rect ??= UIObjects.RectOf(GameObject);
}
