using System.Numerics;

namespace Handful.Engine.Rendering.Gpu;

/// <summary>
/// Whether a world box lands wholly inside one of the view areas that opaque UI paints over, so
/// the surface need not be drawn at all: no vertices, no pixels. Conservative: a box reaching the
/// camera's plane, or lying across two areas, counts as seen.
/// </summary>
internal static class CoveredBounds
{
    /// <param name="viewProjection">World to clip, row-vector convention.</param>
    /// <param name="areas">x0, y0, x1, y1 in view pixels, origin bottom-left.</param>
    public static bool Covered(Vector3 min, Vector3 max, in Matrix4x4 viewProjection, int width, int height, List<Vector4> areas)
    {
        if (areas.Count == 0)
        {
            return false;
        }

        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? min.X : max.X, (c & 2) == 0 ? min.Y : max.Y, (c & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            if (clip.W <= 1e-3f)
            {
                return false;
            }

            float x = (clip.X / clip.W * 0.5f + 0.5f) * width, y = (clip.Y / clip.W * 0.5f + 0.5f) * height;
            (x0, y0, x1, y1) = (MathF.Min(x0, x), MathF.Min(y0, y), MathF.Max(x1, x), MathF.Max(y1, y));
        }

        for (int i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            if (x0 >= a.X && y0 >= a.Y && x1 <= a.Z && y1 <= a.W)
            {
                return true;
            }
        }

        return false;
    }
}
