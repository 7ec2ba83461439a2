/*
 * Checks the tables that the client derives from ranking answers: the divisions of a league, the
 * order of teams in a division, the round to show, and the number of rounds in a cup. The first
 * two tests feed a server message in and read the result from RankingManager, while the last calls
 * the calculation directly.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseDivisionInformation;
using TierKey = Frostvane.Protocol.Identifiers.NET.ResponseLeagueOverview.League.DivisionTier;

namespace Frostvane.State.Tests.World;

public sealed class StandingsTests : StateTest
{
    [Fact]
    public void A_league_overview_orders_its_divisions_and_stays_fresh_for_a_minute()
    {
        // The ids are out of order on purpose, so the sorted result cannot come from the answer's
        // own order.
        int[][] tiers =
        [
            [2, 1],
            [0],
        ];
        RankingRequests.RequestLeagueOverview(12, null);
        Reply(
            ServerMessageType.LEAGUE_OVERVIEW,
            m =>
                m.AddObjects(
                    NET.ResponseLeagueOverview.League.DIVISION_TIERS,
                    tiers,
                    (tier, ids) =>
                        tier.AddObjects(TierKey.DIVISIONS, ids, (division, id) => division.Add(TierKey.Division.ID, id))
                )
        );
        var league = DataCollection.RankingManager.Leagues[12];
        Assert.Equal(
            [(0, 0, 0), (1, 1, 0), (2, 1, 1)],
            league.Divisions.Select(division => (division.ID, division.Tier, division.TierID))
        );
        // Tiers[0] holds division 2, whose Tier is 1, so a division's Tier must not be used as an
        // index into Tiers.
        Assert.Same(league.Tiers[0], league.GetDivisionTierFromDivisionID(2));
        Assert.False(league.HasExpired);

        Advance(TimeSpan.FromMinutes(1));
        RankingRequests.RequestLeagueOverview(12, null);
        Reply(ServerMessageType.LEAGUE_OVERVIEW, code: ResponseCode.UNAVAILABLE);
        // At exactly one minute the data has expired. The failed answer does not renew it; it
        // marks the league inactive but keeps its three divisions.
        Assert.Equal((true, false, 3), (league.HasExpired, league.IsActive, league.Divisions.Count));
    }

    [Fact]
    public void A_division_breaks_ties_by_goal_difference_and_opens_on_the_next_round()
    {
        (string Id, ushort Points, short Difference)[] teams = [("c", 6, -2), ("d", 6, -2), ("b", 6, 1), ("a", 9, -5)];
        Push(
            ServerMessageType.DIVISION_INFORMATION,
            m =>
                m.Add(Key.DIVISION_ID, 0)
                    .AddObjects(
                        Key.TEAMS,
                        teams,
                        (o, team) =>
                            o.Add(Key.Team.ID, team.Id)
                                .Add(Key.Team.POINTS, team.Points)
                                .Add(new BLXInt16(Key.Team.GOAL_DIFF, team.Difference))
                    )
                    .AddObjects(
                        Key.GAMES,
                        [3, 1, 2],
                        (o, round) =>
                            o.Add(Key.Game.ID, $"{round}")
                                .Add(Key.Game.ROUND, (byte)round)
                                .Add(Key.Game.START, Now.AddDays(round - 1.5))
                    )
        );
        var division = DataCollection.RankingManager.ChampionsDivisionInfos[0];
        // Points come first, so "a" leads with 9 despite -5. Among those with 6, "b" wins on +1,
        // and "c" and "d", equal in both, keep the order they came in.
        Assert.Equal(["a", "b", "c", "d"], division.GetTeamsByPointsDescending().Select(team => team.ID));
        // Round 1 started half a day ago, round 2 starts in half a day and round 3 a day later, so
        // round 2 is next although round 3 was listed first.
        Assert.Equal(2, division.GetLastUncompletedRound());
    }

    /// <summary>
    /// The cases lie on and just past powers of two: 8 seats fill three rounds (2 x 2 x 2), and a
    /// ninth needs a fourth.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(8, 3)]
    [InlineData(9, 4)]
    public void A_bracket_has_enough_rounds_for_its_seats(int seats, int rounds) =>
        Assert.Equal(rounds, new TournamentData("cup") { MaxSeats = seats }.CalculateTournamentRounds());
}
