namespace Handful.Engine.Hosting;

/// <summary>
/// The few functions of raylib's built-in GLFW the host needs and raylib does not pass on, found
/// once through <see cref="LocalNativeSymbols"/>; <see cref="Available"/> is false where they cannot be.
/// </summary>
internal static unsafe class GlfwInternals
{
    private static readonly IReadOnlyDictionary<string, nint>? Symbols =
        LocalNativeSymbols.Find("glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwGetX11Window");

    public static bool Available => Symbols != null;

    /// <summary>Raylib's window: the one whose GL context is current on this thread.</summary>
    public static nint CurrentWindow() =>
        Symbols == null ? 0 : ((delegate* unmanaged[Cdecl]<nint>)Symbols["glfwGetCurrentContext"])();

    /// <summary>Sets a window's button callback and returns the one it had.</summary>
    public static delegate* unmanaged[Cdecl]<nint, int, int, int, void> SetMouseButtonCallback(nint window, delegate* unmanaged[Cdecl]<nint, int, int, int, void> callback) =>
        Symbols == null ? null :
        ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)Symbols["glfwSetMouseButtonCallback"])(window, callback);

    /// <summary>The X11 window id of a window (0 off X11).</summary>
    public static ulong X11Window(nint window) =>
        Symbols == null || window == 0 ? 0 : ((delegate* unmanaged[Cdecl]<nint, ulong>)Symbols["glfwGetX11Window"])(window);
}
