using System.Numerics;
using Handful.Engine.Rendering;
using Handful.Engine.Rendering.Gpu;

namespace Handful.Engine.Tests.Rendering;

/// <summary>Which surfaces may be left undrawn because opaque UI will cover all of them.</summary>
public class CoveredBoundsTests
{
    // A camera at the origin looking along +Z with a 90 degree view, drawing a 100 x 100 view:
    // at distance d a point (x, y) lands at 50 + 50 x / d pixels.
    private static readonly Matrix4x4 ViewProjection =
        Matrix4x4.CreateScale(1, 1, -1) * Matrix4x4.Transpose(SceneRenderer.Perspective(90f, 1f, 0.3f, 100f));

    public static readonly TheoryData<string, Vector3, Vector3, bool> Boxes = new()
    {
        { "small, straight ahead", new(-0.5f, -0.5f, 9.5f), new(0.5f, 0.5f, 10.5f), true },
        { "off to the side, outside the area", new(6f, -0.5f, 9.5f), new(7f, 0.5f, 10.5f), false },
        { "across the area's right edge", new(4f, -0.5f, 9.5f), new(6f, 0.5f, 10.5f), false },
        { "near, so it looks bigger than the area", new(-0.5f, -0.5f, 0.9f), new(0.5f, 0.5f, 1.1f), false },
        { "behind the camera", new(-0.5f, -0.5f, -10.5f), new(0.5f, 0.5f, -9.5f), false },
        { "through the camera's plane", new(-0.5f, -0.5f, -1f), new(0.5f, 0.5f, 5f), false },
        { "over both areas but inside neither", new(-0.5f, -3f, 9.5f), new(0.5f, 3f, 10.5f), false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_is_covered_only_when_all_of_it_lands_inside_one_area(string name, Vector3 min, Vector3 max, bool covered)
    {
        // The middle half of the view, and a band below it.
        var areas = new List<Vector4> { new(25, 50 - 12.5f, 75, 75), new(25, 0, 75, 37) };
        Assert.True(covered == CoveredBounds.Covered(min, max, ViewProjection, 100, 100, areas), name);
    }

    [Fact]
    public void Nothing_is_covered_without_areas() =>
        Assert.False(CoveredBounds.Covered(new(-0.5f, -0.5f, 9.5f), new(0.5f, 0.5f, 10.5f), ViewProjection, 100, 100, []));
}
