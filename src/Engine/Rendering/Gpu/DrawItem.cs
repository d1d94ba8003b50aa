using System.Numerics;

namespace Handful.Engine.Rendering.Gpu;

/// <summary>One surface to draw this pass: what, where and how far from the camera.</summary>
internal struct DrawItem
{
    public Renderer Renderer;
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 World;
    public Vector3 Centre;

    /// <summary>World-space axis-aligned bounds.</summary>
    public Vector3 Min, Max;
    public float Radius;
    public float Distance;

    /// <summary>Index range to draw (a sub-mesh), in indices.</summary>
    public int Start, Count;
    public bool CastShadows;

    /// <summary>The renderer's first material pass (one blob shadow per object, not per pass).</summary>
    public bool Primary;

    /// <summary>Wholly under opaque UI in this view: it still casts its shadows and grounds its blob, but is not drawn.</summary>
    public bool Covered;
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

/// <summary>Near to far for solid surfaces, big ones (floors, walls) last, so hidden pixels fail the depth test early.</summary>
internal sealed class FrontToBack : IComparer<DrawItem>
{
    public static readonly FrontToBack Instance = new();

    public int Compare(DrawItem a, DrawItem b) => (a.Distance + a.Radius).CompareTo(b.Distance + b.Radius);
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

    // Sorting a span with a cached delegate allocates nothing; Array.Sort with a comparer wraps it in a new delegate per call.
    private static readonly Comparison<DrawItem> BackToFrontOrder = BackToFront.Instance.Compare;
    private static readonly Comparison<DrawItem> FrontToBackOrder = FrontToBack.Instance.Compare;

    public void SortBackToFront() => Items.AsSpan(0, Count).Sort(BackToFrontOrder);

    public void SortFrontToBack() => Items.AsSpan(0, Count).Sort(FrontToBackOrder);

    public void Sort(Comparison<DrawItem> order) => Items.AsSpan(0, Count).Sort(order);
}
