/*
 * Checks how GridHelper splits items into rows, spaces them, reuses them and sizes their parent,
 * with one test for MultiGridHelper. The Grid method sets up a container of a given width and a
 * factory for items 100 high. Tests set the number of items first, then call a Create method, and
 * run a frame before reading world bounds. Several apply one layout after another to the same
 * grid, so each must also undo what the last one left.
 */
using Frostvane.Client.UI.Widgets.Grids;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.UI.Widgets;

public class GridHelperTests
{
    /// <summary>
    /// Seven items in rows of 2 to 3 first fall into 3, 3, 1. The last row is under the minimum, so
    /// the row before lends it one: 3, 2, 2. Nine in rows of 3 to 4 go from 4, 4, 1 to 4, 3, 2, so
    /// one is lent even where the last row stays short. A single row has none to borrow from.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 3, new[] { 3, 2 })]
    [InlineData(4, 2, 3, new[] { 2, 2 })]
    [InlineData(7, 2, 3, new[] { 3, 2, 2 })]
    [InlineData(1, 2, 3, new[] { 1 })]
    [InlineData(7, 3, 3, new[] { 3, 3, 3 })]
    [InlineData(9, 3, 4, new[] { 4, 3, 2 })]
    [InlineData(6, 4, 5, new[] { 4, 2 })]
    [InlineData(0, 2, 3, new int[0])]
    public void RowsHoldTheMostAndAShortLastRowBorrows(int count, int min, int max, int[] rows) =>
        Assert.Equal(rows, GridHelper.GetItemsPerRowList(count, min, max));

    /// <summary>
    /// Three items of 250 in 900 leave 150 free. CenterStretchGrid shares it among four spaces,
    /// 37.5, which rounds to 38, while 146 / 4 = 36.5 rounds to 36. CenterGrid halves it into the
    /// two sides, 75 each, and StretchGrid into the two gaps. One column has no gap, so both
    /// offsets are 0.
    /// </summary>
    [Theory]
    [InlineData(GridHelper.GridLayout.CenterStretchGrid, 900, 250, 3, 38, 38)]
    [InlineData(GridHelper.GridLayout.CenterStretchGrid, 896, 250, 3, 36, 36)]
    [InlineData(GridHelper.GridLayout.CenterGrid, 900, 250, 3, 75, 0)]
    [InlineData(GridHelper.GridLayout.StretchGrid, 900, 250, 3, 0, 75)]
    [InlineData(GridHelper.GridLayout.StretchGrid, 900, 250, 1, 0, 0)]
    [InlineData(GridHelper.GridLayout.NoLayout, 900, 250, 3, 0, 0)]
    public void RowOffsetsRoundHalvesToEven(
        GridHelper.GridLayout layout,
        int width,
        int item,
        int columns,
        int root,
        int between
    )
    {
        using var bench = new Bench();
        var grid = Grid(bench, width, item);
        grid.GetGridHorizontalOffsets(layout, columns, out var rootOffset, out var itemOffset);
        Assert.Equal((root, between), (rootOffset, itemOffset));
    }

    [Fact]
    public void CachedItemsComeBackOldestFirstAndShrinkingKeepsTheFirstOnes()
    {
        using var bench = new Bench();
        var grid = Grid(bench, 900, 250);
        var made = 0;
        grid.onItemCreatedCallback += _ => made++;
        grid.SetNumberOfItems(3, true);
        var (first, last) = (grid[0], grid[2]);
        // Drops the item at the end, which makes it the first to enter the cache and so the first
        // to come out again below.
        grid.SetNumberOfItems(2, true);
        Assert.Same(first, grid[0]);

        grid.SetNumberOfItems(0, true);
        Assert.Equal(
            [last.Node.Name, grid.gridItemCache[1].Node.Name],
            grid.gridItemCache.Take(2).Select(item => item.Node.Name)
        );
        Assert.All(grid.gridItemCache, item => Assert.False(item.Node.ActiveSelf));
        grid.SetNumberOfItems(3, true);
        Assert.Same(last, grid[0]);
        // Two fills of three make 6, so the callback counts the second fill too, although that one
        // draws on the cache.
        Assert.Equal(6, made);
    }

    [Fact]
    public void AGridOfFiveLaysOutRowsOfThreeAndTwoAndHangsBelowItsParent()
    {
        using var bench = new Bench();
        var grid = Grid(bench, 900, 250);
        var resized = 0;
        grid.OnResized = () => resized++;
        grid.SetNumberOfItems(5, false);
        grid.CreateGrid(2, 3, GridHelper.GridLayout.CenterStretchGrid, 10, 20, true);
        bench.Driver.Frames(1);

        var container = grid.gridItemParent.WorldBounds;
        var items = grid.Select(item => item.WorldBounds).ToList();
        Assert.Equal(container.Left + 38, items[0].Left, 0.5f);
        Assert.Equal(items[0].Right + 38, items[1].Left, 0.5f);
        // The second row has two items and its own offset: (900 - 2 * 250) / 3 = 133.3, rounded to
        // 133.
        Assert.Equal(container.Left + 133, items[3].Left, 0.5f);
        Assert.Equal(items[2].Bottom - 10, items[3].Top, 0.5f);
        Assert.Equal(items[3].Bottom, items[4].Bottom, 0.5f);
        // Each of the two rows counts its height of 100 and a spacing of 10, and 20 is added once
        // at the end. With no items only that 20 is left, as checked below.
        Assert.Equal(2 * (10 + 100) + 20, grid.gridItemParent.Height);
        Assert.Equal(1, resized);

        grid.SetNumberOfItems(0, false);
        grid.CreateGrid(2, 3, GridHelper.GridLayout.CenterStretchGrid, 10, 20, true);
        bench.Driver.Frames(1);
        Assert.Equal(20, grid.gridItemParent.Height);
    }

    [Fact]
    public void TheSingleRowAndColumnLayoutsSpreadTheirItems()
    {
        using var bench = new Bench();
        var grid = Grid(bench, 900, 250);
        grid.SetNumberOfItems(3, false);
        Assert.Equal(3, grid.GetNumberOfColumnsBasedOnArchetype());

        grid.CreateHorizontalList(20);
        bench.Driver.Frames(1);
        var container = grid.gridItemParent.WorldBounds;
        Assert.Equal(container.Left, grid[0].WorldBounds.Left, 0.5f);
        Assert.Equal(grid[1].WorldBounds.Right + 20, grid[2].WorldBounds.Left, 0.5f);

        grid.CreateHorizontalStretchList();
        bench.Driver.Frames(1);
        // The width of 900 is shared out equally, 900 / 3 = 300, in place of the items' own 250.
        Assert.All(grid, item => Assert.Equal(300, item.Width));
        Assert.Equal(container.Right, grid[2].WorldBounds.Right, 0.5f);

        grid.CreateVerticalStretchList(10);
        bench.Driver.Frames(1);
        Assert.All(grid, item => Assert.Equal(900, item.Width));
        Assert.Equal(grid[0].WorldBounds.Bottom - 10, grid[1].WorldBounds.Top, 0.5f);

        grid.CreateHorizontalParentList(20);
        bench.Driver.Frames(1);
        // Here the parent fits itself to the items: 790. The sum uses the item width of 250, not
        // the 900 that the vertical stretch list gave them just before.
        Assert.Equal(3 * 250 + 2 * 20, grid.gridItemParent.Width);
    }

    [Fact]
    public void ARelativeGridAndTheSkillRowsGiveEachCellAShareOfTheWidth()
    {
        using var bench = new Bench();
        var grid = Grid(bench, 900, 250);
        grid.SetNumberOfItems(5, false);
        grid.CreateRelativeGrid(2, 10);
        bench.Driver.Frames(1);
        // Two to a row gives each item 900 / 2 = 450, and the third item opens the second row.
        Assert.All(grid, item => Assert.Equal(450, item.Width));
        Assert.Equal(grid[0].WorldBounds.Bottom - 10, grid[2].WorldBounds.Top, 0.5f);

        grid.CreateSkillPanelList(3);
        bench.Driver.Frames(1);
        // Five items at three to a row need two containers. The last item is still 300 wide, a
        // third of the width, although its row holds only two.
        Assert.Equal(2, grid.containers.Count);
        Assert.Equal(3, grid.containers[0].Node.Children.Count);
        Assert.Equal(300, grid[4].Width);
        // Building again with two items must leave one container, so those of the earlier call may
        // not linger.
        grid.SetNumberOfItems(2, false);
        grid.CreateSkillPanelList(3);
        Assert.Single(grid.containers);
    }

    [Fact]
    public void FocusGrowsOneItemAndSetupFillsEachItemByValue()
    {
        using var bench = new Bench();
        var grid = Grid(bench, 900, 250);
        // Sets the number of items from the list as well, then calls the action with each item and
        // the value at the same position.
        grid.SetupItems<Widget, int>([1, 2, 3], (item, value) => item.Node.Name = "Item" + value);
        Assert.Equal(["Item1", "Item2", "Item3"], grid.Select(item => item.Node.Name));

        grid.FocusOnItem(1, 1.2f);
        Assert.Equal([1f, 1.2f, 1f], grid.Select(item => item.Node.LocalScale.X));
        grid.ResetItemsSize();
        Assert.All(grid, item => Assert.Equal(1f, item.Node.LocalScale.X));
        // Empties the grid but keeps the three items in the cache for the next fill.
        grid.Clear(cacheObjects: true);
        Assert.Equal(0, grid.Count);
        Assert.Equal(3, grid.gridItemCache.Count);
    }

    [Fact]
    public void AMultiSizeGridKeepsEachItemsOwnSize()
    {
        using var bench = new Bench();
        var area = bench.Add(new Widget().Sized(1000, 400));
        var container = area.Add(new Widget().Wide(900));
        var grid = area.Attach(
            new MultiGridHelper { gridItemParent = container, gridItemArchetype = () => new Widget().Sized(250, 100) }
        );
        // Ready-made items go in here, so the factory's 250 by 100 must not be forced on them. The
        // differing heights would show it if the layout did so.
        grid.SetItems([new Widget().Sized(250, 60), new Widget().Sized(200, 140), new Widget().Sized(250, 100)]);
        grid.CreateGrid(3, 3, GridHelper.GridLayout.CenterStretchGrid, 10, 0, true);
        bench.Driver.Frames(1);

        Assert.Equal(
            [(250f, 60f), (200f, 140f), (250f, 100f)],
            grid.Select(item => (item.WorldBounds.Width, item.WorldBounds.Height))
        );
    }

    /// <summary>
    /// The offsets come from the container's width, so tests vary that and leave the 1000 wide area
    /// alone. The container is made first because the helper is handed it on creation.
    /// </summary>
    private static GridHelper Grid(Bench bench, int width, int item)
    {
        var area = bench.Add(new Widget().Sized(1000, 400));
        var container = area.Add(new Widget().Wide(width));
        return area.Attach(
            new GridHelper { gridItemParent = container, gridItemArchetype = () => new Widget().Sized(item, 100) }
        );
    }
}
