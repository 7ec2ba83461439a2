using System.Numerics;
using Frostvane.Client.Tests.UI.Popups;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net;
using Material.Icons;

namespace Frostvane.Client.Tests.UI.Widgets;

[Collection(OverlayCollection.Name)]
public class ToolTipTests
{
    [Fact]
    public void ATutorialTooltipDimsAllButItsTargetAndPutsItBack()
    {
        using var overlay = new Overlay();
        var bar = overlay.Screen.Add(Theme.Card(300).Top(600));
        var boost = bar.Add(Theme.Button("Boost").Right(50));
        var other = bar.Add(Theme.Button("Heal").Left(50));
        overlay.Driver.Frames(2);
        var (place, depth) = (boost.Node.WorldPosition, boost.Require<Widget>().Depth);

        var closed = 0;
        var settings = new ToolTipSettings
        {
            targetedObject = boost.Node,
            tutorialInputBlock = true,
            OnClose = () => closed++,
        };
        var tooltip = Open(
            "Tap [B]Boost[/B] to give your players energy.",
            boost.Node.WorldPosition + new Vector2(-250, 110),
            settings
        );
        overlay.Driver.Frames(2);
        Assert.Equal(place, boost.Node.WorldPosition);
        Assert.Throws<InvalidOperationException>(() => overlay.Driver.Tap(other.Node));
        overlay.Shot("tooltip");

        var bubble = tooltip.bubble.WorldBounds;
        Assert.InRange(bubble.Right, 0, 720 - 110 + 60 + 1);

        // A press on the target, which the tutorial's press area over it takes.
        overlay.Driver.Tap(boost.Require<Widget>().WorldBounds.Centre);
        Assert.Equal(1, closed);
        Assert.True(tooltip.IsDestroyed);
        Assert.Equal(bar.Node, boost.Node.Parent);
        Assert.Equal(place, boost.Node.WorldPosition);
        Assert.Equal(depth, boost.Require<Widget>().Depth);
        Assert.Empty(overlay.Manager.OpenTooltips);
    }

    /// <summary>
    /// The backdrop lies at the asked depth, but never at or above the bubble's own layer, which it would dim too: the
    /// lifted target stays between the two.
    /// </summary>
    [Theory]
    [InlineData(500, 500)]
    [InlineData(ToolTipLayout.Depth - 1000, ToolTipLayout.Depth - 1000)]
    [InlineData(ToolTipLayout.Depth, ToolTipLayout.Depth - 2)]
    [InlineData(ToolTipLayout.Depth + 3000, ToolTipLayout.Depth - 2)]
    public void ABackdropStaysUnderItsBubbleAndItsLiftedTarget(int asked, int backdrop)
    {
        using var overlay = new Overlay();
        var bar = overlay.Screen.Add(Theme.Card(300).Top(600));
        var boost = bar.Add(Theme.Button("Boost").Right(50));
        overlay.Driver.Frames(2);
        var tooltip = Open(
            "Tap [B]Boost[/B] to give your players energy.",
            boost.Node.WorldPosition + new Vector2(-250, 110),
            new ToolTipSettings
            {
                targetedObject = boost.Node,
                backgroundDepth = asked,
                tutorialInputBlock = true,
            }
        );
        overlay.Driver.Frames(2);
        Assert.Equal(backdrop, tooltip.backgroundPanel.Depth);
        Assert.InRange(boost.Node.GetComponentInParent<Panel>()!.Depth, backdrop + 1, ToolTipLayout.Depth - 1);
        tooltip.Close();
    }

    // Wrapped at 800, its lines fill nearly all of that width.
    private const string Long =
        "Your players train every day. Each drill raises one of their skills, and a harder drill raises it further, "
        + "but it also takes more of their energy before the next match begins.";

    /// <summary>
    /// Near an edge the label moves in by the rule that takes the bubble as wide as the wrap width (800 here): given a
    /// point, as soon as the margin would be crossed; given fractions, once the assumed bubble itself would cross the
    /// edge. A short text's narrower bubble, which that shift would carry clear of its arrow, comes back to hold it.
    /// The view is 1440 wide; the arrow always stays on its point.
    /// </summary>
    [Theory]
    [InlineData(Long, -600f, 30, 310f)] // -720 - (-600 - 400) + 30
    [InlineData(Long, -400f, 30, 110f)] // -400 - 30 - 400 < -720: -720 - (-400 - 400) + 30
    [InlineData(Long, 650f, 30, -360f)] // 720 - (650 + 400) - 30
    [InlineData(Long, -600f, 110, 390f)] // -720 - (-600 - 400) + 110
    [InlineData(Long, 100f, 110, 0f)] // clear of both edges: the label stays
    [InlineData("Pick this one.", 650f, 110, null)] // -440 would leave the short bubble far from its arrow
    public void ABubbleNearTheEdgeMovesInByTheWrapWidthAndHoldsItsArrow(string text, float x, int margin, float? labelX)
    {
        using var overlay = new Overlay();
        var tooltip = Open(text, new Vector2(x, 300), new ToolTipSettings { flip = true, borderMargin = margin });
        overlay.Driver.Frames(3);

        Assert.Equal(x, tooltip.arrow.Node.WorldPosition.X, 0.5f);
        var bubble = tooltip.bubble.WorldBounds;
        Assert.InRange(x, bubble.Left, bubble.Right);
        if (labelX is { } expected)
        {
            Assert.Equal(expected, tooltip.bubbleLabel.Node.LocalPosition.X, 0.5f);
        }
        else
        {
            // Back just far enough to hold the arrow: the bubble lies on the inner side, its edge just past the arrow.
            Assert.InRange(bubble.Right - x, 0, 100);
        }
    }

    // Given fractions, the assumed bubble must reach the edge itself before the label moves: at 0.9 the point lies at
    // 576 and the label moves to 720 - (576 + 400) - 110; at 0.6 it lies at 144, and 544 does not cross 720.
    [Theory]
    [InlineData(0.9f, -366f)]
    [InlineData(0.6f, 0f)]
    [InlineData(0.5f, 0f)]
    public void ABubbleAtFractionsMovesOnlyOnceTheAssumedBubbleCrossesTheEdge(float fraction, float labelX)
    {
        using var overlay = new Overlay();
        var tooltip = Open(Long, fraction, 0.5f, new ToolTipSettings());
        overlay.Driver.Frames(3);

        Assert.Equal(1440 * fraction - 720, tooltip.arrow.Node.LocalPosition.X, 0.5f);
        Assert.Equal(labelX, tooltip.bubbleLabel.Node.LocalPosition.X, 0.5f);
    }

    // A table that orders its cells by name, as a sheet's page does its rows, keeps the lifted cell's place as well.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATargetLiftedOutOfATableKeepsItsCellAndComesBackToIt(bool sortByName)
    {
        using var overlay = new Overlay();
        var row = overlay.Screen.Add(new Widget().Sized(900, 300).Top(600));
        var table = row.Attach(
            new Table
            {
                Columns = 3,
                Spacing = new Vector2(20, 0),
                SortByName = sortByName,
            }
        );
        var cells = Enumerable
            .Range(0, 3)
            .Select(i => row.Add(new Widget().Sized(280, 300).Named($"000{i}_Row")))
            .ToList();
        overlay.Driver.Frames(2);
        var places = cells.Select(cell => cell.Node.WorldPosition).ToList();

        var tooltip = Open(
            "Pick this one.",
            places[0] + new Vector2(0, 200),
            new ToolTipSettings { targetedObject = cells[0].Node, tutorialInputBlock = true }
        );
        overlay.Driver.Frames(2);
        // The first cell hangs above the backdrop where it stood; its neighbours do not close up.
        Assert.Equal(places, cells.Select(cell => cell.Node.WorldPosition).ToList());

        tooltip.Close();
        overlay.Driver.Frames(2);
        Assert.Equal(0, cells[0].Node.SiblingIndex);
        Assert.Equal(places, cells.Select(cell => cell.Node.WorldPosition).ToList());
        Assert.Equal(3, row.Node.Children.Count(child => child.ActiveInTree));
    }

    // A page of the sheet that still slides in when its tooltip is set up: the bubble comes with its target and ends
    // pointing where it was meant to, inside the screen.
    [Fact]
    public void ABubbleComesAlongWithATargetThatStillSlidesIn()
    {
        using var overlay = new Overlay();
        var page = overlay.Screen.Add(new Widget().Sized(1440, 800).Top(600));
        var card = page.Add(new Widget().Sized(340, 470).Left(60).Top(100));
        overlay.Driver.Frames(2);
        var (home, spot) = (page.Node.LocalPosition, card.Node.WorldPosition);
        page.Node.LocalPosition = home + new Vector2(1440, 0);

        var tooltip = Open(
            "Your basic drill is free and never runs out. Pick it!",
            card.Node.WorldPosition - new Vector2(0, 235),
            new ToolTipSettings
            {
                targetedObject = card.Node,
                tutorialInputBlock = true,
                flip = true,
            }
        );
        for (var step = 1; step <= 10; step++)
        {
            page.Node.LocalPosition = home + new Vector2(1440 - 144 * step, 0);
            overlay.Driver.Frames();
        }
        overlay.Driver.Frames(2);

        Assert.Equal(spot.X, tooltip.arrow.Node.WorldPosition.X, 0.5f);
        Assert.Equal(spot.Y - 235, tooltip.arrow.Node.WorldPosition.Y, 0.5f);
        // Placed as if it were the wrap width wide, the bubble keeps the margin but for its padding.
        var (bubble, half) = (tooltip.bubble.WorldBounds, tooltip.backgroundPanel.Width / 2);
        Assert.InRange(bubble.Left, -half + 110 - 60 - 1, half);
        Assert.InRange(bubble.Right, -half, half - 110 + 60 + 1);
        Assert.Equal(spot, card.Node.WorldPosition);
    }

    /// <summary>
    /// The shop's starter pack tooltip points at a button of an offer, which slides across in a window of its own inside
    /// the shop's scrolling list: scrolled out of the list's window, the lifted button and its bubble would ride over
    /// the bars above the list, so both are out of sight until it comes back.
    /// </summary>
    [Fact]
    public void ATargetScrolledOutOfItsListsWindowTakesItsBubbleOutOfSight()
    {
        using var overlay = new Overlay();
        var window = ClippedWindow(overlay.Screen, 400, 1200);
        // The offer slides across in a window of its own, which scrolls with the list.
        var offers = ClippedWindow(window.Node, 200, 500);
        var free = offers.Add(Theme.Button("Free").CentreX().Top(100));
        overlay.Driver.Frames(2);

        var tooltip = Open(
            "Your starter pack is waiting. Tap to claim it for free!",
            free.Node.WorldPosition - new Vector2(0, 100),
            new ToolTipSettings
            {
                targetedObject = free.Node,
                block = false,
                flip = true,
            }
        );
        overlay.Driver.Frames(2);
        Assert.Equal((1f, 1f), (tooltip.arrow.Alpha, tooltip.targetContainer.Alpha));

        // Scrolled up until the button lies past the window's top edge.
        window.ScrollOffset = new Vector2(0, 600);
        overlay.Driver.Frames(2);
        Assert.Equal((0f, 0f), (tooltip.arrow.Alpha, tooltip.targetContainer.Alpha));

        window.ScrollOffset = new Vector2(0, 100);
        overlay.Driver.Frames(2);
        Assert.Equal((1f, 1f), (tooltip.arrow.Alpha, tooltip.targetContainer.Alpha));
        Assert.Equal(free.Node.WorldPosition.Y - 100, tooltip.arrow.Node.WorldPosition.Y, 0.5f);
    }

    /// <summary>
    /// The match preview's ice-time rows are lifted out of the tactics list while the tutorial points at them, and the
    /// last of them reaches past the list's bottom edge: lifted, that part is still cut at the edge, for the eye and the
    /// finger, while the part inside the list shows and takes its taps.
    /// </summary>
    [Fact]
    public void ALiftedTargetIsCutAtTheEdgeOfTheListItWasTakenFrom()
    {
        using var overlay = new Overlay();
        var list = ClippedWindow(overlay.Screen, 400, 1000);
        var rows = list.Add(new Widget().FillWidth().Top(600).High(800));
        var inside = rows.Add(Theme.Button("High").CentreX().Top(100));
        var beyond = rows.Add(Theme.Button("Low").CentreX().Top(600));
        overlay.Driver.Frames(2);

        Open(
            "Choose how much ice time each line gets. Tap a level.",
            rows.Node.WorldPosition + new Vector2(0, 500),
            new ToolTipSettings
            {
                targetedObject = rows.Node,
                tutorialInputBlock = true,
                tutorialInputBlockDefaultClickAction = false,
            }
        );
        overlay.Driver.Frames(2);

        var stage = overlay.Driver.Stage;
        Widget? At(Node button) => stage.Run(() => stage.Renderer.HitTest(button.Box!.WorldBounds.Centre));
        Assert.True(
            At(inside.Node)?.Node.IsUnder(inside.Node) == true,
            $"the row in the list is hit as {At(inside.Node)?.Node.Path}"
        );
        Assert.False(
            At(beyond.Node)?.Node.IsUnder(beyond.Node) == true,
            "the row past the list's edge still takes a tap"
        );
        var shown = stage.Run(stage.Renderer.ShownWidgets);
        var edge = list.WorldBounds.Bottom;
        Assert.All(
            shown.Where(item => item.Widget.Node.IsUnder(rows.Node)),
            item =>
                Assert.True(
                    item.VisibleBounds.IsEmpty || item.VisibleBounds.Bottom >= edge - 0.5f,
                    item.Widget.Node.Path
                )
        );
    }

    // Texts of the game's tooltips, some of whose last words stand alone when they wrap at 800: the bubble breaks
    // them where a label that wraps at the settings' width does, and is as wide as its text and its padding.
    [Theory]
    [InlineData("A hint")]
    [InlineData("This is your first opponent in the league.")]
    [InlineData("Your first mission: tap here to see it.")]
    [InlineData("Happy players play better. Winning lifts morale, and so does a morale booster.")]
    [InlineData("Pick a mentality for a line. Your players like a mentality that suits them.")]
    public void ABubbleWrapsItsTextAtTheWrapWidth(string text)
    {
        using var overlay = new Overlay();
        var plain = overlay.Screen.Add(
            new Label(text)
            {
                Font = FontFace.Medium,
                FontSize = Theme.BodySize,
                SpacingY = 14,
                MaxWidth = 800,
            }
        );
        var tooltip = Open(text, new Vector2(0, 300), new ToolTipSettings());
        overlay.Driver.Frames(2);
        overlay.Shot("tooltip-wrap");

        var label = tooltip.bubbleLabel;
        Assert.Equal(plain.ShownLines, label.ShownLines);
        Assert.Equal(plain.Width, label.Width, 0.5f);
        Assert.InRange(label.Width, 1, 800);
        Assert.Equal(label.Width + 2 * 60, tooltip.bubble.Width, 1f);
    }

    // A bubble as wide as the wrap width shifts by the assumed half width; a narrower one stops where it still holds
    // its arrow and the rounded corner beside it, where it once floated away from the arrow. Nearer the edge than
    // that, the screen's margin wins.
    [Theory]
    [InlineData("A hint", 0.5f)]
    [InlineData("A hint", 0.9f)]
    [InlineData("A hint", 0.1f)]
    [InlineData("Your first mission: tap here to see it.", 0.85f)]
    [InlineData("This text is long enough to fill the whole width of its bubble and more.", 0.85f)]
    public void ATooltipNearAnEdgeMovesItsBubbleInsideAndKeepsItsArrow(string text, float fraction)
    {
        using var overlay = new Overlay();
        var tooltip = Open(text, fraction, 0.5f, new ToolTipSettings());
        overlay.Driver.Frames(2);

        var (bubble, arrow) = (tooltip.bubble.WorldBounds, tooltip.arrow.WorldBounds);
        Assert.Equal(tooltip.ConvertPercentage(fraction, 0.5f), tooltip.arrow.Node.LocalPosition);
        Assert.InRange(arrow.Left - ToolTipLayout.BubbleCorner, bubble.Left - 0.5f, bubble.Right);
        Assert.InRange(arrow.Right + ToolTipLayout.BubbleCorner, bubble.Left, bubble.Right + 0.5f);
        var shift = fraction switch
        {
            > 0.5f => 1440 / 2f - (1440 * fraction - 720 + 400) - 110,
            < 0.5f => -1440 / 2f - (1440 * fraction - 720 - 400) + 110,
            _ => 0,
        };
        if (tooltip.bubbleLabel.Width >= 780)
        {
            Assert.Equal(shift, tooltip.bubbleLabel.Node.LocalPosition.X, 0.5f);
        }
    }

    // A bubble that still covers the spot keeps the shift by the assumed half width exactly, although its arrow may
    // then hang over the bubble's rounded end: on the 1440-wide stage 0.9 gives 720 - (576 + 400) - 110 = -366, and a
    // given position comes nearer than the margin before it shifts.
    [Theory]
    [InlineData(0.90f, 0f, -366f)]
    [InlineData(0.10f, 0f, 366f)]
    [InlineData(0.80f, 0f, -222f)]
    [InlineData(0.70f, 0f, 0f)]
    [InlineData(-1f, 300f, -90f)]
    [InlineData(-1f, 200f, 0f)]
    public void ABubbleThatStillCoversItsSpotShiftsByTheAssumedWidthOnly(float fraction, float at, float shift)
    {
        const string Long = "This text is long enough to fill the whole width of its bubble and more, and then some.";
        using var overlay = new Overlay();
        var tooltip =
            fraction < 0
                ? Open(Long, new Vector2(at, 0), new ToolTipSettings())
                : Open(Long, fraction, 0.5f, new ToolTipSettings());
        overlay.Driver.Frames(2);

        Assert.InRange(tooltip.bubbleLabel.Width, 640, 800);
        Assert.Equal(shift, tooltip.bubbleLabel.Node.LocalPosition.X, 0.5f);
        Assert.Equal(
            fraction < 0 ? at : tooltip.ConvertPercentage(fraction, 0.5f).X,
            tooltip.arrow.Node.LocalPosition.X
        );
    }

    [Fact]
    public void ATimedTooltipFadesAndClosingAllGoesNewestFirst()
    {
        using var overlay = new Overlay();
        // The close time counts on the server clock, which follows the device's.
        Ambient.Time = overlay.Time;
        var order = new List<string>();
        var timed = PopupManager.CreateToolTip()!;
        try
        {
            timed.SetupToolTip(
                "Timed",
                0.5f,
                0.3f,
                new ToolTipSettings { closeTime = 5, OnClose = () => order.Add("timed") }
            );
            overlay.Driver.Advance(4.9);
            Assert.Equal(1, timed.arrow.Alpha);
            overlay.Driver.Advance(0.15);
            Assert.False(timed.IsDestroyed);
            // The timer calls back in every frame from then on; the fade starts once and ends in twenty frames.
            overlay.Driver.Frames(21);
            Assert.True(timed.IsDestroyed);
        }
        finally
        {
            Ambient.Time = TimeProvider.System;
        }
        Assert.Equal(["timed"], order);

        var first = PopupManager.CreateToolTip()!;
        first.ApplySettings(new ToolTipSettings { OnClose = () => order.Add("first") });
        var second = PopupManager.CreateToolTip()!;
        second.ApplySettings(new ToolTipSettings { OnClose = () => order.Add("second") });
        PopupManager.CloseAllTooltips();
        Assert.Equal(["timed", "second", "first"], order);

        var quiet = PopupManager.CreateToolTip()!;
        quiet.ApplySettings(new ToolTipSettings { OnClose = () => order.Add("quiet") });
        PopupManager.CloseAllTooltipsNoCloseEvents();
        Assert.True(quiet.IsDestroyed);
        Assert.Equal(3, order.Count);
    }

    [Fact]
    public void WithoutBlockingNothingDimsOrStopsThePointer()
    {
        using var overlay = new Overlay();
        var button = overlay.Screen.Add(Theme.IconButton(MaterialIconKind.Cog).Top(300));
        var clicks = 0;
        button.WhenClicked(() => clicks++);
        var tooltip = Open("Settings", 0.5f, 0.5f, new ToolTipSettings { block = false });
        overlay.Driver.Frames(2);
        Assert.Equal(0, tooltip.backgroundPanel.Alpha);
        overlay.Driver.Tap(button.Node);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// A target drawn in a layer at or above the backdrop's depth would stay hidden under that layer once lifted and
    /// take no tap, leaving the bubble up for good: the backdrop goes just above the target's layer instead.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(499, 500)]
    [InlineData(500, 501)]
    [InlineData(800, 801)]
    public void TheBackdropLiesBelowALiftedTargetAndTheTargetTakesItsTap(int layer, int backdrop)
    {
        using var overlay = new Overlay();
        var sheet = overlay.Screen.Add(new Panel { Depth = layer });
        var boost = sheet.Add(Theme.Button("Boost").Top(600));
        overlay.Driver.Frames(2);

        var closed = 0;
        var settings = new ToolTipSettings
        {
            targetedObject = boost.Node,
            tutorialInputBlock = true,
            OnClose = () => closed++,
        };
        var tooltip = Open("Tap [B]Boost[/B].", boost.Node.WorldPosition + new Vector2(0, 110), settings);
        overlay.Driver.Frames(2);
        Assert.Equal(backdrop, tooltip.backgroundPanel.Depth);

        overlay.Driver.Tap(boost.Require<Widget>().WorldBounds.Centre);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// A target on a page of a sheet that draws a footer over its pages, as the training panel its start button: the
    /// backdrop lies over the whole sheet, so the footer is dimmed with the rest and takes neither the pointer nor a tap.
    /// </summary>
    [Fact]
    public void ATargetOnASheetsPageDimsTheFooterTheSheetDrawsOverIt()
    {
        using var overlay = new Overlay();
        var sheet = PopupManager.CreateSeparatePanel(true, false, true)!;
        var page = sheet.AddDialog(false);
        var slot = Theme.Button("Pick a drill", ButtonStyle.Main, 300, 300);
        page.AddExistingWidget(slot.Node);
        var footer = sheet.Node.Add(new Panel().FillWidth().Bottom().High(250));
        footer.Depth = page.GetComponentsInChildren<Panel>(true).Max(panel => panel.Depth) + 10;
        var started = 0;
        var start = footer.Add(Theme.Button("Start", ButtonStyle.Main, 600, 150).CentreX().Bottom(30));
        start.WhenClicked(() => started++);
        overlay.Driver.Advance(1);

        var closed = 0;
        var settings = new ToolTipSettings
        {
            targetedObject = slot.Node,
            tutorialInputBlock = true,
            OnClose = () => closed++,
        };
        var tooltip = Open("Tap the team training.", slot.Node.WorldPosition + new Vector2(0, 275), settings);
        overlay.Driver.Frames(2);
        Assert.True(tooltip.backgroundPanel.Depth > footer.Depth, $"{tooltip.backgroundPanel.Depth} <= {footer.Depth}");

        overlay.Driver.Tap(start.Require<Widget>().WorldBounds.Centre);
        Assert.Equal((0, 0), (started, closed));
        overlay.Driver.Tap(slot.Require<Widget>().WorldBounds.Centre);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// A tooltip that a screen object shows without lifting anything, as an ice-time slider names its level, dims and
    /// takes the next tap wherever that object is drawn: in a layer at or above the backdrop's depth (a panel of the
    /// overlay, as the match screen) its backdrop would lie under that layer, dim nothing and take no tap, and the
    /// bubble would stay over the screen for good.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(500, 501)]
    [InlineData(6000, 6001)]
    public void ATooltipShownFromALayerAboveItsBackdropStillDimsItAndClosesAtATap(int layer, int backdrop)
    {
        using var overlay = new Overlay();
        var panel = overlay.Screen.Add(new Panel { Depth = layer }.Fill());
        var screen = panel.Add(Theme.Card(2000).Fill());
        var taps = 0;
        screen.Node.Attach(new Button { Target = null }).WhenClicked(() => taps++);
        screen.Touchable = true;
        var slider = panel.Add(new Widget().Sized(600, 40).Top(900));
        var show = slider.Node.Attach(
            new ShowToolTip
            {
                usePercentage = false,
                position = new Vector2(0, 100),
                tooltipText = "Intense",
            }
        );
        overlay.Driver.Frames(2);

        var tooltip = show.Show()!;
        overlay.Driver.Frames(2);
        Assert.Equal(backdrop, tooltip.backgroundPanel.Depth);
        overlay.Driver.Tap(new Vector2(0, -600));
        Assert.True(tooltip.IsDestroyed);
        Assert.Empty(overlay.Manager.OpenTooltips);
        Assert.Equal(0, taps);
    }

    // A scrolling list's window: what lies in it past its edges is cut off.
    private static Panel ClippedWindow(Node parent, int top, int height) =>
        parent.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth()
                .Top(top)
                .High(height)
        );

    private static ToolTip Open(string text, Vector2 at, ToolTipSettings settings)
    {
        var tooltip = PopupManager.CreateToolTip()!;
        tooltip.SetupToolTip(text, at, settings);
        return tooltip;
    }

    // At fractions of the screen's width and height.
    private static ToolTip Open(string text, float x, float y, ToolTipSettings settings)
    {
        var tooltip = PopupManager.CreateToolTip()!;
        tooltip.SetupToolTip(text, x, y, settings);
        return tooltip;
    }
}
