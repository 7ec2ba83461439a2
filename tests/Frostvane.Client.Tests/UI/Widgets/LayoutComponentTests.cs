/*
 * Checks components that arrange, size, count, complete and lock widgets. Each test builds its own
 * Bench, adds widgets, attaches the component under test and reads the resulting positions, texts
 * or flags. Where a component works over time, bench.Driver runs frames or seconds between the
 * change and the check; shortening a number, making page markers and setting a lock are checked
 * straight after the call. Positions are worked out from the sizes given in the test, so changing
 * a size or a padding means recalculating the expected numbers. The locked button test also writes
 * a level into DataCollection.Config, which lies outside its bench.
 */
using System.Numerics;
using Frostvane.Client.UI.Widgets;
using Frostvane.Client.UI.Widgets.Layout;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Material.Icons;

namespace Frostvane.Client.Tests.UI.Widgets;

public class LayoutComponentTests
{
    [Fact]
    public void ARowOfLabelsIsCentredAsOneGroup()
    {
        using var bench = new Bench();
        var row = bench.Add(new Widget().Sized(600, 100));
        var first = row.Add(new Widget().Sized(100, 50).Pivoted(Pivot.Left));
        var second = row.Add(new Widget().Sized(60, 50).Pivoted(Pivot.Left));
        var centring = row.Attach(
            new LabelCentering
            {
                widgetList = [first, second],
                padding = 10,
                resizeThisWidget = true,
            }
        );
        bench.Driver.Frames(1);
        // The group is 100 + 10 + 60 = 170 wide, so it starts at -85 from the row's middle and the
        // second label at -85 + 100 + 10 = 25. Both labels pivot on their left edge, which makes
        // LocalPosition that edge. With resizeThisWidget set, the row shrinks from 600 to the
        // group's 170.
        Assert.Equal((-85f, 25f), (first.Node.LocalPosition.X, second.Node.LocalPosition.X));
        Assert.Equal(170, row.Width);
        _ = centring;
    }

    [Fact]
    public void APairKeepsItsWidthsWithTheGapBetween()
    {
        using var bench = new Bench();
        var row = bench.Add(new Widget().Sized(170, 50));
        var left = row.Add(new Widget().Sized(100, 50));
        var right = row.Add(new Widget().Sized(60, 50));
        row.Attach(
            new LabelPairCentering
            {
                firstWidget = left,
                secondWidget = right,
                padding = 10,
            }
        );
        bench.Driver.Frames(1);
        // The offsets count from the row's middle: the pair spans 100 + 10 + 60 = 170, from -85 to
        // 85. The left widget therefore ends at -85 + 100 = 15 and the right one starts at 25.
        Assert.Equal(15, left.RightAnchor.Absolute);
        Assert.Equal(25, right.LeftAnchor.Absolute);
        Assert.Equal(10, right.WorldBounds.Left - left.WorldBounds.Right, 0.5f);
    }

    [Fact]
    public void ACounterShowsHalfWayAfterHalfASecond()
    {
        using var bench = new Bench();
        var label = bench.Add(new Label());
        var counter = label.Attach(new LabelIntegerCounter());
        bench.Driver.Frames(1);
        counter.CountTo(100, false);
        bench.Driver.Advance(0.5);
        // The range allows for whole frames, which need not land exactly on 50. By 1.1 seconds in
        // all the count must have stopped on the exact target.
        Assert.InRange(int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture), 48, 53);
        bench.Driver.Advance(0.6);
        Assert.Equal("100", label.Text);
    }

    /// <summary>
    /// Up to 999 a number stays whole; above that three significant digits remain and trailing
    /// zeros go, so 1500000 gives 1.5M and not 1.50M. Text that is no number becomes 0.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("1234", "1.23K")]
    [InlineData("123456", "123K")]
    [InlineData("1500000", "1.5M")]
    [InlineData("many", "0")]
    public void ANumberLabelShortensItself(string text, string shown)
    {
        using var bench = new Bench();
        var label = bench.Add(new Label());
        label.Attach(new LabelIntegerShortener());
        bench.Driver.Frames(1);
        // No frame runs between this assignment and the check, so the shortening has to happen as
        // the text is set.
        label.Text = text;
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void AScrollingTextPlaysItsQueueInTurnAndSaysWhenItIsDone()
    {
        using var bench = new Bench();
        var strip = bench.Add(new Widget().Sized(600, 80));
        var scroll = strip.Attach(
            new TextScroll
            {
                first = strip.Add(new Label("one")),
                second = strip.Add(new Label()),
                prefix = "",
            }
        );
        var finished = 0;
        bench.Driver.Advance(1.1);
        // The strip already shows this text, so asking for it again must leave nothing queued.
        scroll.UpdateText("one", false, false);
        Assert.False(scroll.Queued());

        scroll.onQueueFinished = () => finished++;
        scroll.UpdateText("two", false, false);
        scroll.UpdateText("three", false, false);
        bench.Driver.Advance(0.4);
        Assert.Equal("two", scroll.first.Text);
        bench.Driver.Advance(2);
        Assert.Equal("three", scroll.first.Text);
        // Two texts were queued, yet the callback runs once: it marks the end of the whole queue,
        // not of each text.
        Assert.Equal(1, finished);
    }

    [Fact]
    public void AListHangsItsChildrenWithGapsAndEndsOnTheLast()
    {
        using var bench = new Bench();
        var list = bench.Add(new Widget().Sized(800, 10).Top());
        var fitter = list.Attach(new ListContentSizeFitter());
        var rows = new[] { 100, 50, 80 }.Select(height => new Widget().High(height)).ToList();
        rows.ForEach(fitter.AddChild);
        bench.Driver.Frames(1);
        var top = list.WorldBounds.Top;
        // A gap of 10 comes before each row: 10, then 10 + 100 + 10 = 120, then 120 + 50 + 10 =
        // 180. No gap follows the last row, so the list ends at 180 + 80 = 260.
        Assert.Equal([10f, 120f, 180f], rows.Select(row => top - row.WorldBounds.Top));
        Assert.Equal(260, top - list.WorldBounds.Bottom, 0.5f);

        fitter.RemoveChild(rows[1]);
        bench.Driver.Frames(1);
        // With the 50 high row gone, the last one moves up to 10 + 100 + 10 = 120 and the list
        // ends at 200. Removing a row also destroys it, so a caller cannot hang it up again.
        Assert.Equal(120, top - rows[2].WorldBounds.Top, 0.5f);
        Assert.Equal(200, top - list.WorldBounds.Bottom, 0.5f);
        Assert.True(rows[1].IsDestroyed);
    }

    /// <summary>
    /// The window is the part of the picture shown, in fractions of it. A square picture in a 400
    /// by 200 widget keeps its full width and half its height, and the centre of 0.5 leaves a
    /// quarter cut off below and above. In a 200 by 400 widget half the width remains, and an
    /// x_center of 0 holds it at the left edge.
    /// </summary>
    [Theory]
    [InlineData(400, 200, 0.5f, 0.5f, 0, 0.25f, 1, 0.5f)]
    [InlineData(200, 400, 0, 0.5f, 0, 0, 0.5f, 1)]
    public void APictureIsCroppedToFillItsWidget(
        int width,
        int height,
        float x,
        float y,
        float left,
        float bottom,
        float w,
        float h
    )
    {
        using var bench = new Bench();
        var texture = bench.Add(
            new TextureWidget { MainTexture = Icons.Get(MaterialIconKind.Star) }.Sized(width, height)
        );
        texture.Attach(new TextureUVAspectRatioKeeper { x_center = x, y_center = y });
        bench.Driver.Frames(1);
        Assert.Equal(new Bounds(new Vector2(left, bottom), new Vector2(left + w, bottom + h)), texture.Window);
    }

    [Fact]
    public void ANodeScalesWithAWidgetsHeightAndComesBack()
    {
        using var bench = new Bench();
        var widget = bench.Add(new Widget().Sized(100, 100));
        var follower = bench.Screen.AddChild("follower");
        follower.LocalScale = new Vector2(2, 2);
        follower.Attach(new AutoScaleSceneNodeWithWidgetHeight { Widget = widget });
        // No frame has run since the follower was attached, so the height of 100 it compares with
        // must be known by then. Its own scale of 2 is kept as the base: 2 * 150 / 100 = 3.
        widget.Height = 150;
        bench.Driver.Frames(1);
        Assert.Equal(new Vector2(3, 3), follower.LocalScale);
        widget.Height = 100;
        bench.Driver.Frames(1);
        Assert.Equal(new Vector2(2, 2), follower.LocalScale);
    }

    [Fact]
    public void DotsShrinkUntilTheyFitAndOnePageHidesThem()
    {
        using var bench = new Bench();
        var marker = bench.Add(PageMarkerLayout.Build(width: 300));
        marker.Require<Grid>().CellWidth = 40;
        marker.CreatePageMarkers(10);
        // Ten cells of 40 need 400, but the marker is 300 wide. At 0.7 they take 280 and fit,
        // while 0.8 would still take 320.
        Assert.Equal(0.7f, marker.pageMarkerSceneNodes[0].Node.LocalScale.X);
        marker.UpdatePageMarkers(3);
        Assert.Equal(3, marker.currentSelected);
        // Ten markers have the indices 0 to 9, so 10 is out of range and the selection stays where
        // it was.
        marker.UpdatePageMarkers(10);
        Assert.Equal(3, marker.currentSelected);

        var kept = marker.pageMarkerSceneNodes[0];
        var dropped = marker.pageMarkerSceneNodes[5];
        // Making fewer markers keeps the leading ones as the same objects and destroys the
        // surplus, so references to the early markers stay valid.
        marker.CreatePageMarkers(4);
        Assert.Same(kept, marker.pageMarkerSceneNodes[0]);
        Assert.True(dropped.IsDestroyed);
        marker.CreatePageMarkers(1);
        Assert.False(marker.Node.ActiveSelf);
    }

    [Fact]
    public void ATwoWayDragKeepsTheDirectionItChoseFirst()
    {
        using var bench = new Bench();
        var sideways = bench
            .Add(new Panel { Clipping = Clipping.Clip }.Sized(600, 600))
            .Attach(
                new Frostvane.Engine.Scrolling.ScrollView { Axis = Frostvane.Engine.Scrolling.ScrollAxis.Horizontal }
            );
        var upright = bench
            .Add(new Panel { Clipping = Clipping.Clip }.Sized(600, 600))
            .Attach(new Frostvane.Engine.Scrolling.ScrollView());
        var area = bench.Add(new Widget { Touchable = true }.Sized(600, 600));
        var drag = area.Attach(
            new UIMultiDragScrollView { horizontalScrollView = sideways, verticalScrollView = upright }
        );
        // The views get time to settle first, so that rest is a steady position to compare with
        // after the drag.
        bench.Driver.Advance(2);
        var rest = upright.Position;
        drag.OnPress(true);
        // Equal movement along both axes gives no direction, so nothing is locked yet.
        drag.OnDrag(new Vector2(10, 10));
        Assert.Equal(UIMultiDragScrollView.Direction.None, drag.directionLock);
        drag.OnDrag(new Vector2(30, 5));
        // The drag now totals 40 across and 65 up or down. The lock must still be horizontal,
        // since the direction is chosen once per press and cleared on release.
        drag.OnDrag(new Vector2(0, 50));
        Assert.Equal(UIMultiDragScrollView.Direction.Horizontal, drag.directionLock);
        Assert.Equal(rest, upright.Position);
        Assert.False(upright.IsPressed);
        drag.OnPress(false);
        Assert.Equal(UIMultiDragScrollView.Direction.None, drag.directionLock);
    }

    [Fact]
    public void ANameIsCompletedByTheNearestCandidateThatHoldsIt()
    {
        using var bench = new Bench();
        var input = bench.Add(Frostvane.Client.UI.Styling.Theme.Input("Your club"));
        var suggestion = input.Node.Add(new Label());
        var complete = input.Attach(new AutoComplete { m_AutoCompleteLabel = suggestion, defaultText = "Your club" });
        // Set before the first frame, this list is gone once the component starts. That is why
        // typing "zu" below yields just ZU and not ZULU.
        complete.SetAutoComplete(["ZULU"]);
        bench.Driver.Frames(1);

        // On start the fan clubs' names (none without a signed-in client) replace any earlier list, and only the
        // suggestion label shows text.
        Assert.Equal(0f, input.SelectionColour.A);
        Assert.Equal(0f, input.TextColour.A);
        input.Value = "zu";
        Assert.Equal("ZU", complete.currentInput);

        // Both names hold ALP, and the shorter one wins although it comes second, so the order of
        // the list does not decide.
        complete.SetAutoComplete(["ALPHA BETA", "ALPHA"]);
        input.Value = "alp";
        Assert.Equal("ALP", input.Value);
        Assert.Equal("ALPHA", complete.currentInput);
        Assert.Equal("ALPHA", suggestion.PlainText);
        input.Value = "zz";
        // When no candidate holds the typed text, the text itself in capitals is the result, not
        // the earlier match.
        Assert.Equal("ZZ", complete.currentInput);
    }

    /// <summary>
    /// The unlock level itself already opens the button: 7 of 8 is locked, 8 of 8 is open.
    /// </summary>
    [Theory]
    [InlineData(7, 8, true)]
    [InlineData(8, 8, false)]
    public void ALockedButtonOpensAtItsLevel(byte level, byte unlock, bool locked)
    {
        using var bench = new Bench();
        // UnlockByConfigId = 1 makes the button take its level from this setting, so it has to be
        // in place before SetLockStatus runs.
        DataCollection.Config.BoardRoomUnlockLevel = unlock;
        var face = bench.Add(new Sprite().Sized(400, 150));
        var lockable = face.Attach(
            new LockableButton
            {
                button = face.Attach(new Button()),
                buttonLockSprite = face.Add(new Sprite()).Node,
                buttonLockLevelLabel = face.Add(new Label()),
                reasonLabel = face.Add(new Label()),
                UnlockByConfigId = 1,
            }
        );
        lockable.SetLockStatus(level);
        Assert.Equal(locked, lockable.locked);
        Assert.Equal(!locked, lockable.button.IsEnabled);
        Assert.Equal("8", lockable.buttonLockLevelLabel!.Text);

        // With the id at 0 levelToUnlock decides, and -1 there is a level nobody reaches: even 200
        // stays locked, with the coming soon reason shown.
        lockable.UnlockByConfigId = 0;
        lockable.levelToUnlock = -1;
        lockable.SetLockStatus(200);
        Assert.True(lockable.locked);
        Assert.Equal("general.coming_soon", lockable.reasonLabel!.Text);
    }
}
