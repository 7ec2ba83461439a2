/*
 * Checks which widgets a trophy strip builds, what their count badges and titles say, and in which
 * order trophies are shown. Strip starts a game, fills a strip and returns plain values, so the
 * assertions need no live widgets after the game is disposed. The cup and league title tests build
 * their own widgets in the same way, while the ordering test calls TrophyContainer directly on
 * unsaved trophy objects.
 */
using Frostvane.Client.Features.Missions.Trophies;
using Frostvane.Client.Tests.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Trophies;

namespace Frostvane.Client.Tests.Missions;

[Collection(Identity.ClientStatics.Name)]
public class TrophyTests
{
    /// <summary>
    /// Generic so that the concrete trophy type is kept and the call can sit inside a collection
    /// expression.
    /// </summary>
    private static T With<T>(T trophy, ushort amount)
        where T : Trophy
    {
        trophy.Amount = amount;
        return trophy;
    }

    /// <summary>
    /// The third colour cannot be parsed on purpose: a bad club colour must not stop the strip from
    /// being set up.
    /// </summary>
    private static TopTeamInClubTrophy Fans(string club) =>
        With(
            new TopTeamInClubTrophy
            {
                ClubName = club,
                Color1 = "FF0000",
                Color2 = "00FF00",
                Color3 = "not a colour",
            },
            1
        );

    /// <summary>The strip's widgets after it was set up, each with its badge's text or none.</summary>
    private static List<(Type Kind, string? Badge, string Title)> Strip(IEnumerable<Trophy> trophies)
    {
        using var game = GameScenesTests.Start();
        // Widgets are read inside Stage.Run and turned into a list there; a lazy sequence would be
        // evaluated after the game was gone.
        return game.Driver.Stage.Run(() =>
        {
            var area = game.Driver.Stage.Root.Add(new Widget().Sized(1000, 400));
            var strip = TrophyLayout.Strip(area);
            strip.SetUpTrophies(trophies);
            return strip
                .trophyObjects.Select(widget =>
                    (
                        widget.GetType(),
                        widget.countSprite.Node.ActiveSelf ? widget.countLabel.Text : null,
                        ((TrophyWidget)widget).TitleLabel.Text
                    )
                )
                .ToList();
        });
    }

    [Fact]
    public void ChampionTitlesCountAllTogetherAndGrandChampionsNeverShowABadge()
    {
        var shown = Strip([
            .. Enumerable
                .Range(1, 3)
                .Select(season => With(new FVXChampionTrophy { SeasonNumber = (ushort)season }, 1)),
            With(new FVXGrandChampionTrophy { Placement = 1, SeasonNumber = 4 }, 5),
            new Trophy(42),
        ]);
        // Five trophies go in and four widgets come out, because the plain trophy with id 42 gets
        // none.
        Assert.Equal(4, shown.Count);
        // Three seasons with an amount of 1 each are added up, and each of the three widgets shows
        // the total of 3. The grand champion's amount of 5 shows no badge.
        Assert.All(shown.Take(3), widget => Assert.Equal("3", widget.Badge));
        Assert.Null(shown[3].Badge);
    }

    [Fact]
    public void LeagueTrophiesCountTheirAmountAndFanTrophiesOneCardPerClub()
    {
        var shown = Strip([
            With(new PromotionTrophy { LeagueID = 4 }, 1),
            With(
                new FVXLeagueChampionTrophy
                {
                    LeagueID = 3,
                    Placement = 1,
                    DivisionLevel = 1,
                },
                4
            ),
            Fans("Harbour Owls"),
            Fans("Harbour Owls"),
            Fans("North Bay Lynx"),
        ]);
        // The two trophies of the same club merge into one widget with badge 2, and a single one
        // shows no badge. The league champion keeps its own widget and takes its 4 from the
        // amount. The fan widgets stand between the promotion and the league title, although they
        // were given last.
        Assert.Equal(
            [
                (typeof(LeagueTrophyWidget), (string?)null),
                (typeof(FansTrophyWidget), "2"),
                (typeof(FansTrophyWidget), null),
                (typeof(LeagueTrophyWidget), "4"),
            ],
            shown.Select(widget => (widget.Kind, widget.Badge))
        );
        // The fans' title is its own key: untranslated, it shows the club's name in it.
        Assert.Contains("Harbour Owls", shown[1].Title);
    }

    /// <summary>
    /// The second number is an index into the tints array below: placement 1 takes gold, while 0
    /// and 4 keep the untinted white.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    public void ACupTrophyIsTintedAndTitledByItsPlacement(byte placement, int tint)
    {
        var trophy = new ChallengeTrophy
        {
            ChallengeID = ChallengeType.SOCIAL_WEEKEND,
            ChallengeName = "Weekend Cup",
            Placement = placement,
        };
        using var game = GameScenesTests.Start();
        var (title, colour, sprite) = game.Driver.Stage.Run(() =>
        {
            // Uses a single row instead of a strip, so that Initialize can be called on the widget
            // directly.
            var row = game.Driver.Stage.Root.Add(new Widget().Sized(1000, 300)).Node.Add(TrophyLayout.Row().Node);
            var widget = row.Require<TrophyWidget>();
            widget.Initialize(trophy, 0);
            return (widget.TitleLabel.Text, widget.Icon.Colour, widget.Icon.SpriteName);
        });
        Colour[] tints = [Colour.White, BLXColor.SpecialSkillIconGold, BLXColor.SpecialSkillIconSilver];
        Assert.Equal(tints[tint], colour);
        Assert.Equal("gfx_cup_trophy_social", sprite);
        // Placement 1 has a title here; for 0 and 4 it is empty.
        Assert.Equal(placement is 1 ? "Weekend Cup: winner" : "", title);
    }

    [Fact]
    public void TheOrderPutsTrophiesWithoutACupPlacementFirstAndTheCupsByPlacement()
    {
        var order = TrophyContainer.Order([
            new ChallengeTrophy { ChallengeName = "B", Placement = 2 },
            new PromotionTrophy(),
            new ChallengeTrophy { ChallengeName = "A", Placement = 2 },
            new FVXChampionTrophy(),
            new ChallengeTrophy { ChallengeName = "Z", Placement = 1 },
        ]);
        // Cups are listed by name and other trophies by their id. Among the cups, placement 1
        // comes before 2, and of the two with placement 2, A precedes B though B was given first.
        Assert.Equal(
            ["1", "2", "Z", "A", "B"],
            order.Select(trophy =>
                trophy is ChallengeTrophy cup
                    ? cup.ChallengeName
                    : trophy.TrophyID.ToString(System.Globalization.CultureInfo.InvariantCulture)
            )
        );
    }

    /// <summary>
    /// The suffix brings its own leading space, so level 1 adds nothing at all to the division's
    /// name.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(3, " 3")]
    public void ALeagueTitleNamesItsDivisionWithTheLevelFromTwoOn(byte level, string suffix)
    {
        var trophy = With(
            new FVXLeagueChampionTrophy
            {
                LeagueID = 3,
                Placement = 2,
                DivisionLevel = level,
            },
            1
        );
        using var game = GameScenesTests.Start();
        var (shown, name) = game.Driver.Stage.Run(() =>
        {
            var area = game.Driver.Stage.Root.Add(new Widget().Sized(1000, 400));
            var strip = TrophyLayout.Strip(area);
            strip.SetUpTrophies([trophy]);
            var widget = (LeagueTrophyWidget)strip.trophyObjects.Single();
            // The expected division name is looked up while the game runs, next to the label it is
            // compared with, so the test does not depend on the wording.
            return (
                widget.LeagueLabel.Text,
                Features.Home.Division.DivisionManager.Visuals(3).GetLocalizedFullDivisionName()
            );
        });
        Assert.Equal(name + suffix, shown);
    }
}
