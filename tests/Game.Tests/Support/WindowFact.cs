using Handful.Engine.Hosting;

namespace Handful.Game.Tests.Support;

/// <summary>A test that opens a real window; skipped where there is no display (CI runs these under Xvfb).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowHost.DisplayAvailable())
        {
            Skip = "needs a display (run under xvfb-run)";
        }
    }
}

/// <summary>Window tests share one process-wide GL window, so they never run side by side.</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection
{
}
