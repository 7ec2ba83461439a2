using System.Numerics;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Grids;

/// <summary>The single-row and single-column layouts, item sizes and the generic filling.</summary>
public partial class GridHelper
{
    /// <summary>One row from the container's left edge, items <paramref name="spacing"/> apart, centred on its height.</summary>
    public void CreateHorizontalList(int spacing = 0)
    {
        var parent = gridItemParent.Node;
        for (var i = 0; i < gridItems.Count; i++)
        {
            var item = gridItems[i];
            if (i == 0)
                SetItemAnchors(item, parent, Anchor.Left, false, 0, 1);
            else
                SetItemAnchors(item, gridItems[i - 1].Node, Anchor.Right, true, spacing, 1);
            SetItemAnchors(item, parent, Anchor.VerticalMiddle, false, 0, 1);
        }
        Finish();
    }

    /// <summary>One row in which every item takes an equal share of the container's width.</summary>
    public void CreateHorizontalStretchList(int spacing = 0)
    {
        var parent = gridItemParent.Node;
        var count = gridItems.Count;
        for (var i = 0; i < count; i++)
        {
            var item = gridItems[i];
            SetAnchorPoint(item.LeftAnchor, parent, (float)i / count, i == 0 ? 0 : spacing / 2);
            SetAnchorPoint(item.RightAnchor, parent, (i + 1f) / count, i == count - 1 ? 0 : -spacing / 2);
            SetItemAnchors(item, parent, Anchor.VerticalMiddle, false, 0, 1);
        }
        Finish();
    }

    /// <summary>One row as <see cref="CreateHorizontalList"/>, with the container as wide as the row: it keeps its
    /// left edge and ends at the last item's right edge.</summary>
    public void CreateHorizontalParentList(int spacing = 0)
    {
        CreateHorizontalList(spacing);
        if (gridItems.Count == 0 || gridItemParent.Node.Parent is not { } above)
            return;
        var width = gridItems.Sum(item => Nearest(ExtentOf(item, true))) + spacing * (gridItems.Count - 1);
        var left = gridItemParent.LeftAnchor.Absolute;
        gridItemParent.LeftAnchor.Set(above, 0, left);
        gridItemParent.RightAnchor.Set(above, 0, left + width);
        gridItemParent.UpdateAnchors();
    }

    /// <summary>Rows of <paramref name="columns"/> cells, each cell a fixed share of the container's width, rows
    /// <paramref name="verticalOffset"/> apart from the top.</summary>
    public void CreateRelativeGrid(int columns, int verticalOffset = 0)
    {
        columns = Math.Max(1, columns);
        var parent = gridItemParent.Node;
        for (var i = 0; i < gridItems.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var item = gridItems[i];
            SetAnchorPoint(item.LeftAnchor, parent, (float)column / columns, 0);
            SetAnchorPoint(item.RightAnchor, parent, (column + 1f) / columns, 0);
            var top = -row * (Nearest(ExtentOf(item, false)) + verticalOffset);
            SetTopBottomAnchors(item, parent, 1, 1, top, false);
        }
        Finish();
    }

    /// <summary>One column from the container's top, each item as wide as the container.</summary>
    public void CreateVerticalStretchList(int spacing = 0)
    {
        var parent = gridItemParent.Node;
        for (var i = 0; i < gridItems.Count; i++)
        {
            var item = gridItems[i];
            SetHorizontalStretchAnchors(item, parent, 0);
            if (i == 0)
                SetItemAnchors(item, parent, Anchor.Top, false, 0, 1);
            else
                SetItemAnchors(item, gridItems[i - 1].Node, Anchor.Bottom, true, spacing, 1);
        }
        Finish();
    }

    /// <summary>Rows of <paramref name="itemsPerRow"/> items, each row in a container of its own that spans the
    /// container's width; the items share their row's width.</summary>
    public void CreateSkillPanelList(int itemsPerRow, int spacing = 0)
    {
        itemsPerRow = Math.Max(1, itemsPerRow);
        var needed = (gridItems.Count + itemsPerRow - 1) / itemsPerRow;
        while (containers.Count > needed)
        {
            var spare = containers[^1];
            containers.RemoveAt(containers.Count - 1);
            foreach (var child in spare.Node.Children.ToList())
                gridItemParent.Node.Add(child);
            spare.Node.Destroy();
        }
        while (containers.Count < needed)
            containers.Add(gridItemParent.Add(new Widget().Named("SkillRow" + containers.Count)));

        var parent = gridItemParent.Node;
        for (var row = 0; row < needed; row++)
        {
            var container = containers[row];
            var items = gridItems.Skip(row * itemsPerRow).Take(itemsPerRow).ToList();
            var height = items.Max(item => Nearest(ExtentOf(item, false)));
            SetHorizontalStretchAnchors(container, parent, 0);
            if (row == 0)
            {
                SetAnchorPoint(container.TopAnchor, parent, 1, 0);
                SetAnchorPoint(container.BottomAnchor, parent, 1, -height);
            }
            else
            {
                SetAnchorPoint(container.TopAnchor, containers[row - 1].Node, 0, -spacing);
                SetAnchorPoint(container.BottomAnchor, containers[row - 1].Node, 0, -spacing - height);
            }
            container.UpdateAnchors();
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                container.Node.Add(item.Node);
                SetAnchorPoint(item.LeftAnchor, container.Node, (float)i / itemsPerRow, i == 0 ? 0 : spacing / 2);
                SetAnchorPoint(item.RightAnchor, container.Node, (i + 1f) / itemsPerRow, -spacing / 2);
                SetItemAnchors(item, container.Node, Anchor.VerticalMiddle, false, 0, 1);
            }
        }
        Finish();
    }

    /// <summary>How many template widths fit side by side in the container; at least one.</summary>
    public int GetNumberOfColumnsBasedOnArchetype() => Math.Max(1, gridItemParent.Width / Math.Max(1, TemplateWidth));

    /// <summary>Every item back at its own size.</summary>
    public void ResetItemsSize() => gridItems.ForEach(ResetItemSize);

    public void ResetItemSize(Widget item) => item.Node.LocalScale = Vector2.One;

    /// <summary>Draws one item larger, about its middle; its neighbours keep their places.</summary>
    public void GrowItemSize(Widget item, float factor) => item.Node.LocalScale = new Vector2(factor);

    /// <summary>Grows the item at the index and returns the others to their own size.</summary>
    public void FocusOnItem(int index, float factor = 1.1f)
    {
        ResetItemsSize();
        if (index >= 0 && index < gridItems.Count)
            GrowItemSize(gridItems[index], factor);
    }

    /// <summary>Removes every item, keeping them for reuse when asked.</summary>
    public void Clear(bool cacheObjects = false) => SetNumberOfItems(0, cacheObjects);

    /// <summary>One item per value, each filled through its component of the given type.</summary>
    public void SetupItems<TItem, TValue>(IReadOnlyList<TValue> values, Action<TItem, TValue> setup, bool cache = true)
        where TItem : Component
    {
        SetNumberOfItems(values.Count, cache);
        for (var i = 0; i < gridItems.Count; i++)
        {
            if (gridItems[i].Node.GetComponentInChildren<TItem>(true) is { } component)
                setup(component, values[i]);
        }
    }

    private void Finish()
    {
        gridItemParent.UpdateAnchors();
        OnResized?.Invoke();
    }
}
