using System.Runtime.InteropServices;
using Raylib_cs;

namespace Handful.Engine.Hosting;

/// <summary>
/// Framebuffer copies Raylib-cs does not bind as raylib has them: its <c>Rlgl.BlitFramebuffer</c>
/// takes no arguments, while the native rlBlitFramebuffer takes the two rectangles and a buffer mask.
/// </summary>
internal static class NativeFramebuffers
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>Copies the colour of a width x height framebuffer to (x, y) in another, pixel for pixel.</summary>
    public static void Copy(uint from, uint to, int width, int height, int x, int y)
    {
        // Whatever is batched must reach the framebuffer it was drawn for first.
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        Blit(0, 0, width, height, x, y, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }
}
