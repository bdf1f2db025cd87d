/*
 * Reports the size a grid of equal cells needs, then positions the children in those cells, one
 * axis at a time. Both calculations and the placement work from LayoutChildren, and each derives
 * its column or row count again from Constraint. In the default mode the row count depends on the
 * rect's current width, so the width has to be settled before the vertical calculation runs.
 */
using System.Numerics;

namespace Engine.UI.Layout;

/// <summary>
/// Places children in cells of <see cref="CellSize"/>, row by row from the top-left, with as many
/// columns as fit (or a fixed number of columns or rows).
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public EGridConstraint Constraint { get; set; } = EGridConstraint.Flexible;

    public int ConstraintCount { get; set; } = 2;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = LayoutChildren.Count;
        int minColumns, preferredColumns;
        switch (Constraint)
        {
            case EGridConstraint.FixedColumnCount:
                minColumns = preferredColumns = Math.Max(1, ConstraintCount);
                break;
            case EGridConstraint.FixedRowCount:
                // Taking off 0.001 stops float error from adding a column: 6 children in 2 rows
                // give 3, and 7 give 4.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)Math.Max(1, ConstraintCount) - 0.001f);
                break;
            default:
                minColumns = 1;
                // Aims for a roughly square grid: 10 children prefer 4 columns, though one column
                // is the minimum.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }

        // Each column counts one spacing, so the surplus one is removed: 3 cells of 100 spaced by
        // 10 need 320 plus padding.
        SetLayoutInputForAxis(
            Padding.Horizontal + (CellSize.X + Spacing.X) * minColumns - Spacing.X,
            Padding.Horizontal + (CellSize.X + Spacing.X) * preferredColumns - Spacing.X,
            -1,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = LayoutChildren.Count;
        int rows;
        switch (Constraint)
        {
            case EGridConstraint.FixedColumnCount:
                rows = (int)MathF.Ceiling(count / (float)Math.Max(1, ConstraintCount) - 0.001f);
                break;
            case EGridConstraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount);
                break;
            default:
                rows = (int)MathF.Ceiling(count / (float)ColumnsThatFit() - 0.001f);
                break;
        }

        var height = Padding.Vertical + (CellSize.Y + Spacing.Y) * rows - Spacing.Y;
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCells(0);

    public override void SetLayoutVertical() => SetCells(1);

    /// <summary>
    /// Adding one spacing to the width lets the last column go without a gap: 320 units hold 3
    /// cells of 100 spaced by 10. At least 1 is returned, which keeps the callers' divisions valid
    /// in a narrow rect.
    /// </summary>
    private int ColumnsThatFit() =>
        Math.Max(1, (int)MathF.Floor((Rect.Size.X - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));

    private void SetCells(int axis)
    {
        var children = LayoutChildren;
        var count = children.Count;
        if (count == 0)
        {
            return;
        }

        int columns;
        switch (Constraint)
        {
            case EGridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                break;
            case EGridConstraint.FixedRowCount:
                columns = (int)MathF.Ceiling(count / (float)Math.Max(1, ConstraintCount) - 0.001f);
                break;
            default:
                columns = ColumnsThatFit();
                break;
        }

        // Capping at the child count makes the start offset use occupied columns only; the early
        // return above keeps this from reaching zero.
        columns = Math.Min(columns, count);
        var rows = (int)MathF.Ceiling(count / (float)columns - 0.001f);
        var required = new Vector2(columns * CellSize.X + (columns - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var start = GetStartOffset(axis, required[axis]);
        for (var i = 0; i < count; i++)
        {
            // Fills rows first: with 3 columns, child 4 lands in column 1, row 1.
            var cell = axis == 0 ? i % columns : i / columns;
            SetChildAlongAxis(children[i], axis, start + (CellSize[axis] + Spacing[axis]) * cell, CellSize[axis]);
        }
    }
}
