using System.Numerics;

namespace Handful.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for the primitive library. Triangles are wound so that
/// Cross(b - a, c - a) points along their vertex normals (outwards), the convention
/// <see cref="Mesh.RecalculateNormals"/> and the renderer's culling share.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    public int Count => positions.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle, flipping it if needed so it faces the way its normals point.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-14f)
        {
            return;
        }

        var n = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, n) < 0)
        {
            (b, c) = (c, b);
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Triangles over a grid of rows x columns vertices laid out row by row from <paramref name="first"/>.</summary>
    public void Grid(int first, int rows, int columns)
    {
        for (int r = 0; r + 1 < rows; r++)
        {
            for (int c = 0; c + 1 < columns; c++)
            {
                int i = first + r * columns + c;
                Quad(i, i + 1, i + columns + 1, i + columns);
            }
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetData(positions.ToArray(), positions.Count, indices.ToArray(), indices.Count, normals.ToArray(), uvs.ToArray());
        return mesh;
    }
}
