using System.Numerics;
using Raylib_cs;

namespace Handful.Engine.Rendering.Gpu;

/// <summary>
/// A depth texture the key light renders into, covering a square around the main camera's view
/// so the floor and props under the characters get a soft, filtered shadow.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public readonly int Size;
    public uint Framebuffer;
    public uint DepthTexture;
    private uint colorTexture;

    public ShadowMap(int size)
    {
        Size = size;
        Framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(Framebuffer);
        unsafe
        {
            colorTexture = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        DepthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(Framebuffer, colorTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(Framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsValid = Rlgl.FramebufferComplete(Framebuffer);
        Rlgl.DisableFramebuffer();
    }

    public bool IsValid { get; }

    /// <summary>An orthographic light view looking along <paramref name="direction"/> at a box of half side <paramref name="extent"/> around <paramref name="focus"/>.</summary>
    public static Matrix4x4 LightMatrix(Vector3 direction, Vector3 focus, float extent)
    {
        var d = Vector3.Normalize(direction);
        var up = MathF.Abs(d.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var r = Vector3.Normalize(Vector3.Cross(up, d));
        var u = Vector3.Cross(d, r);
        float depth = extent * 4f;
        // Columns: x and y across the map, z along the light, all to [-1, 1].
        var m = new Matrix4x4(
            r.X / extent, u.X / extent, d.X / depth, 0,
            r.Y / extent, u.Y / extent, d.Y / depth, 0,
            r.Z / extent, u.Z / extent, d.Z / depth, 0,
            0, 0, 0, 1);
        return Matrix4x4.CreateTranslation(-focus) * m;
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(DepthTexture);
        Rlgl.UnloadTexture(colorTexture);
    }
}
