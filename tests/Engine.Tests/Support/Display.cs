using Handful.Engine.Hosting;

namespace Handful.Engine.Tests.Support;

/// <summary>
/// Whether a window can be opened here, for xunit's own conditional skip: a window test carries
/// <c>[Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]</c>
/// and is skipped where there is no display (CI runs these under Xvfb).
/// </summary>
public static class Display
{
    public const string Missing = "needs a display (run under xvfb-run)";

    public static bool Available => WindowHost.DisplayAvailable();
}

/// <summary>Window tests share one process-wide GL window, so they never run side by side.</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection
{
}
