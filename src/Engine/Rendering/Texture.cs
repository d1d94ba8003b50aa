using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>
/// An RGBA image kept on the CPU (8 bits a channel, row 0 at the top). The window renderer uploads
/// it lazily and again when <see cref="Version"/> changes; the headless host never needs GL.
/// </summary>
public sealed class Texture
{
    // Counted towards the game that made it, until it is collected.
    private readonly ResourceCounts? counts = EngineContext.CurrentOrNull?.ResourceCounts;

    public Texture(int width, int height, string name = "Texture")
    {
        counts?.TextureMade();
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name;
        Pixels = new byte[Width * Height * 4];
    }

    ~Texture() => counts?.TextureCollected();

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

    /// <summary>Clamp at the edges instead of repeating (icons, sprites, soft dots).</summary>
    public bool Clamp { get; set; }

    internal object? GpuHandle;

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = c.RByte;
        Pixels[i + 1] = c.GByte;
        Pixels[i + 2] = c.BByte;
        Pixels[i + 3] = c.AByte;
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Fill(Color c)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                SetPixel(x, y, c);
            }
        }

        Touch();
    }

    /// <summary>Marks the pixels changed so the GPU copy is refreshed.</summary>
    public void Touch() => Version++;

    /// <summary>Frees the texture; the window renderer frees its GPU copy on the next frame.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        TextureReleaseQueue.Enqueue(this);
    }

    /// <summary>Writes the pixels to a PNG file (works without a window).</summary>
    public unsafe void SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        fixed (byte* p = Pixels)
        {
            var image = new Raylib_cs.Image { Data = p, Width = Width, Height = Height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
            if (!Raylib_cs.Raylib.ExportImage(image, full))
            {
                throw new IOException($"Could not write '{full}'.");
            }
        }
    }

    /// <summary>The pixels as the bytes of a PNG file (works without a window).</summary>
    public byte[] EncodePng() => PngEncoder.Encode(Pixels, Width, Height);

    /// <summary>A texture decoded from the bytes of a PNG file (works without a window); null when they are not a readable image.</summary>
    public static unsafe Texture? FromPng(byte[] png, string name = "Texture")
    {
        if (png.Length == 0)
        {
            return null;
        }

        var image = Raylib_cs.Raylib.LoadImageFromMemory(".png", png);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            return null;
        }

        try
        {
            if (image.Format != Raylib_cs.PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib_cs.Raylib.ImageFormat(&image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            }

            var texture = new Texture(image.Width, image.Height, name);
            new ReadOnlySpan<byte>(image.Data, texture.Pixels.Length).CopyTo(texture.Pixels);
            texture.Touch();
            return texture;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}

/// <summary>Textures released since the renderer last looked; it frees their GPU copies.</summary>
internal static class TextureReleaseQueue
{
    private static readonly object Gate = new();
    private static readonly List<Texture> Pending = new();

    internal static void Enqueue(Texture texture)
    {
        lock (Gate)
        {
            if (texture.GpuHandle != null)
            {
                Pending.Add(texture);
            }
        }
    }

    public static void Drain(List<Texture> into)
    {
        lock (Gate)
        {
            into.AddRange(Pending);
            Pending.Clear();
        }
    }
}
