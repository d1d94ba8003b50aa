/*
 * Covers who releases a mesh and whether the built-in shapes have sound geometry. The ownership
 * tests assign meshes to filters made in a headless host and watch IsReleased; the geometry tests
 * need no host and read the vertex, normal and triangle data directly. Create and the shape
 * methods give meshes that a filter may release on replacement, while Shared gives library meshes
 * that must outlive it.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void Assigning_a_new_mesh_releases_the_replaced_one_but_never_a_library_mesh()
    {
        MeshFilter? filter = null;
        using var host = Headless.Run(() => filter = new GameObject("Scoop").AddComponent<MeshFilter>());
        var first = Primitives.Sphere();
        var second = Primitives.Box();
        filter!.Mesh = first;
        // Replacing the mesh releases the old one at once and empties it, so a reference kept
        // elsewhere, like first, then has no vertices.
        filter.Mesh = second;
        Assert.True(first.IsReleased);
        Assert.Equal(0, first.VertexCount);
        Assert.False(second.IsReleased);

        var library = Primitives.Shared(PrimitiveType.Cone);
        filter.Mesh = library;
        Assert.True(second.IsReleased);
        // The library cone is replaced just as the box was, but must survive because other users
        // may hold it.
        filter.Mesh = Primitives.Quad();
        Assert.False(library.IsReleased);
    }

    [Fact]
    public void A_copy_replacing_its_mesh_leaves_the_templates_mesh_alone()
    {
        GameObject? original = null;
        var mesh = Primitives.Cylinder();
        using var host = Headless.Run(() =>
        {
            original = new GameObject("Roll");
            original.AddComponent<MeshFilter>().Mesh = mesh;
        });
        host.Context.MakeCurrent();
        var clone = World.Instantiate(original!);
        // The clone starts out with the template's mesh, so replacing it here must not release a
        // mesh the template still uses.
        clone.GetComponent<MeshFilter>()!.Mesh = Primitives.Box();
        Assert.False(mesh.IsReleased);
        Assert.Same(mesh, original!.GetComponent<MeshFilter>()!.Mesh);
    }

    /// <summary>
    /// Built from the enum's values, so a newly added primitive type is tested without editing this
    /// list.
    /// </summary>
    public static TheoryData<PrimitiveType> AllPrimitives() => new(Enum.GetValues<PrimitiveType>());

    [Theory]
    [MemberData(nameof(AllPrimitives))]
    public void Primitives_have_normals_uvs_and_triangles_facing_their_normals(PrimitiveType type)
    {
        var mesh = Primitives.Create(type);
        Assert.True(mesh.IndexCount > 0 && mesh.IndexCount % 3 == 0);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        var v = mesh.VertexSpan;
        var n = mesh.NormalSpan;
        var t = mesh.TriangleSpan;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges gives the side the winding faces. Its dot product
            // with the sum of the corner normals is positive only when both point the same way; a
            // zero-area triangle gives 0 and fails too.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0, $"{type} triangle {i / 3} faces inwards");
        }

        foreach (var normal in n.ToArray())
        {
            Assert.Equal(1f, normal.Length(), 3);
        }

        // Closed solids: normals point away from the centre.
        if (type is not (PrimitiveType.Plane or PrimitiveType.Quad or PrimitiveType.Torus))
        {
            // Plane and quad are flat, and a torus has normals on its inner ring that point
            // towards the centre, so those are left out. The small negative limit lets rounding
            // errors around zero pass.
            for (int i = 0; i < v.Length; i++)
            {
                Assert.True(Vector3.Dot(v[i], n[i]) > -1e-4f, $"{type} vertex {i} normal points inwards");
            }
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Box, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f)]
    [InlineData(PrimitiveType.Cone, 1f, 1f)]
    public void Primitives_are_centred_with_their_documented_size(PrimitiveType type, float width, float height)
    {
        // Only X and Y are compared with the table; the centre check covers all three axes.
        var b = Primitives.Create(type).Bounds;
        Assert.Equal(width, b.Size.X, 3);
        Assert.Equal(height, b.Size.Y, 3);
        Assert.Equal(0f, b.Center.Length(), 3);
    }

    [Fact]
    public void Rounded_box_keeps_its_size_and_rounds_its_corners()
    {
        var mesh = Primitives.RoundedBox(new Vector3(2, 1, 1), 0.25f);
        Assert.Equal(new Vector3(2, 1, 1), mesh.Bounds.Size);
        float farthest = 0;
        // With radius 0.25 the rounded corner reaches about |(0.75, 0.25, 0.25)| + 0.25 ≈ 1.08
        // from the centre, against 1.22 for a sharp one, so it passes the limit of about 1.17.
        foreach (var p in mesh.VertexSpan)
        {
            farthest = MathF.Max(farthest, p.Length());
        }

        // A sharp corner would sit at |(1, 0.5, 0.5)|.
        Assert.True(farthest < new Vector3(1, 0.5f, 0.5f).Length() - 0.05f);
    }
}
