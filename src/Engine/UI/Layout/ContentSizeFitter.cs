using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>
/// Sizes its element to what the layout group on the same object needs, on the chosen axes:
/// a scroll list's content grows with its items. Anchors on a fitted axis should meet.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; } = true;
}
