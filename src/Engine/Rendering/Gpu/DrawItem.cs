using System.Numerics;

namespace Handful.Engine.Rendering.Gpu;

/// <summary>One surface to draw this pass: what, where and how far from the camera.</summary>
internal struct DrawItem
{
    public Renderer Renderer;
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 World;
    public float Distance;
    public bool CastShadows;
}

/// <summary>Far to near, then by render queue, for blended surfaces.</summary>
internal sealed class BackToFront : IComparer<DrawItem>
{
    public static readonly BackToFront Instance = new();

    public int Compare(DrawItem a, DrawItem b)
    {
        int c = b.Distance.CompareTo(a.Distance);
        return c != 0 ? c : a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
    }
}

/// <summary>A growable array of draw items that keeps its storage between frames.</summary>
internal sealed class DrawList
{
    public DrawItem[] Items = new DrawItem[64];
    public int Count;

    public void Clear()
    {
        Array.Clear(Items, 0, Count);
        Count = 0;
    }

    public void Add(in DrawItem item)
    {
        if (Count == Items.Length)
        {
            Array.Resize(ref Items, Items.Length * 2);
        }

        Items[Count++] = item;
    }

    public void SortBackToFront() => Array.Sort(Items, 0, Count, BackToFront.Instance);
}
