/*
 * Builds the widget tree of a pack opening and wires its components to one another. Build lays out
 * the ground, the rays, the card stack, two hidden labels and the burst, then links the stack's
 * CardController with the root's PackOpeningOverlay, which it returns. The closed case is not made
 * there: Case goes to the overlay as two factories, and ShowPack runs one of them when a pack is
 * to be shown. A tap on that case passes through CardCaseAnimatorHelper to the overlay's burst and
 * the controller's first card.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Opening;

/// <summary>The pack-opening widget: the dark ground, the closed case, the card stack, the burst and the info line.</summary>
public static class PackOpeningLayout
{
    public const int Height = 1700;

    public static PackOpeningOverlay Build()
    {
        var root = new Widget().Sized(Stage.Width, Height).Named("PackOpening");
        var ground = root.Add(
            new Sprite
            {
                Gradient = new Gradient(Colour.Hex("0B1E3A"), Colour.Hex("02070F")),
                CornerRadius = Theme.Corner,
            }
                .FillWidth(Theme.Margin)
                .FillHeight()
                .Named("OpeningGround")
        );
        root.Add(
            new Sprite("pattern_rays") { Fit = PictureFit.Contain, Colour = Colour.White.WithAlpha(0.12f) }
                .Sized(1400)
                .Centre()
        );
        // PopulateCardStack makes the cards children of this node, so its place sets theirs. The
        // burst below uses the same CentreY(60) and so starts from the middle of the cards.
        var stack = root.Add(new Widget().Sized(600, 800).CentreX().CentreY(60).Named("CardStack"));
        var info = root.Add(
            Theme
                .Body("", Colour.White)
                .FillWidth(120)
                .Bottom(60)
                .High(130)
                .Aligned(TextAlignment.Center)
                .Named("InfoLabel")
        );
        var infoLabel = info.Attach(new TranslationLabel());
        // Hidden until OnCardCaseClicked or StarterPack.OpenCardPack turns it on; CardController
        // fills it in card by card, and only with useInfoLabel set.
        info.SetActive(false);
        var noMore = root.Add(Theme.Heading("", Theme.MutedWhite).CentreX().CentreY().Named("NoMoreCards"));
        noMore.Attach(new TranslationLabel("inventory.all_cards_revealed"));
        noMore.SetActive(false);
        var particles = root.Add(
            new ParticleSystem
            {
                Colours = [BLXColor.Yellow, BLXColor.LightBlue, Colour.White, BLXColor.Pink],
                Burst = 90,
                Speed = 1500,
                Gravity = 900,
                ParticleSize = 30,
            }
                .Sized(10)
                .CentreX()
                .CentreY(60)
                .Named("Burst")
        );
        var controller = stack.Attach(new CardController { NoMoreCardsObject = noMore.Node, infoLabel = infoLabel });
        var overlay = root.Attach(
            new PackOpeningOverlay
            {
                CardCase = () => Case(sponsor: false),
                CardCaseSponsor = () => Case(sponsor: true),
                CardController = controller,
                ParticleSystem = particles,
            }
        );
        // The overlay requires the controller at its making, so the link back has to wait until
        // here. Without it, Finish would leave the burst running.
        controller.PackOpeningOverlay = overlay;
        // Attached to the ground because the fade takes the widget of its own node: the cards,
        // which hang elsewhere under the root, keep their alpha.
        ground.Attach(new OverlayBackgroundController { PackOpeningOverlay = overlay });
        return overlay;
    }

    /// <summary>The closed pack, its name and its number of cards; a tap opens it.</summary>
    public static Widget Case(bool sponsor)
    {
        var root = new Widget().Sized(760, 1200).CentreX().CentreY(40).Named(sponsor ? "SponsorCase" : "PackCase");
        // The picture starts where the 90-high name ends and reaches down to 90 + 900 = 990 of
        // 1200, which leaves 210 for the hint.
        var picture = root.Add(
            new TextureWidget
            {
                MainTexture = sponsor ? ArtLibrary.Shared.Find("pack_sponsor") : null,
                Fit = PictureFit.Contain,
            }
                .Sized(620, 900)
                .CentreX()
                .Top(90)
                .Named("CaseTexture")
        );
        var name = root.Add(
            Theme.Title("", Colour.White).FillWidth().Top(0).High(90).Aligned(TextAlignment.Center).Named("PackType")
        );
        var count = root.Add(Theme.Circle(BLXColor.Red, 150).Right(40).Top(110).Named("CaseCount"));
        var countLabel = count.Add(
            Theme.Text("", Theme.TitleSize, FontFace.Black, Colour.White).Fill().Aligned(TextAlignment.Center)
        );
        var hint = root.Add(Theme.Heading("", BLXColor.Yellow).UpperCase().CentreX().Bottom(60).Named("TapToOpen"));
        hint.Attach(new TranslationLabel("inventory.tap_to_open"));
        root.Attach(CardCaseAnimatorHelper.OpenAnimator(root.Node));
        // Must share the root's node with the animator: the clip's events look the helper up there
        // when they fire, and the helper finds its animator there.
        var helper = root.Attach(
            new CardCaseAnimatorHelper
            {
                CardCountLabel = countLabel,
                PackTypeLabel = name,
                texture = picture,
            }
        );
        picture.Touchable = true;
        picture.Attach(new Button().WhenClicked(helper.OnCardCaseClicked));
        return root;
    }
}
