/*
 * Tests painting with a brush on a wall and the coverage figure that results. BuildWall makes the
 * scene inside the callback of SimHost.Start: a quad with Paintable and PaintCoverage, and a brush
 * parked away from it. Each test then moves the brush's transform and runs frames, because
 * painting and counting happen as the host steps. The ratio is the share still unpainted, so it
 * starts at 1 once counted and falls as the brush works.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Painting;

namespace Handful.Engine.Tests.Simulation;

public class PaintComponentTests
{
    private sealed class Wall
    {
        public Paintable Paintable = null!;
        public PaintCoverage Coverage = null!;
        public GameObject Brush = null!;
    }

    /// <summary>
    /// Must run inside the scene build callback. The brush starts at x = -5, far beyond its reach
    /// of 0.1, so nothing is painted until a test moves it.
    /// </summary>
    private static Wall BuildWall(Handful.Engine.Scenes.SceneBuilder b, PaintMode mode)
    {
        var wall = new Wall();
        var surface = b.Object("Wall");
        surface.AddComponent<MeshFilter>().Mesh = TestMeshes.Quad();
        surface.AddComponent<MeshRenderer>();
        wall.Paintable = surface.AddComponent<Paintable>();
        wall.Paintable.mode = mode;
        wall.Paintable.resolution = 128;
        wall.Coverage = surface.AddComponent<PaintCoverage>();
        wall.Brush = b.Object("Sphere");
        wall.Brush.Transform.Position = new Vector3(-5, 0, 0);
        var brush = wall.Brush.AddComponent<PaintBrush>();
        brush.radius = 0.06f;
        brush.reach = 0.1f;
        brush.hardness = 1f;
        return wall;
    }

    /// <summary>Drags the brush in rows over the wall's left part, up to x = <paramref name="xMax"/>.</summary>
    private static void Sweep(SimHost host, GameObject brush, float xMax)
    {
        // Stops the brush's centre one radius (0.06) short of xMax, so the painted edge lands on
        // xMax: for xMax = 0 the last centre is -0.06. The loop bound lets one more pass through,
        // which the Min below clamps to exactly that value.
        float last = xMax - 0.06f;
        for (float x = -0.5f; x < last + 0.03f; x += 0.03f)
        {
            x = MathF.Min(x, last);
            for (float y = -0.56f; y <= 0.56f; y += 0.03f)
            {
                brush.Transform.Position = new Vector3(x, y, -0.05f);
                host.RunFrames(1);
            }
        }
    }

    [Fact]
    public void CoverageReadsZeroUntilCountedThenFollowsTheBrush()
    {
        Wall wall = null!;
        using var host = SimHost.Start(b => wall = BuildWall(b, PaintMode.Paint));
        Assert.Equal(0f, wall.Coverage.ratio);

        host.RunFrames(5);
        Assert.Equal(1f, wall.Coverage.ratio);
        Sweep(host, wall.Brush, 0f);
        host.RunFrames(5);
        Assert.InRange(wall.Coverage.ratio, 0.48f, 0.52f);
        Sweep(host, wall.Brush, 0.6f);
        host.RunFrames(5);
        // The lower bound is the smallest positive float, so the ratio must stay strictly above
        // zero even after the whole wall is swept.
        Assert.InRange(wall.Coverage.ratio, float.Epsilon, 0.01f);
        Assert.Same(wall.Paintable.Texture, wall.Paintable.GetComponent<MeshRenderer>()!.GetDrawnMaterial(0).MainTexture);
    }

    [Fact]
    public void NothingPaintsWhileThePaintableIsOff()
    {
        Wall wall = null!;
        using var host = SimHost.Start(b => wall = BuildWall(b, PaintMode.Wipe));
        wall.Paintable.Enabled = false;
        Sweep(host, wall.Brush, 0f);
        host.RunFrames(5);
        // The same sweep brings the ratio to about 0.5 when the Paintable is on.
        Assert.Equal(1f, wall.Coverage.ratio);

        wall.Paintable.Enabled = true;
        wall.Brush.Transform.Position = new Vector3(0, 0, -0.05f);
        host.RunFrames(5);
        Assert.True(wall.Coverage.ratio < 1f);
    }

    [Fact]
    public void BrushOutOfReachPaintsNothing()
    {
        Wall wall = null!;
        using var host = SimHost.Start(b => wall = BuildWall(b, PaintMode.Paint));
        wall.Brush.Transform.Position = new Vector3(0, 0, -0.3f);
        host.RunFrames(10);
        Assert.Equal(1f, wall.Coverage.ratio);
        Assert.Equal(0, wall.Brush.GetComponent<PaintBrush>()!.PaintedLastStep);
    }

    [Theory]
    [InlineData(0.06f, true)]
    [InlineData(0.09f, false)]
    public void SphereToolPaintsWithinItsOwnRadius(float distance, bool paints)
    {
        Wall wall = null!;
        using var host = SimHost.Start(b =>
        {
            wall = BuildWall(b, PaintMode.Paint);
            var brush = wall.Brush.GetComponent<PaintBrush>()!;
            // With no reach of its own, the brush has only the collider's 0.05 radius to go by.
            // The cutoff must fall between 0.06 and 0.09 from the wall.
            brush.reach = 0;
            wall.Brush.AddComponent<Handful.Engine.Physics.SphereCollider>().Radius = 0.05f;
            wall.Brush.AddComponent<Handful.Engine.Physics.Rigidbody>().IsKinematic = true;
        });
        wall.Brush.Transform.Position = new Vector3(0.1f, 0.1f, -distance);
        host.RunFrames(10);

        Assert.Equal(paints, wall.Coverage.ratio < 1f);
    }
}
