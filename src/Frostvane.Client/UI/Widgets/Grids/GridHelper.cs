/*
 * Keeps a list of widgets at a requested length and ties them into rows. SetNumberOfItems comes
 * first: it adds items from the cache or the template and removes them from the end. A layout such
 * as CreateGrid then goes through gridItems in order, splits them with GetItemsPerRowList, spaces
 * them with GetGridHorizontalOffsets and ties edges through SetItemAnchors and Tie. Sizes come
 * from one measured sample of the template, held until the template changes. A change in the
 * number of items does not lay them out by itself.
 */
using System.Collections;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Grids;

/// <summary>
/// Owns a run of like items made from one template under a container, and lays them out in rows by tying each item's
/// edges to the container or to its neighbour.
/// </summary>
public partial class GridHelper : Component, IEnumerable<Widget>
{
    /// <summary>Makes a new item; a caller may put another template in its place before asking for items.</summary>
    public required Func<Widget> gridItemArchetype
    {
        get;
        set
        {
            // The measured size belongs to the old template, so it is dropped and the next layout
            // measures again.
            field = value;
            _template = null;
        }
    }

    public required Widget gridItemParent { get; init; }

    /// <summary>
    /// The order matters: layouts tie an item to the one before it.
    /// </summary>
    public List<Widget> gridItems { get; } = [];

    /// <summary>Removed items kept for reuse, detached and off.</summary>
    public List<Widget> gridItemCache { get; } = [];

    /// <summary>Wrappers of a layout that nothing uses.</summary>
    public List<Widget> containers { get; } = [];

    /// <summary>
    /// CreateGrid calls it last, once the container's anchors are updated.
    /// </summary>
    public Action? OnResized;

    public event OnItemCreated? onItemCreatedCallback;

    /// <summary>
    /// Called at the end of SetNumberOfItems, even when the number of items did not change.
    /// </summary>
    public Action? onGridSetup;

    public Widget this[int index]
    {
        get => gridItems[index];
        set => gridItems[index] = value;
    }

    public int Count => gridItems.Count;

    public virtual IEnumerator<Widget> GetEnumerator() => gridItems.GetEnumerator();

    // The untyped walk can only be the interface's own member here; it goes through the typed one, which a derived
    // grid may replace.
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public virtual void AdjustAnchors() { }

    public virtual void OnNewItemCreated(Node node) => onItemCreatedCallback?.Invoke(node);

    /// <summary>
    /// Brings the list to the given length. With 3 items and 5 wanted the difference is 2, so two
    /// are made and the second loop has a bound of -2 and does not run; with 1 wanted it is the
    /// other way round.
    /// </summary>
    public virtual void SetNumberOfItems(int numberOfItems, bool cacheObjects)
    {
        var difference = numberOfItems - gridItems.Count;
        for (var i = 0; i < difference; i++)
        {
            CreateNewGridItem(gridItemArchetype);
        }

        for (var i = 0; i < -difference; i++)
        {
            RemoveGridItem(cacheObjects);
        }

        // The count can differ when a template's node has no Widget as its box, since such a node
        // is not listed, or when the number asked for is negative.
        if (gridItems.Count != numberOfItems)
        {
            Stage.LogError("There's too few grid items!");
        }

        onGridSetup?.Invoke();
    }

    /// <summary>
    /// Takes the item that has been in the cache longest, or calls the template when the cache is
    /// empty. Both kinds are reported through OnNewItemCreated, so a listener must cope with an
    /// item it has seen before.
    /// </summary>
    public virtual void CreateNewGridItem(Func<Widget> itemArchetype)
    {
        Node node;
        if (gridItemCache.Count == 0)
        {
            node = itemArchetype().Node;
            Runtime.EngineUtilities.AddExistingChild(gridItemParent.Node, node);
        }
        else
        {
            // A reused item keeps the template that it was made from.
            node = gridItemCache[0].Node;
            gridItemCache.RemoveAt(0);
            Runtime.EngineUtilities.AddExistingChild(gridItemParent.Node, node);
            // Undoes the switching off in RemoveGridItem.
            node.SetActive(true);
            node.LocalPosition = System.Numerics.Vector2.Zero;
        }

        // A node whose box is no Widget stays under the container and is still reported, but takes
        // no part in layouts.
        if (node.Box is Widget widget)
        {
            gridItems.Add(widget);
        }

        OnNewItemCreated(node);
    }

    /// <summary>
    /// Takes the last item. As items are tied to the one before them, none that remains is left
    /// tied to the removed one.
    /// </summary>
    public virtual void RemoveGridItem(bool cacheItems)
    {
        if (gridItems.Count == 0)
        {
            return;
        }

        var last = gridItems[^1];
        gridItems.RemoveAt(gridItems.Count - 1);
        if (cacheItems)
        {
            gridItemCache.Add(last);
            last.Node.SetActive(false);
            last.Node.SetParent(null);
        }
        else
        {
            last.Node.Destroy();
        }
    }

    /// <summary>Lays the items out in rows of between <paramref name="minColumns"/> and <paramref name="maxColumns"/>.</summary>
    public void CreateGrid(
        int minColumns,
        int maxColumns,
        GridLayout layout,
        int verticalOffset,
        int bottomPadding,
        bool setBottomAnchorToLastItem
    )
    {
        // Column counts by row; a row's count sets both its offsets and where the next row begins.
        var rows = GetItemsPerRowList(gridItems.Count, minColumns, maxColumns);
        var row = 0;
        var inRow = 0;
        // An empty grid has no first row; a count of 0 gives offsets of 0.
        GetGridHorizontalOffsets(layout, rows.Count > 0 ? rows[0] : 0, out var rootOffset, out var itemOffset);
        var parent = gridItemParent.Node;
        for (var i = 0; i < gridItems.Count; i++)
        {
            var item = gridItems[i];
            if (i == 0)
            {
                SetItemAnchors(item, parent, Anchor.Left, false, rootOffset, 1);
                SetItemAnchors(item, parent, Anchor.Top, false, 0, 1);
                inRow = 1;
            }
            else if (inRow == rows[row])
            {
                // The row is full. Offsets are worked out again because rows may differ in their
                // number of columns.
                row++;
                GetGridHorizontalOffsets(layout, rows[row], out rootOffset, out itemOffset);
                SetItemAnchors(item, parent, Anchor.Left, false, rootOffset, 1);
                // Hangs the item's top edge verticalOffset below the bottom edge of the previous
                // row's last item.
                SetItemAnchors(item, gridItems[i - 1].Node, Anchor.Bottom, true, verticalOffset, 1);
                inRow = 1;
            }
            else
            {
                // Starts at the right edge of the item before it, itemOffset away, and shares that
                // item's bottom line.
                SetItemAnchors(item, gridItems[i - 1].Node, Anchor.Right, true, itemOffset, 1);
                SetItemAnchors(item, gridItems[i - 1].Node, Anchor.Bottom, false, 0, 1);
                inRow++;
            }
        }

        if (setBottomAnchorToLastItem && parent.Parent is { } above)
        {
            var last = gridItems.Count > 0 ? gridItems[^1] : null;
            // The last item stands for the height of each row. Two rows of 100 with an offset of
            // 10 and a padding of 5 put the bottom at -225.
            var perRow = last is null ? 0 : verticalOffset + Nearest(last.Height * last.Node.LocalScale.Y);
            // Top and bottom are tied to the same line of the node above, so the container's
            // height depends on the rows alone.
            gridItemParent.TopAnchor.Set(above, 0, 0);
            gridItemParent.BottomAnchor.Set(above, 0, rows.Count * -perRow - bottomPadding);
        }

        gridItemParent.UpdateAnchors();
        OnResized?.Invoke();
    }

    /// <summary>The column count of each row: full rows hold the most, a short last row borrows until it has the least.</summary>
    public static List<int> GetItemsPerRowList(int itemCount, int minColumns, int maxColumns)
    {
        // Two lists: real holds the items placed in a row, counts the columns it is laid out for.
        // With 3 items and both limits 2, real is 2 and 1 but counts is 2 and 2, so the last item
        // is spaced like those of a full row.
        var counts = new List<int>();
        var real = new List<int>();
        for (var remaining = itemCount; remaining > 0; )
        {
            var columns = remaining < maxColumns ? Math.Max(remaining, minColumns) : Math.Min(remaining, maxColumns);
            counts.Add(Math.Min(columns, itemCount));
            var placed = Math.Min(columns, remaining);
            real.Add(placed);
            remaining -= placed;
        }

        for (var i = real.Count - 1; i >= 1; i--)
        {
            // Stops when the row has enough, or when the row before it has none to spare.
            if (real[i] >= minColumns || real[i - 1] == minColumns)
            {
                break;
            }

            // The giving row does not drop below minColumns. With limits 2 and 4, 5 items go from
            // 4 and 1 to 3 and 2.
            var moved = Math.Min(real[i - 1] - minColumns, minColumns - real[i]);
            real[i - 1] -= moved;
            real[i] += moved;
            (counts[i - 1], counts[i]) = (real[i - 1], real[i]);
        }

        return counts;
    }

    /// <summary>The left offset of a row and the spacing between its items.</summary>
    public void GetGridHorizontalOffsets(GridLayout layout, int numberOfColumns, out int rootOffset, out int itemOffset)
    {
        (rootOffset, itemOffset) = (0, 0);
        if (numberOfColumns < 1)
        {
            return;
        }

        // The width left over beside the items, negative when they are wider than the container. A
        // container of 500 with 4 columns of 100 leaves 100: CenterGrid starts at 50, StretchGrid
        // puts 33 between items, CenterStretchGrid uses 20 for both.
        var room = gridItemParent.Width - numberOfColumns * (float)TemplateWidth;
        switch (layout)
        {
            case GridLayout.CenterGrid:
                rootOffset = Nearest(room / 2);
                break;
            // A single column has no gap to share the room, and would divide by zero; it stays at
            // the left edge.
            case GridLayout.StretchGrid when numberOfColumns > 1:
                itemOffset = Nearest(room / (numberOfColumns - 1));
                break;
            case GridLayout.CenterStretchGrid:
                rootOffset = itemOffset = Nearest(room / (numberOfColumns + 1));
                break;
        }
    }

    /// <summary>
    /// Ties one axis and leaves the other as it is, so placing an item takes one call for each
    /// axis. The flag puts the item outside the chosen edge of the parent, as its neighbour,
    /// instead of inside it.
    /// </summary>
    public void SetItemAnchors(
        Widget item,
        Node parent,
        Anchor anchor,
        bool leftBottomAligned,
        int offset,
        float multiplier
    )
    {
        switch (anchor)
        {
            case Anchor.Left or Anchor.Right or Anchor.HorizontalMiddle:
                SetLeftRightAnchors(item, parent, AnchorToRelative(anchor), multiplier, offset, leftBottomAligned);
                break;
            case Anchor.Bottom or Anchor.Top or Anchor.VerticalMiddle:
                SetTopBottomAnchors(item, parent, AnchorToRelative(anchor), multiplier, offset, leftBottomAligned);
                break;
            case Anchor.HorizontalStretch:
                SetHorizontalStretchAnchors(item, parent, offset);
                break;
            case Anchor.VerticalStretch:
                SetVerticalStretchAnchors(item, parent, offset);
                break;
        }

        item.UpdateAnchors();
    }

    /// <summary>
    /// The width comes from the template, not from the item's own size.
    /// </summary>
    public virtual void SetLeftRightAnchors(
        Widget item,
        Node parent,
        float relative,
        float multiplier,
        int offset,
        bool invertedAlignment
    ) =>
        Tie(item.LeftAnchor, item.RightAnchor, parent, relative, TemplateWidth * multiplier, offset, invertedAlignment);

    /// <summary>
    /// Top is 1 and Bottom 0, so down is negative: the offset's sign is turned for an item hung
    /// below another, and a spacing of 10 moves it 10 down.
    /// </summary>
    public virtual void SetTopBottomAnchors(
        Widget item,
        Node parent,
        float relative,
        float multiplier,
        int offset,
        bool invertedAlignment
    ) =>
        Tie(
            item.BottomAnchor,
            item.TopAnchor,
            parent,
            relative,
            TemplateHeight * multiplier,
            invertedAlignment ? -offset : offset,
            invertedAlignment
        );

    /// <summary>
    /// The offset goes to both edges alike, so it shifts the item sideways and leaves it as wide as
    /// the parent.
    /// </summary>
    public virtual void SetHorizontalStretchAnchors(Widget item, Node parent, int offset)
    {
        SetAnchorPoint(item.LeftAnchor, parent, 0, offset);
        SetAnchorPoint(item.RightAnchor, parent, 1, offset);
    }

    public virtual void SetVerticalStretchAnchors(Widget item, Node parent, int offset)
    {
        SetAnchorPoint(item.BottomAnchor, parent, 0, offset);
        SetAnchorPoint(item.TopAnchor, parent, 1, offset);
    }

    public static Engine.Layout.Anchor SetAnchorPoint(
        Engine.Layout.Anchor point,
        Node parent,
        float relative,
        int absolute
    )
    {
        point.Set(parent, relative, absolute);
        return point;
    }

    /// <summary>
    /// Left, Bottom and both stretches give 0.
    /// </summary>
    public static float AnchorToRelative(Anchor anchor) =>
        anchor switch
        {
            Anchor.Right or Anchor.Top => 1,
            Anchor.HorizontalMiddle or Anchor.VerticalMiddle => 0.5f,
            _ => 0,
        };

    /// <summary>The extent that an item takes along an axis in the lists: the template's in this grid.</summary>
    protected virtual float ExtentOf(Widget item, bool horizontal) => horizontal ? TemplateWidth : TemplateHeight;

    /// <summary>
    /// Cached items were detached from the container, so they are destroyed here one by one.
    /// </summary>
    protected override void OnDestroy()
    {
        gridItemCache.ForEach(item => item.Node.Destroy());
        gridItemCache.Clear();
    }

    /// <summary>Halves go to the even neighbour.</summary>
    protected static int Nearest(float value) => (int)Math.Round(value, MidpointRounding.ToEven);

    private int TemplateWidth => Template.Width;

    private int TemplateHeight => Template.Height;

    private (int Width, int Height) Template
    {
        get
        {
            if (_template is { } known)
            {
                return known;
            }

            // Builds one extra item just to read its size. It is not listed or reported, but the
            // template function does run once more than there are new items.
            var sample = gridItemArchetype();
            _template = (sample.Width, sample.Height);
            sample.Node.Destroy();
            return _template.Value;
        }
    }

    /// <summary>
    /// Null until a layout first needs a size, and again after the template is replaced.
    /// </summary>
    private (int Width, int Height)? _template;

    /// <summary>Ties an item's two edges on one axis around a point of the parent, for an extent along that axis.</summary>
    protected static void Tie(
        Engine.Layout.Anchor low,
        Engine.Layout.Anchor high,
        Node parent,
        float relative,
        float extent,
        int offset,
        bool inverted
    )
    {
        // Splits the extent between the two sides of the point. At relative 0 with extent 100 and
        // offset 10 the edges are 10 and 110; inverted they are -90 and 10. At 0.5 both ways give
        // the same.
        var (a, b) = inverted ? (1 - relative, relative) : (relative, 1 - relative);
        SetAnchorPoint(low, parent, relative, offset - Nearest(a * extent));
        SetAnchorPoint(high, parent, relative, offset + Nearest(b * extent));
    }

    /// <summary>The kinds of tie of one axis.</summary>
    public enum Anchor
    {
        Left,
        Right,
        Bottom,
        Top,
        HorizontalMiddle,
        VerticalMiddle,
        /// <summary>
        /// The stretches tie the two edges to opposite sides of the parent and use no template
        /// size.
        /// </summary>
        HorizontalStretch,
        VerticalStretch,
    }

    /// <summary>How a row spreads over the container.</summary>
    public enum GridLayout
    {
        /// <summary>
        /// Items touch, with equal room at both ends of the row.
        /// </summary>
        CenterGrid,
        /// <summary>
        /// The first and last items reach the container's edges, apart from rounding.
        /// </summary>
        StretchGrid,
        /// <summary>
        /// The same gap lies before, between and after the items.
        /// </summary>
        CenterStretchGrid,
        /// <summary>
        /// Items touch, starting at the left edge.
        /// </summary>
        NoLayout,
    }
}

/// <summary>Told of each item that a grid makes or reuses.</summary>
public delegate void OnItemCreated(Node item);
