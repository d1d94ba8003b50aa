/*
 * Gathers vertices and triangles while a mesh is being built: Add returns the index that Triangle
 * expects, and ToMesh copies the lists into a new mesh. The flags given at construction decide
 * which attributes are kept, so with vertices entered through Add each optional list is either
 * empty or level with Positions.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Engine.Simulation.Geometry;

/// <summary>Growable vertex and index lists that become a <see cref="Mesh"/> once a cut or a build is done.</summary>
internal sealed class MeshAccumulator
{
    private readonly bool withNormals;
    private readonly bool withUvs;
    private readonly bool withColors;

    public MeshAccumulator(int capacity, bool withNormals, bool withUvs, bool withColors)
    {
        this.withNormals = withNormals;
        this.withUvs = withUvs;
        this.withColors = withColors;
        Positions = new List<Vector3>(capacity);
        Normals = new List<Vector3>(withNormals ? capacity : 0);
        Uvs = new List<Vector2>(withUvs ? capacity : 0);
        Colors = new List<Color>(withColors ? capacity : 0);
        Indices = new List<int>(capacity * 2);
    }

    public List<Vector3> Positions { get; }
    public List<Vector3> Normals { get; }
    public List<Vector2> Uvs { get; }
    public List<Color> Colors { get; }
    public List<int> Indices { get; }

    public int Add(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        Positions.Add(position);
        if (withNormals)
        {
            Normals.Add(normal);
        }

        if (withUvs)
        {
            Uvs.Add(uv);
        }

        if (withColors)
        {
            Colors.Add(color);
        }

        // Equal positions are not merged; each call yields a new index.
        return Positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    public Mesh ToMesh(string name, Vector3 offset = default)
    {
        var mesh = new Mesh(name);
        var pos = Positions.ToArray();
        if (offset != Vector3.Zero)
        {
            // The offset is subtracted, so that point becomes the mesh's origin: x = 3 with offset
            // 2 lands at 1. Only the copied array changes, leaving Positions as collected.
            for (int i = 0; i < pos.Length; i++)
            {
                pos[i] -= offset;
            }
        }

        var idx = Indices.ToArray();
        mesh.SetData(pos, pos.Length, idx, idx.Length, withNormals ? Normals.ToArray() : null, withUvs ? Uvs.ToArray() : null, withColors ? Colors.ToArray() : null);
        if (!withNormals)
        {
            // Must follow SetData, since normals are worked out from the positions and triangles.
            mesh.RecalculateNormals();
        }

        return mesh;
    }
}
