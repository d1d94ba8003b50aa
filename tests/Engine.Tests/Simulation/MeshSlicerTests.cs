/*
 * Checks that cutting and fracturing meshes leaves closed pieces which together keep the source's
 * volume. MeshMeasure supplies the tests for holes, volume and centroid, and MeshSlicer and
 * MeshFracture do the cutting. The classes go from cubes and spheres to the primitive library,
 * then to hand-built voxel meshes whose cut faces are concave or have a hole. Closedness and
 * volume alone do not rule out overlapping cap triangles, so the last class measures the cap's
 * area directly.
 */
using System.Numerics;
using Handful.Engine.Simulation.Fracture;
using Handful.Engine.Simulation.Geometry;
using Handful.Engine.Simulation.Slicing;

namespace Handful.Engine.Tests.Simulation;

public class MeshSlicerTests
{
    /// <summary>
    /// Each row is a point on the plane and its unit normal. The cube has side 1 and is centred on
    /// the origin, so its faces lie at 0.5 and -0.5.
    /// </summary>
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
        // The whole cube has volume 1, which allows the halves an error of one percent.
        Assert.InRange(sum, 0.99f, 1.01f);
        // Both halves keep the source's winding, so their signed volumes share its sign.
        Assert.True(MeshMeasure.SignedVolume(slice.Upper) * MeshMeasure.SignedVolume(cube) > 0);
        Assert.True(MeshMeasure.SignedVolume(slice.Lower) * MeshMeasure.SignedVolume(cube) > 0);
    }

    [Fact]
    public void UpperHalfLiesOnTheNormalSide()
    {
        var slice = MeshSlicer.Slice(TestMeshes.Cube(), new Vector3(0, 0.25f, 0), Vector3.UnitY)!;

        // The upper half spans y from 0.25 to 0.5 over a 1 by 1 base, which gives the volume of
        // 0.25 expected below.
        Assert.Equal(0.25f, slice.Upper.Bounds.Min.Y, 4);
        Assert.Equal(0.25f, slice.Lower.Bounds.Max.Y, 4);
        Assert.InRange(MeshMeasure.Volume(slice.Upper), 0.2499f, 0.2501f);
    }

    /// <summary>
    /// The cube ends at 0.5 and -0.5, so one plane passes above it and the other below. Slice
    /// answers null then, not a pair with an empty half.
    /// </summary>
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
        // Compared with the mesh's own volume, since a faceted sphere holds less than the ideal
        // one.
        float whole = MeshMeasure.Volume(sphere);
        Assert.InRange(MeshMeasure.Volume(slice.Upper) + MeshMeasure.Volume(slice.Lower), whole * 0.99f, whole * 1.01f);
    }

    /// <summary>
    /// 12 is not a power of two, so the count cannot be met just by halving every piece each round.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(12)]
    public void FracturedPiecesConserveVolume(int count)
    {
        var sphere = TestMeshes.Sphere(0.5f, 12, 24);
        // The fixed seed makes the cuts the same on each run.
        var pieces = MeshFracture.Split(sphere, count, seed: 7);

        Assert.Equal(count, pieces.Count);
        float whole = MeshMeasure.Volume(sphere);
        float sum = pieces.Sum(p => MeshMeasure.Volume(p.Mesh));
        // Two percent, wider than for a single slice, leaves room for the errors of several cuts
        // to add up.
        Assert.InRange(sum, whole * 0.98f, whole * 1.02f);
        Assert.All(pieces, p => Assert.True(MeshMeasure.IsClosed(p.Mesh)));
        // Each piece is centred on itself, and its offset puts it back inside the source.
        Assert.All(pieces, p => Assert.True(MeshMeasure.Centroid(p.Mesh).Length() < 1e-3f));
        // The source has radius 0.5 and is centred on the origin, so a longer offset would put a
        // piece's centre outside it.
        Assert.All(pieces, p => Assert.True(p.Offset.Length() < 0.5f));
    }
}

public class PrimitiveSliceTests
{
    /// <summary>
    /// Each name is passed to Make, whose last arm returns a cone for anything it does not know. A
    /// new name needs its own arm there, or the test will run on a cone.
    /// </summary>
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
        // The source is checked first, so that an open primitive is not mistaken for an error in
        // the slicer.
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

public class CapFillTests
{
    /// <summary>A closed mesh of unit cubes at the given (x, y) cells, one cell deep in z: only outer faces.</summary>
    private static Handful.Engine.Rendering.Mesh Voxels(params (int X, int Y)[] cells)
    {
        // The set drops repeated cells and answers the neighbour lookups below.
        var set = new HashSet<(int, int, int)>(cells.Select(c => (c.X, c.Y, 0)));
        var verts = new List<Vector3>();
        var tris = new List<int>();
        (int, int, int)[] dirs = { (1, 0, 0), (-1, 0, 0), (0, 1, 0), (0, -1, 0), (0, 0, 1), (0, 0, -1) };
        foreach (var (x, y, z) in set)
        {
            foreach (var (dx, dy, dz) in dirs)
            {
                // A face shared by two cells is inside the solid. Keeping it would leave walls
                // within the mesh, and the cut would then cross them.
                if (set.Contains((x + dx, y + dy, z + dz)))
                {
                    continue;
                }

                var n = new Vector3(dx, dy, dz);
                // u must not be parallel to the normal, or the cross product would be zero: faces
                // along y use X, the others Y. As v is n × u, u × v gives n again. For n = (0, 0,
                // 1), u is Y and v is -X, and Y × -X is +Z.
                var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
                var v = Vector3.Cross(n, u);
                var centre = new Vector3(x + 0.5f, y + 0.5f, z + 0.5f) + n * 0.5f;
                // Index of the face's first corner; each face adds four vertices of its own.
                int b = verts.Count;
                verts.Add(centre + (-u - v) * 0.5f);
                verts.Add(centre + (u - v) * 0.5f);
                verts.Add(centre + (u + v) * 0.5f);
                verts.Add(centre + (-u + v) * 0.5f);
                // The corners go round from -u-v, so both triangles wind about n and face
                // outwards.
                tris.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
            }
        }

        var mesh = new Handful.Engine.Rendering.Mesh("Voxels");
        mesh.SetData(verts.ToArray(), verts.Count, tris.ToArray(), tris.Count);
        return mesh;
    }

    /// <summary>
    /// A cut through the middle of the cells crosses each in a 1 by 1 square, so the expected area
    /// is the number of cells. L and U are concave; the frame surrounds an empty cell at (1, 1).
    /// </summary>
    public static TheoryData<string, (int, int)[], float> Sections => new()
    {
        { "L", new[] { (0, 0), (1, 0), (0, 1) }, 3f },
        { "U", new[] { (0, 0), (1, 0), (2, 0), (0, 1), (2, 1) }, 5f },
        { "frame", new[] { (0, 0), (1, 0), (2, 0), (0, 1), (2, 1), (0, 2), (1, 2), (2, 2) }, 8f },
    };

    /// <summary>Concave sections and sections with holes are filled without overlapping triangles.</summary>
    [Theory]
    [MemberData(nameof(Sections))]
    public void CapCoversTheSectionExactlyOnce(string name, (int, int)[] cells, float area)
    {
        // Cells reach from z = 0 to 1, so no outer face lies in the plane z = 0.5 and triangles
        // found there belong to the cap.
        var slice = MeshSlicer.Slice(Voxels(cells), new Vector3(0, 0, 0.5f), Vector3.UnitZ)!;

        Assert.True(MeshMeasure.IsClosed(slice.Upper), name);
        Assert.True(MeshMeasure.IsClosed(slice.Lower), name);
        var v = slice.Upper.VertexSpan;
        var t = slice.Upper.TriangleSpan;
        float signed = 0, unsigned = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            // All three corners must lie on the plane. Side walls touch it with one or two and are
            // skipped.
            if (MathF.Abs(a.Z - 0.5f) > 1e-5f || MathF.Abs(b.Z - 0.5f) > 1e-5f || MathF.Abs(c.Z - 0.5f) > 1e-5f)
            {
                continue;
            }

            // Half the z of the cross product is the triangle's area, with a sign that tells its
            // winding.
            float s = Vector3.Cross(b - a, c - a).Z / 2;
            signed += s;
            unsigned += MathF.Abs(s);
        }

        // The sign of the total depends on which way the cap faces, so only its size is compared.
        // Triangles wound against the rest cancel in the signed sum but still add to the unsigned
        // one, so both must match. A frame with its hole filled would measure 9, not 8.
        Assert.Equal(area, MathF.Abs(signed), 3);
        Assert.Equal(area, unsigned, 3);
    }
}
