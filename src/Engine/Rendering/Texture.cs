using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>
/// An RGBA image kept on the CPU (8 bits a channel, row 0 at the top). The window renderer uploads
/// it lazily and again when <see cref="Version"/> changes; the headless host never needs GL.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, string name = "Texture")
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name;
        Pixels = new byte[Width * Height * 4];
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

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

    public void Release() => IsReleased = true;
}
