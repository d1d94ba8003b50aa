/*
 * Checks the painting code without a scene: stamping into a PaintSurface or PaintMask, counting
 * coverage, and finding the uv on a mesh. PaintUpTo lays overlapping discs through
 * PaintSurface.Stamp, and a CoverageCount built on the same surface's Mask then reports the share
 * left to change. The count is only as fresh as the last Count call, so the tests call it again
 * after painting. The mesh queries matter here because they turn a contact point into the uv that
 * a stamp takes.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Simulation.Geometry;
using Handful.Engine.Simulation.Painting;

namespace Handful.Engine.Tests.Simulation;

public class PaintMaskTests
{
    /// <summary>Sweeps hard discs over the part of the uv square left of <paramref name="uMax"/>.</summary>
    private static void PaintUpTo(PaintSurface surface, float uMax, float radius = 0.05f)
    {
        // Centres are half a radius apart so the discs overlap without gaps, and the last one
        // stops a radius short of uMax. For uMax = 0.5 that is u = 0.45. The 1e-4 keeps rounding
        // in the summed steps from dropping that last column.
        for (float u = 0; u <= uMax - radius + 1e-4f; u += radius / 2)
        {
            for (float v = -radius; v <= 1 + radius; v += radius / 2)
            {
                surface.Stamp(new Vector2(u, v), radius, Color.Red, 1f, hardness: 1f);
            }
        }
    }

    [Fact]
    public void RatioIsZeroBeforeTheFirstCount()
    {
        var surface = new PaintSurface(128, 128, PaintMode.Wipe, Color.Gray);
        var coverage = new CoverageCount(surface.Mask);
        PaintUpTo(surface, 1f);

        // The whole surface is painted by now, yet Ratio stays 0 until Count is called; HasCounted
        // tells this 0 from a real result.
        Assert.Equal(0f, coverage.Ratio);
        Assert.False(coverage.HasCounted);
    }

    [Theory]
    [InlineData(PaintMode.Wipe, 128)]
    [InlineData(PaintMode.Paint, 512)]
    [InlineData(PaintMode.Paint, 100)] // not a multiple of the vector width
    public void RatioFollowsTheShareStillToChange(PaintMode mode, int size)
    {
        var surface = new PaintSurface(size, size, mode, Color.Gray);
        var coverage = new CoverageCount(surface.Mask);

        Assert.Equal(1f, coverage.Count());
        PaintUpTo(surface, 0.5f);
        Assert.InRange(coverage.Count(), 0.48f, 0.52f);
        // Going to 1.1 puts the last centres at u = 1.05, past the edge, so the right border is
        // covered too.
        PaintUpTo(surface, 1.1f);
        float done = coverage.Count();
        Assert.True(done > 0f, "a finished surface must not read as 'not counted'");
        Assert.True(done < 0.01f);
    }

    [Fact]
    public void WipingClearsTheDirtAndPaintingLaysTheBrushColour()
    {
        var dirt = new PaintSurface(64, 64, PaintMode.Wipe, Color.FromBytes(90, 70, 40, 200));
        var wall = new PaintSurface(64, 64, PaintMode.Paint, Color.White);
        int version = wall.Texture.Version;
        dirt.Stamp(new Vector2(0.5f, 0.5f), 0.1f, Color.White);
        wall.Stamp(new Vector2(0.5f, 0.5f), 0.1f, Color.Blue);

        Assert.Equal(0, dirt.Texture.GetPixel(32, 32).AByte);
        // Texel (2, 2) lies far outside the 0.1 disc around the centre, so it shows that the stamp
        // stays local.
        Assert.Equal(200, dirt.Texture.GetPixel(2, 2).AByte);
        Assert.Equal(Color.Blue, wall.Texture.GetPixel(32, 32));
        Assert.Equal(Color.White, wall.Texture.GetPixel(2, 2));
        Assert.True(wall.Texture.Version > version);
    }

    [Fact]
    public void LayerKeepsThePictureItWasGiven()
    {
        var look = new Handful.Engine.Rendering.Texture(2, 1);
        look.SetPixel(0, 0, Color.White);
        look.SetPixel(1, 0, new Color(1, 0, 0, 0.5f));
        var dirt = new PaintSurface(8, 8, PaintMode.Wipe, new Color(0.5f, 0.5f, 0.5f), look);

        Assert.Equal(Color.FromBytes(128, 128, 128, 255), dirt.Texture.GetPixel(1, 4));
        // The picture is multiplied by the 0.5 grey tint: red 1 x 0.5 gives 128, while alpha 0.5 x
        // 1 also gives 128.
        Assert.Equal(Color.FromBytes(128, 0, 0, 128), dirt.Texture.GetPixel(6, 4));

        // Wiping half-way keeps the picture's colour and halves what alpha it had.
        dirt.Stamp(new Vector2(0.8f, 0.5f), 0.1f, Color.White, 0.5f, 1f);
        var wiped = dirt.Texture.GetPixel(6, 4);
        Assert.Equal(128, wiped.RByte);
        // Half strength takes 128 down to about 64; the range allows for rounding.
        Assert.InRange(wiped.AByte, 62, 66);
    }

    [Fact]
    public void StampAtUvLandsOnTheMatchingTexel()
    {
        var mask = new PaintMask(100, 50);
        mask.Stamp(new Vector2(0.2f, 0.9f), 0.02f, 1f, 1f);

        // v = 0.9 is near the top: row (1 - 0.9) * 50 = 5.
        Assert.Equal(255, mask.Values[5 * 100 + 20]);
        // Row 45 is where v = 0.9 would land if the rows were not flipped, and column 80 below is
        // where a mirrored u would land.
        Assert.Equal(0, mask.Values[45 * 100 + 20]);
        Assert.Equal(0, mask.Values[5 * 100 + 80]);
    }

    [Fact]
    public void ContactPointFindsTheUvOnTheMesh()
    {
        var quad = TestMeshes.Quad();
        // The quad lies in the z = 0 plane and spans -0.5 to 0.5, so uv is the position plus 0.5:
        // (0.25, -0.25) gives (0.75, 0.25).
        Assert.True(MeshQuery.ClosestPoint(quad, new Vector3(0.25f, -0.25f, -0.3f), out var near));
        Assert.Equal(0.3f, near.Distance, 4);
        Assert.Equal(0.75f, near.Uv.X, 4);
        Assert.Equal(0.25f, near.Uv.Y, 4);

        Assert.True(MeshQuery.Raycast(quad, new Ray(new Vector3(-0.4f, 0.3f, -2), Vector3.UnitZ), 10, out var hit));
        Assert.Equal(2f, hit.Distance, 4);
        Assert.Equal(0.1f, hit.Uv.X, 4);
        Assert.Equal(0.8f, hit.Uv.Y, 4);
        // x = 0.6 is past the quad's edge at 0.5, so the ray must miss.
        Assert.False(MeshQuery.Raycast(quad, new Ray(new Vector3(0.6f, 0, -2), Vector3.UnitZ), 10, out _));
    }
}
