/*
 * Fits children into equal cells: Arrange gathers them, settles a column and row count from the
 * constraint, aligns the resulting block inside the padding and places each child by its index.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>Children in cells of one size, row by row (or column by column), a fixed number of columns or rows, or as many as fit.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Constraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }
    public enum Axis { Horizontal = 0, Vertical = 1 }

    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;
    public Axis startAxis = Axis.Horizontal;
    public Constraint constraint = Constraint.Flexible;
    public int constraintCount = 2;

    internal override void Arrange()
    {
        GatherChildren();
        if (children.Count == 0) return;
        var rt = rectTransform;
        var r = rt.rect;
        float innerW = r.width - padding.horizontal, innerH = r.height - padding.vertical;
        int n = children.Count;
        int columns, rows;
        // Rounds up so a part-filled last row still counts: 7 children in 3 columns give (7 + 2) /
        // 3 = 3 rows.
        if (constraint == Constraint.FixedColumnCount) { columns = Math.Max(1, constraintCount); rows = (n + columns - 1) / columns; }
        else if (constraint == Constraint.FixedRowCount) { rows = Math.Max(1, constraintCount); columns = (n + rows - 1) / rows; }
        else
        {
            // A row has one gap fewer than it has cells, so one spacing is added before dividing:
            // 320 of width with cells of 100 and spacing 10 gives 330 / 110 = 3. The 0.001 keeps
            // rounding from losing a column that fits exactly.
            columns = Math.Max(1, (int)MathF.Floor((innerW + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
            rows = (n + columns - 1) / columns;
            if (startAxis == Axis.Vertical)
            {
                rows = Math.Max(1, (int)MathF.Floor((innerH + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
                columns = (n + rows - 1) / rows;
            }
        }
        float usedW = columns * cellSize.X + (columns - 1) * spacing.X;
        float usedH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        // The anchor is read as row * 3 + column; 0, 1 or 2 then puts none, half or all of the
        // spare space before the block.
        int col = (int)childAlignment % 3, row = (int)childAlignment / 3;
        float left = padding.left + (innerW - usedW) * col * 0.5f;
        float top = padding.top + (innerH - usedH) * row * 0.5f;
        for (int i = 0; i < n; i++)
        {
            int cx = startAxis == Axis.Horizontal ? i % columns : i / rows;
            int cy = startAxis == Axis.Horizontal ? i / columns : i % rows;
            Place(children[i], rt, left + cx * (cellSize.X + spacing.X), top + cy * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
    }
}
