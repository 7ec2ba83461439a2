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
        var season = new SeasonData
        {
            SeasonStartTime = now.AddDays(-(round - 1)).AddHours(-Math.Max(hoursIntoRound, 0)),
        };
        season.FirstMatchStartTime = season.SeasonStartTime.AddHours(round == 1 ? Math.Abs(hoursIntoRound) + 1 : 1);
        DataCollection.MatchManager.Season = season;
        UpcomingGameManager.Instance.SetupUpcomingGames();

        var home = HomeScreenLayout.Build(world.Screen);
        world.Driver.Frames(2);
        var slider = home.Manager.upcomingGames;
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
        var result = card.seasonResultLabel!.Node.Require<Engine.Widgets.Label>();
        Assert.DoesNotContain("%{", result.Text, StringComparison.Ordinal);
        Assert.False(result.Overflows, result.Text);
        world.Shot(
            round == 1 ? "home-season-start"
            : countsDown ? "home-season-end"
            : "home-round-twenty"
        );
    }
}
