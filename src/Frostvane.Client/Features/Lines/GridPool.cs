using System.Collections;
using System.Numerics;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Lines;

/// <summary>
/// A grid that keeps its items: shrinking it parks them, growing it takes the parked ones back, newest parked first,
/// before it makes new ones from the template.
/// </summary>
public abstract class GridPool<T> : Component, IEnumerable<T>
    where T : Component
{
    private readonly List<T> items = [];
    private readonly List<T> reserve = [];
    private Grid? _grid;
    private bool initialized;
    private Vector2? templateSize;

    /// <summary>Makes one item under the given parent.</summary>
    public required Func<Node, T> itemArchetype { get; init; }

    /// <summary>How many items the grid spreads from one edge to the other; needs at least two.</summary>
    public int rows { get; init; } = 4;

    public Grid Grid => _grid ??= Node.Require<Grid>();

    public T this[int index] => items[index];

    public int Count => items.Count;

    public void Init()
    {
        if (initialized)
            return;
        initialized = true;
        templateSize = new Vector2(MathF.Round(Grid.CellWidth), MathF.Round(Grid.CellHeight));
    }

    public void SetNumberOfItems(int number)
    {
        Init();
        while (items.Count < number)
        {
            T item;
            if (reserve.Count > 0)
            {
                item = reserve[^1];
                reserve.RemoveAt(reserve.Count - 1);
                item.Node.SetActive(true);
            }
            else
            {
                item = itemArchetype(Node);
                if (templateSize is { } size && item.Node.Box is { } box)
                    (box.Width, box.Height) = ((int)size.X, (int)size.Y);
            }
            item.Node.LocalPosition = Vector2.Zero;
            item.Node.LocalScale = Vector2.One;
            item.Node.SetAsLastSibling();
            items.Add(item);
        }
        while (items.Count > number)
        {
            var item = items[^1];
            items.RemoveAt(items.Count - 1);
            item.Node.SetActive(false);
            reserve.Add(item);
        }
        Grid.CellWidth = GetCellWidth();
        Grid.CellHeight = GetCellHeight();
        Grid.Reposition();
    }

    /// <summary>A column of items spreads across the grid's width; otherwise the grid keeps its own cell width.</summary>
    public float GetCellWidth() =>
        Grid.Direction == GridDirection.Vertical && Node.Box is { } box && templateSize is { } size
            ? GetCellSize(box.Width, size.X)
            : Grid.CellWidth;

    /// <summary>A row of items spreads across the grid's height; otherwise the grid keeps its own cell height.</summary>
    public float GetCellHeight() =>
        Grid.Direction == GridDirection.Horizontal && Node.Box is { } box && templateSize is { } size
            ? GetCellSize(box.Height, size.Y)
            : Grid.CellHeight;

    /// <summary>The pitch that spreads <see cref="rows"/> items of the given size over the total.</summary>
    public float GetCellSize(float total, float itemSize)
    {
        if (rows < 2)
            throw new InvalidOperationException("A grid pool spreads its items only over two rows or more.");
        return (total - rows * itemSize) / (rows - 1) + itemSize;
    }

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
