using Frostvane.Client.UI.Widgets.Grids;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Screen;

/// <summary>The tiles of one shop section: one per entry, kept from build to build, laid out in centred rows.</summary>
public sealed class ShopGrid : Component
{
    public required Func<Widget> itemArchetype { get; set; }
    public List<Widget> gridItems { get; } = [];

    /// <summary>Adds or removes tiles until there are that many; the tiles that stay keep their state.</summary>
    public void SetNumberOfItems(int count)
    {
        while (gridItems.Count > count)
        {
            gridItems[^1].Node.Destroy();
            gridItems.RemoveAt(gridItems.Count - 1);
        }
        while (gridItems.Count < count)
            gridItems.Add(Node.Add(itemArchetype()));
    }

    /// <summary>Swaps every tile for the new template's on the next fill.</summary>
    public void ReplaceTemplate(Func<Widget> template)
    {
        if (itemArchetype == template)
            return;
        itemArchetype = template;
        SetNumberOfItems(0);
    }

    /// <summary>Rows of between the two column counts, each row centred; the grid grows to hold them.</summary>
    public void CreateGrid(int minColumns, int maxColumns, int verticalOffset, int bottomPadding)
    {
        var rows = GridHelper.GetItemsPerRowList(gridItems.Count, minColumns, maxColumns);
        var widget = Require<Widget>();
        var top = 0;
        var index = 0;
        foreach (var inRow in rows)
        {
            var tiles = gridItems.Skip(index).Take(inRow).ToList();
            var rowWidth = tiles.Sum(tile => (int)tile.Width) + (inRow - 1) * 30;
            var left = -rowWidth / 2;
            var rowHeight = 0;
            foreach (var tile in tiles)
            {
                tile.CentreX(left + (int)tile.Width / 2).Top(top);
                left += (int)tile.Width + 30;
                rowHeight = Math.Max(rowHeight, (int)tile.Height);
            }
            top += rowHeight + verticalOffset;
            index += inRow;
        }
        widget.Height = Math.Max(0, top - (rows.Count > 0 ? verticalOffset : 0) + bottomPadding);
    }
}
