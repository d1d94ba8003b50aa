using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Hosting;

/// <summary>Draws a game's current frame into the window host's view target.</summary>
public interface ISceneRenderer : IDisposable
{
    /// <summary>Called once after the window and GL exist.</summary>
    void Initialize(EngineContext context);

    /// <summary>Draws the scene, the UI and the overlays into the bound target of the given size.</summary>
    void Render(EngineContext context, int width, int height);

    /// <summary>
    /// View areas (x0, y0, x1, y1 in pixels, origin bottom-left) the UI will paint over with opaque
    /// colour this frame, so the scene need not shade them; the host refills it before each Render.
    /// </summary>
    List<Vector4> ViewOccluders { get; }
}
