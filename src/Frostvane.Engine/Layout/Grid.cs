using System.Numerics;
using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Layout;

/// <summary>Centres each child in a cell of one fixed size.</summary>
public class Grid : Arrangement
{
    public GridDirection Direction
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Cells before a new row or column begins; 0 is no limit.</summary>
    public int MaxPerLine
    {
        get;
        set => Set(ref field, value);
    }

    public float CellWidth
    {
        get;
        set => Set(ref field, value);
    } = 200;

    public float CellHeight
    {
        get;
        set => Set(ref field, value);
    } = 200;

    private protected override Vector2 Arrange(List<(Node Node, Bounds Extent)> cells, Vector2[] positions)
    {
        var size = Vector2.Zero;
        for (var i = 0; i < cells.Count; i++)
        {
            var (line, place) = MaxPerLine > 0 ? Math.DivRem(i, MaxPerLine) : (0, i);
            var (column, row) = Direction == GridDirection.Horizontal ? (place, line) : (line, place);
            positions[i] =
                new Vector2((column + 0.5f) * CellWidth, -(row + 0.5f) * CellHeight) - cells[i].Extent.Centre;
            size = Vector2.Max(size, new Vector2((column + 1) * CellWidth, (row + 1) * CellHeight));
        }

        return size;
    }
}

/// <summary>The way in which a grid fills first.</summary>
public enum GridDirection
{
    Horizontal,
    Vertical,
}
