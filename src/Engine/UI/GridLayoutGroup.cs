using System.Numerics;

namespace Vorna.Engine.UI;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>
/// Places its children in cells of <see cref="CellSize"/>, row by row from the top-left, with as many
/// columns as fit (or a fixed number of columns or rows); children take the cell's size. Main thread, from the layout pass.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }
    /// <summary>The fixed number of columns or rows (at least 1).</summary>
    public int ConstraintCount { get; set; } = 2;

    int Count => Math.Max(1, ConstraintCount);

    int Columns(int n)
    {
        if (Constraint == GridConstraint.FixedColumnCount) return Count;
        if (Constraint == GridConstraint.FixedRowCount) return Math.Max(1, (n + Count - 1) / Count);
        float step = CellSize.X + Spacing.X;
        if (step <= 0) return Math.Max(1, n);
        return Math.Max(1, (int)MathF.Floor((Rect.Size.X - Padding.Horizontal + Spacing.X + 0.001f) / step));
    }

    protected internal override (float Min, float Preferred, float Flexible) Totals(int axis)
    {
        int n = LayoutChildren().Count;
        if (axis == 0)
        {
            int minCols = Constraint switch
            {
                GridConstraint.FixedColumnCount => Count,
                GridConstraint.FixedRowCount => Math.Max(1, (n + Count - 1) / Count),
                _ => 1,
            };
            int prefCols = Constraint == GridConstraint.Flexible ? Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n))) : minCols;
            return (Span(0, minCols), Span(0, prefCols), 0);
        }
        int rows = Constraint == GridConstraint.FixedRowCount ? Count : (n + Columns(n) - 1) / Columns(n);
        var h = Span(1, Math.Max(rows, n == 0 ? 0 : 1));
        return (h, h, 0);
    }

    float Span(int axis, int cells)
    {
        var pad = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        if (cells <= 0) return pad;
        var cell = axis == 0 ? CellSize.X : CellSize.Y;
        var sp = axis == 0 ? Spacing.X : Spacing.Y;
        return pad + cells * cell + (cells - 1) * sp;
    }

    protected internal override void Arrange(int axis)
    {
        var children = LayoutChildren();
        int n = children.Count;
        if (n == 0) return;
        int cols = Columns(n);
        int actualX = Math.Clamp(cols, 1, n);
        int actualY = (n + cols - 1) / cols;
        int cells = axis == 0 ? actualX : actualY;
        float cell = axis == 0 ? CellSize.X : CellSize.Y, sp = axis == 0 ? Spacing.X : Spacing.Y;
        float start = StartOffset(axis, cells * cell + (cells - 1) * sp);
        for (int i = 0; i < n; i++)
        {
            int index = axis == 0 ? i % cols : i / cols;
            LayoutUtility.SetChildAlongAxis(children[i], axis, start + (cell + sp) * index, cell);
        }
    }
}
