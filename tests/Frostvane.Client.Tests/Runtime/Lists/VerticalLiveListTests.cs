/*
 * Drives a VerticalLiveList on a stage, frame by frame, through its limit on rows, its nested
 * headers, its delayed re-layout and its scroll position. NewList builds the scroll view and
 * attaches the list, and the tests then pass it factories from Row and Header, which the list
 * calls to make its widgets. Headers nest under the open category until FinishCategoriesToDepth
 * closes it. Layout results are read only after further frames have run, and Counting records how
 * many re-layouts there were.
 */
using Frostvane.Client.Runtime.Lists;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Runtime.Lists;

public sealed class VerticalLiveListTests : RuntimeTest
{
    /// <summary>
    /// Ten rows of 100 fill the view of 1000, so a test that scrolls needs more than ten.
    /// </summary>
    private const int RowHeight = 100;
    private const int ViewHeight = 1000;

    /// <summary>
    /// Goes up only when a row without its own text is built. It runs on across the lists of one
    /// test and starts at 0 in the next, since xUnit makes a new instance for each test.
    /// </summary>
    private int rowNumber;

    private Counting NewList(int limit = 50, bool showEmpty = false)
    {
        Stage.Root.Add(Theme.ArenaBackground());
        var card = Stage.Root.Add(Theme.Shape(BLXColor.FadedWhite, 32).Sized(1200, ViewHeight).Named("Feed"));
        var rows = card.Node.Add(Theme.List(spacing: 0));
        // The view, the table and the limits are set in the initialiser, so they are already in
        // place when Attach makes the list part of the stage.
        var list = card.Attach(
            new Counting
            {
                scrollview = rows.View,
                table = rows.Rows,
                maxElementCount = limit,
                showEmptyCategories = showEmpty,
            }
        );
        Frame();
        return list;
    }

    private Func<Widget> Row(string? text = null) =>
        () =>
        {
            // The name is taken before the number goes up, so "Row 10" shows "Message 10". This
            // happens when the factory runs, not when Row() is called.
            var row = new Widget().Sized(1100, RowHeight).Named($"Row {rowNumber}");
            row.Add(Theme.Body(text ?? $"Message {rowNumber++}").Left(40).CentreY());
            return row;
        };

    private static Func<Widget> Header(string text) =>
        () =>
        {
            var header = new Widget().Sized(1100, RowHeight).Named(text);
            header.Add(Theme.Heading(text, BLXColor.DarkBlue).Left(20).CentreY());
            return header;
        };

    [Fact]
    public void The_oldest_rows_go_beyond_the_limit_and_take_their_spacers_and_emptied_headers_with_them()
    {
        var list = NewList(limit: 3);
        list.AddNewCategory(Header("19:00"), 0, 0);
        // The amounts 20 and 10 make one "Spacer" node apiece, while an amount of 0 makes none.
        // That is why 2 are counted here and none are left once this row has gone.
        var first = list.AddNewIndividualElement(Row(), 20, 10);
        var spacers = first.Node.Parent!.Children.Count(child => child.Name == "Spacer");
        list.AddNewIndividualElement(Row(), 0, 0);
        // Closes the first header, so that the next one stands beside it instead of inside it.
        list.FinishCategoriesToDepth(0);
        list.AddNewCategory(Header("19:05"), 0, 0);
        list.AddNewIndividualElement(Row(), 0, 0);
        Assert.Equal(2, spacers);

        // The fourth row pushes out the first with both its spacers; the first header keeps one row.
        list.AddNewIndividualElement(Row(), 0, 0);
        Assert.True(first.Node.IsDestroyed);
        Assert.DoesNotContain(list.table.Node.Children, child => child.Name == "Spacer");
        Assert.Equal(2, list.categoryList.Count);

        // The fifth row pushes out the second, which was the last one under the closed "19:00", so
        // that header goes too. Three rows and one header remain, 4 entries in the combined list.
        list.AddNewIndividualElement(Row(), 0, 0);
        Assert.Equal(["19:05"], list.categoryList.Select(category => category.categoryElement.widget.Node.Name));
        Assert.Equal(3, list.individualElementList.Count);
        Assert.Equal(4, list.categoryAndIndividualElementList.Count);
    }

    [Fact]
    public void An_open_header_stays_empty_and_kept_headers_stay_when_asked()
    {
        var list = NewList(limit: 1);
        list.AddNewCategory(Header("Period 1"), 0, 0);
        list.AddNewCategory(Header("Goal"), 0, 0);
        list.AddNewIndividualElement(Row(), 0, 0);
        // Closes "Goal" at depth 2 but leaves "Period 1" open at depth 1, so "Penalty" opens at
        // depth 2 inside it.
        list.FinishCategoriesToDepth(1);
        list.AddNewCategory(Header("Penalty"), 0, 0);
        // "Goal" still has its row; "Period 1" holds the open "Penalty".
        Assert.Equal(3, list.categoryList.Count);
        Assert.Equal(2, list.activeCategory!.Depth);

        // With a limit of 1 this row removes the one under "Goal", and the closed, emptied "Goal"
        // follows. "Period 1" has no row of its own but stays, as it holds "Penalty".
        list.AddNewIndividualElement(Row(), 0, 0);
        Assert.Equal(["Period 1", "Penalty"], list.categoryList.Select(c => c.categoryElement.widget.Node.Name));

        // Nothing is open as deep as 3, so the call closes nothing. Depth 0 closes all that is
        // open and leaves no active category.
        list.FinishCategoriesToDepth(3);
        Assert.Equal("Penalty", list.activeCategory.categoryElement.widget.Node.Name);
        list.FinishCategoriesToDepth(0);
        Assert.Null(list.activeCategory);

        var keeping = NewList(limit: 1, showEmpty: true);
        keeping.AddNewCategory(Header("A"), 0, 0);
        keeping.AddNewIndividualElement(Row(), 0, 0);
        keeping.FinishCategoriesToDepth(0);
        // Removes the only row of the closed "A", whose header would go as well without
        // showEmptyCategories.
        keeping.AddNewIndividualElement(Row(), 0, 0);
        Assert.Single(keeping.categoryList);
    }

    [Fact]
    public void Rows_of_one_frame_share_one_re_layout_and_an_inactive_list_waits_for_the_next()
    {
        var list = NewList();
        for (var i = 0; i < 3; i++)
        {
            list.AddNewIndividualElement(Row(), 0, 0);
        }

        Assert.True(list.waitingForUpdate);
        Frame(2);
        Assert.Equal(1, list.Refreshed);
        Assert.False(list.waitingForUpdate);

        // A row added to an inactive list asks for no re-layout, and activating the list does not
        // make up for it: the count stays at 1 until ResetPosition asks.
        list.Node.SetActive(false);
        list.AddNewIndividualElement(Row(), 0, 0);
        Assert.False(list.waitingForUpdate);
        list.Node.SetActive(true);
        Frame(2);
        Assert.Equal(1, list.Refreshed);
        list.ResetPosition();
        Frame(2);
        Assert.Equal(2, list.Refreshed);

        // Emptied while a re-layout waits, the list still finishes it.
        list.AddNewIndividualElement(Row(), 0, 0);
        list.ClearAll();
        Frame(2);
        Assert.Equal(3, list.Refreshed);
        Assert.Null(list.lastUpdateElement);
        Assert.Empty(list.table.Node.Children);
    }

    [Fact]
    public void A_reader_who_scrolled_back_stays_put_while_rows_arrive_and_old_ones_go()
    {
        // The 24 rows of three periods stay under the limit of 30, so nothing is removed before
        // the reader scrolls back.
        var list = NewList(limit: 30);
        for (var period = 1; period <= 3; period++)
        {
            list.FinishCategoriesToDepth(0);
            list.AddNewCategory(Header($"Period {period}"), 0, 0);
            for (var i = 0; i < 8; i++)
            {
                list.AddNewIndividualElement(Row(), 0, 0);
            }
        }

        Frame(2);
        Assert.True(list.IsLive);
        Assert.Equal(1, list.scrollview.Progress, 2);

        // Scroll back to "Message 10" at the top of the view.
        var reading = list.table.Node.FindChild("Row 10")!;
        // The row's position is its centre, measured downwards as negative, so half a row is taken
        // off to reach its top edge. Two headers and rows 0 to 9 lie above "Row 10": its centre is
        // 1250 down and its top 1200. The furthest scroll is 2700 - 1000 = 1700, so the list is no
        // longer live.
        list.scrollview.Position = new System.Numerics.Vector2(0, -reading.LocalPosition.Y - RowHeight / 2);
        Frame();
        var before = reading.WorldPosition;
        Assert.False(list.IsLive);

        // Sixteen more rows: the oldest ten go, and with them the first period's header.
        list.FinishCategoriesToDepth(0);
        list.AddNewCategory(Header("Period 4"), 0, 0);
        for (var i = 0; i < 16; i++)
        {
            list.AddNewIndividualElement(Row(), 0, 0);
        }

        Frame(2);
        Assert.Null(list.table.Node.FindChild("Period 1"));
        Assert.Null(list.table.Node.FindChild("Row 9"));
        // Ten rows and one header, 1100 in height, have gone from above the reader. The list must
        // move its scroll position by the same amount, from 1200 to 100, or "Row 10" would jump.
        Assert.Equal(before, reading.WorldPosition);
        Assert.False(list.IsLive);
        Driver.Shot(Path.GetFullPath("../../../screens/runtime/live-list-scrolled-back.png", AppContext.BaseDirectory));

        list.ForceResetPosition();
        Frame(2);
        Assert.Equal(1, list.scrollview.Progress, 2);
        Assert.True(list.IsLive);

        // A reader at the newest end sees each new row arrive.
        list.AddNewIndividualElement(Row("The newest message"), 0, 0);
        Frame(2);
        Assert.Equal(1, list.scrollview.Progress, 2);
        Driver.Shot(Path.GetFullPath("../../../screens/runtime/live-list-newest.png", AppContext.BaseDirectory));
    }

    /// <summary>
    /// Overrides the hook that the list calls after a re-layout, so tests can tell one shared
    /// re-layout from several.
    /// </summary>
    private sealed class Counting : VerticalLiveList
    {
        public int Refreshed { get; private set; }

        public override void PositionRefreshed() => Refreshed++;
    }
}
