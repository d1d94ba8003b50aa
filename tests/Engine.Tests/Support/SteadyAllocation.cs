namespace Handful.Engine.Tests.Support;

/// <summary>
/// What this thread allocates while a running game plays a window of frames, taken as the least
/// over a few windows. A real allocation in the frame path shows in every window. The runtime's
/// own occasional allocations on the thread (code moved to its optimised tier part way through,
/// which in a loaded parallel run can land long after the warm-up) show in one, so the least is
/// the honest figure and the assertion on it can stay exact.
/// </summary>
internal static class SteadyAllocation
{
    public static long LeastOver(int windows, Action runWindow)
    {
        long least = long.MaxValue;
        for (int i = 0; i < windows && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            runWindow();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
