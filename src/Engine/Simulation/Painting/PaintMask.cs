using System.Numerics;
using System.Runtime.Intrinsics;

namespace Handful.Engine.Simulation.Painting;

/// <summary>
/// How far each texel of a surface has changed, 0 (untouched) to 255 (done), laid out like a
/// <see cref="Rendering.Texture"/>: row 0 at the top, so uv (u, v) is texel (u W, (1 - v) H).
/// Brushes stamp soft discs into it; the coverage counter counts it.
/// </summary>
public sealed class PaintMask
{
    public PaintMask(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Values = new byte[Width * Height];
        ResetDirty();
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Values { get; }

    /// <summary>Texel rectangle changed since <see cref="ResetDirty"/> (empty when MaxX &lt; MinX).</summary>
    public int DirtyMinX { get; private set; }
    public int DirtyMinY { get; private set; }
    public int DirtyMaxX { get; private set; }
    public int DirtyMaxY { get; private set; }

    public bool IsDirty => DirtyMaxX >= DirtyMinX;

    public void ResetDirty()
    {
        DirtyMinX = DirtyMinY = int.MaxValue;
        DirtyMaxX = DirtyMaxY = int.MinValue;
    }

    public void Clear()
    {
        Array.Clear(Values);
        MarkDirty(0, 0, Width - 1, Height - 1);
    }

    public void Fill(byte value)
    {
        Array.Fill(Values, value);
        MarkDirty(0, 0, Width - 1, Height - 1);
    }

    /// <summary>
    /// Raises texels toward <paramref name="strength"/> inside a disc of <paramref name="radius"/>
    /// (in u units; the disc stays round on a non-square mask). Full inside the hard core, fading
    /// to nothing at the rim. Visits only the texels <paramref name="visit"/> should know about.
    /// </summary>
    public void Stamp(Vector2 uv, float radius, float strength = 1f, float hardness = 0.7f, IStampListener? visit = null)
    {
        if (radius <= 0 || strength <= 0)
        {
            return;
        }

        float cx = uv.X * Width;
        float cy = (1f - uv.Y) * Height;
        float r = radius * Width;
        int x0 = Math.Max(0, (int)MathF.Floor(cx - r)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(cx + r));
        int y0 = Math.Max(0, (int)MathF.Floor(cy - r)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(cy + r));
        if (x0 > x1 || y0 > y1)
        {
            return;
        }

        float core = Math.Clamp(hardness, 0f, 1f) * r;
        float fade = MathF.Max(r - core, 1e-4f);
        float top = Math.Clamp(strength, 0f, 1f) * 255f;
        float rSq = r * r;
        for (int y = y0; y <= y1; y++)
        {
            float dy = y + 0.5f - cy;
            int row = y * Width;
            for (int x = x0; x <= x1; x++)
            {
                float dx = x + 0.5f - cx;
                float dSq = dx * dx + dy * dy;
                if (dSq > rSq)
                {
                    continue;
                }

                float d = MathF.Sqrt(dSq);
                float amount = d <= core ? 1f : 1f - (d - core) / fade;
                byte value = (byte)(top * amount);
                ref byte texel = ref Values[row + x];
                if (value > texel)
                {
                    texel = value;
                    visit?.Changed(x, y, value, amount);
                }
            }
        }

        MarkDirty(x0, y0, x1, y1);
    }

    /// <summary>Number of texels at or above <paramref name="threshold"/>, 32 at a time.</summary>
    public int CountAtLeast(byte threshold)
    {
        var span = Values.AsSpan();
        int count = 0;
        int i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var t = Vector256.Create(threshold);
            for (; i + 32 <= span.Length; i += 32)
            {
                var v = Vector256.Create<byte>(span.Slice(i, 32));
                count += BitOperations.PopCount(Vector256.GreaterThanOrEqual(v, t).ExtractMostSignificantBits());
            }
        }

        for (; i < span.Length; i++)
        {
            if (span[i] >= threshold)
            {
                count++;
            }
        }

        return count;
    }

    private void MarkDirty(int x0, int y0, int x1, int y1)
    {
        DirtyMinX = Math.Min(DirtyMinX, x0);
        DirtyMinY = Math.Min(DirtyMinY, y0);
        DirtyMaxX = Math.Max(DirtyMaxX, x1);
        DirtyMaxY = Math.Max(DirtyMaxY, y1);
    }
}

/// <summary>Told of every texel a stamp raised, with the stamp's own strength there (0..1).</summary>
public interface IStampListener
{
    void Changed(int x, int y, byte value, float amount);
}
