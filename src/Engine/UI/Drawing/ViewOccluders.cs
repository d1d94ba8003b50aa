using System.Numerics;

namespace Handful.Engine.UI;

/// <summary>
/// The parts of the view that this frame's UI will cover with opaque colour: the faces of solid,
/// fully opaque images. The 3D pass marks them in the depth buffer first, so on software GL the
/// scene's pixels under a full-screen panel are rejected by the depth test instead of being lit and
/// then painted over.
/// </summary>
internal static class ViewOccluders
{
    /// <summary>Smaller faces are left out: marking them costs a draw and saves little shading.</summary>
    private const float MinArea = 20_000f;

    /// <summary>
    /// Appends the covered areas as (x0, y0, x1, y1) in view pixels, origin bottom-left, each a
    /// pixel inside the face so that no pixel the face does not paint is left unshaded.
    /// </summary>
    public static void Collect(IReadOnlyList<Canvas> canvases, List<Vector4> into)
    {
        for (int ci = 0; ci < canvases.Count; ci++)
        {
            var canvas = canvases[ci];
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled)
            {
                continue;
            }

            var order = canvas.DrawOrder;
            for (int i = 0; i < order.Count; i++)
            {
                var rt = order[i];
                if (!rt.Visible || rt.Alpha <= 0f || rt.IsDestroyed)
                {
                    continue;
                }

                var comps = rt.GameObject.components;
                for (int k = 0; k < comps.Count; k++)
                {
                    if (comps[k] is Image { IsActiveAndEnabled: true } image && ImageDrawer.OpaqueFace(image, rt, rt.Alpha, out var face, out float radius))
                    {
                        Add(face, radius, rt, into);
                    }
                }
            }
        }
    }

    private static void Add(UIRect face, float radius, RectTransform rt, List<Vector4> into)
    {
        if (face.Width * face.Height < MinArea)
        {
            return;
        }

        // The corners are round: cover the face as a cross of two rectangles that miss them.
        float r = MathF.Min(radius, MathF.Min(face.Width, face.Height) / 2f);
        if (r > 0f)
        {
            Add(new UIRect(face.X + r, face.Y, face.Width - 2f * r, face.Height), rt, into);
            Add(new UIRect(face.X, face.Y + r, face.Width, face.Height - 2f * r), rt, into);
        }
        else
        {
            Add(face, rt, into);
        }
    }

    private static void Add(UIRect area, RectTransform rt, List<Vector4> into)
    {
        if (rt.Clipped)
        {
            area = area.Intersect(rt.Clip);
        }

        var a = new Vector4(area.X + 1f, area.Y + 1f, area.XMax - 1f, area.YMax - 1f);
        if (a.Z > a.X && a.W > a.Y)
        {
            into.Add(a);
        }
    }
}
