using Handful.Engine.Hosting;

namespace Handful.Game.Tests.Kit;

/// <summary>A table of window tests; skipped where there is no display (run under xvfb-run).</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowHost.DisplayAvailable())
        {
            Skip = "needs a display (run under xvfb-run)";
        }
    }
}
