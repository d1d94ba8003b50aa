using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>
/// Places its active children (those with a rect transform) inside its rectangle each frame
/// before they are laid out: it sets their anchors to its top-left corner and their position and,
/// where it controls it, their size. Children's own scale is not counted.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set; }

    /// <summary>Where the block of children sits when it is smaller than the padded rectangle.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Lays out the children in the group's rectangle (own units).</summary>
    internal abstract void Arrange(UIRect rect);

    /// <summary>The size that holds all children with padding and spacing (what a content size fitter uses).</summary>
    internal abstract Vector2 PreferredSize(float availableWidth);

    /// <summary>How many children the group places.</summary>
    protected int CountChildren()
    {
        int n = 0;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (IsPlaced(children[i]))
            {
                n++;
            }
        }

        return n;
    }

    protected static bool IsPlaced(Transform t) => t.GameObject.ActiveSelf && t.GameObject.GetComponent<RectTransform>() != null;

    /// <summary>Puts a child's rectangle at (x, y) from the group's bottom-left, with a size, keeping its pivot.</summary>
    protected static void PlaceChild(RectTransform child, UIRect groupRect, float x, float y, float w, float h)
    {
        var topLeft = new Vector2(0f, 1f);
        child.AnchorMin = topLeft;
        child.AnchorMax = topLeft;
        child.SizeDelta = new Vector2(w, h);
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(x + w * pivot.X, y + h * pivot.Y - groupRect.Height);
    }
}
