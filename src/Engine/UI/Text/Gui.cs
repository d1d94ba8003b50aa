using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>
/// Immediate-mode overlay drawing for a component's OnGui: a label drawn this frame only, over the
/// canvases. Does nothing where nothing is drawn (the headless host).
/// </summary>
public static class Gui
{
    /// <summary>
    /// A one-line-per-break label in the game's font, left-aligned. The box is in view pixels
    /// measured from the view's top-left corner, as overlay code lays things out.
    /// </summary>
    public static void Label(float left, float top, float width, float height, string text, float fontSize, Color color)
    {
        var renderer = EngineContext.CurrentOrNull?.GetService<CanvasRenderer>();
        if (renderer == null || string.IsNullOrEmpty(text))
        {
            return;
        }

        var screenHeight = EngineContext.Current.Screen.Height;
        renderer.DrawOverlayLabel(new UIRect(left, screenHeight - top - height, width, height), text, fontSize, color);
    }
}
