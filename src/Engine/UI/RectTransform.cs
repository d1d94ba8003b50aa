using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>
/// Where a UI element sits inside its parent's rectangle. Units are the canvas's reference units
/// (a 1080 x 1920 portrait screen); +Y is up and the origin is the bottom-left, like the pointer.
/// The object's <see cref="Transform.LocalScale"/> scales the element about its pivot (0 hides it);
/// its local position and rotation are not used by the UI.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size beyond the distance between the anchors (the plain size when the anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The pivot's offset from the anchor point the pivot picks between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The bottom-left corner relative to the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var shift = value - OffsetMin;
            SizeDelta -= shift;
            AnchoredPosition += shift * (Vector2.One - Pivot);
        }
    }

    /// <summary>The top-right corner relative to the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var shift = value - OffsetMax;
            SizeDelta += shift;
            AnchoredPosition += shift * Pivot;
        }
    }

    /// <summary>Anchors in both corners of the parent with no offsets: the element covers its parent.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2f * inset);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Anchors and pivot at one point of the parent (0..1 each way), with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = position;
    }

    // ---- The layout resolved this frame (set by CanvasLayout, top-down from the canvas) ----

    /// <summary>The rectangle in this element's own units (before its scale), as last resolved.</summary>
    public UIRect LocalRect { get; internal set; }

    /// <summary>The rectangle in view pixels, origin bottom-left, as last resolved.</summary>
    public UIRect ScreenRect { get; internal set; }

    /// <summary>Screen pixels per own unit on each axis: the canvas scale times every scale above and here.</summary>
    public Vector2 ScreenScale { get; internal set; } = Vector2.One;

    /// <summary>Maps own units to screen pixels: screen = ScreenOrigin + ScreenScale * local.</summary>
    internal Vector2 ScreenOrigin { get; set; }

    internal Vector2 ParentOrigin { get; set; }
    internal Vector2 ParentScale { get; set; } = Vector2.One;
    internal UIRect ParentRect { get; set; }

    /// <summary>Resolved this frame under a canvas, with a non-zero scale.</summary>
    public bool Visible { get; internal set; }

    internal float Alpha { get; set; } = 1f;
    internal bool GroupInteractable { get; set; } = true;
    internal bool GroupBlocksRaycasts { get; set; } = true;
    internal bool Clipped { get; set; }
    internal UIRect Clip { get; set; }
    internal bool ChildClipped { get; set; }
    internal UIRect ChildClip { get; set; }
    internal Canvas? Canvas { get; set; }
    internal long LayoutFrame { get; set; } = -1;

    /// <summary>
    /// The pivot in view pixels, origin bottom-left. Setting it moves the element there by changing
    /// <see cref="AnchoredPosition"/> against the parent's last resolved layout.
    /// </summary>
    public Vector2 Position
    {
        get => ParentOrigin + ParentScale * PivotInParent();
        set
        {
            var safe = new Vector2(ParentScale.X == 0 ? 1 : ParentScale.X, ParentScale.Y == 0 ? 1 : ParentScale.Y);
            var wanted = (value - ParentOrigin) / safe;
            AnchoredPosition += wanted - PivotInParent();
        }
    }

    /// <summary>True when a point in view pixels is inside the resolved rectangle.</summary>
    public bool Contains(Vector2 screenPoint) => Visible && ScreenRect.Contains(screenPoint);

    /// <summary>Converts a point in view pixels into this element's own units.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        var s = ScreenScale;
        return new Vector2(s.X == 0 ? 0 : (screenPoint.X - ScreenOrigin.X) / s.X, s.Y == 0 ? 0 : (screenPoint.Y - ScreenOrigin.Y) / s.Y);
    }

    private Vector2 PivotInParent()
    {
        var p = ParentRect;
        var aMin = p.Min + p.Size * AnchorMin;
        var aMax = p.Min + p.Size * AnchorMax;
        return aMin + (aMax - aMin) * Pivot + AnchoredPosition;
    }

    /// <summary>Creates a UI object with a rect transform under a parent (or at the root).</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null)
        {
            go.Transform.SetParent(parent, false);
        }

        return go.AddComponent<RectTransform>();
    }
}
