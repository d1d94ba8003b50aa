/*
 * Fills a square texture with smoothed value noise: random heights on a coarse grid, blended
 * between the four corners around each pixel, then turned into grey and alpha.
 */
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Scenes.Grooming;

/// <summary>A patchy grime pattern for a dirt layer: soft blotches over an even film, the same every run.</summary>
internal static class DirtLook
{
    public static Texture Blotchy(int size, float blotches, int seed)
    {
        var texture = new Texture(size, size, "Dirt");
        var random = new Random(seed);
        const int Cells = 6;
        // Six cells need seven corners a side. At size 128 the last pixel gives gx = 5.95, so ix
        // is 5 and ix + 1 reads the last column.
        var grid = new float[(Cells + 1) * (Cells + 1)];
        for (int i = 0; i < grid.Length; i++)
        {
            grid[i] = (float)random.NextDouble();
        }

        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float gx = x / (float)size * Cells, gy = y / (float)size * Cells;
                int ix = (int)gx, iy = (int)gy;
                float fx = Smooth(gx - ix), fy = Smooth(gy - iy);
                float top = Lerp(grid[iy * (Cells + 1) + ix], grid[iy * (Cells + 1) + ix + 1], fx);
                float bottom = Lerp(grid[(iy + 1) * (Cells + 1) + ix], grid[(iy + 1) * (Cells + 1) + ix + 1], fx);
                float n = Lerp(top, bottom, fy);
                // With blotches at 1, shade runs from 0.5 to 1 and alpha from 0.65 to 1; at 0 the
                // film is plain opaque white.
                float shade = 1f - blotches * 0.5f + blotches * n * 0.5f;
                float alpha = 1f - blotches * 0.35f + blotches * 0.35f * n;
                texture.SetPixel(x, y, new Color(shade, shade, shade, alpha));
            }
        }

        return texture;
    }

    /// <summary>
    /// Flat at both 0 and 1, so cell borders don't show as creases.
    /// </summary>
    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
