using System.Numerics;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Tests.Core;

public class LayoutTests : StageTest
{
    [Fact]
    public void AnchorsAreFreshWhenReadAndFollowTargetsThatComeLater()
    {
        var card = Root.Add(new Widget().FillWidth(60).Top(100).High(300));
        var first = card.Add(new Widget());
        var second = card.Add(new Widget().Right(20).Pivoted(Pivot.TopLeft).Bottom(10));
        first.Left(50).LeftOf(second, 30).Top();
        Assert.Equal(1120, first.Width);
        AssertBounds(-610, 1080, 510, 1180, first);
        second.Width = 200;
        AssertBounds(-610, 1080, 410, 1180, first);
        second.Node.Destroy();
        card.Left(0);
        AssertBounds(-670, 1080, 350, 1180, first);
    }

    [Fact]
    public void ParentCanEndBelowItsOwnChild()
    {
        var bubble = Root.Add(new Widget().Top(80));
        var content = bubble.Add(new Widget().Top(20).High(400));
        bubble.BottomAnchor.Set(content, 0, -20);
        bubble.SizeChanged += () => Log.Add($"{bubble.Height}");
        Driver.Frames(3);
        AssertBounds(-50, 760, 50, 1200, bubble);
        content.Height = 0;
        Driver.Frames(3);
        AssertLog("440 40");
    }

    [Fact]
    public void ScrollingMovesTheContentAndKeepsTheWindow()
    {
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
        var rows = "c a b".Split().Select(name => table.Add(new Widget().Named(name).Left(20))).ToList();
        Driver.Frames();
        AssertBounds(-700, 960, -600, 1060, rows[0]);
        rows[1].SetActive(false);
        rows[2].Height = 50;
        Driver.Frames();
        AssertBounds(-700, 1120, -600, 1220, rows[0]);
        AssertBounds(-720, 1120, 720, 1280, table.Require<Widget>());
        rows[0].Node.Name = "0";
        Driver.Frames();
        AssertBounds(-700, 1180, -600, 1280, rows[0]);
    }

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
        var card = Root.Add(new Widget().Sized(400).At(0, 0));
        var badge = card.Add(
            new Widget { AnchorUpdate = AnchorUpdate.OnEnable }
                .Sized(50)
                .Right(10)
                .Top(10)
        );
        Driver.Frames();
        Assert.Equal(new Vector2(165, 165), badge.Node.LocalPosition);

        badge.Node.LocalPosition = new Vector2(0, -300);
        card.Width = 600;
        Driver.Frames(2);
        Assert.Equal(new Vector2(0, -300), badge.Node.LocalPosition);

        badge.SetActive(false);
        badge.SetActive(true);
        Driver.Frames();
        Assert.Equal(new Vector2(265, 165), badge.Node.LocalPosition);

        card.Height = 200;
        badge.UpdateAnchors();
        Assert.Equal(new Vector2(265, 65), badge.Node.LocalPosition);
    }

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

    private static void AssertBounds(float left, float bottom, float right, float top, Box box) =>
        Assert.Equal(new Bounds(new(left, bottom), new(right, top)), box.WorldBounds);
}
