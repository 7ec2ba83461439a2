/*
 * Checks where boxes end up when their edges hang on parents, siblings or children, and when
 * scrolling, tables, grids and aspect locks place them. The numbers belong to a stage 1440 wide
 * and 2560 high, with the origin at its centre and y growing upwards; a widget given no size is
 * 100 by 100. Most tests build widgets under Root, let the Driver run frames and compare bounds or
 * positions. Two theories instead go through StepBesideAWholeLayout, which plays one list of steps
 * on two stages and reports by version counters which steps needed a new layout.
 */
using System.Numerics;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Testing;
using Frostvane.Engine.Widgets;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Engine.Tests.Core;

public class LayoutTests : StageTest
{
    [Fact]
    public void AnchorsAreFreshWhenReadAndFollowTargetsThatComeLater()
    {
        // The card spans -660 to 660 and its top lies at 1280 - 100 = 1180.
        var card = Root.Add(new Widget().FillWidth(60).Top(100).High(300));
        var first = card.Add(new Widget());
        var second = card.Add(new Widget().Right(20).Pivoted(Pivot.TopLeft).Bottom(10));
        // No frame runs in this test, so each read has to settle the anchors itself. The second
        // widget spans 540 to 640, so the first ends at 540 - 30 = 510 and, starting at -660 + 50
        // = -610, is 1120 wide.
        first.Left(50).LeftOf(second, 30).Top();
        Assert.Equal(1120, first.Width);
        AssertBounds(-610, 1080, 510, 1180, first);
        second.Width = 200;
        AssertBounds(-610, 1080, 410, 1180, first);
        // With its target gone the right edge has nothing to follow, and the box keeps its last
        // width of 1020: moving the card's left edge to -720 puts the box at -670 to 350.
        second.Node.Destroy();
        card.Left(0);
        AssertBounds(-670, 1080, 350, 1180, first);
    }

    [Fact]
    public void ParentCanEndBelowItsOwnChild()
    {
        var bubble = Root.Add(new Widget().Top(80));
        var content = bubble.Add(new Widget().Top(20).High(400));
        // The child hangs from the parent's top and the parent's bottom from the child, so the two
        // depend on each other without a circle. The child ends at 1200 - 20 - 400 = 780, the
        // bubble 20 lower at 760, which makes it 440 high.
        bubble.BottomAnchor.Set(content, 0, -20);
        bubble.SizeChanged += () => Log.Add($"{bubble.Height}");
        Driver.Frames(3);
        AssertBounds(-50, 760, 50, 1200, bubble);
        // An empty child lies at 1180, so the bubble ends at 1160 and is 40 high. Three frames run
        // for each height, yet the log holds one entry for each: a frame that leaves the size as
        // it was raises no event.
        content.Height = 0;
        Driver.Frames(3);
        AssertLog("440 40");
    }

    [Fact]
    public void ScrollingMovesTheContentAndKeepsTheWindow()
    {
        // The window spans 1060 above and below the centre. Unscrolled, the row would lie at 960
        // to 1060; the offset of 300 lifts it to 1260 to 1360, wholly above the window's top, so
        // it no longer counts as visible.
        var window = Root.Add(new Panel { Clipping = Clipping.Clip }.Fill(220));
        var row = window.Add(new Widget().FillWidth().Top());
        window.ScrollOffset = new Vector2(0, 300);
        Driver.Frames();
        AssertBounds(-500, -1060, 500, 1060, window);
        AssertBounds(-500, 1260, 500, 1360, row);
        Assert.False(window.IsVisible(row));
    }

    [Fact]
    public void TableStacksByNameAndClosesGapsByItself()
    {
        var table = Root.Add(
            new Table
            {
                SortByName = true,
                FitWidget = true,
                Spacing = new(0, 10),
            }
                .FillWidth()
                .Top()
        );
        // Added as c, a, b but stacked as a, b, c: two rows of 100 and two gaps of 10 lie above c,
        // whose top is thus 1280 - 220 = 1060.
        var rows = "c a b".Split().Select(name => table.Add(new Widget().Named(name).Left(20))).ToList();
        Driver.Frames();
        AssertBounds(-700, 960, -600, 1060, rows[0]);
        // A hidden row takes neither room nor a gap. Only b, now 50 high, and one gap stay above
        // c, whose top rises to 1280 - 60 = 1220, and the table's own widget shrinks to the 160
        // that the two rows fill.
        rows[1].SetActive(false);
        rows[2].Height = 50;
        Driver.Frames();
        AssertBounds(-700, 1120, -600, 1220, rows[0]);
        AssertBounds(-720, 1120, 720, 1280, table.Require<Widget>());
        // The new name sorts before "b", so a rename alone is enough to restack the rows and bring
        // this one to the top.
        rows[0].Node.Name = "0";
        Driver.Frames();
        AssertBounds(-700, 1180, -600, 1280, rows[0]);
    }

    /// <summary>
    /// The third cell is the first of the second line. Filled by rows it starts the lower row, at
    /// -300 - 150 = -450; filled by columns it starts the right column, in the top row at -150.
    /// Both ways there are two columns, centred on the grid at -100 and 100.
    /// </summary>
    [Theory]
    [InlineData(GridDirection.Horizontal, -100, -450)]
    [InlineData(GridDirection.Vertical, 100, -150)]
    public void GridBeginsANewLine(GridDirection direction, float x, float y)
    {
        var grid = Root.Add(
            new Grid
            {
                Direction = direction,
                MaxPerLine = 2,
                CellHeight = 300,
            }
        );
        var cells = Enumerable.Range(0, 3).Select(_ => grid.Add(new Widget())).ToList();
        grid.Reposition();
        Assert.Equal(new Vector2(x, y), cells[2].Node.LocalPosition);
    }

    [Fact]
    public void ABoxThatFollowsOnEnablingAloneCanBeMovedByHandUntilItIsEnabledAgain()
    {
        // The card reaches 200 from its centre, so the badge's centre lies at 200 - 10 - 25 = 165
        // both ways.
        var card = Root.Add(new Widget().Sized(400).At(0, 0));
        var badge = card.Add(
            new Widget { AnchorUpdate = AnchorUpdate.OnEnable }
                .Sized(50)
                .Right(10)
                .Top(10)
        );
        Driver.Frames();
        Assert.Equal(new Vector2(165, 165), badge.Node.LocalPosition);

        // The card's new width would move a badge that follows in each frame; this one has to stay
        // where the hand put it.
        badge.Node.LocalPosition = new Vector2(0, -300);
        card.Width = 600;
        Driver.Frames(2);
        Assert.Equal(new Vector2(0, -300), badge.Node.LocalPosition);

        // Enabling again applies the anchors to the card as it is now: 300 - 10 - 25 = 265 across,
        // still 165 up.
        badge.SetActive(false);
        badge.SetActive(true);
        Driver.Frames();
        Assert.Equal(new Vector2(265, 165), badge.Node.LocalPosition);

        // An explicit UpdateAnchors works at once, without a frame or a new enabling: 100 - 10 -
        // 25 = 65.
        card.Height = 200;
        badge.UpdateAnchors();
        Assert.Equal(new Vector2(265, 65), badge.Node.LocalPosition);
    }

    /// <summary>
    /// The picture fills a frame of 1000 by 600 with a ratio of 2. Locked by width its height
    /// becomes 1000 / 2 = 500; locked by height its width becomes 600 * 2 = 1200, wider than the
    /// frame; free, it takes both sides from its anchors.
    /// </summary>
    [Theory]
    [InlineData(AspectLock.ByWidth, 1000, 500)]
    [InlineData(AspectLock.ByHeight, 1200, 600)]
    [InlineData(AspectLock.Free, 1000, 600)]
    public void AnAspectLockLetsOneSideDecideTheOther(AspectLock aspectLock, int width, int height)
    {
        var frame = Root.Add(new Widget().Sized(1000, 600));
        var picture = frame.Add(new Widget { AspectLock = aspectLock, AspectRatio = 2 }.Fill());
        Driver.Frames();
        Assert.Equal(new Vector2(width, height), picture.Size);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangeSettledAloneGivesTheLayoutOfAWholeSettle(bool badgeShown)
    {
        var changes = StepBesideAWholeLayout(root => CupScreen(root, badgeShown), CupSteps);

        // The trophy's tweens and a countdown of the same width are settled alone unless a badge hangs on the trophy.
        Assert.Equal(
            [!badgeShown, !badgeShown, true, false, false, !badgeShown],
            changes.Select(change => change.Layout == 0)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangeUnderANodeSwitchedOffWaitsForItsSwitchingOnUnlessTheStageHangsOnIt(bool badgeTied)
    {
        // A countdown ticks in a card that is switched off, in a list that scrolls.
        var changes = StepBesideAWholeLayout(
            root => OffScreen(root, badgeTied),
            OffSteps,
            parts => parts.List.ContentBounds
        );

        // Off the stage a new text moves nothing and is drawn nowhere, but for an anchor tied to it from the stage.
        Assert.Equal(
            [!badgeTied, !badgeTied, false, false, false, !badgeTied],
            changes.Select(change => change == (0, 0))
        );
    }

    /// <summary>
    /// Builds the same screen twice and plays the steps on both: this stage settles what it can alone, the other lays
    /// out everything after each step. After each step both place every node alike, read alike what
    /// <paramref name="alsoAlike"/> reads, and have logged the same; the screen's countdown has changed size at least
    /// once. Gives what each step changed on this stage: its layout's and its drawing's versions.
    /// </summary>
    private List<(long Layout, long Shown)> StepBesideAWholeLayout<T>(
        Func<Nodes.Node, (T Parts, List<string> Log)> screen,
        Action<T>[] steps,
        Func<T, object>? alsoAlike = null
    )
    {
        var reference = new FakeTimeProvider();
        var whole = new StageDriver(new Stage(reference), reference.Advance);
        var (wholeParts, wholeLog) = whole.Stage.Run(() => screen(whole.Stage.Root));
        // Each screen is built and stepped inside its own stage: the other one through Run, this
        // one for as long as the entered scope lasts.
        using var back = Stage.Enter();
        var (parts, log) = screen(Root);
        Driver.Frames();
        whole.Frames();
        var changes = new List<(long Layout, long Shown)>();
        foreach (var step in steps)
        {
            // Read before the step, so that the difference holds what the step itself changes as
            // well as what its frame settles.
            var (layout, shown) = (Stage.LayoutVersion, Stage.ShownVersion);
            step(parts);
            Driver.Frames();
            changes.Add((Stage.LayoutVersion - layout, Stage.ShownVersion - shown));
            whole.Stage.Run(() =>
            {
                // The same step on the other stage, followed by an invalidation that makes the
                // next frame lay out everything. Its result is the measure for this stage.
                step(wholeParts);
                whole.Stage.InvalidateLayout();
            });
            whole.Frames();
            Assert.Equal(whole.Stage.Run(() => Placed(whole.Stage.Root)), Placed(Root));
            if (alsoAlike is not null)
                Assert.Equal(whole.Stage.Run(() => alsoAlike(wholeParts)), alsoAlike(parts));
            Assert.Equal(wholeLog, log);
        }

        // Without a change of the countdown's size, comparing the two logs would prove nothing.
        Assert.Contains("Countdown", log);
        whole.Stage.Dispose();
        Assert.Empty(whole.Errors);
        return changes;
    }

    private record OffParts(Widget Card, Label Countdown, ScrollView List);

    /// <summary>
    /// Two texts while the card is off, then one while it is on, then one after it is off again.
    /// The order matters: the third step has to show the size that the second one left behind.
    /// </summary>
    private static readonly Action<OffParts>[] OffSteps =
    [
        parts => parts.Countdown.Text = "1 day 10:00 to go",
        parts => parts.Countdown.Text = "10:00",
        parts => parts.Card.SetActive(true),
        parts => parts.Countdown.Text = "10:01",
        parts => parts.Card.SetActive(false),
        parts => parts.Countdown.Text = "2 days 9:59 to go",
    ];

    private static (OffParts, List<string>) OffScreen(Nodes.Node root, bool badgeTied)
    {
        var log = new List<string>();
        var window = root.Add(new Panel { Clipping = Clipping.Clip }.Sized(800, 1200));
        var list = window.Attach(new ScrollView());
        window.Add(new Widget().Sized(800, 2000).Top());
        var card = window.Add(new Widget().Sized(400, 300).Top(100));
        var countdown = card.Add(new Label("11:00").Bottom(10));
        countdown.SizeChanged += () => log.Add("Countdown");
        card.SetActive(false);
        if (badgeTied)
            root.Add(new Widget().Sized(40).RightOf(countdown.Node, 5).Top(300));
        return (new OffParts(card, countdown, list), log);
    }

    private record CupParts(Widget Trophy, Label Countdown, Widget Row);

    /// <summary>
    /// "10:00" is as wide as "11:00" and settles alone; the longer text after it changes the
    /// label's size, and the scaled row changes what the table has to stack.
    /// </summary>
    private static readonly Action<CupParts>[] CupSteps =
    [
        parts => parts.Trophy.Node.LocalScale = new(1.1f, 1.1f),
        parts => parts.Trophy.TopAnchor.Absolute = -36,
        parts => parts.Countdown.Text = "10:00",
        parts => parts.Countdown.Text = "1 day 10:00 to go",
        parts => parts.Row.Node.LocalScale = new(1.5f, 1.5f),
        parts => parts.Trophy.TopAnchor.Absolute = 100,
    ];

    private static (CupParts, List<string>) CupScreen(Nodes.Node root, bool badgeShown)
    {
        var log = new List<string>();
        var tile = root.Add(new Widget().Sized(400, 300).Top(100));
        var trophy = tile.Add(new Widget().Sized(120).Top(20));
        var countdown = tile.Add(new Label("11:00").Bottom(10));
        countdown.SizeChanged += () => log.Add("Countdown");
        tile.Add(new Label("Cup").Above(countdown.Node, 4));
        var badge = root.Add(new Widget().Sized(40).RightOf(trophy.Node, 5).Top(300));
        // The badge is built in both cases, so that only its being active decides whether a change
        // of the trophy reaches beyond the tile.
        badge.SetActive(badgeShown);
        var table = root.Add(
            new Table { Spacing = new(0, 10) }
                .FillWidth()
                .Bottom(200)
        );
        // The table's own child here is a plain node with the widget one level below it, so
        // scaling the widget has to reach the table through a node without a size.
        var row = table.Node.AddChild("Row").Add(new Widget().Sized(200, 80));
        table.Add(new Widget().Sized(300, 80));
        return (new CupParts(trophy, countdown, row), log);
    }

    /// <summary>
    /// One line for each node, in tree order, with raw values beside the world matrix: two lists
    /// are equal only if both trees have the same nodes at the same places.
    /// </summary>
    private static List<string> Placed(Nodes.Node root) =>
        [.. root.Subtree().Select(node => $"{node.Path} {node.RawPosition} {node.Box?.RawSize} {node.WorldMatrix}")];

    private static void AssertBounds(float left, float bottom, float right, float top, Box box) =>
        Assert.Equal(new Bounds(new(left, bottom), new(right, top)), box.WorldBounds);
}
