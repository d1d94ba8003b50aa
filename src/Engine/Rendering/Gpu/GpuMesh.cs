/*
 * Keeps a Raylib mesh in step with a CPU mesh whose contents can change. Sync compares versions,
 * picks an indexed or a plain triangle layout, then either reallocates or overwrites the existing
 * buffers. Both routes go through Fill, which writes the CPU-side arrays held by Native before
 * they are sent to the GPU. Native's counts describe what to draw, while the capacity fields
 * remember how much room was allocated. Raylib calls here touch GPU buffers, so Sync and Free need
 * the thread that owns the graphics context.
 */
using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Handful.Engine.Rendering.Gpu;

/// <summary>
/// The GPU copy of one <see cref="Mesh"/>: a Raylib mesh whose buffers are sized with room to
/// grow, refreshed in place when the CPU mesh's version changes. Raylib indexes with 16 bits,
/// so bigger meshes are sent as plain triangle lists.
/// </summary>
internal sealed unsafe class GpuMesh
{
    /// <summary>
    /// Raylib's buffer slot for indices; slots 0 to 3 hold positions, texture coordinates, normals
    /// and colours.
    /// </summary>
    private const int IndexBuffer = 6;

    public RlMesh Native;
    public int Version = int.MinValue;

    /// <summary>The renderer's frame count when the mesh was last drawn.</summary>
    public long LastDrawn;
    /// <summary>
    /// Kept apart from Native's counts, which shrink to the drawn size after each upload.
    /// </summary>
    private int vertexCapacity;
    private int indexCapacity;
    private bool indexed;
    private int uploads;

    public bool IsEmpty => Native.VertexCount == 0;

    /// <summary>Brings the GPU copy up to date with the CPU mesh.</summary>
    public void Sync(Mesh mesh)
    {
        if (Version == mesh.Version)
        {
            return;
        }

        // Recorded before the empty check, so an empty mesh is not examined again until its
        // version changes.
        Version = mesh.Version;
        var verts = mesh.VertexSpan;
        var tris = mesh.TriangleSpan;
        // With 65,535 vertices the highest index is 65,534, which still fits a ushort. Above that,
        // each index becomes its own vertex: 70,000 vertices with 300,000 indices upload 300,000
        // vertices.
        bool useIndices = verts.Length <= ushort.MaxValue;
        int vertexCount = useIndices ? verts.Length : tris.Length;
        int indexCount = useIndices ? tris.Length : 0;
        if (vertexCount == 0 || tris.Length == 0)
        {
            // Only the counts drop to zero; buffers and capacities stay for a later refill.
            Native.VertexCount = 0;
            Native.TriangleCount = 0;
            return;
        }

        uploads++;
        // A change of layout also forces a reallocation, since a plain list has no index buffer.
        bool fits = Native.VaoId != 0 && indexed == useIndices && vertexCount <= vertexCapacity && indexCount <= indexCapacity;
        if (!fits)
        {
            Free();
            // A mesh that changes after its first upload is rebuilt at run time: leave room to grow.
            float slack = uploads > 1 ? 1.5f : 1f;
            // A second upload of 100 vertices that does not fit reserves 150, so growth up to that
            // size reuses the buffers.
            vertexCapacity = Math.Max(vertexCount, (int)(vertexCount * slack));
            indexCapacity = Math.Max(indexCount, (int)(indexCount * slack));
            indexed = useIndices;
            // The counts hold full capacity here because UploadMesh sizes the GPU buffers from
            // them.
            Native = new RlMesh
            {
                VertexCount = vertexCapacity,
                TriangleCount = (indexed ? indexCapacity : vertexCapacity) / 3,
                Vertices = (float*)Raylib.MemAlloc((uint)(vertexCapacity * 12)),
                Normals = (float*)Raylib.MemAlloc((uint)(vertexCapacity * 12)),
                TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCapacity * 8)),
                Colors = (byte*)Raylib.MemAlloc((uint)(vertexCapacity * 4)),
                Indices = indexed ? (ushort*)Raylib.MemAlloc((uint)(Math.Max(3, indexCapacity) * 2)) : null,
            };
            Fill(mesh, useIndices);
            Raylib.UploadMesh(ref Native, uploads > 1);
        }
        else
        {
            Fill(mesh, useIndices);
            Raylib.UpdateMeshBuffer(Native, 0, Native.Vertices, vertexCount * 12, 0);
            Raylib.UpdateMeshBuffer(Native, 1, Native.TexCoords, vertexCount * 8, 0);
            Raylib.UpdateMeshBuffer(Native, 2, Native.Normals, vertexCount * 12, 0);
            Raylib.UpdateMeshBuffer(Native, 3, Native.Colors, vertexCount * 4, 0);
            if (indexed)
            {
                Raylib.UpdateMeshBuffer(Native, IndexBuffer, Native.Indices, indexCount * 2, 0);
            }
        }

        // Cuts the counts back to the live data, so spare room is not drawn.
        Native.VertexCount = vertexCount;
        Native.TriangleCount = (indexed ? indexCount : vertexCount) / 3;
    }

    private void Fill(Mesh mesh, bool useIndices)
    {
        var verts = mesh.VertexSpan;
        var normals = mesh.NormalSpan;
        var uvs = mesh.UvSpan;
        var colors = mesh.ColorSpan;
        var tris = mesh.TriangleSpan;
        var pos = (Vector3*)Native.Vertices;
        var nor = (Vector3*)Native.Normals;
        var tex = (Vector2*)Native.TexCoords;
        var col = (uint*)Native.Colors;
        // Normals are used only when there is exactly one per vertex.
        bool hasNormals = normals.Length == verts.Length;
        if (!hasNormals)
        {
            // Meshes built without normals still light smoothly.
            ComputeNormals(verts, tris, nor, useIndices);
        }

        int n = useIndices ? verts.Length : tris.Length;
        for (int i = 0; i < n; i++)
        {
            int v = useIndices ? i : tris[i];
            pos[i] = verts[v];
            if (hasNormals)
            {
                nor[i] = normals[v];
            }

            // Missing texture coordinates become zero and missing colours opaque white.
            tex[i] = v < uvs.Length ? uvs[v] : default;
            col[i] = v < colors.Length ? Pack(colors[v]) : 0xFFFFFFFFu;
        }

        if (useIndices)
        {
            var idx = Native.Indices;
            for (int i = 0; i < tris.Length; i++)
            {
                idx[i] = (ushort)tris[i];
            }
        }
    }

    /// <summary>
    /// Plain lists get one flat normal per triangle; indexed meshes get smooth normals shared at
    /// each vertex.
    /// </summary>
    private static void ComputeNormals(ReadOnlySpan<Vector3> verts, ReadOnlySpan<int> tris, Vector3* into, bool indexed)
    {
        if (!indexed)
        {
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                var n = Vector3.Normalize(Vector3.Cross(verts[tris[i + 1]] - verts[tris[i]], verts[tris[i + 2]] - verts[tris[i]]));
                // A triangle without area normalizes to NaN, so it points up instead.
                into[i] = into[i + 1] = into[i + 2] = float.IsFinite(n.X) ? n : Vector3.UnitY;
            }

            return;
        }

        for (int i = 0; i < verts.Length; i++)
        {
            // The buffer may still hold the previous fill's normals, and the next loop adds to it.
            into[i] = Vector3.Zero;
        }

        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            // Left unnormalized: its length is twice the triangle's area, so larger triangles
            // weigh more in the sum.
            var n = Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]);
            into[a] += n;
            into[b] += n;
            into[c] += n;
        }

        for (int i = 0; i < verts.Length; i++)
        {
            float len = into[i].Length();
            into[i] = len > 1e-12f ? into[i] / len : Vector3.UnitY;
        }
    }

    /// <summary>
    /// Red goes in the lowest byte, giving R, G, B, A in little-endian memory; opaque red packs to
    /// 0xFF0000FF.
    /// </summary>
    private static uint Pack(Handful.Engine.Core.Color c) =>
        (uint)c.RByte | ((uint)c.GByte << 8) | ((uint)c.BByte << 16) | ((uint)c.AByte << 24);

    public void Free()
    {
        if (Native.VaoId != 0 || Native.Vertices != null)
        {
            // Releases the GPU buffers and the CPU arrays together; clearing Native afterwards
            // makes a repeated call harmless.
            Raylib.UnloadMesh(Native);
        }

        Native = default;
        vertexCapacity = indexCapacity = 0;
    }
}
