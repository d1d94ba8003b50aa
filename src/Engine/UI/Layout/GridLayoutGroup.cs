/*
 * Lays placed children into equal cells and reports the size those cells need. Arrange and
 * PreferredSize both take columns and rows from Shape, so the measured size and the placed block
 * agree when the width is the same. Nothing is kept between calls: each recounts the children and
 * reads the current properties.
 */
using System.Numerics;

namespace Handful.Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit the padded width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Children in cells of one size, row by row from the top-left corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;
    public int ConstraintCount { get; set; } = 2;

    internal override void Arrange(UIRect rect)
    {
        int n = CountChildren();
        if (n == 0)
        {
            return;
        }

        var p = Padding;
        float innerW = rect.Width - p.Left - p.Right;
        float innerH = rect.Height - p.Top - p.Bottom;
        var (cols, rows) = Shape(n, innerW);
        float blockW = cols * CellSize.X + (cols - 1) * Spacing.X;
        float blockH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        // Alignment puts none, half or all of the free width left of the block; if the block is
        // too wide this is negative, and a centred block spills over both sides.
        float startX = p.Left + (innerW - blockW) * ChildAlignment.Horizontal();
        float top = rect.Height - p.Top - (innerH - blockH) * (1f - ChildAlignment.Vertical());

        int k = 0;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!IsPlaced(children[i]))
            {
                continue;
            }

            // Counts placed children only, so a skipped one leaves no empty cell.
            int col = k % cols, row = k / cols;
            float x = startX + col * (CellSize.X + Spacing.X);
            float y = top - (row + 1) * CellSize.Y - row * Spacing.Y;
            PlaceChild(children[i].GameObject.GetComponent<RectTransform>()!, rect, x, y, CellSize.X, CellSize.Y);
            k++;
        }
    }

    internal override Vector2 PreferredSize(float availableWidth)
    {
        int n = CountChildren();
        var p = Padding;
        if (n == 0)
        {
            return new Vector2(p.Left + p.Right, p.Top + p.Bottom);
        }

        var (cols, rows) = Shape(n, availableWidth - p.Left - p.Right);
        return new Vector2(
            p.Left + p.Right + cols * CellSize.X + (cols - 1) * Spacing.X,
            p.Top + p.Bottom + rows * CellSize.Y + (rows - 1) * Spacing.Y);
    }

    /// <summary>Columns and rows for a number of children.</summary>
    internal (int Cols, int Rows) Shape(int n, float innerWidth)
    {
        int cols;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                int fixedRows = Math.Max(1, ConstraintCount);
                // Rounds up: 5 children in 2 rows give 3 columns. With 3 rows asked for, 4
                // children get 2 columns and fill just 2 rows.
                cols = Math.Max(1, (n + fixedRows - 1) / fixedRows);
                break;
            default:
                // The last column needs no spacing after it, so one spacing is added to the width:
                // 320 wide, cells 100, spacing 10 gives 330 / 110 = 3. The 0.001 keeps rounding
                // from losing an exact fit.
                cols = Math.Max(1, (int)MathF.Floor((innerWidth + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                break;
        }

        // Alignment then works on occupied columns. Needs n of at least 1, or the next line
        // divides by zero; both callers return early on 0.
        cols = Math.Min(cols, n);
        int rows = (n + cols - 1) / cols;
        return (cols, rows);
    }
}
