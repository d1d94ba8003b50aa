/*
 * Turns a list of points into a strip of triangles that is rebuilt for the viewpoint it is drawn
 * from. Callers set the points, widths and colours; MeshForView then places two vertices per
 * point, one to each side, and hands them to a single reused mesh. The vertices come out in world
 * space, which is why MatrixForView returns identity. Fewer than two points draw nothing.
 */
using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>
/// A flat ribbon through a list of points, turned to face the camera (aiming lines, lasers,
/// wires). Points are in world space unless <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] positions = Array.Empty<Vector3>();
    private int positionCount;
    [NotCopied] private Mesh? ribbon;
    [NotCopied] private Vector3[] vertices = Array.Empty<Vector3>();
    [NotCopied] private Color[] colors = Array.Empty<Color>();
    [NotCopied] private Vector2[] uvs = Array.Empty<Vector2>();
    [NotCopied] private int[] indices = Array.Empty<int>();

    public LineRenderer()
    {
        SharedMaterial = new Material(Color.White, "Line") { Unlit = true };
        CastShadows = false;
    }

    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; } = 0.05f;

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        // Reads the start width alone, so it doesn't show a different EndWidth.
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both colours.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount
    {
        get => positionCount;
        set
        {
            // The array grows but never shrinks: points beyond a lowered count keep their values
            // and reappear if the count is raised again. A negative count becomes 0.
            if (positions.Length < value)
            {
                Array.Resize(ref positions, value);
            }

            positionCount = Math.Max(0, value);
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        // The unsigned cast turns -1 into 4294967295, so one comparison rejects both negative and
        // too large indices.
        if ((uint)index >= (uint)positionCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"The line has {positionCount} points.");
        }

        positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)positionCount ? positions[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        // Must come before the copy, since it makes the array long enough to hold the points.
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    internal override Mesh? DrawnMesh => positionCount >= 2 ? ribbon : null;

    internal override bool IsOverlayGeometry => true;

    internal override Matrix4x4 MatrixForView(in RenderView view) => Matrix4x4.Identity;

    internal override Mesh? MeshForView(in RenderView view)
    {
        int n = positionCount;
        if (n < 2)
        {
            return null;
        }

        // The four buffers are replaced together, so the length of one vouches for all; a shorter
        // line reuses them.
        if (vertices.Length < n * 2)
        {
            vertices = new Vector3[n * 2];
            colors = new Color[n * 2];
            uvs = new Vector2[n * 2];
            indices = new int[(n - 1) * 6];
        }

        var toWorld = Transform.LocalToWorldMatrix;
        for (int i = 0; i < n; i++)
        {
            var p = World(i, toWorld);
            // Runs from the previous point to the next, clamped at the ends: with three points, p1
            // - p0, p2 - p0, then p2 - p1.
            var tangent = World(Math.Min(i + 1, n - 1), toWorld) - World(Math.Max(i - 1, 0), toWorld);
            var side = Vector3.Cross(tangent, view.Position - p);
            // The cross product vanishes where neighbours coincide or the line points straight at
            // the camera; normalizing it would give NaN.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : view.Right;
            float t = i / (float)(n - 1);
            // Widths 0.1 to 0.3 over three points give the middle one t = 0.5, width 0.2 and half
            // 0.1.
            float half = (StartWidth + (EndWidth - StartWidth) * t) * 0.5f;
            vertices[i * 2] = p - side * half;
            vertices[i * 2 + 1] = p + side * half;
            colors[i * 2] = colors[i * 2 + 1] = Core.Color.Lerp(StartColor, EndColor, t);
            uvs[i * 2] = new Vector2(t, 0);
            uvs[i * 2 + 1] = new Vector2(t, 1);
        }

        for (int i = 0; i < n - 1; i++)
        {
            // Two triangles per segment; segment 1 has a = 2 and uses vertices 2, 3, 5 and 2, 5,
            // 4.
            int k = i * 6, a = i * 2;
            indices[k] = a;
            indices[k + 1] = a + 1;
            indices[k + 2] = a + 3;
            indices[k + 3] = a;
            indices[k + 4] = a + 3;
            indices[k + 5] = a + 2;
        }

        ribbon ??= new Mesh("Line");
        // Counts are passed because the buffers may be longer than this line needs.
        ribbon.SetData(vertices, n * 2, indices, (n - 1) * 6, null, uvs, colors);
        return ribbon;
    }

    private Vector3 World(int i, Matrix4x4 toWorld) => UseWorldSpace ? positions[i] : Vector3.Transform(positions[i], toWorld);

    protected internal override void OnCopied(Component source)
    {
        base.OnCopied(source);
        // Empty buffers make the copy allocate its own on its first build instead of writing into
        // the source's.
        vertices = Array.Empty<Vector3>();
        colors = Array.Empty<Color>();
        uvs = Array.Empty<Vector2>();
        indices = Array.Empty<int>();
    }
}
