using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Rendering.Gpu;

/// <summary>
/// Soft contact shadows for software GL: for each solid object, a blurred disc lies on the highest
/// solid surface below its centre, darker and tighter the closer the object sits. All discs go into
/// one mesh, so grounding 150 props costs one draw instead of a second pass over every mesh.
/// </summary>
internal sealed class BlobShadows
{
    private const float MaxFootprint = 2.5f;
    private const float MaxGap = 2f;
    private static readonly Color Tint = new(0.40f, 0.26f, 0.24f);

    private readonly Mesh mesh = new("Blob shadows");
    private Vector3[] vertices = new Vector3[64];
    private Vector2[] uvs = new Vector2[64];
    private Color[] colors = new Color[64];
    private int[] indices = new int[96];

    public readonly Material Material = new(Color.White, "Blob shadow") { Unlit = true, MainTexture = ParticleLook.SoftDot };

    /// <summary>Builds the discs for this pass's solid surfaces; null when there are none.</summary>
    public Mesh? Build(DrawList solid, Vector3 keyDirection)
    {
        int blobs = 0;
        var lean = new Vector3(keyDirection.X, 0, keyDirection.Z) * 0.25f;
        for (int i = 0; i < solid.Count; i++)
        {
            ref var c = ref solid.Items[i];
            var size = c.Max - c.Min;
            if (!c.CastShadows || !c.Primary || size.X > MaxFootprint || size.Z > MaxFootprint)
            {
                continue;
            }

            if (!Ground(solid, i, out float top))
            {
                continue;
            }

            // Small parts (fingers, buttons) only darken what they nearly touch; a smudge far
            // below a hand reads as dirt, not as a shadow.
            float reach = Math.Clamp(MathF.Max(size.X, size.Z) * 2.5f, 0.3f, MaxGap);
            float gap = MathF.Max(0f, c.Min.Y - top);
            if (gap > reach)
            {
                continue;
            }

            float near = 1f - gap / reach;
            var centre = new Vector3((c.Min.X + c.Max.X) * 0.5f, top + 0.004f, (c.Min.Z + c.Max.Z) * 0.5f) + lean * gap;
            var half = new Vector2(size.X, size.Z) * (0.62f + 0.25f * gap);
            Add(blobs++, centre, half, Tint.WithAlpha(0.5f * near * near));
        }

        if (blobs == 0)
        {
            return null;
        }

        mesh.SetData(vertices, blobs * 4, indices, blobs * 6, null, uvs, colors);
        return mesh;
    }

    // The highest solid top under the object's centre that is not above its bottom.
    private static bool Ground(DrawList solid, int self, out float top)
    {
        ref var c = ref solid.Items[self];
        float x = (c.Min.X + c.Max.X) * 0.5f, z = (c.Min.Z + c.Max.Z) * 0.5f;
        top = float.MinValue;
        for (int j = 0; j < solid.Count; j++)
        {
            if (j == self)
            {
                continue;
            }

            ref var r = ref solid.Items[j];
            if (x < r.Min.X || x > r.Max.X || z < r.Min.Z || z > r.Max.Z || r.Max.Y > c.Min.Y + 0.02f)
            {
                continue;
            }

            top = MathF.Max(top, r.Max.Y);
        }

        return top > float.MinValue;
    }

    private void Add(int blob, Vector3 centre, Vector2 half, Color color)
    {
        int v = blob * 4;
        if (vertices.Length < v + 4)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
            Array.Resize(ref uvs, vertices.Length);
            Array.Resize(ref colors, vertices.Length);
            Array.Resize(ref indices, vertices.Length / 4 * 6);
        }

        vertices[v] = centre + new Vector3(-half.X, 0, -half.Y);
        vertices[v + 1] = centre + new Vector3(half.X, 0, -half.Y);
        vertices[v + 2] = centre + new Vector3(half.X, 0, half.Y);
        vertices[v + 3] = centre + new Vector3(-half.X, 0, half.Y);
        uvs[v] = new Vector2(0, 0);
        uvs[v + 1] = new Vector2(1, 0);
        uvs[v + 2] = new Vector2(1, 1);
        uvs[v + 3] = new Vector2(0, 1);
        colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = color;
        int k = blob * 6;
        indices[k] = v;
        indices[k + 1] = v + 2;
        indices[k + 2] = v + 1;
        indices[k + 3] = v;
        indices[k + 4] = v + 3;
        indices[k + 5] = v + 2;
    }
}
