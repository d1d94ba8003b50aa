using Handful.Engine.Core;

namespace Handful.Engine.Hosting;

/// <summary>Draws a game's current frame into the window host's view target.</summary>
public interface ISceneRenderer : IDisposable
{
    /// <summary>Called once after the window and GL exist.</summary>
    void Initialize(EngineContext context);

    /// <summary>Draws the scene, the UI and the overlays into the bound target of the given size.</summary>
    void Render(EngineContext context, int width, int height);
}
