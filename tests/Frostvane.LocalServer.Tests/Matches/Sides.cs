/*
 * Builds complete, evenly skilled sides and plays them over a run of seeds, so that tests can
 * compare many simulated matches. Full makes a side, Keeping can then thin out its players, and
 * Play returns one result for each seed.
 */
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Rules;

namespace Frostvane.LocalServer.Tests.Matches;

/// <summary>Sides for simulated matches.</summary>
internal static class Sides
{
    /// <summary>
    /// Indexed by role number, so the order must match the roles that the line-up lookup takes;
    /// roles 3 and 4 are both defenders.
    /// </summary>
    private static readonly byte[] PositionByRole =
    [
        PlayerPosition.LEFT_WING,
        PlayerPosition.CENTER,
        PlayerPosition.RIGHT_WING,
        PlayerPosition.DEFENDER,
        PlayerPosition.DEFENDER,
    ];

    /// <summary>Twenty-two equal players, each in his own position; the first two lines are also the special teams.</summary>
    public static MatchSide Full(string name, float skill = 50, float energy = 100)
    {
        Dictionary<string, MatchPlayer> players = [];
        Dictionary<byte, string> lineup = [];
        void Fill(byte slot, string id, byte position)
        {
            lineup[slot] = id;
            players[id] = new(
                id,
                position,
                skill,
                Player.GetSkillsBasedOnPosition(position).ToDictionary(type => type, _ => skill),
                energy,
                50
            );
        }

        Fill(TeamLineup.GOALIE_1, $"{name}-goalie", PlayerPosition.GOALIE);
        Fill(TeamLineup.GOALIE_2, $"{name}-backup", PlayerPosition.GOALIE);
        for (byte unit = 0; unit < TeamLineupCategory.GOALIES; unit++)
        for (byte role = 0; role < PositionByRole.Length; role++)
        {
            // A role that the unit lacks gives None and is skipped. Units from 4 up reuse the ids
            // of units 0 and 1: unit 5, role 0 gets the id of unit 1, role 0. Fill then replaces
            // that player with an equal one and adds a slot, so the count stays at 2 goalies and 4
            // x 5 skaters.
            if (Lineup.GetTeamLineupPositionIDFromRole(unit, role) is not Lineup.None and var slot)
                Fill(slot, $"{name}-{(unit < 4 ? unit : unit % 2)}-{role}", PositionByRole[role]);
        }
        return new([.. players.Values], lineup, new());
    }

    /// <summary>
    /// Filters the player list alone; the line-up still names the players left out.
    /// </summary>
    public static MatchSide Keeping(this MatchSide side, Func<MatchPlayer, bool> keep) =>
        side with
        {
            Players = [.. side.Players.Where(keep)],
        };

    /// <summary>
    /// Seeds run from 0 to matches - 1, so a repeated call draws the same random numbers.
    /// </summary>
    public static MatchResult[] Play(MatchSide home, MatchSide guest, int matches, MatchBalance? balance = null) =>
        [
            .. Enumerable
                .Range(0, matches)
                .Select(seed => MatchSimulator.Play(home, guest, new Random(seed), balance ?? MatchBalance.Standard)),
        ];
}
