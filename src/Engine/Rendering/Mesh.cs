using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>Axis-aligned bounds.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public bool Contains(Vector3 p) => p.X >= Min.X && p.Y >= Min.Y && p.Z >= Min.Z && p.X <= Max.X && p.Y <= Max.Y && p.Z <= Max.Z;
}

/// <summary>
/// Triangle mesh data kept on the CPU, so the headless host runs without GL. The window
/// renderer uploads it lazily and re-uploads when <see cref="Version"/> changes. Arrays are
/// replaced as a whole through the setters; code that rebuilds a mesh every step can reuse
/// its own buffers and call <see cref="SetData"/>.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = Array.Empty<Vector3>();
    private Vector3[] normals = Array.Empty<Vector3>();
    private Vector2[] uvs = Array.Empty<Vector2>();
    private Color[] colors = Array.Empty<Color>();
    private int[] triangles = Array.Empty<int>();
    private int vertexCount;
    private int indexCount;

    // Counted towards the game that made it, until it is collected.
    private readonly ResourceCounts? counts = EngineContext.CurrentOrNull?.ResourceCounts;

    public Mesh(string name = "Mesh")
    {
        Name = name;
        counts?.MeshMade();
    }

    ~Mesh() => counts?.MeshCollected();

    public string Name { get; set; }

    /// <summary>Bumped on every change; renderers and colliders compare it to know when to rebuild.</summary>
    public int Version { get; private set; }

    /// <summary>A library mesh many objects draw (primitives): assigning another mesh never releases it.</summary>
    public bool IsShared { get; set; }

    /// <summary>Set when the mesh has been released; the GPU copy goes with it.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>GPU-side handle owned by the window renderer; null in the headless host.</summary>
    internal object? GpuHandle;

    public int VertexCount => vertexCount;

    /// <summary>Number of triangle indices in use (three per triangle).</summary>
    public int IndexCount => indexCount;

    public Bounds Bounds { get; private set; }

    private (int Start, int Count)[] subMeshes = Array.Empty<(int, int)>();

    /// <summary>Index ranges drawn with their own material slot; one range over every triangle unless set.</summary>
    public int SubMeshCount => Math.Max(1, subMeshes.Length);

    /// <summary>The index range (start, count) of a sub-mesh.</summary>
    public (int Start, int Count) GetSubMesh(int index) =>
        subMeshes.Length == 0 ? (0, indexCount) : subMeshes[Math.Clamp(index, 0, subMeshes.Length - 1)];

    /// <summary>Splits the triangle list into ranges (start index and index count, multiples of 3), drawn by material slot.</summary>
    public void SetSubMeshes(params (int Start, int Count)[] ranges)
    {
        foreach (var (start, count) in ranges)
        {
            if (start < 0 || count < 0 || start % 3 != 0 || count % 3 != 0)
            {
                throw new ArgumentException($"Sub-mesh range ({start}, {count}) must be whole triangles.", nameof(ranges));
            }
        }

        subMeshes = ranges.Length <= 1 ? Array.Empty<(int, int)>() : (ranges.Clone() as (int, int)[])!;
        Touch();
    }

    /// <summary>Blend shapes: per shape, vertex offsets added at weight 100.</summary>
    public List<BlendShape> BlendShapes { get; } = new();

    public Vector3[] Vertices
    {
        get => vertexCount == vertices.Length ? vertices : vertices[..vertexCount];
        set
        {
            vertices = value;
            vertexCount = value.Length;
            Touch();
        }
    }

    public Vector3[] Normals
    {
        get => normals;
        set
        {
            normals = value;
            Touch();
        }
    }

    public Vector2[] Uvs
    {
        get => uvs;
        set
        {
            uvs = value;
            Touch();
        }
    }

    public Color[] Colors
    {
        get => colors;
        set
        {
            colors = value;
            Touch();
        }
    }

    public int[] Triangles
    {
        get => indexCount == triangles.Length ? triangles : triangles[..indexCount];
        set
        {
            triangles = value;
            indexCount = value.Length;
            Touch();
        }
    }

    // The buffers as stored (may be longer than the counts), for copies that must not allocate.
    internal int[] RawTriangles => triangles;

    internal Vector2[] RawUvs => uvs;

    internal Color[] RawColors => colors;

    /// <summary>Direct access to the buffers (valid up to the counts) for code that must not allocate.</summary>
    public ReadOnlySpan<Vector3> VertexSpan => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<Vector3> NormalSpan => normals.AsSpan(0, Math.Min(normals.Length, vertexCount));

    public ReadOnlySpan<Vector2> UvSpan => uvs.AsSpan(0, Math.Min(uvs.Length, vertexCount));

    public ReadOnlySpan<Color> ColorSpan => colors.AsSpan(0, Math.Min(colors.Length, vertexCount));

    public ReadOnlySpan<int> TriangleSpan => triangles.AsSpan(0, indexCount);

    /// <summary>
    /// Replaces the data with buffers the caller owns and may reuse next time (only the first
    /// counts are used), so a mesh rebuilt every step allocates nothing.
    /// </summary>
    public void SetData(Vector3[] vertexBuffer, int vertices, int[] indexBuffer, int indices, Vector3[]? normalBuffer = null, Vector2[]? uvBuffer = null, Color[]? colorBuffer = null)
    {
        this.vertices = vertexBuffer;
        vertexCount = vertices;
        triangles = indexBuffer;
        indexCount = indices;
        normals = normalBuffer ?? Array.Empty<Vector3>();
        uvs = uvBuffer ?? Array.Empty<Vector2>();
        colors = colorBuffer ?? Array.Empty<Color>();
        Touch();
    }

    /// <summary>
    /// A mesh of its own with the same data: what a builder hands out from a mesh it built once,
    /// at the cost of a few array copies rather than the build. Blend shapes share their offsets,
    /// which nothing writes after they are made.
    /// </summary>
    public Mesh Copy(string? name = null)
    {
        var copy = new Mesh(name ?? Name) { IsShared = false };
        copy.SetData(vertices[..vertexCount], vertexCount, triangles[..indexCount], indexCount, (Vector3[])normals.Clone(), (Vector2[])uvs.Clone(), (Color[])colors.Clone());
        copy.subMeshes = (subMeshes.Clone() as (int, int)[])!;
        copy.BlendShapes.AddRange(BlendShapes);
        copy.Touch();
        return copy;
    }

    public void Clear()
    {
        vertices = Array.Empty<Vector3>();
        normals = Array.Empty<Vector3>();
        uvs = Array.Empty<Vector2>();
        colors = Array.Empty<Color>();
        triangles = Array.Empty<int>();
        vertexCount = indexCount = 0;
        subMeshes = Array.Empty<(int, int)>();
        BlendShapes.Clear();
        Touch();
    }

    /// <summary>Smooth normals from the triangles (area-weighted); reuses the normal buffer when it is big enough.</summary>
    public void RecalculateNormals()
    {
        if (normals.Length < vertexCount)
        {
            normals = new Vector3[vertexCount];
        }

        Array.Clear(normals, 0, vertexCount);
        for (int i = 0; i + 2 < indexCount; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }

        for (int i = 0; i < vertexCount; i++)
        {
            float len = normals[i].Length();
            normals[i] = len > 1e-12f ? normals[i] / len : Vector3.UnitY;
        }

        Touch();
    }

    public void RecalculateBounds()
    {
        if (vertexCount == 0)
        {
            Bounds = default;
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < vertexCount; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }

        Bounds = new Bounds(min, max);
    }

    /// <summary>Marks the data changed: bounds are refreshed and renderers re-upload.</summary>
    public void Touch()
    {
        Version++;
        RecalculateBounds();
    }

    /// <summary>Frees the mesh (the window renderer frees its GPU copy on the next frame).</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        MeshReleaseQueue.Enqueue(this);
        Clear();
    }
}

/// <summary>One blend shape: per-vertex offsets of position (and optionally normal) at full weight.</summary>
public sealed class BlendShape
{
    public BlendShape(string name, Vector3[] deltaVertices, Vector3[]? deltaNormals = null)
    {
        Name = name;
        DeltaVertices = deltaVertices;
        DeltaNormals = deltaNormals;
    }

    public string Name { get; }
    public Vector3[] DeltaVertices { get; }
    public Vector3[]? DeltaNormals { get; }
}

/// <summary>Meshes released since the renderer last looked; it frees their GPU copies.</summary>
public static class MeshReleaseQueue
{
    private static readonly object Gate = new();
    private static readonly List<Mesh> Pending = new();

    /// <summary>How many meshes have been released in this process (tests read it).</summary>
    public static long ReleasedCount { get; private set; }

    internal static void Enqueue(Mesh mesh)
    {
        lock (Gate)
        {
            ReleasedCount++;
            if (mesh.GpuHandle != null)
            {
                Pending.Add(mesh);
            }
        }
    }

    /// <summary>Takes the meshes whose GPU copies must be freed.</summary>
    public static void Drain(List<Mesh> into)
    {
        lock (Gate)
        {
            into.AddRange(Pending);
            Pending.Clear();
        }
    }
}
