using Handful.Engine.Hosting;

namespace Handful.Bench.Core;

/// <summary>A throw-away data folder per benchmark run, so no run reads another's saves.</summary>
internal static class BenchFolder
{
    public static string New() => Path.Combine(Path.GetTempPath(), "handful-bench", Guid.NewGuid().ToString("N"));

    /// <summary>Ends the run: the host first, since it may still write its log into the folder.</summary>
    public static void Remove(HeadlessHost host, string folder)
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
