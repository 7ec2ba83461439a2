/*
 * Builds the widget trees of the trophy road and hands the pieces that change later to the
 * components that drive them. Each builder follows one order: make a root of fixed size, add and
 * place its children, then attach a component to the root whose fields point at those children,
 * and return that component. RoadLobby wraps a road card, PackRow lays out the claimable packs,
 * and RoadGame builds one stop of the path in a left or right form. The two forms of a game mirror
 * each other about the stage, and their shared measures keep badge, line and line target on one
 * centre.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>The trophy road: its lobby card, the pack rows and the games along the path.</summary>
public static partial class CupsLayout
{
    public static TrophyRoadLobby RoadLobby()
    {
        // The holder is taller than the card by the inset, and the card starts that far down, so
        // the gap above it counts as part of the holder's height.
        var holder = new Widget().Sized(CardWidth, RoadCardHeight + RoadCardInset).Named("RoadLobby");
        var card = JoinCard(CardKind.Road);
        holder.Add(card.Node.Require<Widget>()).CentreX().Top(RoadCardInset);
        return holder.Attach(new TrophyRoadLobby { trophyRoadChallenge = card });
    }

    public const int PackViews = 3;

    public static TrophyRoadPackContainer PackRow()
    {
        // The extra 60 leaves 30 above the tiles, matched by their top offset, and 30 below.
        var root = new Widget().Sized(Stage.Width, TileLayouts.PackHeight + 60).Named("TrophyRoadPacks");
        List<TrophyRoadPack> packs = [];
        for (var i = 0; i < PackViews; i++)
        {
            var tile = TileLayouts.Pack();
            root.Add(tile.Node);
            // Tiles stand one pack width plus 30 apart: the first at the margin, the third at the
            // margin plus two pack widths and 60.
            tile.Left(Theme.Margin + i * (TileLayouts.PackWidth + 30)).Top(30);
            // The tile must already carry a CardPack with its button and cost label set, since
            // both are reused below as the claim button and its label.
            var pack = tile.Node.GetComponent<CardPack>()!;
            tile.Node.Name = $"RoadPack{i + 1}";
            pack.buyButton!.Node.Name = $"ClaimPack{i + 1}";
            var claimed = tile.Add(Theme.Shape(Colour.Black.WithAlpha(0.55f)).Fill().Named("Claimed"));
            claimed.Add(Theme.Icon(MaterialIconKind.CheckCircle, 160, BLXColor.Green).Centre());
            Keyed(
                claimed,
                Theme.Heading("", CardInk).FillWidth(20).Bottom(60).High(70).Aligned(TextAlignment.Center).UpperCase(),
                "cups.road.claimed"
            );
            // The cover starts hidden, and the component gets its node as claimedImage so that it
            // can be shown later.
            claimed.SetActive(false);
            packs.Add(
                tile.Attach(
                    new TrophyRoadPack
                    {
                        cardPack = pack,
                        claimedImage = claimed.Node,
                        claimButton = pack.buyButton!,
                        claimButtonLabel = pack.costLabel!,
                    }
                )
            );
        }
        return root.Attach(new TrophyRoadPackContainer { trophyRoadPacks = packs });
    }

    /// <summary>
    /// RoadGame derives the badge's centre from these: 260 + 150 = 410 from its side and 20 + 150 =
    /// 170 from the top. Change them here and the line and its target follow, but the label and
    /// pucks have their own offsets and must be moved by hand.
    /// </summary>
    private const int SpotSize = 300;
    private const int SpotTop = 20;
    private const int SpotSide = 260;

    public static TrophyRoadMatchElement RoadGameLeft() => RoadGame(left: true);

    public static TrophyRoadMatchElement RoadGameRight() => RoadGame(left: false);

    /// <summary>A game of the road: a round badge with the opponent, its name and three pucks, to one side of the path.</summary>
    public static TrophyRoadMatchElement RoadGame(bool left)
    {
        var root = new Widget { Touchable = true }
            .Sized(Stage.Width, 420)
            .Named(left ? "RoadGameLeft" : "RoadGameRight");
        var spot = root.Add(new Widget().Sized(SpotSize, SpotSize).Top(SpotTop).Named("Spot"));
        if (left)
            spot.Left(SpotSide);
        else
            spot.Right(SpotSide);
        // Added before the disc of 250, so the disc covers its middle and a rim of 25 shows around
        // it.
        var glow = spot.Add(Theme.Circle(BLXColor.Yellow.WithAlpha(0.45f), 300).Centre().Named("Glow"));
        spot.Add(Theme.Circle(BLXColor.DarkBlue, 250).Centre().With(c => c.ShadowColour = Shade));
        var emblem = IdentityLayout.Emblem(spot.Node, 170);
        emblem.Node.Require<Widget>().Centre();
        // Emblem, lock and trophy share the badge's centre and none is hidden here; the element
        // receives all three.
        var empty = spot.Add(Theme.Icon(MaterialIconKind.Lock, 130, Theme.MutedWhite).Centre().Named("EmptyEmblem"));
        var trophy = spot.Add(
            new TextureWidget { Fit = PictureFit.Contain }
                .Sized(200)
                .Centre()
                .Named("Trophy")
        );
        var label = root.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, CardInk)
                .Wide(560)
                .Bottom(10)
                .High(70)
                .Aligned(TextAlignment.Center)
                .With(l => (l.MaxLines, l.Overflow) = (1, TextOverflow.Shrink))
                .Named("Opponent")
        );
        // At 560 wide and 130 from the side, the label's middle falls at 130 + 280 = 410, right
        // under the badge's centre.
        if (left)
            label.Left(130);
        else
            label.Right(130);
        var labelKey = label.Attach(new TranslationLabel());
        List<Sprite> pucks = [];
        for (var k = 0; k < 3; k++)
        {
            var puck = root.Add(Theme.Circle(BLXColor.Yellow, 76).Named($"Puck{k}"));
            puck.Add(new Sprite("puck").Sized(52).Centre());
            // Tops run 90, 170 and 250, leaving 4 between pucks of 76; the last ends at 326, above
            // the label, which starts at 340.
            puck.Top(90 + k * 80);
            if (left)
                puck.Left(600);
            else
                puck.Right(600);
            pucks.Add(puck);
        }
        // The mark the previous game's line aims at, and this game's own line, both at the badge's centre and both on
        // the root, so that their positions are taken in one space. The line grows from its left end and is turned
        // when the path has been laid out; it lies under the game's badge.
        var target = root.Add(new Widget().Sized(10, 10).Top(SpotTop + SpotSize / 2 - 5).Named("LineTarget"));
        var line = root.Add(
            new Sprite()
                .Tinted(Colour.White.WithAlpha(0.45f))
                .Sized(10, 18)
                .Top(SpotTop + SpotSize / 2 - 9)
                .Pivoted(Pivot.Left)
                .Named("Line")
        );
        if (left)
        {
            // Half the mark's width is taken off, so its middle, not its edge, lies at 410.
            target.Left(SpotSide + SpotSize / 2 - 5);
            line.Left(SpotSide + SpotSize / 2);
        }
        else
        {
            target.Right(SpotSide + SpotSize / 2 - 5);
            // The line is placed from the left on this side too, because its left end is the pivot
            // and must sit on the badge's centre, 410 in from the right edge.
            line.Left(Stage.Width - SpotSide - SpotSize / 2);
        }
        // Half the line's height of 18, which rounds its ends fully.
        line.CornerRadius = 9;
        line.Node.SetAsFirstSibling();
        var element = root.Attach(
            new TrophyRoadMatchElement
            {
                emblem = emblem,
                emptyEmblem = empty.Node,
                label = labelKey,
                glowRing = glow.Node,
                line = line,
                trophyTexture = trophy,
                lineTarget = target.Node,
                pucks = pucks,
            }
        );
        // The button sits on the root, so the whole row takes the click, not just the badge. It
        // comes after the element because its handler is the element's own method.
        root.Attach(new Button()).Clicks.Add(element.Clicked);
        root.Attach(new DragScrollView());
        return element;
    }
}
