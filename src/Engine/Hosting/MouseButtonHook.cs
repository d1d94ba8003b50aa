using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Handful.Engine.Hosting;

/// <summary>
/// Every change of the left mouse button, in order, with where the pointer was. Raylib keeps only
/// the button's state at the end of each poll, so a click whose press and release arrive together
/// would vanish; this sits in front of raylib's own GLFW button callback, notes the change and
/// hands it on. Where the callback cannot be reached (<see cref="Installed"/> false) the host
/// falls back to the state raylib keeps.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly (bool Down, Vector2 At)[] Changes = new (bool, Vector2)[Input.InputState.MaxPendingChanges];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;
    private static int count;

    public static bool Installed { get; private set; }

    /// <summary>Puts the hook in front of raylib's callback of the window that is open now.</summary>
    public static void Install()
    {
        if (Installed)
        {
            return;
        }

        nint window = GlfwInternals.CurrentWindow();
        if (window == 0)
        {
            return;
        }

        count = 0;
        raylibCallback = GlfwInternals.SetMouseButtonCallback(window, &OnButton);
        Installed = raylibCallback != null;
    }

    /// <summary>The window is closing: raylib's callback goes with it.</summary>
    public static void Uninstall()
    {
        Installed = false;
        raylibCallback = null;
        count = 0;
    }

    /// <summary>Changes noted since the last <see cref="Clear"/>.</summary>
    public static int Count => count;

    /// <summary>A noted change, oldest first, with the pointer in window pixels.</summary>
    public static (bool Down, Vector2 At) Change(int index) => Changes[index];

    public static void Clear() => count = 0;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (raylibCallback != null)
        {
            raylibCallback(window, button, action, mods);
        }

        // GLFW delivers the pointer's moves before the press in the order they happened, so
        // raylib's position is where this change took place.
        if (button == LeftButton && action is Press or Release && count < Changes.Length)
        {
            Changes[count++] = (action == Press, Raylib.GetMousePosition());
        }
    }
}
