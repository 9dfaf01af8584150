/*
 * Lays children out in a grid of equal cells, whatever sizes they have themselves. Shape turns the
 * child count into columns and rows, and both PreferredSize and Arrange go through it, so
 * measuring and placing agree on the grid. Arrange aligns the whole block of cells inside the
 * padding, then walks the children in order. Counting and placing use the same LayoutSizes.Takes
 * test, so skipped children leave no empty cell.
 */
using System.Numerics;

namespace Endurra.Platform.Ui;

public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

public enum GridAxis
{
    Horizontal,
    Vertical,
}

/// <summary>Children in cells of one size, filled row by row (or column by column).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount { get; set; } = 2;

    /// <summary>
    /// Under Flexible the shape follows the group's current Size, so the result can change after a
    /// resize. An empty group still measures at least one cell, because Shape counts no fewer than
    /// one child.
    /// </summary>
    internal override float PreferredSize(RectTransform group, int axis)
    {
        int count = CountChildren(group);
        var (columns, rows) = Shape(group, count);
        int cells = axis == 0 ? columns : rows;
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        return padding + cells * CellSize[axis] + Math.Max(0, cells - 1) * Spacing[axis];
    }

    internal override void Arrange(RectTransform group)
    {
        int count = CountChildren(group);
        if (count == 0) return;
        var (columns, rows) = Shape(group, count);
        var block = new Vector2(columns * CellSize.X + (columns - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var inner = group.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var (alignX, alignY) = LayoutSizes.Fractions(ChildAlignment);
        // A block larger than the inner area makes the difference negative: centred it overflows
        // both sides, right-aligned it overflows to the left.
        float startX = Padding.Left + (inner.X - block.X) * alignX;
        float startY = Padding.Top + (inner.Y - block.Y) * alignY;

        int index = 0;
        var children = group.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!LayoutSizes.Takes(children[i], out var child)) continue;
            // With 3 columns filled by rows, index 4 lands in column 1, row 1; filled by columns,
            // the row count divides instead.
            int column = StartAxis == GridAxis.Horizontal ? index % columns : index / rows;
            int row = StartAxis == GridAxis.Horizontal ? index / columns : index % rows;
            SetChild(child, startX + column * (CellSize.X + Spacing.X), startY + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
            index++;
        }
    }

    private (int Columns, int Rows) Shape(RectTransform group, int count)
    {
        // At least 1, or the Clamp calls below would get a maximum under their minimum and throw.
        count = Math.Max(count, 1);
        int fixedCount = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return (fixedCount, (count + fixedCount - 1) / fixedCount);
            case GridConstraint.FixedRowCount:
                return ((count + fixedCount - 1) / fixedCount, fixedCount);
        }
        if (StartAxis == GridAxis.Horizontal)
        {
            float width = group.Size.X - Padding.Horizontal;
            // n columns have only n - 1 gaps, so one spacing is added before dividing: 320 wide
            // with cells of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001 keeps rounding from
            // losing a column that fits exactly.
            int columns = Math.Clamp((int)((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)), 1, count);
            return (columns, (count + columns - 1) / columns);
        }
        float height = group.Size.Y - Padding.Vertical;
        int rows = Math.Clamp((int)((height + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)), 1, count);
        return ((count + rows - 1) / rows, rows);
    }

    private static int CountChildren(RectTransform group)
    {
        int count = 0;
        var children = group.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (LayoutSizes.Takes(children[i], out _)) count++;
        return count;
    }
}
