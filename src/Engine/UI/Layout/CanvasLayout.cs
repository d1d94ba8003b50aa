/*
 * Walks a canvas tree depth first and writes each element's rectangle, screen transform, alpha and
 * clip into its RectTransform. Resolve fills in the root from the view size, then VisitChildren
 * picks the children that take part and Visit computes each one from its parent's results. A
 * parent must therefore be complete before its children are visited. Drawing order is rebuilt on
 * the way, by appending each element as it is reached.
 */
using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>
/// Resolves a canvas tree top-down: each element's rectangle from its parent's, its scale, the
/// canvas groups and masks above it, and the canvas's draw order (hierarchy order, parents first).
/// Only active objects take part; one without a rect transform passes its parent's rectangle
/// on to its children.
/// </summary>
internal static class CanvasLayout
{
    public static void Resolve(Canvas canvas, int width, int height, long frame)
    {
        var root = canvas.RectTransform;
        float scale = Canvas.ScaleFor(canvas.ReferenceResolution, canvas.MatchWidthOrHeight, width, height);
        canvas.ScaleFactor = scale;
        canvas.DrawOrder.Clear();

        // The root is measured in canvas units: a 1920 x 1080 view at scale 1.5 gives 1280 x 720.
        var size = new Vector2(width / scale, height / scale);
        var full = new UIRect(0, 0, size.X, size.Y);
        root.ParentRect = full;
        root.ParentOrigin = Vector2.Zero;
        root.ParentScale = new Vector2(scale);
        root.LocalRect = full;
        root.ScreenOrigin = Vector2.Zero;
        root.ScreenScale = new Vector2(scale);
        root.ScreenRect = new UIRect(0, 0, width, height);
        root.Visible = true;
        root.Canvas = canvas;
        root.LayoutFrame = frame;
        root.Alpha = 1f;
        root.GroupInteractable = true;
        root.GroupBlocksRaycasts = true;
        root.Clipped = false;
        root.ChildClipped = false;
        // Groups and masks modify the values already on the element, so the defaults or inherited
        // values must be set first.
        ApplyGroup(root);
        ApplyMask(root);
        canvas.DrawOrder.Add(root);
        ArrangeChildren(root);
        VisitChildren(canvas, root, root.Transform, frame);
    }

    /// <summary>Lays out the children of <paramref name="holder"/> inside <paramref name="parent"/>'s rectangle.</summary>
    private static void VisitChildren(Canvas canvas, RectTransform parent, Transform holder, long frame)
    {
        var children = holder.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf || go.IsDestroyed)
            {
                continue;
            }

            var rt = go.GetComponent<RectTransform>();
            if (rt == null)
            {
                // A plain object groups its children without a rectangle of its own.
                VisitChildren(canvas, parent, go.Transform, frame);
                continue;
            }

            // A disabled rect transform drops its whole subtree, unlike a missing one.
            if (!rt.Enabled)
            {
                continue;
            }

            // A canvas below another is drawn with its own sort order, not as part of this one.
            var nested = go.GetComponent<Canvas>();
            // A nested canvas that is disabled is laid out here as an ordinary element.
            if (nested != null && nested.IsActiveAndEnabled)
            {
                continue;
            }

            Visit(canvas, parent, rt, frame);
        }
    }

    private static void Visit(Canvas canvas, RectTransform parent, RectTransform rt, long frame)
    {
        // Must run before the rectangle is computed, since it may rewrite the SizeDelta read
        // below.
        Fit(rt, parent);
        if (rt.GameObject.GetComponent<Slider>() is { } slider)
        {
            slider.UpdateVisuals();
        }

        var p = parent.LocalRect;
        // On one axis, a parent from 0 to 200 with anchors 0.25 and 0.75, SizeDelta 20, pivot 0.5
        // and position 10 gives anchors at 50 and 150, size 120 and pivot 110, so the element
        // spans 50 to 170.
        var aMin = p.Min + p.Size * rt.AnchorMin;
        var aMax = p.Min + p.Size * rt.AnchorMax;
        var size = aMax - aMin + rt.SizeDelta;
        var pivotPos = aMin + (aMax - aMin) * rt.Pivot + rt.AnchoredPosition;
        var min = pivotPos - size * rt.Pivot;
        var local = new UIRect(min.X, min.Y, size.X, size.Y);

        var s3 = rt.Transform.LocalScale;
        var s = new Vector2(s3.X, s3.Y);
        rt.ParentRect = p;
        rt.ParentOrigin = parent.ScreenOrigin;
        rt.ParentScale = parent.ScreenScale;
        rt.LocalRect = local;
        rt.ScreenScale = parent.ScreenScale * s;
        // Shifts the origin so that scaling leaves the pivot in place. With parent scale 1, pivot
        // 100 and own scale 2, the origin moves by -100 and the pivot maps to -100 + 2 * 100 =
        // 100.
        rt.ScreenOrigin = parent.ScreenOrigin + parent.ScreenScale * pivotPos * (Vector2.One - s);
        var sMin = rt.ScreenOrigin + rt.ScreenScale * local.Min;
        var sMax = rt.ScreenOrigin + rt.ScreenScale * local.Max;
        // A negative scale swaps the corners, so they are put back in order.
        rt.ScreenRect = UIRect.FromMinMax(Vector2.Min(sMin, sMax), Vector2.Max(sMin, sMax));
        rt.Visible = parent.Visible && s.X != 0f && s.Y != 0f;
        rt.Canvas = canvas;
        rt.LayoutFrame = frame;
        rt.Alpha = parent.Alpha;
        rt.GroupInteractable = parent.GroupInteractable;
        rt.GroupBlocksRaycasts = parent.GroupBlocksRaycasts;
        // The element is clipped by what its parent passes down; its own mask then narrows only
        // the clip for its children.
        rt.Clipped = parent.ChildClipped;
        rt.Clip = parent.ChildClip;
        rt.ChildClipped = rt.Clipped;
        rt.ChildClip = rt.Clip;
        ApplyGroup(rt);
        ApplyMask(rt);
        canvas.DrawOrder.Add(rt);
        // Runs once this rectangle is known and before the children are visited.
        ArrangeChildren(rt);
        VisitChildren(canvas, rt, rt.Transform, frame);
    }

    private static void Fit(RectTransform rt, RectTransform parent)
    {
        var fitter = rt.GameObject.GetComponent<ContentSizeFitter>();
        if (fitter == null || !fitter.Enabled)
        {
            return;
        }

        var group = rt.GameObject.GetComponent<LayoutGroup>();
        if (group == null || !group.Enabled)
        {
            return;
        }

        // This pass has not computed the rectangle yet, so the width comes from the previous
        // layout, or from SizeDelta if there is none.
        float width = rt.LocalRect.Width > 0 ? rt.LocalRect.Width : rt.SizeDelta.X;
        var want = group.PreferredSize(width);
        var d = rt.SizeDelta;
        var anchorSpan = (rt.AnchorMax - rt.AnchorMin) * parent.LocalRect.Size;
        // SizeDelta is the size beyond the anchor span: a wanted width of 300 over a span of 200
        // stores 100. An axis that is not fitted keeps its value.
        rt.SizeDelta = new Vector2(fitter.FitWidth ? want.X - anchorSpan.X : d.X, fitter.FitHeight ? want.Y - anchorSpan.Y : d.Y);
    }

    private static void ArrangeChildren(RectTransform rt)
    {
        var group = rt.GameObject.GetComponent<LayoutGroup>();
        if (group != null && group.Enabled)
        {
            group.Arrange(rt.LocalRect);
        }
    }

    private static void ApplyGroup(RectTransform rt)
    {
        var g = rt.GameObject.GetComponent<CanvasGroup>();
        if (g == null || !g.Enabled)
        {
            return;
        }

        // Effects accumulate down the tree: 0.5 inside 0.5 gives 0.25, and a flag turned off above
        // cannot be turned on again below.
        rt.Alpha *= Math.Clamp(g.Alpha, 0f, 1f);
        rt.GroupInteractable &= g.Interactable;
        rt.GroupBlocksRaycasts &= g.BlocksRaycasts;
    }

    private static void ApplyMask(RectTransform rt)
    {
        var mask = rt.GameObject.GetComponent<RectMask>();
        if (mask == null || !mask.Enabled)
        {
            return;
        }

        // The clip is given in local units and mapped to the screen like the element's own
        // rectangle. Intersecting it with an inherited clip means nested masks can only shrink the
        // visible area.
        var c = mask.ClipFor(rt.LocalRect);
        var a = rt.ScreenOrigin + rt.ScreenScale * c.Min;
        var b = rt.ScreenOrigin + rt.ScreenScale * c.Max;
        var screen = UIRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        // The mask clips what is below it, not its own graphic.
        rt.ChildClip = rt.Clipped ? rt.Clip.Intersect(screen) : screen;
        rt.ChildClipped = true;
    }
}
