using System.Globalization;
using System.Numerics;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.Journeys.Match;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Journeys.Competitions;

public class RankingJourneys
{
    [Fact]
    public async Task TheRankingButtonIntroducesTheLeagueOnceAndOpensTheOwnStandingsAroundTheClub()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.TapAsync("DivisionName");
        await game.WaitForTextAsync("THE FROSTVANE LEAGUE");
        await game.ShotAsync("competitions/league-introduction");
        await game.TapAsync("OK");
        await game.WaitUntilAsync(() => RankingPlay.Ranks(game).Count == 8, "the rows around the club");
        Assert.Equal(Enumerable.Range(101, 8), RankingPlay.Ranks(game));
        // Once the rows have come nothing turns: neither between the leader and the list nor under the last row.
        await game.PlayAsync(1);
        Assert.False(game.ShowsScene("Spinner"));
        await game.ShotAsync("competitions/open-league-standings");

        // The introduction comes once: the second visit opens the standings straight away.
        await game.TapAsync("Close");
        await game.PlayAsync(1);
        await game.WaitUntilAsync(() => !game.ShowsScene(RankingPlay.Panel), "the league screen to close");
        await game.TapAsync("DivisionName");
        await game.WaitUntilAsync(() => RankingPlay.Ranks(game).Count == 8, "the rows around the club");
        Assert.False(game.Shows("THE FROSTVANE LEAGUE"));
    }

    [Fact]
    public async Task HomesPlaceAgreesWithTheClubsRowInTheRankingAfterTheStandingsMove()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.WaitUntilAsync(() => RankingPlay.HomePlace(game) > 0, "the home header's place");
        var before = RankingPlay.HomePlace(game);
        var id = game.ClubId!;
        var now = game.Server.Running.Game.Run(world =>
        {
            var standing = world.Table<LocalServer.Leagues.Standing>()[id];
            var table = LocalServer.Leagues.LeagueTables.Ranked(world, standing.LeagueId);
            standing.RankingPoints = table[before - 6].RankingPoints + 1;
            return LocalServer.Leagues.LeagueTables.PlacementOf(world, standing);
        });
        Assert.True(now < before);

        await RankingPlay.OpenAsync(game);
        var row = RankingPlay.OwnRank(game);
        Assert.Equal(now, row);
        await game.TapAsync("Close");
        await game.WaitUntilAsync(() => !game.ShowsScene(RankingPlay.Panel), "the league screen to close");
        await game.PlayAsync(1);
        await game.ShotAsync("competitions/home-place-after-ranking");
        Assert.Equal(row, RankingPlay.HomePlace(game));
    }

    [Fact]
    public async Task DuringALiveGameTheLeaguesGamesPageLeavesOutTheGamesBeforeIt()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // The first round is played while the manager is away; the second is on when he looks at the league.
        var first = game.NextLeagueGame();
        await game.ComeBackAfterNextLeagueGameAsync();
        var second = game.NextLeagueGame();
        string OpponentOf(LocalServer.Matches.Fixture fixture) =>
            game.Server.Running.Game.Run(world =>
                world.Table<LocalServer.Clubs.Club>()[fixture.Opponent(game.ClubId!)].Name
            );
        List<string?> RowTexts() =>
            game.Stage.Run(() =>
                game.FindAll("HistoryRow")
                    .SelectMany(row => row.Subtree())
                    .Select(node => (node.Box as Label)?.Text)
                    .ToList()
            );

        await RankingPlay.OpenAsync(game);
        // The season's round is the next league game's, as on home.
        Assert.True(game.Shows($"Round {second.Round} of 20"));
        await game.TapAsync("Games");
        await game.PlayAsync(2);
        Assert.Single(game.FindAll("HistoryRow"));
        Assert.Contains(OpponentOf(first), RowTexts());
        await game.TapAsync("Close");
        await game.WaitUntilAsync(() => !game.ShowsScene(RankingPlay.Panel), "the league screen to close");

        game.MoveClockTo(second.KickOff + TimeSpan.FromSeconds(20));
        await game.WaitForLiveGameAsync();
        await game.TapAsync("LeaveMatch");
        await game.WaitUntilAsync(() => !game.ShowsLiveGame(), "the popup to close");
        await game.TapAsync("DivisionName");
        await game.TapAsync("Games");
        await game.PlayAsync(2);
        await game.ShotAsync("competitions/open-league-games-live");
        // The played games hold the live game only once it is over, and the games before it make way for it.
        Assert.Empty(game.FindAll("HistoryRow"));
        Assert.True(game.Shows("No games played yet"));
        Assert.DoesNotContain(OpponentOf(first), RowTexts());
    }

    [Fact]
    public async Task PullingTheOpenStandingsUpAndDownBringsThePagesOnEitherSideWithoutATeamTwice()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await RankingPlay.OpenAsync(game);

        // The club's page is the last: pulls past its end bring nothing, and the page comes to rest at its end, not
        // held open beyond it.
        var ranks = RankingPlay.Ranks(game);
        for (var pull = 0; pull < 2; pull++)
        {
            await game.DragAsync(new Vector2(0, -800), new Vector2(0, 700));
            await game.PlayAsync(2);
        }
        await game.ShotAsync("competitions/open-league-pulled-past-end");
        Assert.Equal(ranks, RankingPlay.Ranks(game));
        var rest = game.Stage.Run(() =>
            game.FindAll("StandingsRow")[0].GetComponentInParent<Frostvane.Engine.Scrolling.ScrollView>()!.Progress
        );
        Assert.True(Math.Abs(rest - 1) < 0.01f, $"the page rests at {rest:0.00} of its length");

        // Up three times from the last page: the fourth page pushes as many rows out at the bottom, the short last
        // page with them.
        foreach (var first in new[] { 76, 51, 26 })
        {
            await RankingPlay.PullAsync(game, pastTop: true);
            Assert.Equal(first, RankingPlay.Ranks(game)[0]);
            Assert.False(game.ShowsScene("Spinner"));
        }
        var kept = RankingPlay.Ranks(game);
        Assert.Equal(Enumerable.Range(26, 58), kept);
        await game.ShotAsync("competitions/open-league-pulled-up");

        // Down once: the rows after the last kept one come, up to the end of their page.
        await RankingPlay.PullAsync(game, pastTop: false);
        Assert.Equal(Enumerable.Range(26, 75), RankingPlay.Ranks(game));
        await game.ShotAsync("competitions/open-league-pulled-down");
        // The rows pulled beneath the leader's row do not show around its card, just under the fixed head.
        var band = game.Stage.Run(() => game.Visible("LeaderRowPanel")!.Box!.WorldBounds);
        using (var shown = game.Driver.Capture(Frostvane.Engine.Stage.Width, Frostvane.Engine.Stage.Height))
        {
            var ground = Frostvane.Client.Features.Competitions.Rankings.RankingLayout.PageColour;
            var pixel = shown.GetPixel(shown.Width / 2 - 500, (int)(shown.Height / 2f - band.Top + 2));
            Assert.True(
                Math.Abs(pixel.Red - ground.R * 255) + Math.Abs(pixel.Blue - ground.B * 255) < 12,
                $"the leader's row stands on {pixel}"
            );
        }

        // While the rows are dragged beneath the head, none shows between the division's tabs and the head.
        var tabs = game.Stage.Run(() => game.Visible("DivisionTabs")!.Box!.WorldBounds.Bottom);
        game.Stage.Pointer.MoveTo(new Vector2(0, -800));
        game.Stage.Pointer.Press();
        for (var i = 1; i <= 12; i++)
        {
            game.Stage.Pointer.MoveTo(new Vector2(0, -800 + i * 40));
            game.Driver.Frames(1);
        }
        using (var shown = game.Driver.Capture(Frostvane.Engine.Stage.Width, Frostvane.Engine.Stage.Height))
        {
            await game.ShotAsync("competitions/open-league-dragged-under-head");
            var seam = (int)(shown.Height / 2f - tabs);
            foreach (var y in Enumerable.Range(seam - 1, 4))
            foreach (var x in new[] { shown.Width / 2 - 400, shown.Width / 2, shown.Width / 2 + 400 })
            {
                var pixel = shown.GetPixel(x, y);
                Assert.False(
                    pixel is { Red: > 245, Green: > 245, Blue: > 245 },
                    $"a row shows at {x},{y} under the division's tabs"
                );
            }
        }
        game.Stage.Pointer.Release();
        game.Driver.Frames(1);
        await game.PlayAsync(1);

        // Up again right after going down: the page before the first kept row, and again no row twice; the leader
        // stands in its own row above the list.
        await RankingPlay.PullAsync(game, pastTop: true);
        Assert.Equal(Enumerable.Range(2, 74), RankingPlay.Ranks(game));
    }

    // The wheel brings the pages as a pull does: notches up past the first kept row bring the page before it.
    [Fact]
    public async Task TheWheelPastTheTopOfTheOpenStandingsBringsThePageBefore()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await RankingPlay.OpenAsync(game);
        var before = RankingPlay.Ranks(game);
        for (var notch = 0; notch < 40 && RankingPlay.Ranks(game).SequenceEqual(before); notch++)
        {
            await game.WheelAsync(new Vector2(0, -200), 1);
            await game.PlayAsync(0.2);
        }
        Assert.Equal(76, RankingPlay.Ranks(game)[0]);
        await game.ShotAsync("competitions/open-league-wheeled-up");
    }

    [Fact]
    public async Task TheLadderButtonsWalkTheLeaguesAndTheBoxShowsEachLevelsStandings()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await RankingPlay.OpenAsync(game);
        await game.TapAsync("LEAGUE");
        await game.PlayAsync(1);
        // The club's place among the 108 of its league; clubs level on everything stand in the order of their ids.
        string? Placement() => game.Texts.FirstOrDefault(text => text.EndsWith(" / 108", StringComparison.Ordinal));
        await game.WaitUntilAsync(() => Placement() is not null, "the club's placement in its league");
        var own = Placement()!;
        await game.ShotAsync("competitions/ladder-own-league");

        // The own league's standings, set up behind the overview, open at the list's start: the first row stands
        // whole under the captions.
        await game.TapAsync("STANDINGS");
        await game.WaitUntilAsync(() => game.FindAll("LeagueStandingsRow").Count > 0, "the own league's standings");
        await game.PlayAsync(1);
        var (captions, firstRow) = game.Stage.Run(() =>
            (
                game.Visible("StandingsHeader")!.Box!.WorldBounds.Bottom,
                game.FindAll("LeagueStandingsRow")[0].Box!.WorldBounds.Top
            )
        );
        await game.ShotAsync("competitions/ladder-own-league-standings");
        Assert.True(
            firstRow <= captions + 0.5f,
            $"the first row's top {firstRow - captions:0} units over the captions"
        );
        // The club's page is the league's last: a pull past its end brings nothing, and the list comes to rest at its
        // end, not held open beneath it with its top rows under the captions.
        await game.DragAsync(new Vector2(0, -600), Vector2.Zero);
        await game.PlayAsync(2);
        await game.ShotAsync("competitions/ladder-own-league-pulled-past-end");
        var (end, bottom) = game.Stage.Run(() =>
        {
            var box = game.FindAll("StandingsBox")[0];
            return (
                box.Subtree().Last(node => node.Name == "Spinner" && node.ActiveInTree).Box!.WorldBounds.Bottom,
                box.Subtree().First(node => node.Name == "StandingsListHolder").Box!.WorldBounds.Bottom
            );
        });
        Assert.True(Math.Abs(end - bottom) < 1, $"the list held {end - bottom:0} units open below its end");

        // From there a pull past the top still brings the page before.
        string FirstRank() =>
            game.Stage.Run(() =>
                game.FindAll("LeagueStandingsRow")[0]
                    .Subtree()
                    .Select(node => (node.Box as Label)?.Text)
                    .First(text => !string.IsNullOrEmpty(text))!
            );
        for (var attempt = 0; attempt < 10 && FirstRank() != "76"; attempt++)
        {
            await game.DragAsync(new Vector2(0, -200), new Vector2(0, -1000));
            await game.PlayAsync(0.6);
        }
        Assert.Equal("76", FirstRank());
        await game.TapAsync("OVERVIEW");
        await game.WaitForTextAsync(own);

        await game.TapAsync("BRONZE DIVISION");
        await game.WaitUntilAsync(() => !game.Shows(own), "the next league's box");
        await game.WaitForTextAsync("LEAGUE AVERAGE");
        await game.WaitForTextAsync("SILVER DIVISION");
        await game.ShotAsync("competitions/ladder-next-league");

        await game.TapAsync("STANDINGS");
        await game.WaitUntilAsync(() => game.FindAll("LeagueStandingsRow").Count > 0, "the league's standings");
        await game.ShotAsync("competitions/ladder-next-league-standings");

        await game.TapAsync("SwitchDown");
        await game.TapAsync("OVERVIEW");
        await game.WaitForTextAsync(own);
    }

    [Fact]
    public async Task ATieredLeagueShowsItsLinesStepsThroughItsRoundsAndOpensAClubAndAResult()
    {
        await using var game = await Game.StartAsync(Clubs.Champion);
        // Two rounds are played by the time the player comes back.
        game.Clock.Advance(TimeSpan.FromHours(3));
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        // The summaries of the games played meanwhile come first, one after the other: on a busy machine the next can
        // take more than a second to come, so home is reached once none has come for three.
        for (var (closed, quiet) = (0, 0); closed < 5 && quiet < 3; )
        {
            await game.WaitUntilAsync(() => game.Shows("CLOSE") || game.FindAll("DivisionName").Count > 0, "home");
            await game.PlayAsync(1);
            if (game.Shows("CLOSE"))
            {
                await game.TapAsync("CLOSE");
                (closed, quiet) = (closed + 1, 0);
            }
            else
                quiet++;
        }
        // Home's division header names the club's division of the champions league.
        await game.ShotAsync("competitions/tiered-home");
        await RankingPlay.OpenAsync(game);
        await game.WaitForTextAsync("PROMOTION");
        Assert.True(game.Shows("RELEGATION"));
        await game.ShotAsync("competitions/tiered-table");

        await game.TapAsync("GAMES");
        await game.WaitForTextAsync("ROUND 3");
        await game.ShotAsync("competitions/tiered-round-3");
        await game.TapAsync("PreviousRound");
        await game.WaitForTextAsync("ROUND 2");
        await game.PlayAsync(1);
        await game.ShotAsync("competitions/tiered-round-2");

        Node? played = null;
        await game.WaitUntilAsync(
            () =>
                (
                    played = game.Stage.Run(() =>
                        game.FindAll("GameResult")
                            .FirstOrDefault(result =>
                                result.Path.Contains("CentreRound", StringComparison.Ordinal)
                                && result
                                    .Subtree()
                                    .Any(n => n.Box is Label { Text: var text } && text.Contains('-') && text != "0-0")
                            )
                    )
                )
                    is not null,
            "a played game with goals in round 2"
        );
        await game.TapAsync(played!);
        await game.WaitUntilAsync(() => game.ShowsScene("MatchSummary"), "the game's summary");
        await game.PlayAsync(1);
        await game.ShotAsync("competitions/tiered-result");
        await game.TapAsync("Back");
        await game.WaitUntilAsync(() => !game.ShowsScene("MatchSummary"), "the way back");

        await game.TapAsync("MY CLUB");
        await game.PlayAsync(1);
        Node? opponent = null;
        await game.WaitUntilAsync(
            () =>
                (
                    opponent = game.Stage.Run(() =>
                        game.FindAll("GuestSide")
                            .Concat(game.FindAll("HomeSide"))
                            .Where(side =>
                                side.Path.Contains("GameRow", StringComparison.Ordinal)
                                && !side.Path.Contains("Round", StringComparison.Ordinal)
                            )
                            .FirstOrDefault(side =>
                                side.Subtree()
                                    .Any(n =>
                                        n.Box is Label { Text: var text } && text.Length > 0 && text != "North Bay Lynx"
                                    )
                            )
                    )
                )
                    is not null,
            "an opponent among the own games"
        );
        await game.TapAsync(opponent!);
        await game.WaitUntilAsync(() => game.ShowsScene("ClubInformation"), "the club's information");
        await game.PlayAsync(1);
        await game.ShotAsync("competitions/tiered-club");

        // The league page shows the tier's divisions as numbered buttons over their tables.
        await game.TapAsync("Back");
        await game.TapAsync("LEAGUE");
        await game.WaitForTextAsync("YOUR POSITION");
        await game.TapAsync("STANDINGS");
        await game.WaitUntilAsync(() => game.FindAll("DivisionBall").Count == 2, "the tier's two divisions");
        await game.WaitUntilAsync(() => game.FindAll("LeagueStandingsRow").Count == 6, "the own division's table");
        await game.ShotAsync("competitions/tiered-league-standings");
        await game.TapAsync(game.FindAll("DivisionBall")[1]);
        await game.WaitUntilAsync(() => !game.Shows("North Bay Lynx"), "the other division's table");
        await game.WaitUntilAsync(() => game.FindAll("LeagueStandingsRow").Count == 6, "the other division's table");
    }

    [Fact]
    public async Task AProspectWhoLeadsTheDivisionsPlayersWearsTheAcademysStarInItsStatistics()
    {
        await using var game = await Game.StartAsync(Clubs.Champion);
        // A wing of the first line is a prospect of the academy, and the best player of the division so far.
        var name = game.Server.Running.Game.Run(world =>
        {
            var club = world.Table<LocalServer.Clubs.Club>()[game.ClubId!];
            var prospect = club.FindPlayer(club.Lineup[Protocol.Codes.TeamLineup.LINE_1_ATT_LEF])!;
            prospect.Status = Protocol.Codes.PlayerStatus.ACADEMY_PLAYER;
            var season = LocalServer.Seasons.SeasonFeature.Current(world)!.Number;
            var figures = LocalServer.Leagues.PlayerTally.Of(world, season, club.Id).For(prospect.Id);
            (figures.Games, figures.Goals, figures.Assists, figures.Ratings) = (3, 9, 7, 3 * 99);
            return $"{prospect.FirstName} {prospect.LastName}";
        });
        await RankingPlay.OpenAsync(game);
        await game.WaitForTextAsync("PROMOTION");
        await game.TapAsync("STATISTICS");
        await game.WaitForTextAsync("MOST VALUABLE PLAYER");
        await game.WaitForTextAsync(name);
        await game.PlayAsync(1);

        string? Star(Node row) =>
            row.Subtree()
                .Select(n => n.Box)
                .OfType<Label>()
                .Select(label => label.Text)
                .FirstOrDefault(text => text.StartsWith("(/BIG", StringComparison.Ordinal));
        var (leader, others) = game.Stage.Run(() =>
        {
            var rows = game.FindAll("PlayerContent");
            bool Named(Node row) => row.Subtree().Any(n => n.Box is Label { Text: var text } && text == name);
            return (
                rows.Where(Named).Select(Star).ToList(),
                rows.Where(row => !Named(row)).Select(Star).OfType<string>().ToList()
            );
        });
        // He leads the ratings, the goals and the assists, with the pink star; the squads' players have the gold one.
        Assert.Equal(3, leader.Count);
        Assert.All(leader, star => Assert.StartsWith("(/BIGPINKSTAR)", star));
        Assert.NotEmpty(others);
        Assert.All(others, star => Assert.StartsWith("(/BIGSTAR)", star));
        await game.ShotAsync("competitions/tiered-statistics-prospect");
    }

    [Fact]
    public async Task OneRefusedLeagueOverviewKeepsTheLeagueScreenShutUntilTheNextPress()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        game.Refuse(ClientRequests.LEAGUE_OVERVIEW, ResponseCode.FAILED);
        await game.TapAsync("DivisionName");
        await game.WaitForTextAsync("THE FROSTVANE LEAGUE");
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        Assert.False(game.ShowsScene(RankingPlay.Panel));
        game.ForgetErrors("DIVISION OVERVIEW ERROR");
        await game.ShotAsync("competitions/overview-refused");

        game.Allow(ClientRequests.LEAGUE_OVERVIEW);
        await game.TapAsync("DivisionName");
        await game.WaitUntilAsync(() => RankingPlay.Ranks(game).Count > 0, "the league screen's standings");
    }
}

/// <summary>What a ranking journey does and reads on screen.</summary>
internal static class RankingPlay
{
    public const string Panel = "RankingPanel";

    /// <summary>Opens the league screen from home, past the introduction.</summary>
    public static async Task OpenAsync(Game game)
    {
        await game.TapAsync("DivisionName");
        await game.TapAsync("OK");
        await game.WaitUntilAsync(
            () => Ranks(game).Count > 0 || game.Shows("PROMOTION"),
            "the own division's standings"
        );
        await game.PlayAsync(1);
    }

    /// <summary>The ranks of the open league's list rows, top to bottom.</summary>
    public static List<int> Ranks(Game game) =>
        game.Stage.Run(() =>
            game.FindAll("StandingsRow")
                .Select(row =>
                    row.Subtree().FirstOrDefault(n => n.Name == "Rank")?.Box is Label label ? label.Text : ""
                )
                .Select(text => int.Parse(text, CultureInfo.InvariantCulture))
                .ToList()
        );

    /// <summary>The place that the home header's division block shows, 0 while it shows none.</summary>
    public static int HomePlace(Game game) =>
        game.Stage.Run(() =>
            game.FindAll("Division").SelectMany(block => block.Subtree()).FirstOrDefault(n => n.Name == "Position")?.Box
                is Label { Text: var text }
            && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var place)
                ? place
                : 0
        );

    /// <summary>The rank of the row that the open league's standings mark as the club's own.</summary>
    public static int OwnRank(Game game) =>
        game.Stage.Run(() =>
            game.FindAll("StandingsRow")
                .Where(row => row.Subtree().Any(n => n.Name == "OwnRow" && n.ActiveInTree))
                .Select(row => row.Subtree().First(n => n.Name == "Rank").Box is Label label ? label.Text : "")
                .Select(text => int.Parse(text, CultureInfo.InvariantCulture))
                .Single()
        );

    /// <summary>Drags the list past its top or, scrolling down first, past its bottom, until its rows change.</summary>
    public static async Task PullAsync(Game game, bool pastTop)
    {
        var before = Ranks(game);
        for (var attempt = 0; attempt < 30 && Ranks(game).SequenceEqual(before); attempt++)
        {
            if (pastTop)
                await game.DragAsync(new Vector2(0, -200), new Vector2(0, -1000));
            else
                await game.DragAsync(new Vector2(0, -900), new Vector2(0, 900));
            await game.PlayAsync(0.6);
        }
        Assert.False(Ranks(game).SequenceEqual(before), "the pull brought no page");
    }
}
