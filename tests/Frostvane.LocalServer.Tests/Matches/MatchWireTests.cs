/*
 * Drives a running server through a connected client, moves its clock by hand, and checks what the
 * messages say about games, tables, seasons and rewards. A test usually founds a club, advances
 * the clock, sends a request so that the client also collects the notices pushed to it, and
 * compares the answer with the world's own tables, read through Game.Run. Many answers go through
 * the client's state classes, so the test fails if those would misread them. Several tests switch
 * the tutorial off before the club is founded, and some restart the server to see what was stored
 * or caught up.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Seasons;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Rankings;
using Frostvane.State.Model.Seasons;
using MatchType = Frostvane.Protocol.Codes.MatchType;

namespace Frostvane.LocalServer.Tests.Matches;

/// <summary>A manager's league game as the wire carries it, from the list of games to the history.</summary>
public class MatchWireTests
{
    // The guided tutorial puts its own game first; these games are the league's.
    // A manager whom the tutorial does not lead, and the club he founds.
    private static async Task<WireClient> ConnectUnguidedAsync(TestServer server)
    {
        WithoutTutorial(server);
        return await server.ConnectAsync();
    }

    /// <summary>
    /// The answer to founding is a login answer that carries the new club's id. A missing id
    /// becomes an empty string, which the later look-ups by club do not find.
    /// </summary>
    private static async Task<string> FoundClubIdAsync(WireClient client) =>
        (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID) ?? "";

    /// <summary>
    /// Writes the setting straight into the running server's world. The callers do this before they
    /// found a club.
    /// </summary>
    private static void WithoutTutorial(TestServer server) =>
        server.Running.Game.Run(world =>
            world.Table<LocalServer.Missions.TutorialSettings>()[LocalServer.Missions.TutorialSettings.Key] = new()
            {
                Guided = false,
            }
        );

    [Fact]
    public async Task AGameIsListedPlayedBackFinishedOnceAndKeptInTheHistory()
    {
        await using var server = await TestServer.StartAsync();
        WithoutTutorial(server);
        using var client = await server.ConnectAsync();
        // The login answer is kept whole, because its credentials are needed again after the
        // restart.
        var login = await client.FoundAsync();
        var clubId = login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID) ?? "";

        // The list comes as a notice of its own, and the request is closed by an empty MATCH.
        var closing = await client.AskAsync(new(ClientRequests.NEXT_GAME));
        Assert.Equal(
            (ServerMessageType.MATCH, ResponseCode.SUCCEEDED),
            (closing.DatabaseIdentifier, closing.GetByte(0))
        );
        Assert.Null(closing.GetString(NET.ResponseGame.GAME_ID));
        // Assert.Single also fails if the list was pushed twice.
        var list = Assert.Single(client.Pushes, push => push.DatabaseIdentifier == ServerMessageType.NEXT_GAME);
        var next = list.GetObjects(NET.wNextGame.GAME_OBJECT)[0];
        var gameId = next.GetString(NET.wNextGame.GAME_ID) ?? "";
        var kickOff = next.GetDateTime(NET.wNextGame.START_TIME) ?? default;
        // A new club's first listed game is number 1 of its season, and the season is as long as
        // the balance has rounds.
        Assert.Equal(
            (GameType.RANKED_LEAGUE_GAME, (byte)1, LeagueBalance.Standard.Rounds),
            (
                next.GetByte(NET.wNextGame.GAME_TYPE),
                next.GetByte(NET.wNextGame.SEASON_GAME_NUMBER),
                next.GetByte(NET.wNextGame.SEASON_LENGTH)
            )
        );
        // Keys 6 and 7 hold the two teams, each with its id under key 0; the club may stand on
        // either side.
        Assert.Contains(
            clubId,
            new[] { next, next }
                .SelectMany(n => new[] { n.GetObject(6), n.GetObject(7) })
                .Select(team => team?.GetString(0))
        );
        var team = await client.AskAsync(
            new BLXDatabase(ClientRequests.TEAM).Add(NET.RequestTeam.TEAM_OBJECT_ID, clubId)
        );
        Assert.Contains(
            team.GetObjects(NET.ResponseTeam.NEXT_GAMES),
            game => game.GetString(NET.wNextGame.GAME_ID) == gameId
        );

        // The requests carry the game's id under different keys, so the key is passed along with
        // the request.
        BLXDatabase Ask(ushort request, ushort key) => new BLXDatabase(request).Add(key, gameId);
        // Before its start the game exists but cannot be opened.
        Assert.Equal(
            ResponseCode.UNAVAILABLE,
            await client.CodeOfAsync(Ask(ClientRequests.MATCH, NET.RequestGame.GAME_ID))
        );

        // The difference between kick-off and the server's present time, plus ten seconds, puts
        // the clock ten seconds into the game.
        server.Clock.Advance(kickOff - server.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(10));
        var match = await client.AskAsync(Ask(ClientRequests.MATCH, NET.RequestGame.GAME_ID));
        var events = await client.AskAsync(Ask(ClientRequests.EVENTS, NET.RequestGameEvents.GAME_ID));
        // The whole result is already stored while the game is still being played back, so the
        // messages can be compared with it at once.
        var stored =
            server.Running.Game.Run(world => world.Table<Fixture>()[gameId].Result)
            ?? throw new InvalidOperationException();

        // The stream on the wire is the simulated one, which keeps the playback rules, and names only listed players.
        PlaybackRules.Check(stored);
        Assert.Equal(gameId, events.GetString(NET.ResponseGameEvents.GAME_ID));
        Assert.Equal(stored.Events.Count, events.GetObjects(NET.ResponseGameEvents.EVENTS).Count);
        // The ids of both line-ups go into one set, since an event may name a player of either
        // side.
        var listed = events
            .GetObjects(NET.ResponseGameEvents.HOME_PLAYERS)
            .Concat(events.GetObjects(NET.ResponseGameEvents.GUEST_PLAYERS))
            .Select(player => player.GetString(NET.GamePlayer.PLAYER_GUID))
            .ToHashSet();
        // OfType drops the null ids of events that name no player, which would otherwise fail the
        // search.
        Assert.All(
            events
                .GetObjects(NET.ResponseGameEvents.EVENTS)
                .Select(e => e.GetString(NET.BaseClass.Event.PLAYER_GUID))
                .OfType<string>(),
            player => Assert.Contains(player, listed)
        );
        Assert.Equal(stored.PlaybackSeconds, match.GetFloat(NET.ResponseGame.GAME_LENGTH_WITH_TIME_SCALE));
        // The score is not read as a figure of its own here but summed from the periods: key 7
        // holds them, and key 2 of each its goals.
        var home = match.GetObject(NET.ResponseGame.HOME_TEAM)!;
        var guest = match.GetObject(NET.ResponseGame.GUEST_TEAM)!;
        Assert.Equal(
            (stored.Home.Goals, stored.Guest.Goals),
            (home.GetObjects(7).Sum(p => p.GetByte(2) ?? 0), guest.GetObjects(7).Sum(p => p.GetByte(2) ?? 0))
        );
        Assert.All(new[] { home, guest }, side => Assert.NotNull(side.GetObject(NET.BaseClass.GameTeam.GAME_RANKING)));
        Assert.NotNull(match.GetUInt16(NET.ResponseGame.MATCH_HOME_TEAM_COINS_EARNED));
        // The wallet is read before playback ends, because the game's coins are paid at that end
        // and compared with this figure below.
        var coinsBefore = server.Running.Game.Run(world => world.Table<Club>()[clubId].Wallet.Coins);

        // The notice comes once, at the end of playback, with the list of games after it.
        client.Pushes.Clear();
        // The clock stood ten seconds past kick-off, so adding the full playback time puts it ten
        // seconds past the end.
        server.Clock.Advance(TimeSpan.FromSeconds(stored.PlaybackSeconds));
        await client.AskAsync(new(ClientRequests.PING));
        // A further minute and a second ping give a repeated notice the chance to show itself.
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        await client.AskAsync(new(ClientRequests.PING));
        // The missions count the game too; their notice is not part of the game's.
        client.Pushes.RemoveAll(push => push.DatabaseIdentifier == ServerMessageType.MISSION_INFORMATION);
        // The manager gains the experience that the summary shows, and his client is told of it.
        var experience = client.Pushes.Single(push =>
            push.DatabaseIdentifier == ServerMessageType.USER_REWARD_NOTIFICATION
        );
        Assert.Equal((byte?)3, experience.GetByte(NET.Notification.USER_EXPERIENCE));
        // With the experience notice taken out, the two that remain can be compared as an exact
        // list, order included.
        client.Pushes.Remove(experience);
        Assert.Equal(50, server.Running.Game.Run(world => world.Table<Club>()[clubId].Experience));
        Assert.Equal(
            [ServerMessageType.MATCH_FINISHED, ServerMessageType.NEXT_GAME],
            client.Pushes.Select(push => push.DatabaseIdentifier)
        );
        var finished = client.Pushes[0];
        Assert.Equal(gameId, finished.GetString(NET.MatchFinishedInfo.GAME_OBJECT_ID));
        Assert.NotEmpty(finished.GetObjects(NET.MatchFinishedInfo.PLAYER_STATS));

        // Each player's season now counts the game, in the figures of the client's own reader.
        var own = server.Running.Game.Run(world => world.Table<Fixture>()[gameId].IsHome(clubId))
            ? stored.Home
            : stored.Guest;
        foreach (var element in finished.GetObjects(NET.MatchFinishedInfo.PLAYER_STATS))
        {
            // Single throws if the notice lists a player who is not in the manager's own side.
            var played = own.Players.Single(p => p.PlayerId == element.GetString(NET.wPlayerDetailed.GUID));
            var stats = element.GetObject(NET.wPlayerDetailed.STATS);
            // Stats are present exactly for those who had ice time; a player who stayed on the
            // bench is listed without them.
            Assert.Equal(played.IceSeconds > 0, stats is not null);
            if (stats is null)
                continue;
            var season = new State.Model.Players.PlayerSeasonStatsData();
            season.UpdateStats(stats.GetObject(NET.wPlayerDetailed.Stats.SEASON)!);
            // This is the season's first game, so the season's figures equal the match's. The
            // rating is stored tenfold: 73 is read as 7.3.
            Assert.Equal(
                (1, played.Goals, played.Rating / 10f),
                (season.Ranked.GamesPlayed, season.Ranked.Goals, season.Ranked.AverageRating)
            );
            Assert.Single(season.MatchRatings);
        }
        var squad = await client.AskAsync(
            new BLXDatabase(ClientRequests.TEAM).Add(NET.RequestTeam.TEAM_OBJECT_ID, clubId)
        );
        Assert.Contains(
            squad.GetObjects(NET.ResponseTeam.PLAYERS),
            player => player.GetObject(NET.wPlayerDetailed.STATS) is not null
        );
        // The list pushed after the end stands second among the notices and has already dropped
        // the finished game.
        Assert.DoesNotContain(
            client.Pushes[1].GetObjects(NET.wNextGame.GAME_OBJECT),
            game => game.GetString(NET.wNextGame.GAME_ID) == gameId
        );
        var coins = match.GetUInt16(NET.ResponseGame.MATCH_HOME_TEAM_COINS_EARNED);
        var won = server.Running.Game.Run(world => world.Table<Fixture>()[gameId].Won(clubId));
        var streak = await client.AskAsync(
            new BLXDatabase(ClientRequests.GET_WINNING_STREAK).Add(NET.RequestGetWinningStreak.TEAM_OBJECT_ID, clubId)
        );
        // A lost game counts downwards, so after one game the streak is 1 or -1 and not 0.
        Assert.Equal((short?)(won ? 1 : -1), streak.GetInt16(NET.ResponseGetWinningStreak.WINNING_STREAK));
        // The coins that the match message announced at the start are exactly what the wallet
        // gained.
        Assert.Equal(coinsBefore + coins, server.Running.Game.Run(world => world.Table<Club>()[clubId].Wallet.Coins));

        // A new login finds the game in the history and its summary, and is not told of its end again.
        await server.RestartAsync();
        using var again = await server.ConnectAsync();
        // The credentials come from the first login, so this also shows that the account outlived
        // the restart.
        await again.LogInAsync(WireClient.Credentials(login));
        var history = await again.AskAsync(
            new BLXDatabase(ClientRequests.MATCH_HISTORY)
                .Add(NET.RequestMatchHistory.COUNT, (byte)10)
                .Add(NET.RequestMatchHistory.INDEX_OFFSET, (byte)0)
        );
        Assert.Equal(clubId, history.GetString(NET.ResponseMatchHistory.TEAM_OBJECT_ID));
        // One game has been played, so the ten lines asked for come back as one.
        var line = Assert.Single(history.GetObjects(NET.ResponseMatchHistory.MATCHES));
        Assert.Equal(
            (gameId, kickOff),
            (
                line.GetString(NET.ResponseMatchHistory.Match.GAME_ID),
                line.GetDateTime(NET.ResponseMatchHistory.Match.START_TIME)
            )
        );
        Assert.Equal(
            (byte?)stored.Home.Goals,
            line.GetObject(NET.ResponseMatchHistory.Match.HOME_TEAM)?.GetByte(NET.wMatchHistoryTeam.GOALS)
        );
        var summary = await again.AskAsync(Ask(ClientRequests.MATCH_SUMMARY, NET.RequestMatchSummary.GAME_ID));
        Assert.Equal(ResponseCode.SUCCEEDED, summary.GetByte(0));
        var scorers = summary
            .GetObject(NET.ResponseMatchSummary.HOME_TEAM)!
            .GetObjects(NET.BaseClass.GameTeam.PLAYERS)
            .Concat(summary.GetObject(NET.ResponseMatchSummary.GUEST_TEAM)!.GetObjects(NET.BaseClass.GameTeam.PLAYERS))
            .SelectMany(player => player.GetObjects(NET.GamePlayer.EVENTS))
            .Count(e => e.GetByte(NET.GamePlayer.Event.TYPE) == GameEventType.GOAL);
        // The goal events are counted without a limit on their time, so the goal that decides a
        // shoot-out is included, as it is in the score.
        Assert.Equal(stored.Home.Goals + stored.Guest.Goals, scorers);
        Assert.DoesNotContain(again.Pushes, push => push.DatabaseIdentifier == ServerMessageType.MATCH_FINISHED);
        // An id that belongs to no game fails, which differs from the UNAVAILABLE given for a game
        // that has not started.
        Assert.Equal(
            ResponseCode.FAILED,
            await again.CodeOfAsync(
                new BLXDatabase(ClientRequests.MATCH_SUMMARY).Add(NET.RequestMatchSummary.GAME_ID, "none")
            )
        );
    }

    [Fact]
    public async Task TheTablesAndTheSeasonReadAsTheClientReadsThem()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID) ?? "";

        // The client's own reader takes the answer apart, so a wrong key or type would show in the
        // values below.
        var placement = LeaguePlacementData.CreateFrom(
            await client.AskAsync(
                new BLXDatabase(ClientRequests.LEAGUE_PLACEMENT).Add(NET.RequestDivisionPlacement.TEAM_ID, clubId)
            ),
            clubId
        );
        // The open league has one table for the places of all its pools: with 4 pools of 10 it
        // would have 40 places.
        var size = LeagueBalance.Standard.Lowest.Divisions * LeagueBalance.Standard.PoolSize;
        // The open league has no divisions, which the reader shows as division -1.
        Assert.Equal(
            (LeagueType.QUALIFICATION_LEAGUE, -1, true),
            (placement.LeagueID, placement.DivisionID, placement.UsePlacementAsRelativeRankComparison)
        );
        Assert.InRange(placement.Placement, 1, size);
        // The demotion threshold lies one past the last place, so no place in the table reaches
        // it.
        Assert.Equal((2, size + 1), (placement.PromotionThreshold, placement.DemotionThreshold));
        Assert.NotNull(placement.CompositeRankings);
        // Each entry pairs a place with a team, and the list starts at place 1.
        Assert.Equal(1, placement.CompositeRankings[0].Item1);
        Assert.Contains(placement.CompositeRankings, entry => entry.Item2.ObjectID == clubId);

        var season = SeasonData.CreateFrom(await client.AskAsync(new(ClientRequests.SEASON_INFORMATION)));
        Assert.NotNull(season);
        Assert.Equal(LeagueBalance.Standard.Cycle, season.CycleTime);
        Assert.True(season.FirstMatchStartTime > season.SeasonStartTime);

        LeagueData open = new(LeagueType.QUALIFICATION_LEAGUE);
        open.UpdateFromOverview(
            await client.AskAsync(
                new BLXDatabase(ClientRequests.LEAGUE_OVERVIEW).Add(
                    NET.RequestLeagueOverview.LEAGUE_ID,
                    LeagueType.QUALIFICATION_LEAGUE
                )
            )
        );
        Assert.Equal((true, size), (open.IsOpenLeague, open.ParticipantCount));
        LeagueData champions = new(LeagueType.CHAMPIONS_LEAGUE);
        champions.UpdateFromOverview(
            await client.AskAsync(
                new BLXDatabase(ClientRequests.LEAGUE_OVERVIEW).Add(
                    NET.RequestLeagueOverview.LEAGUE_ID,
                    LeagueType.CHAMPIONS_LEAGUE
                )
            )
        );
        // The league's three divisions share two tiers, so one tier holds more than one division.
        Assert.Equal([0, 1, 2], champions.Divisions.Select(division => division.ID));
        Assert.Equal([0, 1], champions.TierList);
        Assert.All(champions.Divisions, division => Assert.Equal(3, division.TopTeams.Count));
        // An id that belongs to no league is answered with a code, where the client can see the
        // refusal.
        Assert.Equal(
            ResponseCode.UNAVAILABLE,
            await client.CodeOfAsync(
                new BLXDatabase(ClientRequests.LEAGUE_OVERVIEW).Add(NET.RequestLeagueOverview.LEAGUE_ID, (byte)99)
            )
        );

        // The first division has to have played some of its games, or the sums and scorers below
        // would have nothing to show.
        server.Clock.Advance(TimeSpan.FromHours(5));
        DivisionInformationData division = new(1);
        division.UpdateFrom(
            await client.AskAsync(
                new BLXDatabase(ClientRequests.DIVISION_INFORMATION).Add(NET.RequestDivisionInformation.DIVISION_ID, 1)
            )
        );
        Assert.Equal(LeagueBalance.Standard.PoolSize, division.Teams.Count);
        // A round pairs all clubs of the pool, so 10 clubs make 5 games a round. Games still to be
        // played are listed too.
        Assert.Equal(LeagueBalance.Standard.Rounds * LeagueBalance.Standard.PoolSize / 2, division.Games.Count);
        // Wins come as those in regulation and those in overtime; losses as all of them.
        Assert.Equal(division.Teams.Values.Sum(t => t.Wins + t.Overtime), division.Teams.Values.Sum(t => t.Losses));
        var players = division.Stats!.Players.Values.ToList();
        // A goal for one club is a goal against another of the same division, so the differences
        // cancel out.
        Assert.Equal(0, division.Teams.Values.Sum(t => t.GoalDifference));

        // Shoot-outs count for no player: each gives its winner one goal that nobody scored.
        var played = division
            .Games.Values.Where(g => g.Start < server.Clock.GetUtcNow().UtcDateTime - TimeSpan.FromMinutes(10))
            .ToList();
        // The lower bound takes each game's EndType off its goals, which leaves room for a
        // shoot-out goal that no player is credited with.
        Assert.InRange(
            players.Sum(p => p.Goals),
            played.Sum(g => g.HomeGoals + g.AwayGoals - g.EndType),
            played.Sum(g => g.HomeGoals + g.AwayGoals)
        );
        Assert.NotEmpty(division.Stats.GetPlayersBySavePercentageDescending());

        // A game that nobody watched tells its score period by period, as the summary shows it, with shots enough
        // for its goals and the penalties of a game.
        var (shots, penalties) = (0, 0);
        foreach (var game in played.Take(6))
        {
            var summary = await client.AskAsync(
                new BLXDatabase(ClientRequests.MATCH_SUMMARY).Add(NET.RequestMatchSummary.GAME_ID, game.ID)
            );
            // Sums one side's periods; a period without a goals entry adds 0.
            int Goals(ushort side) =>
                summary
                    .GetObject(side)!
                    .GetObjects(NET.BaseClass.GameTeam.PERIODS)
                    .Sum(period => period.GetByte(NET.BaseClass.GameTeam.Period.GOALS) ?? 0);
            // The division's list and the summary are separate answers, and both must give the
            // same score.
            Assert.Equal(
                (game.HomeGoals, game.AwayGoals),
                ((ushort)Goals(NET.ResponseMatchSummary.HOME_TEAM), (ushort)Goals(NET.ResponseMatchSummary.GUEST_TEAM))
            );
            foreach (var side in new[] { NET.ResponseMatchSummary.HOME_TEAM, NET.ResponseMatchSummary.GUEST_TEAM })
            foreach (var period in summary.GetObject(side)!.GetObjects(NET.BaseClass.GameTeam.PERIODS))
            {
                var number = period.GetByte(NET.BaseClass.GameTeam.Period.PERIOD_NUMBER);
                var goals = period.GetByte(NET.BaseClass.GameTeam.Period.GOALS) ?? 0;
                // Period 5 is the shoot-out, whose goal need not come with a shot, so it is left
                // out of this check.
                if (number != 5)
                    Assert.InRange(period.GetUInt16(NET.BaseClass.GameTeam.Period.SHOTS) ?? 0, goals, 99);
                shots += period.GetUInt16(NET.BaseClass.GameTeam.Period.SHOTS) ?? 0;
                penalties += period.GetByte(NET.BaseClass.GameTeam.Period.MINOR_PENALTIES) ?? 0;
            }
        }
        // Six games with two sides each and 10 to 60 shots a side give 120 to 720. Fewer than six
        // played games would lower the total.
        Assert.InRange(shots, 6 * 2 * 10, 6 * 2 * 60);
        Assert.True(penalties > 0);
        // The leader is taken from the division's own table, so the placement asked for must come
        // out as place 1 with the same points.
        var top = division.GetTeamsByPointsDescending()[0];
        var champion = await client.AskAsync(
            new BLXDatabase(ClientRequests.DIVISION_TEAM_PLACEMENT).Add(
                NET.RequestDivisionTeamPlacement.TEAM_ID,
                top.ID
            )
        );
        var placed = LeaguePlacementData.CreateFromChampionsPlacementMessage(champion);
        Assert.Equal((1, 1, (int)top.Points), (placed.DivisionID, placed.Placement, placed.RankingPoints));
    }

    // A placement in a league of divisions is the club's place in the division asked for, where it plays; it has none
    // in another. The open league has one table, whatever division is asked.
    [Theory]
    [InlineData(true, null, ResponseCode.SUCCEEDED)]
    [InlineData(true, 1, ResponseCode.SUCCEEDED)]
    [InlineData(true, 2, ResponseCode.FAILED)]
    [InlineData(false, null, ResponseCode.SUCCEEDED)]
    [InlineData(false, 3, ResponseCode.SUCCEEDED)]
    public async Task APlacementIsTheClubsPlaceInTheDivisionAskedFor(bool champions, int? asked, byte code)
    {
        await using var server = await TestServer.StartAsync();
        using var client = await ConnectUnguidedAsync(server);
        var clubId = await FoundClubIdAsync(client);
        // Without the move the club stays in the open league, where founding put it.
        if (champions)
            server.Running.Game.Run(world =>
                LeagueFeature.MoveIntoDivision(world, clubId, LeagueType.CHAMPIONS_LEAGUE, 1)
            );

        var request = new BLXDatabase(ClientRequests.LEAGUE_PLACEMENT).Add(
            NET.RequestDivisionPlacement.TEAM_ID,
            clubId
        );
        // With null the key is left out of the request altogether, which is a case of its own
        // beside a division that does not fit.
        if (asked is { } division)
            request.Add(NET.RequestDivisionPlacement.DIVISION_ID, division);
        var answer = await client.AskAsync(request);

        Assert.Equal(code, answer.GetByte(0));
        // A refused request has no placement to read, so the test ends with its code.
        if (code != ResponseCode.SUCCEEDED)
            return;
        var placement = LeaguePlacementData.CreateFrom(answer, clubId);
        // The open league answers with division -1 even when division 3 was asked for.
        Assert.Equal(
            champions ? (LeagueType.CHAMPIONS_LEAGUE, 1) : (LeagueType.QUALIFICATION_LEAGUE, -1),
            (placement.LeagueID, placement.DivisionID)
        );
        Assert.Contains(placement.CompositeRankings!, entry => entry.Item2.ObjectID == clubId);
    }

    [Fact]
    public async Task TheDivisionsStatisticsMarkAProspectWhoPlaysAsAProspectAndTheSquadAsTheSquad()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await ConnectUnguidedAsync(server);
        var clubId = await FoundClubIdAsync(client);
        // The club plays in the champions league's first division, with a prospect of its academy on its first line.
        var (prospect, teamMate) = server.Running.Game.Run(world =>
        {
            LeagueFeature.MoveIntoDivision(world, clubId, LeagueType.CHAMPIONS_LEAGUE, 1);
            var club = world.Table<Club>()[clubId];
            var (wing, centre) = (club.Lineup[TeamLineup.LINE_1_ATT_LEF], club.Lineup[TeamLineup.LINE_1_ATT_CEN]);
            // The wing keeps his place in the line-up and changes in status alone; the centre
            // beside him stays as he was, for comparison.
            club.FindPlayer(wing)!.Status = PlayerStatus.ACADEMY_PLAYER;
            return (wing, centre);
        });
        server.Clock.Advance(TimeSpan.FromHours(3));
        await client.AskAsync(new(ClientRequests.PING));
        var season = server.Running.Game.Run(world => SeasonFeature.Current(world)!.Number);
        // Peek and the steps after it give null if the club has no tally or the prospect is not in
        // it. Null is not greater than 0, so the check below fails in those cases too.
        var games = server.Running.Game.Run(world =>
            world
                .Table<PlayerTally>()
                .Peek(PlayerTally.IdOf(season, clubId))
                ?.Players.GetValueOrDefault(prospect)
                ?.Games
        );
        // The prospect must have played, or the division's statistics would have no reason to list
        // him.
        Assert.True(games > 0, $"the prospect played {games} games");

        DivisionInformationData division = new(1);
        division.UpdateFrom(
            await client.AskAsync(
                new BLXDatabase(ClientRequests.DIVISION_INFORMATION).Add(NET.RequestDivisionInformation.DIVISION_ID, 1)
            )
        );
        var players = division.Stats!.Players;
        // Both men played on the same line for the same club, so a mark put on the whole club
        // would fail for one of them.
        Assert.Equal(
            (PlayerStatus.ACADEMY_PLAYER, PlayerStatus.ACTIVE_IN_TEAM),
            (players[prospect].Status, players[teamMate].Status)
        );
        // Every other club's players are of their squads.
        Assert.All(
            players.Values.Where(player => player.TeamID != clubId),
            player => Assert.Equal(PlayerStatus.ACTIVE_IN_TEAM, player.Status)
        );
    }

    /// <summary>
    /// In seconds of play: 60 minutes and 5 of overtime make 3900. Goals from then on belong to the
    /// shoot-out.
    /// </summary>
    private const int ShootOutStart = 3900;

    [Fact]
    public async Task AGameBetweenTwoOtherClubsHasPlayersFiguresAndScorersThatAgreeWithItsScore()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await ConnectUnguidedAsync(server);
        var clubId = await FoundClubIdAsync(client);
        server.Clock.Advance(TimeSpan.FromHours(5));
        DivisionInformationData division = new(1);
        division.UpdateFrom(
            await client.AskAsync(
                new BLXDatabase(ClientRequests.DIVISION_INFORMATION).Add(NET.RequestDivisionInformation.DIVISION_ID, 1)
            )
        );
        // Games begun in the last ten minutes are left out because they may still be in playback.
        // Those without a goal are left out as well, so there are scorers to compare.
        var others = division
            .Games.Values.Where(g =>
                g.Start < server.Clock.GetUtcNow().UtcDateTime - TimeSpan.FromMinutes(10)
                && g.Home != clubId
                && g.Away != clubId
                && g.HomeGoals + g.AwayGoals > 0
            )
            .ToList();
        // With no such game the loop below would pass without checking anything.
        Assert.NotEmpty(others);

        foreach (var played in others)
        {
            var game = new State.Model.Matches.GameData(played.ID);
            // The client's own game model reads the summary, and is told the manager's club, which
            // plays in none of these games.
            game.SummaryUpdate(
                await client.AskAsync(
                    new BLXDatabase(ClientRequests.MATCH_SUMMARY).Add(NET.RequestMatchSummary.GAME_ID, played.ID)
                ),
                clubId
            );
            foreach (var (team, home) in new[] { (game.HomeTeam, true), (game.GuestTeam, false) })
            {
                var dressed = team.LineupHandler.GetPlayersCurrentlyInLineups();
                Assert.NotEmpty(dressed);
                var stats = dressed
                    .Select(player => player.GameStats)
                    .OfType<State.Model.Players.PlayerSeasonStatsData.Stats>()
                    .ToList();
                // OfType drops players without stats, so equal counts mean that each dressed
                // player has them.
                Assert.Equal(dressed.Count, stats.Count);
                // A won shoot-out is one goal of the score that nobody scored.
                var score = home ? played.HomeGoals : played.AwayGoals;
                var periods = team.GameTeamStats;
                // The last entry of the goals by period is the shoot-out's.
                var shootOut = periods.Goals[^1];
                // A side that won 4 to 3 in a shoot-out has 4 goals in the score and 3 among its
                // players.
                Assert.Equal(score - shootOut, stats.Sum(s => s.Goals));
                Assert.Equal(
                    score - shootOut,
                    game.HistoryGoalScorers.Count(goal => goal.HomeTeam == home && goal.GoalTime < ShootOutStart)
                );
                Assert.Equal(periods.Shots.Sum(s => s), stats.Sum(s => s.Shots));
                // Each minor costs two minutes, so three minors make 6. A penalty of any other
                // length would break this sum.
                Assert.Equal(2 * periods.MinorPenalties.Sum(p => p), stats.Sum(s => s.PenaltyMinutes));
                Assert.True(stats.Sum(s => s.Hits) > 0);
                var other = home ? game.GuestTeam.GameTeamStats : game.HomeTeam.GameTeamStats;
                // A side has one power play for each minor of its opponents, so the figure is
                // checked against the other team's.
                Assert.Equal(other.MinorPenalties.Sum(p => p), periods.TotalPowerplaySessions);
                // The winner of a shoot-out must have at least one taker who scored, even though
                // no player's goals include it.
                if (shootOut > 0)
                    Assert.Contains(
                        game.HistoryPenaltyTakers,
                        taker => taker.HomeTeam == home && taker.Result == PenaltyShotResult.GOAL
                    );
            }
        }
    }

    [Fact]
    public async Task ASeasonsEndIsToldOnceAndItsRewardsArePaidOnce()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await ConnectUnguidedAsync(server);
        var clubId = await FoundClubIdAsync(client);
        // The end is read now, because once it has passed the current season is the next one.
        var end = server.Running.Game.Run(world => SeasonFeature.Current(world)!.End);

        // The manager watches nothing, and is still told of every game's end and of the season's.
        while (server.Clock.GetUtcNow().UtcDateTime < end + TimeSpan.FromMinutes(1))
        {
            // Small steps with a request after each keep the client in touch all season, so the
            // notices reach it as they fall due.
            server.Clock.Advance(TimeSpan.FromMinutes(10));
            await client.AskAsync(new(ClientRequests.PING));
        }
        var told = client.Pushes.Select(push => push.DatabaseIdentifier).ToList();
        Assert.Equal(LeagueBalance.Standard.Rounds, told.Count(id => id == ServerMessageType.MATCH_FINISHED));
        // Each finished game brings one MATCH notice as well, though the client asked for none.
        Assert.Equal(
            told.Count(id => id == ServerMessageType.MATCH_FINISHED),
            told.Count(id => id == ServerMessageType.MATCH)
        );
        Assert.Single(told, id => id == ServerMessageType.NEW_SEASON_GAMES_AVAILABLE);
        // The season's summary must come exactly once, and is read as the client reads it.
        var pushed = SeasonSummaryData.CreateFrom(
            Assert
                .Single(client.Pushes, push => push.DatabaseIdentifier == ServerMessageType.SEASON_SUMMARY)
                .GetObject(NET.SeasonSummary.LAST_SEASON_SUMMARY)!
        );
        var ranked = pushed.RankedSummary;
        // Each game counts once: a win in regulation, a win in overtime or a loss.
        Assert.Equal(
            (1, (int)LeagueBalance.Standard.Rounds),
            (pushed.SeasonNumber, ranked.Wins + ranked.OvertimeGames + ranked.Losses)
        );
        Assert.True(ranked.TryGetPlacement(out var placement) && placement > 0);
        var cash = ranked.Rewards.OfType<State.Model.Rewards.CashReward>().Sum(reward => reward.Amount);
        // With no cash to pay, the comparison of the wallet below would hold even if nothing had
        // been paid.
        Assert.True(cash > 0);

        BLXDatabase team = await client.AskAsync(
            new BLXDatabase(ClientRequests.TEAM).Add(NET.RequestTeam.TEAM_OBJECT_ID, clubId)
        );
        Assert.NotNull(team.GetObject(NET.ResponseTeam.LAST_SEASON_SUMMARY));
        Assert.Single(team.GetObjects(NET.ResponseTeam.SEASON_SUMMARIES));
        // Builds a new message for each claim, since the same claim is sent twice. It asks for the
        // ranked and the cup rewards together.
        BLXDatabase Claim() =>
            new BLXDatabase(ClientRequests.SEASON_REWARD).AddObjects(
                NET.RequestClaimSeasonReward.MATCH_TYPE_ARRAY,
                new[] { MatchType.RANKED, MatchType.CUP },
                (o, type) => o.Add(NET.BaseClass.MatchTypeArrayObject.MATCH_TYPE, type)
            );
        var before = server.Running.Game.Run(world => world.Table<Club>()[clubId].Wallet.Cash);
        var paid = await client.AskAsync(Claim());
        // The answer names both types asked for, although the cup brings no cash here.
        Assert.Equal(
            [MatchType.RANKED, MatchType.CUP],
            paid.GetObjects(NET.ResponseClaimSeasonReward.MATCH_TYPE_ARRAY).Select(o => o.GetByte(1) ?? 0)
        );
        // The wallet gains exactly the cash that the pushed summary promised for the ranked games.
        Assert.Equal(before + cash, server.Running.Game.Run(world => world.Table<Club>()[clubId].Wallet.Cash));
        // A second claim is refused, so the rewards cannot be drawn twice.
        Assert.Equal(ResponseCode.UNAVAILABLE, await client.CodeOfAsync(Claim()));
        team = await client.AskAsync(new BLXDatabase(ClientRequests.TEAM).Add(NET.RequestTeam.TEAM_OBJECT_ID, clubId));
        // Once claimed, the last season's summary leaves the team's answer, where it stood before.
        Assert.Null(team.GetObject(NET.ResponseTeam.LAST_SEASON_SUMMARY));
    }

    [Fact]
    public async Task AnAwayGameTellsTheGuestTheHomeArenasCrowdButNoTakings()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await ConnectUnguidedAsync(server);
        var clubId = await FoundClubIdAsync(client);
        await client.AskAsync(new(ClientRequests.NEXT_GAME));
        // The first game in the list is the next to be played, and its kick-off sets how far the
        // clock must move.
        var next = client
            .Pushes.Single(push => push.DatabaseIdentifier == ServerMessageType.NEXT_GAME)
            .GetObjects(NET.wNextGame.GAME_OBJECT)[0];
        var gameId = next.GetString(NET.wNextGame.GAME_ID) ?? "";
        var kickOff = next.GetDateTime(NET.wNextGame.START_TIME) ?? default;
        // The manager's club plays this one away.
        server.Running.Game.Run(world =>
        {
            // The sides are swapped before kick-off, while the game has no result that would
            // depend on them.
            var fixture = world.Table<Fixture>()[gameId];
            if (fixture.IsHome(clubId))
                (fixture.Home, fixture.Guest) = (fixture.Guest, fixture.Home);
        });

        server.Clock.Advance(kickOff - server.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(10));
        var match = await client.AskAsync(new BLXDatabase(ClientRequests.MATCH).Add(NET.RequestGame.GAME_ID, gameId));
        // The length that the match message gives takes the clock past the end of playback, so
        // that the summary can be asked for.
        server.Clock.Advance(TimeSpan.FromSeconds(match.GetFloat(NET.ResponseGame.GAME_LENGTH_WITH_TIME_SCALE) ?? 0));
        await client.AskAsync(new(ClientRequests.PING));
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        var summary = await client.AskAsync(
            new BLXDatabase(ClientRequests.MATCH_SUMMARY).Add(NET.RequestMatchSummary.GAME_ID, gameId)
        );
        // The takings are stored with the home side's outcome, which here belongs to the other
        // club.
        var gate = server.Running.Game.Run(world => world.Table<Fixture>()[gameId].HomeOutcome!.Income);
        // The crowd must be above 0, because a missing attendance is read as 0 below and would
        // otherwise match.
        Assert.True(gate.Attendance > 0);
        // The guest is told of the crowd twice, during the game and in the summary, and both must
        // agree.
        foreach (
            var economy in new[]
            {
                match.GetObject(NET.ResponseGame.ECONOMY),
                summary.GetObject(NET.ResponseMatchSummary.ECONOMY),
            }
        )
        {
            Assert.NotNull(economy);
            // A missing income is read as -1, so the message has to carry an actual 0 for the
            // guest.
            Assert.Equal(
                (gate.Attendance, 0),
                (
                    (int)(economy.GetUInt16(NET.ResponseMatchSummary.Economy.ATTENDANCE) ?? 0),
                    economy.GetInt32(NET.ResponseMatchSummary.Economy.HOME_TEAM_TOTAL_INCOME) ?? -1
                )
            );
        }
    }

    [Fact]
    public async Task TimeAwayIsCaughtUpWithItsMoneyAndOnlyTheLatestGamesInFull()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID) ?? "";
        // The coins are read before the absence, so the difference afterwards is what the games
        // played in it have paid.
        var coins = server.Running.Game.Run(world => world.Table<Club>()[clubId].Wallet.Coins);

        await server.RestartAsync(away: TimeSpan.FromDays(10));

        // The four values are read in one call, so they belong to the same state of the world. The
        // games are those of the closed seasons, wins and losses, plus those the running season's
        // standing counts.
        var (played, games, paid, now) = server.Running.Game.Run(world =>
            (
                MatchFeature.Played(world, clubId).ToList(),
                world.Table<ClubSeasons>()[clubId].Seasons.Sum(s => s.Wins + s.Losses)
                    + world.Table<Standing>()[clubId].GamesPlayed,
                world.Table<Club>()[clubId].Wallet.Coins,
                world.Now
            )
        );

        // Every game paid its coins, a win twice what a loss pays.
        var gate = GateBalance.Standard;
        Assert.InRange(games, 110, 120);
        // The bounds are all games lost and all games won: 115 games pay at least 115 times
        // CoinsLoss and at most 115 times CoinsWin.
        Assert.InRange(paid - coins, games * gate.CoinsLoss, games * gate.CoinsWin);
        // More games may be stored than the history's length, up to twice as many, but the number
        // does not grow with the time away.
        Assert.InRange(played.Count, MatchFeature.HistoryLength, 2 * MatchFeature.HistoryLength);
        // The comparison works both ways: a game from the last four days has its full result, and
        // an older one has none.
        Assert.All(played, f => Assert.Equal(f.KickOff >= now - TimeSpan.FromDays(4), f.Result is not null));
    }

    [Fact]
    public async Task AfterTimeAwayEveryGameLeftInTheWorldHasItsFiguresAndPlayers()
    {
        await using var server = await TestServer.StartAsync();
        // The client is disposed of before the restart, so nobody is connected while the time away
        // is caught up.
        using (var client = await server.ConnectAsync())
            await client.FoundAsync();

        // Several seasons close while the server is away; the one running at the start is half played.
        await server.RestartAsync(away: TimeSpan.FromDays(10.5));

        // Finished games that nobody watched are the ones of interest, together with the number of
        // the season now running.
        var (current, quick) = server.Running.Game.Run(world =>
            (
                SeasonFeature.Current(world)!.Number,
                world.Table<Fixture>().All.Where(f => f is { Finished: true, Watched: false }).ToList()
            )
        );
        // At least two seasons must have closed, or there would be no old games whose removal
        // could be seen.
        Assert.True(current > 2);
        // The unwatched games of the closed seasons are gone; those of the running one can all be opened.
        Assert.NotEmpty(quick);
        Assert.All(
            quick,
            game =>
            {
                // A game left over from a closed season would fail here by its season's number.
                Assert.Equal(current, game.Season);
                Assert.NotNull(game.HomePeriods);
                Assert.NotNull(game.GuestPeriods);
                // Opening a game needs both the score by period and a result that lists each
                // side's players.
                Assert.NotNull(game.Result);
                Assert.NotEmpty(game.Result.Home.Players);
                Assert.NotEmpty(game.Result.Guest.Players);
            }
        );
    }
}
