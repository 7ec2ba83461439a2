using System.Numerics;
using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Layout;

/// <summary>Stacks children by their own sizes: that of a child's widget, or else of everything under it.</summary>
public class Table : Arrangement
{
    /// <summary>Children to a row: 1 makes a list from the top down, 0 a single row from the left.</summary>
    public int Columns
    {
        get;
        set => Set(ref field, value);
    } = 1;

    /// <summary>The gap between columns and between rows.</summary>
    public Vector2 Spacing
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Where a child lies in a cell that is larger than itself.</summary>
    public Pivot CellAlignment
    {
        get;
        set => Set(ref field, value);
    } = Pivot.Center;

    private protected override Vector2 Arrange(List<(Node Node, Bounds Extent)> cells, Vector2[] positions)
    {
        if (cells.Count == 0)
        {
            return Vector2.Zero;
        }

        var columns = Columns > 0 ? Math.Min(Columns, cells.Count) : cells.Count;
        var widths = new float[columns];
        var heights = new float[(cells.Count + columns - 1) / columns];
        for (var i = 0; i < cells.Count; i++)
        {
            widths[i % columns] = Math.Max(widths[i % columns], cells[i].Extent.Width);
            heights[i / columns] = Math.Max(heights[i / columns], cells[i].Extent.Height);
        }

        float x = 0,
            y = 0;
        for (var i = 0; i < cells.Count; i++)
        {
            var (extent, cell) = (cells[i].Extent, new Vector2(widths[i % columns], heights[i / columns]));
            positions[i] = new Vector2(x, y - cell.Y) + (cell - extent.Size) * CellAlignment.Offset() - extent.Min;
            (x, y) = (i + 1) % columns == 0 ? (0, y - cell.Y - Spacing.Y) : (x + cell.X + Spacing.X, y);
        }

        return new Vector2(widths.Sum(), heights.Sum()) + Spacing * new Vector2(columns - 1, heights.Length - 1);
    }
}
