using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Handful.Engine.Rendering.Gpu;

/// <summary>
/// Draws solid, untextured surfaces that share a mesh (the primitive library's shared meshes) as
/// one instanced draw per mesh. On software GL each draw carries a fixed cost that dwarfs a small
/// prop's vertices, so a scene of 150 props drops to a dozen draws.
/// </summary>
internal sealed unsafe class InstancedDraws : IDisposable
{
    private const int FirstAttribute = 6;
    private const int Floats = 33;
    private const int Stride = Floats * sizeof(float);
    private const int GlFloat = 0x1406;

    private static readonly Comparison<DrawItem> SameMeshOrder = SameMesh.Instance.Compare;
    private readonly DrawList pending = new();
    private float[] data = new float[Floats * 64];
    private uint buffer;
    private int bufferFloats;

    /// <summary>Whether an item can go into a batch.</summary>
    public static bool Batchable(in DrawItem item, GpuMesh gpu) =>
        gpu.Native.Indices != null && !item.Renderer.IsOverlayGeometry && item.Material.MainTexture == null &&
        !item.Material.HasFill && !item.Material.TwoSided && !item.Material.Unlit && !item.Material.IsTransparent &&
        !item.Material.VertexLit;

    public void Clear() => pending.Clear();

    public void Add(in DrawItem item) => pending.Add(item);

    /// <summary>
    /// Draws every run of two or more items sharing a mesh range through <paramref name="program"/>
    /// (<paramref name="beforeRun"/> sets culling and the plain texture), and hands the rest to <paramref name="single"/>.
    /// </summary>
    public void Flush(LitShader program, Func<Mesh, GpuMesh> gpuFor, Action<DrawItem> single, Action beforeRun)
    {
        int n = pending.Count;
        if (n == 0)
        {
            return;
        }

        pending.Sort(SameMeshOrder);
        EnsureCapacity(n * Floats);
        for (int i = 0; i < n; i++)
        {
            Write(i, pending.Items[i]);
        }

        fixed (float* p = data)
        {
            Rlgl.UpdateVertexBuffer(buffer, p, n * Stride, 0);
        }

        int start = 0;
        while (start < n)
        {
            int end = start + 1;
            ref var first = ref pending.Items[start];
            while (end < n && ReferenceEquals(pending.Items[end].Mesh, first.Mesh) && pending.Items[end].Start == first.Start && pending.Items[end].Count == first.Count)
            {
                end++;
            }

            if (end - start == 1)
            {
                single(first);
            }
            else
            {
                beforeRun();
                program.Use();
                DrawRun(gpuFor(first.Mesh), start, end - start, first.Start, first.Count);
            }

            start = end;
        }

        pending.Clear();
    }

    private void DrawRun(GpuMesh gpu, int firstInstance, int instances, int start, int count)
    {
        if (!Rlgl.EnableVertexArray(gpu.Native.VaoId))
        {
            return;
        }

        Rlgl.EnableVertexBuffer(buffer);
        int baseOffset = firstInstance * Stride;
        Attribute(0, 4, baseOffset);
        Attribute(1, 4, baseOffset + 16);
        Attribute(2, 4, baseOffset + 32);
        Attribute(3, 4, baseOffset + 48);
        Attribute(4, 3, baseOffset + 64);
        Attribute(5, 3, baseOffset + 76);
        Attribute(6, 3, baseOffset + 88);
        Attribute(7, 4, baseOffset + 100);
        Attribute(8, 4, baseOffset + 116);
        count = Math.Min(count, gpu.Native.TriangleCount * 3 - start);
        if (count > 0)
        {
            Rlgl.DrawVertexArrayElementsInstanced(start, count, null, instances);
        }

        // Leave the mesh's vertex array as the plain programs expect it.
        for (uint a = 0; a < 9; a++)
        {
            Rlgl.DisableVertexAttribute(FirstAttribute + a);
        }

        Rlgl.DisableVertexBuffer();
    }

    private static void Attribute(uint index, int components, int offset)
    {
        uint location = FirstAttribute + index;
        Rlgl.SetVertexAttribute(location, components, GlFloat, false, Stride, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    private void Write(int index, in DrawItem item)
    {
        int o = index * Floats;
        var w = item.World;
        // The row-vector world matrix, row by row, is GL's column-vector matrix column by column.
        data[o] = w.M11;
        data[o + 1] = w.M12;
        data[o + 2] = w.M13;
        data[o + 3] = w.M14;
        data[o + 4] = w.M21;
        data[o + 5] = w.M22;
        data[o + 6] = w.M23;
        data[o + 7] = w.M24;
        data[o + 8] = w.M31;
        data[o + 9] = w.M32;
        data[o + 10] = w.M33;
        data[o + 11] = w.M34;
        data[o + 12] = w.M41;
        data[o + 13] = w.M42;
        data[o + 14] = w.M43;
        data[o + 15] = w.M44;
        // Normal matrix columns: the columns of the inverse.
        Matrix4x4.Invert(w, out var inv);
        data[o + 16] = inv.M11;
        data[o + 17] = inv.M21;
        data[o + 18] = inv.M31;
        data[o + 19] = inv.M12;
        data[o + 20] = inv.M22;
        data[o + 21] = inv.M32;
        data[o + 22] = inv.M13;
        data[o + 23] = inv.M23;
        data[o + 24] = inv.M33;
        var m = item.Material;
        var c = m.Color;
        data[o + 25] = c.R;
        data[o + 26] = c.G;
        data[o + 27] = c.B;
        data[o + 28] = c.A;
        var e = m.EmissionColor;
        data[o + 29] = e.R;
        data[o + 30] = e.G;
        data[o + 31] = e.B;
        data[o + 32] = Math.Clamp(m.Smoothness, 0f, 1f);
    }

    private void EnsureCapacity(int floats)
    {
        if (data.Length < floats)
        {
            Array.Resize(ref data, Math.Max(floats, data.Length * 2));
        }

        if (buffer == 0 || bufferFloats < data.Length)
        {
            if (buffer != 0)
            {
                Rlgl.UnloadVertexBuffer(buffer);
            }

            fixed (float* p = data)
            {
                buffer = Rlgl.LoadVertexBuffer(p, data.Length * sizeof(float), true);
            }

            bufferFloats = data.Length;
        }
    }

    public void Dispose()
    {
        if (buffer != 0)
        {
            Rlgl.UnloadVertexBuffer(buffer);
            buffer = 0;
        }
    }

    /// <summary>Groups items by mesh and range, nearest first within a group.</summary>
    private sealed class SameMesh : IComparer<DrawItem>
    {
        public static readonly SameMesh Instance = new();

        public int Compare(DrawItem a, DrawItem b)
        {
            int c = RuntimeHelpers.GetHashCode(a.Mesh).CompareTo(RuntimeHelpers.GetHashCode(b.Mesh));
            if (c != 0)
            {
                return c;
            }

            c = a.Start.CompareTo(b.Start);
            return c != 0 ? c : a.Distance.CompareTo(b.Distance);
        }
    }
}
