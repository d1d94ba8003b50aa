using System.Runtime.InteropServices;
using Raylib_cs;

namespace Handful.Engine.Rendering.Gpu;

/// <summary>
/// Hands the draws queued so far to the GPU without waiting for them. On software GL (llvmpipe)
/// nothing is rasterised until a flush, and the rasteriser's threads then work while the main
/// thread waits in the present; flushing once the solid surfaces are in lets those threads shade
/// them while the main thread goes on issuing the see-through surfaces and the UI.
/// </summary>
internal static unsafe class GpuQueue
{
    // Where raylib keeps its glFlush pointer. The pointer itself is read at each call: a new
    // window reloads the GL entry points, and the old one may point into an unloaded driver.
    private static delegate* unmanaged<void>* flushSlot;
    private static bool resolved;

    public static void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (!resolved)
        {
            resolved = true;
            if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var lib) &&
                NativeLibrary.TryGetExport(lib, "glad_glFlush", out var slot))
            {
                // raylib exports the pointer it loaded for each GL entry point.
                flushSlot = (delegate* unmanaged<void>*)slot;
            }
        }

        if (flushSlot != null && *flushSlot != null)
        {
            (*flushSlot)();
        }
    }
}
