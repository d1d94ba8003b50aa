/*
 * Places children one after another along a main axis, which the two sealed subclasses choose
 * through IsVertical, and measures the line they form. Arrange first works out the total length to
 * find where the line starts, then moves a cursor past each child. Sizes are read from and written
 * to the children's SizeDelta, so a size set by Arrange is what PreferredSize measures afterwards.
 */
using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>Children in one row or column with <see cref="Spacing"/> between them, in sibling order (left to right, top to bottom).</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Sizes the children across the line to fill the padded rectangle.</summary>
    public bool ChildControlCross { get; set; }

    /// <summary>Shares the whole length of the line equally between the children.</summary>
    public bool ChildForceExpand { get; set; }

    protected abstract bool IsVertical { get; }

    internal override void Arrange(UIRect rect)
    {
        int axis = IsVertical ? 1 : 0;
        var p = Padding;
        float innerW = rect.Width - p.Left - p.Right;
        float innerH = rect.Height - p.Top - p.Bottom;
        float length = axis == 0 ? innerW : innerH;
        float cross = axis == 0 ? innerH : innerW;
        int n = CountChildren();
        if (n == 0)
        {
            return;
        }

        // An equal part of what the gaps leave: length 320, spacing 10 and 3 children give (320 -
        // 20) / 3 = 100. The early return above keeps n from being zero here.
        float share = (length - Spacing * (n - 1)) / n;
        float total = ForceOrSum(n, share);
        // The cursor of a column is measured from the top while Vertical() counts from the bottom,
        // so the value is flipped: an upper anchor gives 0 and starts at the top edge.
        float alignMain = axis == 0 ? ChildAlignment.Horizontal() : 1f - ChildAlignment.Vertical();
        float alignCross = axis == 0 ? ChildAlignment.Vertical() : ChildAlignment.Horizontal();
        // With forced expansion the total equals the length, so alignment has no effect. A line
        // longer than the space gives a negative start unless it is aligned to its beginning.
        float cursor = (length - total) * alignMain;

        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!IsPlaced(children[i]))
            {
                continue;
            }

            var c = children[i].GameObject.GetComponent<RectTransform>()!;
            var size = c.SizeDelta;
            float main = ChildForceExpand ? share : (axis == 0 ? size.X : size.Y);
            float across = ChildControlCross ? cross : (axis == 0 ? size.Y : size.X);
            // Measured from the left or bottom edge, so the cross alignment needs no flip. It is 0
            // when the child fills the cross size.
            float crossPos = (cross - across) * alignCross;
            if (axis == 0)
            {
                PlaceChild(c, rect, p.Left + cursor, p.Bottom + crossPos, main, across);
            }
            else
            {
                // Columns run downwards from the top.
                float top = rect.Height - p.Top - cursor;
                // PlaceChild takes the bottom edge, so the child's height comes off its top.
                PlaceChild(c, rect, p.Left + crossPos, top - main, across, main);
            }

            cursor += main + Spacing;
        }
    }

    /// <summary>
    /// Takes the sum along the line and the largest child across it. The available width plays no
    /// part, as a line never wraps.
    /// </summary>
    internal override Vector2 PreferredSize(float availableWidth)
    {
        int axis = IsVertical ? 1 : 0;
        float main = 0f, cross = 0f;
        int n = 0;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!IsPlaced(children[i]))
            {
                continue;
            }

            var s = children[i].GameObject.GetComponent<RectTransform>()!.SizeDelta;
            main += axis == 0 ? s.X : s.Y;
            cross = Math.Max(cross, axis == 0 ? s.Y : s.X);
            n++;
        }

        // Without this check an empty group would subtract one spacing.
        if (n > 1)
        {
            main += Spacing * (n - 1);
        }

        var p = Padding;
        return axis == 0
            ? new Vector2(main + p.Left + p.Right, cross + p.Top + p.Bottom)
            : new Vector2(cross + p.Left + p.Right, main + p.Top + p.Bottom);
    }

    /// <summary>
    /// Length of the whole line with its gaps, for a count of at least 1. It must use the same
    /// child sizes as the placing loop, or the alignment would be off.
    /// </summary>
    private float ForceOrSum(int n, float share)
    {
        if (ChildForceExpand)
        {
            return share * n + Spacing * (n - 1);
        }

        int axis = IsVertical ? 1 : 0;
        float sum = 0f;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (IsPlaced(children[i]))
            {
                var s = children[i].GameObject.GetComponent<RectTransform>()!.SizeDelta;
                sum += axis == 0 ? s.X : s.Y;
            }
        }

        return sum + Spacing * (n - 1);
    }
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>Children stacked top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => true;
}
