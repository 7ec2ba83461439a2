using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Home.Matches;

/// <summary>The white cards of the match slider: a match between two emblems, or the season's end.</summary>
public static class MatchCardLayout
{
    private const int SmallRoundSize = 34;

    /// <summary>The opponent's emblem on the large card: its width, its top and its centre's share of the card's
    /// width. The home screen's emblem reel turns there.</summary>
    public const int LargeEmblemSize = 240;

    public const int LargeEmblemTop = 170;

    public const float LargeEmblemAt = 0.25f;

    public static UpcomingGame Build(Node parent, bool small)
    {
        var card = parent.Add(Theme.Card(small ? 340 : 690).Named("UpcomingGame"));
        var title = card.Add(
            Theme.Caption().Left(40).Right(40).Top(small ? 12 : 40).Aligned(TextAlignment.Center).Named("Title")
        );
        var titleLabel = title.Attach(new TranslationLabel());
        // Each line of the card's middle keeps a gap of at least 8 units to the next, also on the small card, whose
        // round line is a size smaller to make room.
        var homeAway = card.Add(
            Theme
                .Small("")
                .With(label => label.FontSize = small ? SmallRoundSize : Theme.SmallSize)
                .Left(40)
                .Right(40)
                .Top(small ? 68 : 100)
                .Aligned(TextAlignment.Center)
                .With(label => label.MaxLines = 1)
                .Named("HomeAway")
        );
        var emblemSize = small ? 130 : LargeEmblemSize;
        var emblemTop = small ? 110 : LargeEmblemTop;
        // The opponent stands on the left, the countdown, the live marker and the button on the right.
        var (theirsAt, clockAt) = small ? (0.2f, 0.62f) : (LargeEmblemAt, 0.7f);
        var theirs = IdentityLayout.Emblem(card, emblemSize);
        var theirsBox = theirs.Node.Require<Widget>().CentreX(0, theirsAt).Top(emblemTop);
        theirsBox.Touchable = true;
        var clubInfo = theirsBox.Node.Attach(new Button());

        var info = card.Add(new Widget().Fill().Named("Info"));
        // The small card names the club under its emblem and leaves the ratings to the large one.
        var nameTop = small ? 250 : 440;
        var theirName = info.Add(
            SideText(FontFace.Bold, Theme.Ink, small).CentreX(0, theirsAt).Top(nameTop).Named("Opponent")
        );
        // A long name shrinks to fit under its emblem.
        info.Attach(new MatchedTextSize { labels = [theirName] });
        var skillTop = nameTop + 64;
        var theirSkill = info.Add(SideText(FontFace.Bold, Theme.Ink, small).CentreX(0, theirsAt).Top(skillTop));
        if (small)
            theirSkill.Node.SetActive(false);
        var rankRow = info.Add(new Widget().Sized(360, 50).CentreX(0, theirsAt).Top(skillTop + 62));
        // The division's badge (as on the division bar), in the division's colour: a green flag read as a win.
        var flag = rankRow.Add(
            Theme.Icon(MaterialIconKind.ShieldStar, 44, BLXColor.LightBlue).Left(20).CentreY().Named("DivisionBadge")
        );
        var rank = rankRow.Add(Theme.Small("").Left(80).CentreY().Named("OpponentRank"));
        if (small)
            rankRow.Node.SetActive(false);

        // On the small card the lines sit close, so that the countdown stays clear of the preview button.
        var countdownParent = card.Add(
            new Widget().Sized(440, small ? 130 : 200).CentreX(0, clockAt).Top(small ? 117 : 200)
        );
        // A plate of the card's white, unseen on the card: the tutorial lifts the countdown out of the card and above
        // its dimming, and without it the dark lines stood on the dimmed card as if nothing were lit.
        countdownParent.Add(Theme.Shape(Colour.White).Fill().Named("CountdownPlate"));
        countdownParent.Add(
            Theme
                .Caption()
                .CentreX()
                .Top()
                .Aligned(TextAlignment.Center)
                .Attach(new TranslationLabel("general.home_screen.starts_in"))
                .Node.Require<Label>()
        );
        var countdown = countdownParent.Add(
            Theme
                .Text("", small ? 56 : Theme.HeadlineSize, FontFace.Black, Theme.Ink)
                .CentreX()
                .Top(small ? 56 : 62)
                .Aligned(TextAlignment.Center)
                .Named("Countdown")
        );
        // On the small card the marker takes the countdown's place, a lower pill that leaves a clear gap above the
        // preview button.
        var live = card.Add(
            Theme
                .Shape(BLXColor.Red, small ? 30 : 40)
                .Sized(small ? 200 : 240, small ? 60 : 80)
                .CentreX(0, clockAt)
                .Top(small ? 122 : 260)
                .Named("LiveMarker")
        );
        live.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                .UpperCase()
                .Centre()
                .Attach(new TranslationLabel("general.home_screen.live"))
                .Node.Require<Label>()
        );
        live.SetActive(false);
        // A live game's marker beats while the game is on.
        var beat = new Animator(
            new AnimationClip("Idle").Track(scale => live.Node.LocalScale = new(scale, scale), (0, 1)),
            new AnimationClip(UpcomingGame.HeartbeatParameter, 1) { Loop = true }.Track(
                scale => live.Node.LocalScale = new(scale, scale),
                (0, 1),
                (0.12f, 1.12f),
                (0.24f, 1),
                (0.36f, 1.08f),
                (0.5f, 1),
                (1, 1)
            )
        )
        {
            DefaultClip = "Idle",
        }
            .When(animator => animator.GetBool(UpcomingGame.HeartbeatParameter), UpcomingGame.HeartbeatParameter)
            .When(animator => !animator.GetBool(UpcomingGame.HeartbeatParameter), "Idle");
        live.Attach(beat);

        var extra = card.Add(new Widget().Fill().Named("Extra"));
        // The small card, shown beside home cards, keeps a lower button beside the club's name, its caption a size
        // smaller, so that the longest word of any language fits without shrinking.
        var preview = extra.Add(Theme.Button("", ButtonStyle.Normal, small ? 380 : 420, small ? 72 : 130));
        if (small)
            preview.Caption.FontSize = Theme.SmallSize;
        preview.Caption.Node.Attach(new TranslationLabel("general.home_screen.preview"));
        preview.Node.Name = "PreviewButton";
        preview.Node.Require<Widget>().CentreX(0, clockAt).Bottom(small ? 12 : 60);

        return card.Attach(
            new UpcomingGame
            {
                card = card,
                titleLabel = titleLabel,
                homeAwayLabel = homeAway,
                opponentTeamEmblem = theirs,
                opponentTeamName = theirName,
                opponentSkillRating = theirSkill,
                opponentRank = rank,
                opponentRankFlag = flag,
                countdownParent = countdownParent.Node,
                countdown = Countdown(countdown),
                infoParent = info.Node,
                extraParent = extra.Node,
                matchInPlayParent = live.Node,
                animator = beat,
                matchPreviewButton = preview,
                clubInfoButton = clubInfo,
                rankedHeight = small ? 340 : 690,
                challengeHeight = small ? 340 : 620,
            }
        );
    }

    public static SeasonEnded BuildSeason(Node parent, bool small)
    {
        var card = parent.Add(Theme.Card(small ? 340 : 690).Named("SeasonEnded"));
        var title = card.Add(Theme.Caption().Left(40).Right(40).Top(40).Aligned(TextAlignment.Center));
        var titleLabel = title.Attach(new TranslationLabel());
        card.Add(
            Theme
                .Icon(MaterialIconKind.TrophyVariant, small ? 110 : 200, BLXColor.Yellow)
                .CentreX()
                .Top(small ? 90 : 110)
        );
        var result = card.Add(
            Theme
                .Body("")
                .With(label => label.SupportsMarkup = true)
                .Left(60)
                .Right(60)
                .Top(small ? 210 : 340)
                .Aligned(TextAlignment.Center)
                .Named("SeasonResult")
        );
        var resultLabel = result.Attach(new TranslationLabel());
        var countdownParent = card.Add(new Widget().Sized(600, 150).CentreX().Bottom(small ? 10 : 50));
        var countdown = countdownParent.Add(
            Theme
                .Text("", small ? Theme.BodySize : Theme.TitleSize, FontFace.Black, Theme.Ink)
                .Centre()
                .Aligned(TextAlignment.Center)
                .Named("Countdown")
        );
        if (small)
            result.Node.SetActive(false);
        return card.Attach(
            new SeasonEnded
            {
                titleLabel = titleLabel,
                seasonResultLabel = resultLabel,
                countdownParent = countdownParent.Node,
                countdown = Countdown(countdown),
            }
        );
    }

    // Under an emblem, as wide as leaves the card's edge some 30 units clear of the longest name.
    private static Label SideText(FontFace font, Colour colour, bool small) =>
        Theme
            .Text("", small ? Theme.SmallSize : Theme.BodySize, font, colour)
            .With(label => (label.SupportsMarkup, label.MaxLines, label.Alignment) = (true, 1, TextAlignment.Center))
            .Wide(small ? 284 : 388);

    /// <summary>The card's countdown on its label, in the two highest units as the game's other countdowns show.</summary>
    private static TimeCountdownComponent Countdown(Label label) =>
        label.Attach(
            new TimeCountdownComponent
            {
                timeLabel = label,
                formattingAction = left => EngineUtilities.GetStringFromTimespan(left, onlyHighest: false),
                stoppedText = EngineUtilities.GetStringFromTimespan(TimeSpan.Zero, onlyHighest: false),
            }
        );
}
