using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>Draws every UI canvas of the current frame over the 3D scene in the window host.</summary>
public sealed class CanvasRenderer : IDisposable
{
    public void Initialize(EngineContext context)
    {
    }

    public void Render(EngineContext context, int width, int height)
    {
    }

    public void Dispose()
    {
    }
}
