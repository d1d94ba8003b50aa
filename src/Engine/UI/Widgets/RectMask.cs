using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>
/// Clips what is drawn below it, and what the pointer can hit, to its own rectangle shrunk by
/// insets (own units). An inset as large as the rectangle hides everything below.
/// </summary>
public sealed class RectMask : Component
{
    public float Left { get; set; }
    public float Bottom { get; set; }
    public float Right { get; set; }
    public float Top { get; set; }

    /// <summary>The clip area in own units for a rectangle.</summary>
    public UIRect ClipFor(UIRect rect)
    {
        float w = MathF.Max(0, rect.Width - Left - Right);
        float h = MathF.Max(0, rect.Height - Bottom - Top);
        return new UIRect(rect.X + Left, rect.Y + Bottom, w, h);
    }
}
