using System.Numerics;
using Handful.Engine.Simulation.Fracture;
using Handful.Engine.Simulation.Geometry;
using Handful.Engine.Simulation.Slicing;

namespace Handful.Engine.Tests.Simulation;

public class MeshSlicerTests
{
    public static TheoryData<Vector3, Vector3> CubeCuts => new()
    {
        { Vector3.Zero, Vector3.UnitY },
        { new Vector3(0.2f, 0, 0), Vector3.UnitX },
        { new Vector3(0.1f, -0.2f, 0.05f), Vector3.Normalize(new Vector3(1, 2, 3)) },
        { Vector3.Zero, Vector3.Normalize(new Vector3(1, 1, 0)) }, // through two cube edges
        { new Vector3(0.5f, 0.5f, 0), Vector3.Normalize(new Vector3(1, 1, 1)) }, // clips a corner off
    };

    [Theory]
    [MemberData(nameof(CubeCuts))]
    public void SlicedCubeHalvesAreClosedAndKeepTheVolume(Vector3 point, Vector3 normal)
    {
        var cube = TestMeshes.Cube();
        var slice = MeshSlicer.Slice(cube, point, normal);

        Assert.NotNull(slice);
        Assert.True(MeshMeasure.IsClosed(slice.Upper), "upper half has holes");
        Assert.True(MeshMeasure.IsClosed(slice.Lower), "lower half has holes");
        float sum = MeshMeasure.Volume(slice.Upper) + MeshMeasure.Volume(slice.Lower);
        Assert.InRange(sum, 0.99f, 1.01f);
        // Both halves keep the source's winding, so their signed volumes share its sign.
        Assert.True(MeshMeasure.SignedVolume(slice.Upper) * MeshMeasure.SignedVolume(cube) > 0);
        Assert.True(MeshMeasure.SignedVolume(slice.Lower) * MeshMeasure.SignedVolume(cube) > 0);
    }

    [Fact]
    public void UpperHalfLiesOnTheNormalSide()
    {
        var slice = MeshSlicer.Slice(TestMeshes.Cube(), new Vector3(0, 0.25f, 0), Vector3.UnitY)!;

        Assert.Equal(0.25f, slice.Upper.Bounds.Min.Y, 4);
        Assert.Equal(0.25f, slice.Lower.Bounds.Max.Y, 4);
        Assert.InRange(MeshMeasure.Volume(slice.Upper), 0.2499f, 0.2501f);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(-0.7f)]
    public void PlaneMissingTheMeshGivesNothing(float height)
    {
        Assert.Null(MeshSlicer.Slice(TestMeshes.Cube(), new Vector3(0, height, 0), Vector3.UnitY));
    }

    [Fact]
    public void SlicedSphereStaysClosed()
    {
        var sphere = TestMeshes.Sphere(1f, 20, 50);
        var slice = MeshSlicer.Slice(sphere, new Vector3(0.1f, 0.3f, 0), Vector3.Normalize(new Vector3(0.3f, 1, 0.2f)))!;

        Assert.True(MeshMeasure.IsClosed(slice.Upper));
        Assert.True(MeshMeasure.IsClosed(slice.Lower));
        float whole = MeshMeasure.Volume(sphere);
        Assert.InRange(MeshMeasure.Volume(slice.Upper) + MeshMeasure.Volume(slice.Lower), whole * 0.99f, whole * 1.01f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(12)]
    public void FracturedPiecesConserveVolume(int count)
    {
        var sphere = TestMeshes.Sphere(0.5f, 12, 24);
        var pieces = MeshFracture.Split(sphere, count, seed: 7);

        Assert.Equal(count, pieces.Count);
        float whole = MeshMeasure.Volume(sphere);
        float sum = pieces.Sum(p => MeshMeasure.Volume(p.Mesh));
        Assert.InRange(sum, whole * 0.98f, whole * 1.02f);
        Assert.All(pieces, p => Assert.True(MeshMeasure.IsClosed(p.Mesh)));
        // Each piece is centred on itself, and its offset puts it back inside the source.
        Assert.All(pieces, p => Assert.True(MeshMeasure.Centroid(p.Mesh).Length() < 1e-3f));
        Assert.All(pieces, p => Assert.True(p.Offset.Length() < 0.5f));
    }
}

public class PrimitiveSliceTests
{
    public static TheoryData<string> Closed => new() { "Box", "RoundedBox", "Sphere", "Capsule", "Cylinder", "Cone" };

    private static Handful.Engine.Rendering.Mesh Make(string kind) => kind switch
    {
        "Box" => Handful.Engine.Rendering.Primitives.Box(),
        "RoundedBox" => Handful.Engine.Rendering.Primitives.RoundedBox(Vector3.One, 0.2f),
        "Sphere" => Handful.Engine.Rendering.Primitives.Sphere(),
        "Capsule" => Handful.Engine.Rendering.Primitives.Capsule(),
        "Cylinder" => Handful.Engine.Rendering.Primitives.Cylinder(),
        _ => Handful.Engine.Rendering.Primitives.Cone(),
    };

    /// <summary>The game's props are built from the primitive library, so its meshes must cut cleanly.</summary>
    [Theory]
    [MemberData(nameof(Closed))]
    public void PrimitivesCutIntoClosedHalves(string kind)
    {
        var mesh = Make(kind);
        Assert.True(MeshMeasure.IsClosed(mesh), $"{kind} itself is not closed");
        var slice = MeshSlicer.Slice(mesh, new Vector3(0.05f, 0.1f, 0.02f), Vector3.Normalize(new Vector3(0.4f, 1f, 0.3f)))!;
        Assert.True(MeshMeasure.IsClosed(slice.Upper), "upper");
        Assert.True(MeshMeasure.IsClosed(slice.Lower), "lower");
        float whole = MeshMeasure.Volume(mesh);
        Assert.InRange(MeshMeasure.Volume(slice.Upper) + MeshMeasure.Volume(slice.Lower), whole * 0.99f, whole * 1.01f);
    }

    [Theory]
    [InlineData("Cylinder")]
    [InlineData("Sphere")]
    public void PrimitivesFractureIntoClosedPieces(string kind)
    {
        var mesh = Make(kind);
        var pieces = MeshFracture.Split(mesh, 8, seed: 3);

        Assert.Equal(8, pieces.Count);
        Assert.All(pieces, p => Assert.True(MeshMeasure.IsClosed(p.Mesh)));
        float whole = MeshMeasure.Volume(mesh);
        Assert.InRange(pieces.Sum(p => MeshMeasure.Volume(p.Mesh)), whole * 0.98f, whole * 1.02f);
    }
}
