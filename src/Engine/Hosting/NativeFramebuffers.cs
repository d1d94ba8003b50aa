using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Handful.Engine.Hosting;

/// <summary>
/// Framebuffer copies Raylib-cs does not bind as raylib has them: its <c>Rlgl.BlitFramebuffer</c>
/// takes no arguments, while the native rlBlitFramebuffer takes the two rectangles and a buffer mask;
/// and multisampled renderbuffers, which rlgl has no call for (raylib exports the GL entry points
/// it loaded, so they are read from there).
/// </summary>
internal static class NativeFramebuffers
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private const int Renderbuffer = 0x8D41;
    private const int Rgba8 = 0x8058;
    private const int DepthComponent24 = 0x81A6;
    private const int ColorAttachment0 = 0x8CE0;
    private const int DepthAttachment = 0x8D00;
    private const int FramebufferComplete = 0x8CD5;

    /// <summary>
    /// A framebuffer of <paramref name="samples"/> samples per pixel with colour and depth, or null
    /// where the driver has no multisampling.
    /// </summary>
    public static unsafe MultisampleTarget? CreateMultisampled(int width, int height, int samples)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var lib))
        {
            return null;
        }

        var gen = (delegate* unmanaged<int, uint*, void>)Entry(lib, "glad_glGenRenderbuffers");
        var bind = (delegate* unmanaged<int, uint, void>)Entry(lib, "glad_glBindRenderbuffer");
        var storage = (delegate* unmanaged<int, int, int, int, int, void>)Entry(lib, "glad_glRenderbufferStorageMultisample");
        var attach = (delegate* unmanaged<int, int, int, uint, void>)Entry(lib, "glad_glFramebufferRenderbuffer");
        var delete = (delegate* unmanaged<int, uint*, void>)Entry(lib, "glad_glDeleteRenderbuffers");
        var check = (delegate* unmanaged<int, int>)Entry(lib, "glad_glCheckFramebufferStatus");
        if (gen == null || bind == null || storage == null || attach == null || delete == null || check == null)
        {
            return null;
        }

        uint* buffers = stackalloc uint[2];
        gen(2, buffers);
        bind(Renderbuffer, buffers[0]);
        storage(Renderbuffer, samples, Rgba8, width, height);
        bind(Renderbuffer, buffers[1]);
        storage(Renderbuffer, samples, DepthComponent24, width, height);
        bind(Renderbuffer, 0);
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        attach(Framebuffer, ColorAttachment0, Renderbuffer, buffers[0]);
        attach(Framebuffer, DepthAttachment, Renderbuffer, buffers[1]);
        bool complete = check(Framebuffer) == FramebufferComplete;
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(fbo);
            delete(2, buffers);
            return null;
        }

        return new MultisampleTarget(fbo, buffers[0], buffers[1], (nint)delete);
    }

    /// <summary>
    /// True when GL is drawn by the CPU (Mesa's llvmpipe or softpipe), where every extra sample
    /// costs shading time the frame does not have.
    /// </summary>
    public static unsafe bool SoftwareRasterizer()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var lib))
        {
            return true;
        }

        var getString = (delegate* unmanaged<int, byte*>)Entry(lib, "glad_glGetString");
        string renderer = getString != null ? Marshal.PtrToStringUTF8((nint)getString(GlRenderer)) ?? "" : "";
        return renderer.Length == 0 || renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) ||
            renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase);
    }

    private const int GlRenderer = 0x1F01;

    private static unsafe void* Entry(nint lib, string name) =>
        NativeLibrary.TryGetExport(lib, name, out var slot) ? *(void**)slot : null;

    /// <summary>Points reads (glReadPixels) at a framebuffer while drawing goes on into the bound one.</summary>
    public static void BindForReading(uint framebuffer) => Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);

    /// <summary>Copies the colour of a width x height framebuffer to (x, y) in another, pixel for pixel.</summary>
    public static void Copy(uint from, uint to, int width, int height, int x, int y)
    {
        // Whatever is batched must reach the framebuffer it was drawn for first.
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        // rlBlitFramebuffer hands its arguments straight to glBlitFramebuffer, which takes the two
        // corners of each rectangle, not a corner and a size.
        Blit(0, 0, width, height, x, y, x + width, y + height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }
}

/// <summary>A multisampled framebuffer and its two renderbuffers.</summary>
internal sealed class MultisampleTarget(uint framebuffer, uint color, uint depth, nint deleteRenderbuffers)
{
    public uint Framebuffer { get; } = framebuffer;

    public unsafe void Release()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
        uint* buffers = stackalloc uint[2] { color, depth };
        ((delegate* unmanaged<int, uint*, void>)deleteRenderbuffers)(2, buffers);
    }
}
