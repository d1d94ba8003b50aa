namespace Handful.Engine.Motion;

/// <summary>The engine's own property bindings for clips, registered on first use.</summary>
internal static class BuiltInBindings
{
    private static int registered;

    public static void EnsureRegistered()
    {
        if (Interlocked.Exchange(ref registered, 1) == 1)
        {
            return;
        }
    }
}
