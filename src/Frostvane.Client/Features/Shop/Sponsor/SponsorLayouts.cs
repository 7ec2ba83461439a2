/*
 * Builds the node trees for the sponsor's two views and attaches to each the component that runs
 * it. Tile and Button share one order: the labels, pictures and shapes come first, then
 * SponsorPack or SponsorButtonComponent receives them through its init-only properties, and last
 * the click is wired to that component's claim method. Only layout and starting texts are set
 * here; which parts show, the number of packs and the running time are written later by the
 * components as they change state. Parts that take turns on screen are therefore laid on the same
 * spot.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Shop.Sponsor;

/// <summary>
/// The sponsor's two views: the wide tile that heads the shop's card packs, and the button on the home screen.
/// </summary>
public static class SponsorLayouts
{
    /// <summary>
    /// The fixed offsets in Tile are worked out for this height: the picture, 270 high and centred,
    /// leaves 30 above and below it.
    /// </summary>
    public const int TileHeight = 330;

    /// <summary>The pack, what it holds, and either the claim or the time to the next pack.</summary>
    public static SponsorPack Tile(Node parent, int width)
    {
        var tile = parent.Add(
            Theme
                .Shape(Colour.White, 40)
                .With(face =>
                    (face.Gradient, face.ShadowColour) = (
                        new(BLXColor.TopGradientPink, BLXColor.BottomGradientPink),
                        Colour.Black.WithAlpha(0.3f)
                    )
                )
                .Sized(width, TileHeight)
                .Named("SponsorPackTile")
        );
        // The picture ends at 40 + 200 = 240, so the texts that start at 280 stand 40 clear of it.
        tile.Add(
            new Sprite("pack_sponsor") { Fit = PictureFit.Contain }
                .Sized(200, 270)
                .Left(40)
                .CentreY()
        );
        // The name keeps clear of the waiting note and the timer on the right, and shrinks where it is long.
        var name = tile.Add(
            Theme
                .Title("", Colour.White)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                .Left(280)
                .Right(450)
                .Top(36)
                .UpperCase()
                .Named("SponsorPackName")
        );
        name.Node.Attach(new TranslationLabel("shop.daily_deals.sponsor"));
        // The sponsor's name is read once, while the tile is built; a missing name gives an empty
        // line.
        var sponsorName = tile.Add(
            Theme
                .Small(Frostvane.State.DataCollection.Sponsor.Name ?? "", Theme.MutedWhite)
                .Left(280)
                .Top(120)
                .Named("SponsorName")
        );
        var cards = tile.Add(Theme.Heading("", Colour.White).Left(280).Top(175).Named("SponsorCards"));
        // SponsorPack keeps this translation rather than the label, because it fills the text's
        // "x" and "y" with the lowest and highest card count.
        var cardsKey = cards.Node.Attach(new TranslationLabel("shop.sponsor.cards"));
        var cash = tile.Add(Theme.Heading("", Colour.White).Left(280).Top(240).Named("SponsorCash"));

        // With 130 of height and 40 below, the button spans 160 to 290 from the top, clear of the
        // timer that ends at 110. It stays visible during the countdown and is only disabled.
        var claim = tile.Add(
            Theme.Button("", ButtonStyle.Main, 330, 130).Right(40).Bottom(40).Named("ClaimSponsorPack")
        );
        claim.Caption.Attach(new TranslationLabel("shop.sponsor.claim"));
        // The note and the timer below share the top right corner; SponsorPack.ChangeState shows
        // one and hides the other, so they must be switched together.
        var waiting = tile.Add(
            Theme.Caption("", BLXColor.Yellow).Right(40).Top(50).UpperCase().Named("SponsorPackWaiting")
        );
        waiting.Node.Attach(new TranslationLabel("shop.sponsor.waiting"));
        var timer = tile.Add(
            Theme.Shape(Colour.Black.WithAlpha(0.3f), 30).Sized(330, 70).Right(40).Top(40).Named("SponsorTimer")
        );
        timer.Add(Theme.Icon(MaterialIconKind.TimerOutline, 46, Colour.White).Left(16).CentreY());
        var time = timer.Add(
            Theme.Text("", Theme.SmallSize, FontFace.Bold, Colour.White).Left(76).Right(10).FillHeight()
        );
        var pack = tile.Attach(
            new SponsorPack
            {
                nameLabel = name,
                subNameLabel = sponsorName,
                numberOfCardsLabel = cardsKey,
                currencyLabel2 = cash,
                packsLabel = waiting.Node,
                timerContainer = timer.Node,
                timerLabel = time,
                claimButton = claim,
            }
        );
        // The click goes through OnButtonClicked, which chooses the state again before it claims.
        claim.Clicks.Add(pack.OnButtonClicked);
        return pack;
    }

    // Below this height the button lays its texts out on one line.
    private const int TwoLineHeight = 150;

    /// <summary>
    /// A round pack that wiggles while a reward waits, with the number of packs or the time under it; a button lower
    /// than the pack's picture needs lays the sponsor's name and the packs or the time out on one line instead.
    /// </summary>
    public static SponsorButtonComponent Button(int width, int height)
    {
        // A height of exactly 150 still gets two lines; 149 gets one.
        var oneLine = height < TwoLineHeight;
        var root = new Widget { Touchable = true }
            .Sized(width, height)
            .Named("SponsorButton");
        var face = root.Add(Theme.Shape(BLXColor.Yellow, height / 2).Fill().Named("SponsorBackground"));
        // Every size follows the button's height, in whole numbers: a height of 150 gives a
        // picture of 90 by 120, placed 40 from the left.
        var icon = root.Add(
            new Sprite("pack_sponsor") { Fit = PictureFit.Contain }
                .Sized(height * 3 / 5, height * 4 / 5)
                .Left(height * 4 / 15)
                .CentreY()
        );
        // The last key brings the tilt back to 0, so the picture stands upright when the clip
        // hands over to "Idle".
        var wiggle = new Animator(
            new AnimationClip("Idle"),
            new AnimationClip("Wiggle", 1f) { Next = "Idle" }.Track(
                angle => icon.Tilt = angle,
                (0, 0),
                (0.15f, 8),
                (0.35f, -8),
                (0.6f, 4),
                (1f, 0)
            )
        )
        {
            DefaultClip = "Idle",
        }.On("Wiggle", "Wiggle");
        icon.Attach(wiggle);
        // The component resumes this loop while a reward waits and ends it during the countdown.
        var loop = icon.Attach(new LoopingAnimation { AnimationName = "Wiggle", loopDelay = 2 });
        // The first two terms repeat the picture's left offset and width, and 30 is the gap: a
        // height of 150 gives 40 + 90 + 30 = 160. Change them together with the picture, or the
        // texts overlap it.
        var textLeft = height * 4 / 15 + height * 3 / 5 + 30;
        var top = root.Add(Theme.Caption("", Colour.White).Left(textLeft).UpperCase());
        var bottom = root.Add(Theme.Heading("", Colour.White).Named("SponsorButtonLabel"));
        var timer = root.Add(Theme.Heading("", Colour.White).Named("SponsorButtonTimer"));
        // In both layouts the pack count and the time take the same place, since ChangeState shows
        // only one of them. On one line they move to the right edge and leave the left to the
        // caption.
        if (oneLine)
        {
            top.CentreY();
            bottom.Right(height / 2).CentreY();
            timer.Right(height / 2).CentreY();
        }
        else
        {
            top.Top(28);
            bottom.Left(textLeft).Bottom(26);
            timer.Left(textLeft).Bottom(26);
        }

        top.Node.Attach(new TranslationLabel("shop.daily_deals.sponsor"));
        var bottomKey = bottom.Node.Attach(new TranslationLabel("general.card_pack"));
        var button = root.Attach(
            new SponsorButtonComponent
            {
                timerLabel = timer,
                sponsorBackground = face,
                bottomLabel = bottomKey,
                loop = loop,
                topLabel = top,
                cardPackSprite = icon,
                animation = wiggle,
            }
        );
        // The button sits on the root, so the whole face takes the click. ClaimReward chooses the
        // state again first, so a press during the countdown claims nothing.
        root.Attach(new Button()).Clicks.Add(button.ClaimReward);
        return button;
    }
}
