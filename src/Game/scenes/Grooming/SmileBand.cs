using System.Numerics;
using Handful.Engine.Rendering;

namespace Handful.Game.Scenes.Grooming;

/// <summary>
/// The smile to be painted: a curved band round the mouth, lying on the face. Its whole texture
/// is the band (along it, and across it), so every texel counted is one the brush can reach.
/// </summary>
internal static class SmileBand
{
    public const float FromDegrees = 200f, ToDegrees = 340f;

    /// <param name="centre">The middle of the arc, in the head's own space, relative to the head's middle.</param>
    /// <param name="headRadius">The sphere the band lies on, round the head's middle.</param>
    public static Mesh Build(Vector2 centre, float inner, float outer, float headRadius, int steps = 24)
    {
        var vertices = new Vector3[(steps + 1) * 2];
        var uvs = new Vector2[vertices.Length];
        var normals = new Vector3[vertices.Length];
        for (int k = 0; k <= steps; k++)
        {
            float t = k / (float)steps;
            float a = (FromDegrees + (ToDegrees - FromDegrees) * t) * MathF.PI / 180f;
            vertices[k * 2] = OnFace(centre, inner, a, headRadius);
            vertices[k * 2 + 1] = OnFace(centre, outer, a, headRadius);
            uvs[k * 2] = new Vector2(t, 0f);
            uvs[k * 2 + 1] = new Vector2(t, 1f);
            normals[k * 2] = normals[k * 2 + 1] = -Vector3.UnitZ;
        }

        var triangles = new int[steps * 6];
        for (int k = 0; k < steps; k++)
        {
            int i = k * 2;
            // (outer k, outer k+1, inner k+1) and (outer k, inner k+1, inner k): facing the camera.
            int at = k * 6;
            (triangles[at], triangles[at + 1], triangles[at + 2]) = (i + 1, i + 3, i + 2);
            (triangles[at + 3], triangles[at + 4], triangles[at + 5]) = (i + 1, i + 2, i);
        }

        var mesh = new Mesh("Smile") { Vertices = vertices, Normals = normals, Uvs = uvs, Triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A point of the arc, on the face's sphere and just proud of it.</summary>
    public static Vector3 OnFace(Vector2 centre, float radius, float angle, float headRadius)
    {
        float x = centre.X + MathF.Cos(angle) * radius, y = centre.Y + MathF.Sin(angle) * radius;
        // The head is a little flatter front to back than it is wide.
        float z = -MathF.Sqrt(MathF.Max(headRadius * headRadius - x * x - y * y, 0f)) * 0.95f - 0.006f;
        return new Vector3(x, y, z);
    }
}
