/*
 * Measure reports the padded size of the whole grid on one axis, and Arrange puts each child into
 * its cell on that axis. Columns settles the column count for the height and for the placing, and
 * rows follow from it. In flexible mode that count depends on the current width, so the width must
 * be set before heights are measured.
 */
using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>Children in cells of one size, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;
    public GridConstraint constraint = GridConstraint.Flexible;
    public int constraintCount = 2;

    protected override (float Min, float Preferred, float Flexible) Measure(int axis)
    {
        var count = PlacedChildren().Count;
        int cells;
        if (axis == 0)
        {
            // The flexible case asks for a nearly square grid without reading the current width:
            // 10 children ask for 4 columns.
            cells = constraint switch
            {
                GridConstraint.FixedColumnCount => Math.Max(1, constraintCount),
                GridConstraint.FixedRowCount => (int)MathF.Ceiling(count / (float)Math.Max(1, constraintCount)),
                _ => (int)MathF.Ceiling(MathF.Sqrt(count)),
            };
        }
        else
        {
            cells = (int)MathF.Ceiling(count / (float)Columns(count));
        }
        var size = PaddingTotal(axis) + cells * Get(cellSize, axis) + Math.Max(0, cells - 1) * Get(spacing, axis);
        // Minimum equals preferred and nothing is flexible, so the grid claims no surplus.
        return (size, size, 0f);
    }

    protected override void Arrange(int axis)
    {
        var children = PlacedChildren();
        if (children.Count == 0)
            return;
        var columns = Columns(children.Count);
        var rows = (int)MathF.Ceiling(children.Count / (float)columns);
        // Two children in five columns are aligned as a block two cells wide.
        var cellsOnAxis = axis == 0 ? Math.Min(columns, children.Count) : rows;
        var used = cellsOnAxis * Get(cellSize, axis) + (cellsOnAxis - 1) * Get(spacing, axis);
        var start = PaddingStart(axis) + (Get(Rect.Rect.Size, axis) - PaddingTotal(axis) - used) * childAlignment.Fraction(axis);
        for (var i = 0; i < children.Count; i++)
        {
            // With three columns, child 4 lands in column 1 of row 1, counted from zero.
            var index = axis == 0 ? i % columns : i / columns;
            Place(children[i], axis, start + index * (Get(cellSize, axis) + Get(spacing, axis)), Get(cellSize, axis));
        }
    }

    /// <summary>
    /// At least 1, since callers divide by it. One spacing is added to the width because n cells
    /// have n - 1 gaps: 430 wide with cells of 100 and spacing 10 gives 440 / 110 = 4.
    /// </summary>
    private int Columns(int count)
    {
        var limit = Math.Max(1, constraintCount);
        return constraint switch
        {
            GridConstraint.FixedColumnCount => limit,
            GridConstraint.FixedRowCount => Math.Max(1, (int)MathF.Ceiling(count / (float)limit)),
            _ => Math.Max(1, (int)MathF.Floor((Rect.Rect.Width - padding.Horizontal + spacing.X) / (cellSize.X + spacing.X))),
        };
    }
}
