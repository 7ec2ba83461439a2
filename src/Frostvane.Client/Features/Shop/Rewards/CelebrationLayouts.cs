/*
 * Builds three widget trees for the reward popups and returns the component that holds the
 * references to their parts. The texts start empty or with a fixed translation key, and parts that
 * only some rewards need start hidden, so whoever receives the component fills in and turns on
 * what applies. Celebration also attaches the CelebrationAnimationEvents that plays its entrance,
 * while SeasonResults and Bottom make still layouts. All three share one width, so they line up
 * when stacked in a panel.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Shop.Rewards;

/// <summary>The celebration template, the season results and the foot with the reward and the button.</summary>
public static class CelebrationLayouts
{
    public const int Width = 1320;

    /// <summary>The template's height, and where its picture stands: low enough that the name under the picture
    /// sits near the reward at the panel's foot.</summary>
    public const int Height = 1480,
        PictureTop = 580;

    /// <summary>A title over a picture with a burst, and room for the subtitle and values.</summary>
    public static CelebrationPopupContainer Celebration(string picture, MaterialIconKind? icon = null)
    {
        // From the top, the title takes 0 to 130, the subtitle 150 to 270 and the picture 580 to
        // 1200. The value line stands 60 above the foot, at 1320 to 1420, so a change to Height
        // moves it but not the picture.
        var root = new Widget().Sized(Width, Height).Named("Celebration");
        // The rays spread from the middle of the picture or icon below.
        root.Add(
            new Sprite("pattern_rays") { Colour = BLXColor.Yellow.WithAlpha(0.12f), Fit = PictureFit.Contain }
                .Sized(1300)
                .CentreX()
                .Top(PictureTop + 620 / 2 - 1300 / 2)
        );
        var title = root.Add(
            Theme
                .Headline("", Colour.White)
                .UpperCase()
                .FillWidth()
                .Top()
                .High(130)
                .Aligned(TextAlignment.Center)
                .With(l => l.MaxLines = 2)
        );
        var subTitle = root.Add(
            Theme.Heading("", Theme.MutedWhite).FillWidth(40).Top(150).High(120).Aligned(TextAlignment.Center)
        );
        var texture = root.Add(
            new TextureWidget { MainTexture = ArtLibrary.Shared.Find(picture), Fit = PictureFit.Contain }
                .Sized(760, 620)
                .CentreX()
                .Top(PictureTop)
                .Named("CelebrationPicture")
        );
        // The icon is a child of the picture, so it stays centred on it and goes wherever the
        // picture goes. With no icon given, the picture stands alone.
        if (icon is { } kind)
            texture.Add(Theme.Icon(kind, 420, BLXColor.Yellow).Centre());
        // Takes the same top and height as the picture, as a replacement for it: the two would
        // overlap if both were shown. The holder is what the container gets as its jersey, so
        // switching it on or off covers all that IdentityLayout puts inside, while jerseyDisplay
        // leads to the display itself.
        var jerseyHolder = root.Add(new Widget().Sized(520, 620).CentreX().Top(PictureTop).Named("Jersey"));
        var jersey = IdentityLayout.Jersey(jerseyHolder.Node, 480);
        jersey.Node.Require<Widget>().Centre();
        jerseyHolder.SetActive(false);
        var division = root.Add(
            Theme.Icon(MaterialIconKind.ShieldStar, 360).CentreX().Top(PictureTop + 50).Named("Division")
        );
        division.SetActive(false);
        var value = root.Add(
            Theme.Title("", Colour.White).FillWidth().Bottom(60).High(100).Aligned(TextAlignment.Center)
        );
        // A large value drawn over the picture's area, apart from the value line at the foot. It
        // is the one entry of ValueLabels and stays hidden until it is needed.
        var first = root.Add(
            Theme.Text("", 220, FontFace.Black, BLXColor.Yellow).CentreX().Top(PictureTop + 190).Named("ValueLabel0")
        );
        first.SetActive(false);
        // Its 10-unit source lies at 850 to 860, a little above the picture's middle at 580 + 310
        // = 890.
        var particles = root.Add(
            new ParticleSystem
            {
                Colours = [BLXColor.Yellow, BLXColor.LightBlue, Colour.White, BLXColor.Pink],
                Burst = 120,
                Speed = 1700,
                Gravity = 900,
            }
                .Sized(10)
                .CentreX()
                .Top(PictureTop + 270)
        );
        // The burst flies in front of the picture and of everything else that the dialog holds at its depth.
        particles.Attach(new RenderQueueModifier { m_target = texture, m_type = RenderQueueModifier.RenderType.FRONT });
        // Sits on the root so that its scaling takes in the whole template and its search through
        // the children finds the burst above. Its background is not set here, and while that is
        // null the pulse ends at once.
        root.Attach(new CelebrationAnimationEvents());
        // Title, subtitle and value get translation labels without a key, so they show nothing
        // until the container's user sets one.
        return root.Attach(
            new CelebrationPopupContainer
            {
                texture = texture,
                jersey = jerseyHolder.Node,
                jerseyDisplay = jersey,
                division = division,
                title = title.Attach(new TranslationLabel()),
                subTitle = subTitle.Attach(new TranslationLabel()),
                valueLabel = value.Attach(new TranslationLabel()),
                ValueLabels = [first],
                particles = particles,
            }
        );
    }

    /// <summary>The season's results: the games of each mode, the placement, the points and the rewards.</summary>
    public static SeasonRewardWidget SeasonResults()
    {
        var root = new Widget().Sized(Width, 1300).Named("SeasonResults");
        var particles = root.Add(
            new ParticleSystem { Colours = [BLXColor.Yellow, Colour.White, BLXColor.LightBlue] }
                .Sized(10)
                .CentreX()
                .Top(120)
        );
        var title = root.Add(
            Theme.Headline("", Colour.White).UpperCase().FillWidth().Top().High(130).Aligned(TextAlignment.Center)
        );
        var card = root.Add(Theme.Card(980).CentreX().Top(170));
        // Attached here and not where the burst is made, because the modifier needs the card as
        // its target. The burst starts at 120, 50 above the card's top edge, and has to pass in
        // front of the card as it spreads.
        particles.Attach(new RenderQueueModifier { m_target = card, m_type = RenderQueueModifier.RenderType.FRONT });
        var division = card.Add(Theme.Icon(MaterialIconKind.ShieldStar, 200).CentreX().Top(40));
        var divisionName = card.Add(
            Theme.Title("", Theme.Ink).FillWidth().Top(250).High(90).Aligned(TextAlignment.Center)
        );
        // Adds one line of the table, a fixed translated caption on the left and an empty value on
        // the right at the same height, and returns the value for the caller to fill. The tops are
        // 90 apart, from 390 to 660, so another row needs the divider and the rewards below it
        // moved down.
        Label Row(int top, string key)
        {
            card.Add(Theme.Caption("", Theme.MutedInk).Left(80).Top(top).High(60)).Attach(new TranslationLabel(key));
            return card.Add(Theme.Heading("", Theme.Ink).Right(80).Top(top).High(60).Aligned(TextAlignment.Right));
        }
        // The two game counts share a translation key but have a label component each, so their
        // values can be set separately. The rows for position and points stay plain labels that
        // take finished text.
        var leagueLabel = Row(390, "reward.season.league_games").Attach(new TranslationLabel("reward.season.games"));
        var cupLabel = Row(480, "reward.season.cup_games").Attach(new TranslationLabel("reward.season.games"));
        var position = Row(570, "reward.season.position");
        var points = Row(660, "reward.season.ranking_points");
        card.Add(Theme.Divider().FillWidth(60).Top(760));
        card.Add(Theme.Caption("", Theme.MutedInk).CentreX().Top(790))
            .Attach(new TranslationLabel("reward.season.rewards"));
        var rewards = card.Add(Theme.Title("", Theme.Ink).FillWidth().Top(850).High(100).Aligned(TextAlignment.Center));
        return root.Attach(
            new SeasonRewardWidget
            {
                titleLabel = title.Attach(new TranslationLabel("reward.season.title")),
                DivisionSprite = division,
                DivisionNameLabel = divisionName.Attach(new TranslationLabel()),
                LeagueGamesLabel = leagueLabel,
                CupGamesLabel = cupLabel,
                positionLabel = position,
                positionValueLabel = position,
                RankingPointsLabel = points,
                RewardsLabel = rewards,
                Particles = particles,
            }
        );
    }

    /// <summary>The reward and the popup's one button, at the foot of the panel.</summary>
    public static RewardBottomContainer Bottom()
    {
        var root = new Widget().Sized(Width, 400).Named("RewardBottom");
        // This icon and the trophy below have the same place beside the value, so at most one
        // should be shown at a time; both start hidden.
        var cards = root.Add(Theme.Icon(MaterialIconKind.Cards, 110, BLXColor.Yellow).CentreX(-160).Top(10));
        cards.SetActive(false);
        var tournament = root.Add(Theme.Icon(MaterialIconKind.Trophy, 110, BLXColor.Yellow).CentreX(-160).Top(10));
        tournament.SetActive(false);
        var value = root.Add(
            Theme
                .Title("", Colour.White)
                .FillWidth()
                .Top(20)
                .High(100)
                .Aligned(TextAlignment.Center)
                .Named("RewardValue")
        );
        // Stands at 220 to 380 of the 400, clear of the value, which ends at 120. It has a default
        // caption but no click action yet: the container hands the button on for that.
        var button = root.Add(Theme.Button("", ButtonStyle.Main, 700, 160).CentreX().Bottom(20).Named("RewardButton"));
        button.Caption.Attach(new TranslationLabel("onboarding.ok"));
        return root.Attach(
            new RewardBottomContainer
            {
                cardsSprite = cards,
                tournamentSprite = tournament,
                valueLabel = value,
                button = button,
            }
        );
    }
}
