using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>Screenshots of the game's view, UI included, saved as PNG by the window renderer.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Saves the next drawn frame to <paramref name="path"/>. Returns false in the headless host,
    /// which draws nothing.
    /// </summary>
    public static bool CaptureScreenshot(string path)
    {
        var ctx = EngineContext.Current;
        if (!ctx.HasWindow)
        {
            return false;
        }

        ctx.GetSystem<RenderWorld>().PendingScreenshots.Add(path);
        return true;
    }
}
