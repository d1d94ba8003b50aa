using System.Numerics;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>Meshes of the story props that need more than one material slot.</summary>
internal static class StoryMeshes
{
    /// <summary>Parts placed into one mesh, each part its own sub-mesh (and so its own material slot).</summary>
    public static Mesh Parts(string name, params (Mesh Mesh, Matrix4x4 Place)[] parts)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        var ranges = new (int Start, int Count)[parts.Length];
        for (int p = 0; p < parts.Length; p++)
        {
            var (mesh, place) = parts[p];
            int first = vertices.Count;
            var v = mesh.VertexSpan;
            var n = mesh.NormalSpan;
            for (int i = 0; i < v.Length; i++)
            {
                vertices.Add(Vector3.Transform(v[i], place));
                normals.Add(i < n.Length ? Vector3.Normalize(Vector3.TransformNormal(n[i], place)) : Vector3.UnitY);
            }

            int start = indices.Count;
            foreach (int index in mesh.TriangleSpan)
            {
                indices.Add(first + index);
            }

            ranges[p] = (start, indices.Count - start);
        }

        var result = new Mesh(name);
        result.SetData(vertices.ToArray(), vertices.Count, indices.ToArray(), indices.Count, normals.ToArray());
        result.SetSubMeshes(ranges);
        result.RecalculateBounds();
        return result;
    }

    /// <summary>
    /// A phone: the case (slot 0), the camera bump (slot 1) and the screen (slot 2) on its front (-Z),
    /// a little larger than life like the hands that hold it.
    /// </summary>
    public static Mesh Phone() => Parts(
        "Phone",
        (Primitives.RoundedBox(new Vector3(0.075f, 0.15f, 0.014f) * PhoneScale, 0.012f * PhoneScale, 3), Matrix4x4.Identity),
        (Primitives.Box(new Vector3(0.022f, 0.022f, 0.006f) * PhoneScale), Matrix4x4.CreateTranslation(new Vector3(0.018f, 0.05f, 0.009f) * PhoneScale)),
        (Primitives.Box(new Vector3(0.064f, 0.128f, 0.002f) * PhoneScale), Matrix4x4.CreateTranslation(new Vector3(0f, 0f, -0.0075f) * PhoneScale)));

    public const float PhoneScale = 1.35f;
}
