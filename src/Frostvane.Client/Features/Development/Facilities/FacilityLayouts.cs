using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;
using SkiaSharp;

namespace Frostvane.Client.Features.Development.Facilities;

/// <summary>The widgets of a building screen's head: the header itself, its stat bars and its countdown.</summary>
public static class FacilityLayouts
{
    public const int HeaderHeight = 900;
    public const int BarWidth = 560;

    /// <summary>Width over height of a building's header picture.</summary>
    private const float HeaderPictureAspect = 2;

    /// <summary>Where the name and level end: before the sheet's info button, which stands over the card's top right
    /// corner, with a little air.</summary>
    public const int TitleRight = PopupManagerLayout.InfoButtonReach - Theme.Margin + 20;

    /// <summary>Picture on the left, title, level and stat bars on the right, and the button to the upgrade page.</summary>
    public static FacilityHeader Header()
    {
        var header = new Widget().Sized(Stage.Width, HeaderHeight).Named("FacilityHeader");
        var card = header.Add(Theme.Card(HeaderHeight - 40, BLXColor.DarkBlue).FillWidth(Theme.Margin).Top(20));
        // The building's wide header picture lies faintly under the card's content, its middle cut to the card.
        var cut = (1 - (Stage.Width - 2f * Theme.Margin) / (HeaderHeight - 40) / HeaderPictureAspect) / 2;
        var backdrop = card.Add(
            new TextureWidget
            {
                CornerRadius = Theme.Corner,
                Colour = Colour.White.WithAlpha(0.12f),
                Window = new Bounds(new(cut, 0), new(1 - cut, 1)),
            }
                .Fill()
                .Named("FacilityHeaderImage")
        );
        var headerImage = backdrop.Attach(new FacilityHeaderImage { headerImage = backdrop });
        card.Add(Theme.Shape(Colour.White.WithAlpha(0.1f), 30).Sized(420, 420).Left(40).Top(50));
        var picture = card.Add(new TextureWidget().Sized(400, 400).Left(50).Top(60).Named("FacilityPicture"));
        var title = card.Add(
            Theme.Text("", 64, FontFace.Black, Colour.White).UpperCase().Left(500).Right(TitleRight).Top(60).High(90)
        );
        var level = card.Add(
            Theme.Text("", Theme.BodySize, FontFace.Bold, BLXColor.Yellow).Left(500).Right(TitleRight).Top(160).High(60)
        );
        var bars = StatBars(card.Node, 240, BarWidth);
        bars.Left(500);

        var button = Theme.Button("", ButtonStyle.Main, 900, 150);
        card.Add(button).CentreX().Bottom(40).Named("UpgradeButton");
        // The button's words stand on the card over it, so that at the top level, with the button gone, they stay
        // and tell that the building is at its top.
        var upgradeLabel = card.Add(
            Theme
                .Text("", button.Caption.FontSize, button.Caption.Font, button.Caption.Colour)
                .UpperCase()
                .Aligned(TextAlignment.Center)
                .Sized(900, 150)
                .CentreX()
                .Bottom(40)
                .Named("UpgradeLabel")
        );
        upgradeLabel.Attach(new TranslationLabel(FacilityUpgrader.UpgradeKey));
        var progress = Progress(800);
        card.Add(progress).CentreX().Bottom(60).Named("HeaderProgress");
        // The coins that finish a running upgrade stand on the countdown's line, at its right end, inside the button.
        var cost = progress.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                .Aligned(TextAlignment.Right)
                .Right()
                .Top(-4)
                .Sized(300, 56)
                .Named("FinishCost")
        );

        var facilityHeader = header.Attach(
            new FacilityHeader
            {
                facilityTitleLabel = title,
                levelLabel = level,
                facilityTexture = picture,
                upgradeButton = button,
                upgradeLabel = upgradeLabel,
                coinUpgradeCostLabel = cost,
                headerImage = headerImage,
                statBars = [.. bars.Node.GetComponentsInChildren<FacilityStatBar>(true)],
                backgroundTexture = BackgroundShade,
                upgradeBackgroundTexture = BackgroundShade,
                upgradeBackgroundColor = BLXColor.TopGradientBlue,
                barArchetype = () => StatBars(null, 0, 900),
                progressArchetype = () => Progress(800),
                upgradeFullImageArchetype = () => new TextureWidget().Sized(600, 600).Named("UpgradeFullImage"),
            }
        );
        facilityHeader.progressObjects.Add(progress.Node);
        if (progress.Node.GetComponentInChildren<TimeCountdownComponent>(true) is { } countdown)
            facilityHeader.countdowns.Add(countdown);
        return facilityHeader;
    }

    /// <summary>
    /// The building screens' background: white at the top, shading down to the share of the palette's bottom blue in
    /// its top blue, so that the top blue as a tint gives the panels' usual gradient.
    /// </summary>
    public static Picture BackgroundShade => Shade.Value;

    private static readonly Lazy<Picture> Shade = new(() =>
    {
        var (top, bottom) = (BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        using var bitmap = new SKBitmap(1, 256);
        for (var y = 0; y < 256; y++)
        {
            var t = y / 255f;
            byte Channel(float from, float to) => (byte)Math.Round(255 * (1 - t + t * (from == 0 ? 1 : to / from)));
            bitmap.SetPixel(
                0,
                y,
                new SKColor(Channel(top.R, bottom.R), Channel(top.G, bottom.G), Channel(top.B, bottom.B))
            );
        }
        bitmap.SetImmutable();
        return new BitmapPicture("facility_background", SKImage.FromBitmap(bitmap));
    });

    /// <summary>The room that the header's upgrade button takes below the stat bars.</summary>
    public const int UpgradeButtonRoom = 190;

    /// <summary>A header without its upgrade button, as the guided tutorial shows it: the card ends below the bars.</summary>
    public static void WithoutUpgradeButton(FacilityHeader header)
    {
        // The button's words stand apart from it, over the shortened header's last bar; they go with it.
        header.withoutUpgradeButton = true;
        header.upgradeButton.Node.SetActive(false);
        header.upgradeLabel.Node.SetActive(false);
        header.coinUpgradeCostLabel.Node.SetActive(false);
        header.Require<Widget>().Height = HeaderHeight - UpgradeButtonRoom;
        if (header.upgradeButton.Node.Parent?.Box is Widget card)
            card.Height = HeaderHeight - 40 - UpgradeButtonRoom;
    }

    /// <summary>
    /// The training panel's title: smaller, on one line, between the picture and the sheet's info button, which
    /// stands in the title's corner.
    /// </summary>
    public static void UseSmallTitle(FacilityHeader header)
    {
        var title = header.facilityTitleLabel;
        title.Left(470).Right(TitleRight);
        (title.FontSize, title.Overflow, title.MaxLines) = (50, TextOverflow.Shrink, 1);
    }

    /// <summary>Three titled bars, one under the other.</summary>
    public static Widget StatBars(Node? parent, int top, int width)
    {
        var block = new Widget().Sized(width, 3 * 130).Named("StatBars");
        if (parent is not null)
            parent.Add(block).Top(top);
        for (var i = 0; i < 3; i++)
            StatBar(block.Node, i * 130, width);
        return block;
    }

    public static FacilityStatBar StatBar(Node parent, int top, int width)
    {
        var row = parent.Add(new Widget().Sized(width, 120).Left().Top(top).Named("StatBar"));
        var title = row.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedWhite)
                .Aligned(TextAlignment.Left)
                .Left()
                .Right(80)
                .Top()
                .High(50)
        );
        var plus = row.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, BLXColor.Green)
                .Right()
                .Top()
                .Sized(80, 50)
                .Aligned(TextAlignment.Right)
        );
        var track = row.Add(Theme.Shape(Colour.Black.WithAlpha(0.35f), 12).FillWidth().Bottom(10).High(44));
        var extra = track.Add(Theme.Shape(BLXColor.Green.WithAlpha(0.7f), 12).FillHeight().Left());
        var current = track.Add(Theme.Shape(BLXColor.Yellow, 12).FillHeight().Left());
        var dividers = track.Add(new Widget().Fill());
        var bar = row.Attach(
            new FacilityStatBar
            {
                tooltip = row.Attach(new ShowToolTip { showGuides = false }),
                title = title,
                upgradeLabel = plus,
                currentFill = current,
                extraFill = extra,
                dividerArchetype = () => Theme.Shape(Colour.White.WithAlpha(0.5f), 0),
                dividerParent = dividers.Node,
            }
        );
        // The tap shows the tooltip only; the bar itself keeps its look when pressed.
        row.Attach(new Button { Target = null }).WhenClicked(bar.ShowToolTip);
        return bar;
    }

    /// <summary>A timer and its bar, filling towards the end of an upgrade.</summary>
    public static Widget Progress(int width)
    {
        var holder = new Widget().Sized(width, 100).Named("UpgradeProgress");
        holder.Add(Theme.Icon(MaterialIconKind.TimerOutline, 50, Colour.White).Left().Top(0));
        var timer = holder.Add(
            Theme.Text("", Theme.BodySize, FontFace.Black, Colour.White).Left(64).Right().Top(-4).High(56)
        );
        var bar = Theme.FillBar(BLXColor.Green, 26);
        holder.Add(bar.Node.Require<Widget>()).FillWidth().Bottom();
        holder.Attach(new TimeCountdownComponent { timeLabel = timer, progressbar = bar });
        return holder;
    }
}
