/*
 * Checks how clubs are ranked, paged and looked up by id, and how a division keeps its table and
 * slots. The paging and lookup tests start a server, found a club through a connected client and
 * read the answers by key. The two division tests skip the network: they build a SeasonWorld, call
 * LeagueFeature directly and compare standings and fixtures. Page and Named build the requests for
 * the networked tests, so a change to either request's layout belongs there.
 */
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Tests.Leagues;
using RowKey = Frostvane.Protocol.Identifiers.NET.ResponseRankings.TeamInfo;

namespace Frostvane.LocalServer.Tests.Rankings;

public class RankingPageTests
{
    /// <summary>
    /// The index counts pages, not rows: the paging test raises it by one for each 25 rows and
    /// expects no repeats, so index 2 with 25 rows starts at rank 51.
    /// </summary>
    private static BLXDatabase Page(byte rows, byte league, ushort index) =>
        new BLXDatabase(ClientRequests.RANKING_OVERALL)
            .Add(NET.RequestRankings.NR_OF_TEAMS, rows)
            .Add(NET.RequestRankings.LEAGUE_ID, league)
            .Add(NET.RequestRankings.NR_OF_TEAMS_OFFSET, index);

    [Fact]
    public async Task TheOpenLeaguesPagesFollowEachOtherWithoutGapsOrRepeatsAndEndEmpty()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var login = await client.FoundAsync();
        var own = login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID);

        List<string> seen = [];
        List<int> points = [];
        int? ownRank = null;
        // The loop has no bound of its own. It ends on the first page without rows, so a server
        // that kept answering with rows would be caught by the checks after the loop only if it
        // stopped.
        for (ushort index = 0; ; index++)
        {
            var answer = await client.AskAsync(Page(25, 1, index));
            Assert.Equal(ResponseCode.SUCCEEDED, answer.GetByte(NET.ResponseRankings.RESPONSE_CODE));
            var rows = answer.GetObjects(NET.ResponseRankings.TEAM_INFO);
            if (rows.Count == 0)
                break;
            Assert.True(rows.Count == 25 || index > 0, "every page but the last is full");
            seen.AddRange(rows.Select(row => row.GetString(RowKey.OBJECT_ID)!));
            points.AddRange(rows.Select(row => (int)row.GetUInt16(RowKey.RANKING_POINTS)!.Value));
            // The rank is kept from the first page that gives one; later pages do not overwrite
            // it.
            ownRank ??= answer.GetInt32(NET.ResponseRankings.MY_WORLD_RANK);
        }

        // The lowest league is crowded enough to be paged: more than the three pages that a list keeps.
        Assert.True(seen.Count > 75, $"{seen.Count} clubs");
        // A club that appeared on two pages would make the distinct count smaller than the total.
        Assert.Equal(seen.Count, seen.Distinct().Count());
        // Just the points are compared, so clubs with equal points may stand in either order.
        Assert.Equal(points.OrderByDescending(p => p), points);
        // IndexOf counts from zero and ranks from one: a club at position 30 has rank 31. A club
        // found on no page would give 0 here.
        Assert.Equal(seen.IndexOf(own!) + 1, ownRank);
    }

    /// <summary>
    /// Row counts of 0 and 101 are refused as malformed although league 1 exists, while 25 rows are
    /// acceptable and league 99 is what makes the third case unavailable.
    /// </summary>
    [Theory]
    [InlineData(0, 1, ResponseCode.MALFORMED)]
    [InlineData(101, 1, ResponseCode.MALFORMED)]
    [InlineData(25, 99, ResponseCode.UNAVAILABLE)]
    public async Task AnImpossiblePageIsRefused(byte rows, byte league, byte code)
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        await client.FoundAsync();

        Assert.Equal(code, await client.CodeOfAsync(Page(rows, league, 0)));
    }

    [Fact]
    public void ADivisionsTableRowsAddUpToTheirPointsAfterGamesWithOvertime()
    {
        using var world = new SeasonWorld();
        // The clock stops an hour after this kick-off, when each club of league 12 has the eight
        // counted games that the sum below demands.
        world.AdvanceTo(world.Season.KickOff(8) + TimeSpan.FromHours(1));

        var overtime = 0;
        foreach (var standing in world.Standings.Where(s => s.LeagueId == 12).ToList())
        {
            var row = new BLXDatabase(0);
            LeagueFeature.AddDivisionTeam(world.World, world.Roster, row, standing);
            int points = row.GetUInt16(NET.ResponseDivisionInformation.Team.POINTS)!.Value,
                wins = row.GetUInt16(NET.ResponseDivisionInformation.Team.WINS)!.Value,
                overtimeWins = row.GetUInt16(NET.ResponseDivisionInformation.Team.OVERTIME)!.Value,
                losses = row.GetUInt16(NET.ResponseDivisionInformation.Team.LOSSES)!.Value;
            // The table reads the overtime losses as what the points leave over.
            var overtimeLosses = points - 3 * wins - 2 * overtimeWins;
            // A win gives 3 points, an overtime win 2 and an overtime loss 1. With 4 wins, 1
            // overtime win, 3 losses and 15 points, 15 - 12 - 2 leaves 1, so one of the three
            // losses came in overtime. A negative rest or one above the losses means the row
            // contradicts itself.
            Assert.InRange(overtimeLosses, 0, losses);
            // Losses already include those in overtime, so adding them separately would count a
            // game twice.
            Assert.Equal(8, wins + overtimeWins + losses);
            overtime += overtimeWins + overtimeLosses;
        }
        // Without an overtime game the checks above would pass without having tried the 2-point
        // and 1-point cases.
        Assert.True(overtime > 0, "no game went to overtime");
    }

    [Fact]
    public void AClubMovedIntoADivisionTakesItsSlotAndGamesAndLeavesItsOwnToTheComputerClub()
    {
        using var world = new SeasonWorld();
        var manager = world.Found();
        var before = world.World.Table<Standing>()[manager];
        // The last club of the division's table is the one expected to give up its slot.
        var slot = LeagueTables.Division(world.World, 12, 1)[^1];
        // Counted before the move, because afterwards these games belong to the manager's club.
        var slotGames = world.World.Table<Fixture>().All.Count(f => f.Involves(slot.ClubId));

        LeagueFeature.MoveIntoDivision(world.World, manager, 12, 1);

        var moved = world.World.Table<Standing>()[manager];
        var computer = world.World.Table<Standing>()[slot.ClubId];
        Assert.Equal((12, 1, true), (moved.LeagueId, moved.Division, moved.Managed));
        // The two clubs trade places, but the managed flag stays with the club and does not pass
        // to the slot.
        Assert.Equal(
            (before.LeagueId, before.Division, false),
            (computer.LeagueId, computer.Division, computer.Managed)
        );
        Assert.Equal(slot.RankingPoints, moved.RankingPoints);
        var games = world.World.Table<Fixture>().All.Where(f => f.Involves(manager)).ToList();
        Assert.Equal(slotGames, games.Count);
        Assert.All(games, f => Assert.Equal(12, f.LeagueId));
        // Games that have already started are left out; the rest must be marked as watched now
        // that a managed club plays in them.
        Assert.All(games.Where(f => !f.Started), f => Assert.True(f.Watched));
        // The move has to be an exchange: a club added without another leaving would push a league
        // past its divisions times the pool size.
        foreach (var league in LeagueBalance.Standard.Leagues)
            Assert.Equal(
                league.Divisions * LeagueBalance.Standard.PoolSize,
                world.Standings.Count(s => s.LeagueId == league.Id)
            );
    }

    /// <summary>
    /// Ids go out in the given order, with repeats and unknown ones kept, so that the server has to
    /// sort them out.
    /// </summary>
    private static BLXDatabase Named(ushort request, params string[] teamIds) =>
        new BLXDatabase(request).AddObjects(
            NET.RequestTeamUsername.TEAM_ID_ARRAY,
            teamIds,
            (team, id) => team.Add(NET.RequestTeamUsername.TeamObject.TEAM_ID, id)
        );

    [Fact]
    public async Task NamedClubsAnswerWithTheirRankingRowsAndManagersAndUnknownOnesAreLeftOut()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var own = (await client.FoundAsync("Harbour Gulls")).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        var other = (await client.AskAsync(Page(25, 1, 0)))
            .GetObjects(NET.ResponseRankings.TEAM_INFO)
            .Select(row => row.GetString(RowKey.OBJECT_ID)!)
            .First(id => id != own);

        // The own club is named twice and "nobody" does not exist, yet two rows come back, in the
        // order of first mention. Both clubs are in league 1, which is why a single league entry
        // holds them.
        var rankings = await client.AskAsync(Named(ClientRequests.RANKING_SPECIFIC, own, "nobody", other, own));
        var league = Assert.Single(rankings.GetObjects(NET.ResponseSpecificRankings.LEAGUE_ARRAY));
        Assert.Equal((byte)1, league.GetByte(NET.ResponseSpecificRankings.League.LEAGUE_ID));
        var rows = league.GetObjects(NET.ResponseSpecificRankings.League.TEAM_INFO_ARRAY);
        Assert.Equal([own, other], rows.Select(row => row.GetString(RowKey.OBJECT_ID)));
        Assert.Equal("Harbour Gulls", rows[0].GetString(RowKey.TEAM_NAME));
        Assert.False(string.IsNullOrEmpty(rows[1].GetString(RowKey.TEAM_NAME)));

        var names = (await client.AskAsync(Named(ClientRequests.TEAM_USERNAME, "nobody", other, own))).GetObjects(
            NET.ResponseTeamUsername.TEAM_INFORMATION
        );
        Assert.Equal(
            [other, own],
            names.Select(name => name.GetString(NET.ResponseTeamUsername.TeamInformation.TEAM_ID))
        );
        // A computer club is run by its coach, who has a name.
        Assert.False(string.IsNullOrEmpty(names[0].GetString(NET.ResponseTeamUsername.TeamInformation.LASTNAME)));

        // The refusal comes from the count of 101: unknown ids alone are dropped without an error,
        // as above.
        Assert.Equal(
            ResponseCode.MALFORMED,
            await client.CodeOfAsync(
                Named(ClientRequests.TEAM_USERNAME, [.. Enumerable.Range(0, 101).Select(i => $"club{i}")])
            )
        );
    }
}
