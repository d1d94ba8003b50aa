using Raylib_cs;

namespace Handful.Engine.Rendering.Gpu;

/// <summary>The GPU copy of a CPU <see cref="Texture"/>, refreshed when its version changes.</summary>
internal sealed unsafe class GpuTexture
{
    public Texture2D Native;
    public int Version = int.MinValue;

    /// <summary>The renderer's frame count when the texture was last drawn with.</summary>
    public long LastDrawn;

    /// <summary>Uploads if needed; true when it did (which leaves no texture bound).</summary>
    public bool Sync(Texture texture)
    {
        if (Version == texture.Version && Native.Id != 0)
        {
            return false;
        }

        Version = texture.Version;
        fixed (byte* p = texture.Pixels)
        {
            if (Native.Id == 0)
            {
                var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Native = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(Native, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(Native, texture.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
            }
            else
            {
                Raylib.UpdateTexture(Native, p);
            }
        }

        return true;
    }

    public void Free()
    {
        if (Native.Id != 0)
        {
            Raylib.UnloadTexture(Native);
        }

        Native = default;
    }
}
