using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Handful.Engine.Hosting;

/// <summary>
/// Raylib's own messages, warnings and errors only, into the game's log instead of the process's
/// standard output. Raylib prints through the C library's buffered stdout, which flushes at any
/// byte, so a half line of it could land in the middle of whatever else the process writes there
/// (a test runner's messages, say); and a player's warnings belong in handful.log anyway.
/// </summary>
public static unsafe partial class RaylibLog
{
    private const int Warning = (int)TraceLogLevel.Warning;
    private static bool installed;

    /// <summary>Takes over raylib's messages for the whole process; later calls change nothing.</summary>
    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux())
        {
            return;
        }

        installed = true;
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        if (level < Warning)
        {
            return;
        }

        const int Size = 512;
        byte* text = stackalloc byte[Size];
        int length = Format(text, Size, format, args);
        if (length < 0)
        {
            return;
        }

        string line = Marshal.PtrToStringUTF8((nint)text) ?? string.Empty;
        Core.Log.Info((level >= (int)TraceLogLevel.Error ? "raylib error: " : "raylib warning: ") + line);
    }

    [LibraryImport("libc.so.6", EntryPoint = "vsnprintf")]
    private static partial int Format(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
