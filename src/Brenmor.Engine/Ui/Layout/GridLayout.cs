using System.Numerics;

namespace Brenmor.Engine.Ui;

/// <summary>
/// Children in cells of one size, left to right and then down, <see cref="Columns"/> to a row (0: as many as fit).
/// The block of cells sits by <see cref="Align"/> across the width; with <see cref="UiLayout.FitContent"/> the
/// node's height follows the rows.
/// </summary>
public sealed class GridLayout : UiLayout
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    /// <summary>Gap between rows, in canvas units (<see cref="UiLayout.Spacing"/> is the gap between columns).</summary>
    public float RowSpacing { get; set; }
    /// <summary>Cells to a row; 0 fits as many as the width holds.</summary>
    public int Columns { get; set; }
    public LayoutAlign Align { get; set; } = LayoutAlign.Start;

    internal override Vector2 FitSize(UiNode node, Vector2 own)
    {
        if (!FitContent) return own;
        var count = 0;
        foreach (var c in node.ChildList)
            if (IsLaidOut(c)) count++;
        var columns = ColumnsFor(node.Rect.Width);
        var rows = (count + columns - 1) / columns;
        var height = rows * CellSize.Y + Math.Max(0, rows - 1) * RowSpacing + Padding.Top + Padding.Bottom;
        return own with { Y = height };
    }

    internal override void Arrange(UiNode node)
    {
        var inner = node.Rect.Inset(Padding);
        var columns = ColumnsFor(node.Rect.Width);
        var count = 0;
        foreach (var c in node.ChildList)
            if (IsLaidOut(c)) count++;
        var used = Math.Min(columns, count);
        var blockWidth = used * CellSize.X + Math.Max(0, used - 1) * Spacing;
        var left = inner.X + Align switch
        {
            LayoutAlign.Center => (inner.Width - blockWidth) * 0.5f,
            LayoutAlign.End => inner.Width - blockWidth,
            _ => 0f,
        };
        var i = 0;
        foreach (var c in node.ChildList)
        {
            if (!IsLaidOut(c)) continue;
            var col = i % columns;
            var row = i / columns;
            c.Place(new UiRect(left + col * (CellSize.X + Spacing), inner.Y + row * (CellSize.Y + RowSpacing), CellSize.X, CellSize.Y), node.ToCanvas);
            i++;
        }
        ArrangeIgnored(node);
    }

    // Fitting happens before the node is placed, so with Columns 0 it counts columns from the last width it had.
    private int ColumnsFor(float width)
    {
        if (Columns > 0) return Columns;
        var inner = width - Padding.Left - Padding.Right;
        return Math.Max(1, (int)MathF.Floor((inner + Spacing) / (CellSize.X + Spacing)));
    }
}
