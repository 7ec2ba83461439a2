/*
 * Checks what the home screen's match slider plans and shows: the order of its match cards, the
 * placement of cards and page markers on a rebuild, and the season card that stands in when no
 * match is planned. The screen tests seed the shared static match store, let UpcomingGameManager
 * list the games from it, and only then build the home layout, whose manager hands them the slider
 * to read. Since store and manager outlive a test, the one that lists cup games takes them out
 * again through Forget.
 */
using Frostvane.Client.Features.Home.Matches;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Tests.Identity;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Seasons;

namespace Frostvane.Client.Tests.Home;

[Collection(ClientStatics.Name)]
public class MatchSliderTests
{
    [Fact]
    public void EveryCupMatchAndOnlyTheNextLeagueMatchShowInTheirOrder()
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        // The list is deliberately out of time order. By start it runs c1 (2 h), r1 (5 h), c2 (8
        // h), r2 (29 h), r3 (53 h); of the three league games only the earliest, r1, stays, which
        // leaves c1, r1, c2.
        var games = new[]
        {
            HomeClub.Match("r1", "Ravenholt HC", TimeSpan.FromHours(5)),
            HomeClub.Match("c1", "Harbour Kings", TimeSpan.FromHours(2), GameType.DAILY_CUP_GAME),
            HomeClub.Match("r2", "Isfors Moose", TimeSpan.FromHours(29)),
            HomeClub.Match("c2", "Granvik Lynx", TimeSpan.FromHours(8), GameType.DAILY_CUP_GAME),
            HomeClub.Match("r3", "Lakeport Ravens", TimeSpan.FromHours(53)),
        };

        var planned = GameSlideListComponent.Plan(games);
        Assert.Equal(["c1", "r1", "c2"], planned.Select(card => ((State.Model.Matches.GameData)card.data!).GameGUID));
    }

    // A rebuild places its cards and page markers at once, not at the next frame: nothing that reads them in between
    // finds a new card or marker on top of another.
    [Fact]
    public void ARebuildPlacesItsCardsAndMarkersAtOnce()
    {
        using var world = new HomeStage();
        // The cards' countdowns step on the frame-loop hub.
        world.Driver.Stage.Run(() => Frostvane.Client.Session.GameManager.StartWithHubOnly());
        HomeClub.Seed();
        // Declared after the stage and so disposed before it: the games leave the store while the
        // stage still stands, also when an assertion fails.
        using var forget = new Forget("c1", "c2", "c3");
        HomeClub.Match("c1", "Harbour Kings", TimeSpan.FromHours(2), GameType.DAILY_CUP_GAME);
        HomeClub.Match("c2", "Granvik Lynx", TimeSpan.FromHours(8), GameType.DAILY_CUP_GAME);
        UpcomingGameManager.Instance.SetupUpcomingGames();
        var home = HomeScreenLayout.Build(world.Screen);
        world.Driver.Frames(2);
        var slider = home.Manager.upcomingGames;
        // Adding the third game, rebuilding and reading the positions share one Run with no frame
        // stepped in between. The ToList calls belong to this: a lazy query would read the
        // positions only later, in the assertions.
        var (cards, markers) = world.Driver.Stage.Run(() =>
        {
            HomeClub.Match("c3", "Lakeport Ravens", TimeSpan.FromHours(12), GameType.DAILY_CUP_GAME);
            UpcomingGameManager.Instance.SetupUpcomingGames();
            slider.SetUpcomingMatches();
            return (
                slider.ListItems.Select(card => card.Box!.WorldBounds.Left).ToList(),
                slider
                    .pageMarkerContainer.Children.Where(marker => marker.ActiveSelf)
                    .Select(marker => marker.Box!.WorldBounds.Left)
                    .ToList()
            );
        });
        Assert.Equal(3, cards.Count);
        Assert.Equal(3, markers.Count);
        // A card left unplaced on top of another would share its left edge, and three cards would
        // give only two distinct values.
        Assert.Equal(3, cards.Distinct().Count());
        Assert.Equal(3, markers.Distinct().Count());
    }

    // With nothing planned the slider tells how the season stands: its end, its start or its last round's draw.
    [Theory]
    [InlineData(20, 20, "general.season_ended", true)]
    [InlineData(1, -2, "general.season_ended", false)]
    [InlineData(20, 10, "general.finished_round_19", false)]
    [InlineData(8, 0, null, false)]
    public void WithNoMatchTheSeasonCardShowsItsEndItsStartOrTheLastRound(
        int round,
        int hoursIntoRound,
        string? title,
        bool countsDown
    )
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        var now = DateTimeServer.UtcNow;
        // Round 20 with 20 hours puts the season start 19 days and 20 hours back. Negative hours
        // are clamped to zero here, so round 1 with -2 starts the season right now.
        var season = new SeasonData
        {
            SeasonStartTime = now.AddDays(-(round - 1)).AddHours(-Math.Max(hoursIntoRound, 0)),
        };
        // In round 1 the first match must still lie ahead: -2 gives 2 + 1 = 3 hours after the
        // start. In the other cases it came one hour after the start and is long past.
        season.FirstMatchStartTime = season.SeasonStartTime.AddHours(round == 1 ? Math.Abs(hoursIntoRound) + 1 : 1);
        DataCollection.MatchManager.Season = season;
        UpcomingGameManager.Instance.SetupUpcomingGames();

        var home = HomeScreenLayout.Build(world.Screen);
        world.Driver.Frames(2);
        var slider = home.Manager.upcomingGames;
        // Round 8 stands for the middle of the season, where there is nothing to tell and the
        // slider stays empty.
        if (title is null)
        {
            Assert.Empty(slider.ListItems);
            return;
        }
        var card = Assert.IsType<SeasonEnded>(slider.SelectedListItem);
        Assert.Equal(world.Localisation.GetString(title), card.titleLabel!.Text, ignoreCase: true);
        Assert.Equal(countsDown, card.countdownParent!.ActiveSelf);
        Assert.Equal(0, slider.PageMarkerCount);
        if (countsDown)
            Assert.Equal(season.SeasonEndTime, card.CountdownEndTime);
        // The result line must have its placeholders filled in and must fit its label.
        var result = card.seasonResultLabel!.Node.Require<Engine.Widgets.Label>();
        Assert.DoesNotContain("%{", result.Text, StringComparison.Ordinal);
        Assert.False(result.Overflows, result.Text);
        world.Shot(
            round == 1 ? "home-season-start"
            : countsDown ? "home-season-end"
            : "home-round-twenty"
        );
    }

    /// <summary>Takes the test's games out of the store again, so that no later test finds them planned.</summary>
    private sealed class Forget(params string[] games) : IDisposable
    {
        public void Dispose()
        {
            foreach (var game in games)
                DataCollection.MatchManager.Games.Remove(game);
            // The manager plans from the list this call builds, so emptying the store alone would
            // leave the games listed.
            UpcomingGameManager.Instance.SetupUpcomingGames();
        }
    }
}
