using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Raylib_cs;

namespace Handful.Engine.Rendering;

/// <summary>Draws the 3D scene of the current frame in the window host.</summary>
public sealed class SceneRenderer : ISceneRenderer
{
    public void Initialize(EngineContext context)
    {
    }

    public void Render(EngineContext context, int width, int height)
    {
        Raylib.ClearBackground(new Raylib_cs.Color(250, 236, 220, 255));
    }

    public void Dispose()
    {
    }
}
