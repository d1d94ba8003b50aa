/*
 * Checks the geometry that skinned meshes and line ribbons produce, without opening a window.
 * Blend shapes and bones are compared vertex by vertex with positions worked out by hand from the
 * source mesh. Another test uses the drawn mesh's version number to tell whether a skin was
 * rebuilt, and the last one measures the bounds of a camera-facing ribbon. The renderers are
 * created inside the headless host's setup callback and then posed and read while the host is
 * open.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Engine.Tests.Rendering;

public sealed class SkinnedAndLineTests
{
    /// <summary>
    /// The first shape lifts each vertex by 1. The second adds the vertex's own X again, so at full
    /// weight it doubles the width.
    /// </summary>
    private static Mesh FaceMesh()
    {
        var mesh = Primitives.Quad();
        var up = new Vector3[mesh.VertexCount];
        Array.Fill(up, new Vector3(0, 1, 0));
        var wide = mesh.Vertices.Select(v => new Vector3(v.X, 0, 0)).ToArray();
        mesh.BlendShapes.Add(new BlendShape("Up", up));
        mesh.BlendShapes.Add(new BlendShape("Wide", wide));
        return mesh;
    }

    [Fact]
    public void Blend_shape_weights_move_vertices_in_proportion()
    {
        SkinnedMeshRenderer? face = null;
        using var host = Headless.Run(() =>
        {
            face = new GameObject("Face").AddComponent<SkinnedMeshRenderer>();
            face.SharedMesh = FaceMesh();
        });
        face!.SetBlendShapeWeight(0, 50);
        face.SetBlendShapeWeight(1, 100);
        // The mesh has two shapes, so index 7 must be ignored without throwing and read back as 0.
        face.SetBlendShapeWeight(7, 100);
        Assert.Equal(50f, face.GetBlendShapeWeight(0));
        Assert.Equal(0f, face.GetBlendShapeWeight(7));
        var baked = new Mesh();
        face.BakeMesh(baked);
        var source = face.SharedMesh!.Vertices;
        for (int i = 0; i < source.Length; i++)
        {
            // Weights are percentages: 50 gives half of the lift and 100 the full widening. A
            // vertex at (0.5, -0.5, 0) would end at (1, 0, 0).
            var expected = source[i] + new Vector3(0, 0.5f, 0) + new Vector3(source[i].X, 0, 0);
            Assert.Equal(expected, baked.Vertices[i]);
        }

        Assert.Equal(1, face.GetBlendShapeIndex("Wide"));
    }

    [Fact]
    public void Vertices_follow_their_bones_from_the_bind_pose()
    {
        SkinnedMeshRenderer? arm = null;
        Transform? elbow = null;
        using var host = Headless.Run(() =>
        {
            arm = new GameObject("Arm").AddComponent<SkinnedMeshRenderer>();
            // Moved off the origin on purpose: the expected positions below leave this offset out,
            // so baking must give vertices in the renderer's own space.
            arm.Transform.Position = new Vector3(1, 0, 0);
            var root = new GameObject("Shoulder").Transform;
            root.SetParent(arm.Transform, false);
            elbow = new GameObject("Elbow").Transform;
            elbow.SetParent(root, false);
            elbow.LocalPosition = new Vector3(0, 1, 0);
            var mesh = Primitives.Box(new Vector3(0.2f, 2f, 0.2f));
            arm.SharedMesh = mesh;
            // The box reaches from y = -1 to 1, so its top vertices go wholly to bone 1, the
            // elbow, and the bottom ones to bone 0.
            var weights = mesh.Vertices.Select(v => BoneWeight.Single(v.Y > 0.5f ? 1 : 0)).ToArray();
            // Binding comes before the elbow is turned, so the straight arm counts as the rest
            // pose.
            arm.Bind(new[] { root, elbow }, weights);
        });
        Assert.Same(elbow, arm!.FindBone("Elbow"));
        elbow!.LocalRotation = EulerMath.FromEuler(0, 0, 90);
        var baked = new Mesh();
        arm.BakeMesh(baked);
        var source = arm.SharedMesh!.Vertices;
        for (int i = 0; i < source.Length; i++)
        {
            // For a top corner (0.1, 1, z) the offset from the elbow is (0.1, 0), which a quarter
            // turn makes (0, 0.1), giving (0, 1.1, z).
            var v = source[i];
            // Upper vertices turn 90 degrees about the elbow (0, 1, 0) around +Z; the rest stay.
            var expected = v.Y > 0.5f ? new Vector3(-(v.Y - 1f), 1f + v.X, v.Z) : v;
            Assert.True(Vector3.Distance(expected, baked.Vertices[i]) < 1e-4f, $"vertex {i}: {baked.Vertices[i]} vs {expected}");
        }
    }

    [Fact]
    public void Skin_is_rebuilt_only_when_a_bone_pose_changes_relative_to_the_mesh()
    {
        SkinnedMeshRenderer? arm = null;
        Transform? elbow = null;
        using var host = Headless.Run(() =>
        {
            arm = new GameObject("Arm").AddComponent<SkinnedMeshRenderer>();
            var root = new GameObject("Shoulder").Transform;
            root.SetParent(arm.Transform, false);
            elbow = new GameObject("Elbow").Transform;
            elbow.SetParent(root, false);
            elbow.LocalPosition = new Vector3(0, 1, 0);
            var mesh = Primitives.Box(new Vector3(0.2f, 2f, 0.2f));
            arm.SharedMesh = mesh;
            arm.Bind(new[] { root, elbow }, mesh.Vertices.Select(v => BoneWeight.Single(v.Y > 0.5f ? 1 : 0)).ToArray());
        });
        elbow!.LocalRotation = EulerMath.FromEuler(0, 0, 30);
        // Reading the drawn mesh is what brings the skin up to date, so each pose change below is
        // followed by a read before the version is compared.
        var skinned = arm!.DrawnMesh!;
        int version = skinned.Version;

        // The same pose written again, and the whole body carried and turned: the skin stays.
        elbow.LocalRotation = EulerMath.FromEuler(0, 0, 30);
        Assert.Equal(version, arm.DrawnMesh!.Version);
        arm.Transform.Position = new Vector3(3, 1, 2);
        arm.Transform.Rotation = EulerMath.FromEuler(0, 45, 0);
        Assert.Equal(version, arm.DrawnMesh!.Version);

        // A new pose is skinned, and small steps that add up to a visible turn are not lost.
        elbow.LocalRotation = EulerMath.FromEuler(0, 0, 60);
        Assert.NotEqual(version, arm.DrawnMesh!.Version);
        version = arm.DrawnMesh!.Version;
        var tip = arm.DrawnMesh!.Vertices.MaxBy(v => v.Y);
        for (int i = 1; i <= 100; i++)
        {
            // The hundred steps add up to just 0.02 degrees. Reading after each one catches a
            // comparison made with the previous read instead of the last skinned pose, which would
            // find each step too small and never rebuild.
            elbow.LocalRotation = EulerMath.FromEuler(0, 0, 60 + (i * 0.0002f));
            _ = arm.DrawnMesh;
        }

        Assert.NotEqual(version, arm.DrawnMesh!.Version);
        // A new version alone could hide unchanged data, so the highest vertex must have moved as
        // well.
        Assert.NotEqual(tip, arm.DrawnMesh!.Vertices.MaxBy(v => v.Y));
    }

    [Fact]
    public void Line_ribbon_spans_its_points_with_its_width_facing_the_camera()
    {
        LineRenderer? line = null;
        using var host = Headless.Run(() => line = new GameObject("Aim").AddComponent<LineRenderer>());
        line!.PositionCount = 2;
        line.SetPosition(0, new Vector3(0, 0, 0));
        line.SetPosition(1, new Vector3(4, 0, 0));
        line.Width = 0.2f;
        // Two positions allow indices 0 and 1; writing past them throws and does not grow the
        // line.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.Zero));
        // The view looks along +Z at a line lying on X, so the ribbon's width must go into Y and
        // leave it flat in Z.
        var mesh = line.MeshForView(new RenderView(new Vector3(2, 0, -5), Quaternion.Identity))!;
        var b = mesh.Bounds;
        Assert.Equal(4f, b.Size.X, 4);
        Assert.Equal(0.2f, b.Size.Y, 4);
        Assert.Equal(0f, b.Size.Z, 4);
    }
}
