using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Engine.Simulation.Geometry;

/// <summary>
/// Turns a cut-off piece of an object's mesh into an object of its own: same parent, pose, scale,
/// layer, tag and materials, a convex mesh collider and a body. The piece's mesh must be centred
/// on its own centre of volume, which sits at <paramref name="localCentre"/> in the source's space,
/// because bodies turn about their object's origin.
/// </summary>
internal static class PieceSpawner
{
    public static GameObject Spawn(GameObject source, Mesh mesh, Vector3 localCentre, string name, float mass, Vector3 velocity, Vector3 angularVelocity)
    {
        var sourceBody = BodyOf(source);
        var st = source.Transform;
        var piece = new GameObject(name) { Tag = source.Tag, Layer = source.Layer };
        var t = piece.Transform;
        t.SetParent(st.Parent, false);
        t.LocalRotation = st.LocalRotation;
        t.LocalScale = st.LocalScale;
        t.Position = st.TransformPoint(localCentre);
        piece.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = piece.AddComponent<MeshRenderer>();
        if (source.GetComponent<MeshRenderer>() is { } sourceRenderer)
        {
            renderer.SharedMaterials = sourceRenderer.SharedMaterials;
        }

        var collider = piece.AddComponent<MeshCollider>();
        collider.Convex = true;
        collider.Mesh = mesh;
        var body = piece.AddComponent<Rigidbody>();
        body.Mass = Math.Max(mass, 0.001f);
        body.UseGravity = sourceBody?.UseGravity ?? true;
        body.Velocity = velocity;
        body.AngularVelocity = angularVelocity;
        return piece;
    }

    /// <summary>A copy of <paramref name="mesh"/> moved so that <paramref name="centre"/> becomes its origin.</summary>
    public static Mesh Recentred(Mesh mesh, Vector3 centre, string name)
    {
        var verts = mesh.VertexSpan.ToArray();
        for (int i = 0; i < verts.Length; i++)
        {
            verts[i] -= centre;
        }

        var tris = mesh.TriangleSpan.ToArray();
        var copy = new Mesh(name);
        copy.SetData(verts, verts.Length, tris, tris.Length, mesh.NormalSpan.ToArray(), mesh.UvSpan.ToArray(), mesh.ColorSpan.ToArray());
        return copy;
    }

    /// <summary>The body that moves the object, on it or above it.</summary>
    public static Rigidbody? BodyOf(GameObject go) => go.GetComponent<Rigidbody>() ?? go.GetComponentInParent<Rigidbody>();

    /// <summary>Converts a world plane into an object's local space (the normal by the inverse transpose, so scale is honoured).</summary>
    public static Plane ToLocal(Transform t, Vector3 worldPoint, Vector3 worldNormal)
    {
        var m = t.LocalToWorldMatrix;
        var point = t.InverseTransformPoint(worldPoint);
        var normal = Vector3.TransformNormal(worldNormal, Matrix4x4.Transpose(m));
        normal = normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : Vector3.UnitY;
        return new Plane(normal, -Vector3.Dot(normal, point));
    }
}
