/*
 * Builds the widgets of the contract pages in code. Each builder makes a fresh widget tree; where
 * a component needs labels or buttons, it is handed them and attached to the root, and the caller
 * gets it back to place and fill. Figure makes the boxes of the contract tab, and PlaceFlag later
 * moves the flag in a row that PlayerRow has built. The builders share no state, only the layout
 * constants, so changing one constant can shift several of them.
 */
using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Players.Contracts;

/// <summary>Builds the contract tab, the one-line player row and the slider rows of the negotiation.</summary>
public static class ContractLayout
{
    /// <summary>
    /// With a number, the flag covers 40 to 124 and stays clear of the number at 150. Without one,
    /// PlaceFlag starts it at 260 - 50 - 84 = 126, so it ends at 210.
    /// </summary>
    private const int FlagLeft = 40;
    private const int FlagWidth = 84;
    private const int NameLeft = 260;

    private const int Width = 1160;

    /// <summary>
    /// The figures reach from 120 down to 440 in the tab of 700. The buttons begin at 700 - 40 -
    /// 150 = 510, which leaves 70 units between them.
    /// </summary>
    private const int FigureHeight = 320;
    /// <summary>
    /// Two buttons with their insets take 2 * (540 + 20) = 1120 of the 1160 units, so 40 stay free
    /// in the middle. A wider button or inset eats into that gap.
    /// </summary>
    private const int ButtonWidth = 540;
    private const int ButtonInset = 20;

    /// <summary>How far the rows' contents keep from the dialog's edges.</summary>
    private const int Inset = 30;

    /// <summary>A slider and the label above it that shows what it stands for.</summary>
    public sealed class SliderRowParts : Component
    {
        public required Slider Slider { get; init; }
        public required Label Label { get; init; }
    }

    public static PlayerInfoContractPanel ContractTab()
    {
        var root = new Widget().Sized(Width, 700).Named("ContractTab");
        PlayersLayout.Key(
            root.Node,
            Theme.Title("", Theme.Ink).CentreX().Top(10).UpperCase(),
            "general.player_information.contract.title"
        );

        // Signed and Unsigned cover the same area, so they would overlap if both were shown. Both
        // nodes go to the panel.
        var signed = root.Add(new Widget().FillWidth().Top(120).High(FigureHeight).Named("Signed"));
        var length = Figure(
            signed.Node,
            0,
            MaterialIconKind.CalendarClock,
            "general.player_information.contract.days_left_title"
        );
        var salary = Figure(signed.Node, 1, MaterialIconKind.Cash, "general.player_information.contract.salary");
        var unsigned = root.Add(new Widget().FillWidth().Top(120).High(FigureHeight).Named("Unsigned"));
        var market = Figure(unsigned.Node, 0, MaterialIconKind.ChartLine, "general.player_information.market_value");
        var expected = Figure(
            unsigned.Node,
            1,
            MaterialIconKind.Cash,
            "general.player_information.contract.expected_salary"
        );

        var (release, _) = PlayersLayout.KeyButton(
            root.Node,
            "general.player_information.contract.release",
            ButtonStyle.Danger,
            ButtonWidth,
            150
        );
        release.Left(ButtonInset).Bottom(40).Named("Release");
        // This button's text is not fixed here: it starts empty, and its label goes to the panel
        // as rightLabel. The release button has a fixed key, so its label is dropped.
        var (right, rightLabel) = PlayersLayout.KeyButton(root.Node, "", ButtonStyle.Main, ButtonWidth, 150);
        right.Right(ButtonInset).Bottom(40).Named("Extend");
        var tab = root.Attach(
            new PlayerInfoContractPanel
            {
                m_SignedContainer = signed.Node,
                m_LengthLabel = length,
                m_ContractValueLabel = salary,
                m_UnsignedContainer = unsigned.Node,
                m_UnsignedMarketValueLabel = market,
                m_ExpectedContractValueLabel = expected,
                rightLabel = rightLabel,
                m_LeftButton = release,
                m_RightButton = right,
            }
        );
        // The handlers are methods of the panel, and the panel is made with the finished buttons,
        // so the clicks can only be added after Attach.
        release.Clicks.Add(tab.LeftButtonClick);
        right.Clicks.Add(tab.RightButtonClick);
        return tab;
    }

    /// <summary>
    /// An empty widget of 10 by 1 units that serves only to carry the panel component.
    /// </summary>
    public static PlayerBiddingPanel BiddingRow() =>
        new Widget().Sized(10, 1).Named("Bidding").Attach(new PlayerBiddingPanel());

    public static PlayerInfoItemShort PlayerRow()
    {
        // The row spans the dialog; its card keeps the dialog's inner margin, as the sliders' signs do.
        var root = new Widget().Sized(Width, 140).Named("PlayerRow");
        var row = root.Add(Theme.Card(140, Colour.White).FillWidth(Inset).FillHeight());
        var flag = row.Add(new Sprite().Sized(FlagWidth, 56).Left(FlagLeft).CentreY());
        var number = row.Add(Theme.Heading("", Theme.Ink).Left(150).CentreY());
        // Bounded on both sides and kept to one line, so a long name does not run into the
        // position. The card is 1160 - 2 * 30 = 1100 wide, which leaves 1100 - 260 - 220 = 620 for
        // the name.
        var name = row.Add(
            Theme
                .Heading("", Theme.Ink)
                .Left(NameLeft)
                .Right(220)
                .CentreY()
                .With(l => l.MaxLines = 1)
                .Named("PlayerName")
        );
        var position = row.Add(Theme.Heading("", BLXColor.Blue).Right(40).CentreY());
        return root.Attach(
            new PlayerInfoItemShort
            {
                FlagSprite = flag,
                NumberLabel = number,
                NameLabel = name,
                PositionLabel = position,
            }
        );
    }

    /// <summary>Three white dots that swell one after another, for as long as the page waits for an answer.</summary>
    public static Widget DotSpinner()
    {
        const int cell = 90;
        var root = new Widget().Sized(Width, cell).Named("DotSpinner");
        var dots = new DotSpinnerAnimatorHelper[3];
        for (var i = 0; i < dots.Length; i++)
        {
            // Taking 1 from the index centres the three cells, at -90, 0 and 90.
            var holder = root.Add(new Widget().Sized(cell, cell).CentreX((i - 1) * cell).CentreY());
            var dot = holder.Add(Theme.Circle(Colour.White, 50).Centre().Named("Dot"));
            // Made before the Animator, whose track and event call into it, and attached to the
            // dot afterwards. Only the first dot is marked as trigger, so the ring has one
            // starting point.
            var helper = new DotSpinnerAnimatorHelper { SizeFactor = 0.5f, IsTrigger = i == 0 };
            // The size factor climbs from 0.5 to 1.2 at 0.3 and is back at 0.5 by 0.6, within a
            // clip of 0.9. The next dot is triggered at the peak, so it swells while this one
            // shrinks. Three steps of 0.3 make 0.9, so the first dot's clip is over when its turn
            // comes again; change these times together.
            dot.Attach(
                new Animator(
                    new AnimationClip("Idle"),
                    new AnimationClip("start", 0.9f) { Next = "Idle" }
                        .Track(size => helper.SizeFactor = size, (0, 0.5f), (0.3f, 1.2f), (0.6f, 0.5f))
                        .At(0.3f, helper.TriggerNext)
                )
                {
                    DefaultClip = "Idle",
                }
            );
            dots[i] = dot.Attach(helper);
        }
        // A loop of its own, because a dot can be linked only once its neighbour has an Animator.
        // The remainder closes the ring: 0 leads to 1, 1 to 2 and 2 back to 0.
        for (var i = 0; i < dots.Length; i++)
            dots[i].NextDotAnimator = dots[(i + 1) % dots.Length].Node.Require<Animator>();
        return root;
    }

    /// <summary>The flag stands at the row's start before a number, and 50 units before the name without one.</summary>
    public static void PlaceFlag(PlayerInfoItemShort row, bool numbered) =>
        row.FlagSprite.Left(numbered ? FlagLeft : NameLeft - 50 - FlagWidth);

    /// <summary>A slider row; five steps make the season slider, none the money slider.</summary>
    public static SliderRowParts SliderRow(int steps)
    {
        // Here steps only chooses between the two sets of names and icons; the count itself
        // matters to Theme.Slider.
        var row = new Widget().Sized(Width, 230).Named(steps > 0 ? "SeasonSlider" : "MoneySlider");
        var label = row.Add(Theme.Title("", Theme.Ink).CentreX().Top(10));
        var slider = row.Add(Theme.Slider(steps).CentreX().Bottom(50)).Node.Require<Slider>();
        slider.Require<Widget>().Named(steps > 0 ? "Seasons" : "Money");
        // The two icons mark the low and high ends of the slider and get no click handler.
        row.Add(
            Theme
                .Icon(steps > 0 ? MaterialIconKind.Minus : MaterialIconKind.CashMinus, 60, Theme.MutedInk)
                .Left(Inset)
                .Bottom(32)
        );
        row.Add(
            Theme
                .Icon(steps > 0 ? MaterialIconKind.Plus : MaterialIconKind.CashPlus, 60, Theme.MutedInk)
                .Right(Inset)
                .Bottom(32)
        );
        return row.Attach(new SliderRowParts { Slider = slider, Label = label });
    }

    /// <summary>
    /// Column 0 stands at the left edge and any other value at the right, so a parent has room for
    /// two figures. The caption gets its key here, while the value's label is returned empty for
    /// the panel.
    /// </summary>
    private static Label Figure(Node parent, int column, MaterialIconKind icon, string key)
    {
        // A figure is as wide as the button below it, with room between its caption and its value.
        var cell = parent.Add(
            Theme.Card(FigureHeight, Colour.White).Sized(ButtonWidth, FigureHeight).Top().Named("Figure")
        );
        if (column == 0)
            cell.Left(ButtonInset);
        else
            cell.Right(ButtonInset);
        cell.Add(Theme.RoundIcon(icon, BLXColor.Blue, 110).CentreX().Top(20));
        PlayersLayout.Key(cell.Node, Theme.Caption("", Theme.MutedInk).CentreX().Top(150), key);
        return cell.Add(Theme.Title("", Theme.Ink).CentreX().Bottom(30));
    }
}
