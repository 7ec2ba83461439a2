/*
 * Picks the active and academy players who count, keeps the best 20 skaters and 2 goalkeepers, and
 * averages their skill in single precision. With 20 or fewer left, the average is cut by one
 * percent for each player short of 20. The integer variants build on the float one and truncate.
 */
using Frostvane.Protocol.Codes;

namespace Frostvane.Protocol.Rules;

/// <summary>A squad's strength as one number: the average of its best players, less one percent for each missing.</summary>
public static class TeamSkillValueForMatching
{
    private const int MaxSkaters = 20;
    private const int MaxGoalkeepers = 2;

    public static float GetSkillAverageWithMissingPlayerCompensationAsFloat<TPlayer>(IEnumerable<TPlayer> players)
        where TPlayer : IPlayer
    {
        var best = Get22OrLessBestPlayersWithAtMost2Goalies(players);
        // Above 20 the compensation is left out, as its factor would pass one: 22 players would
        // give 1.02.
        return best.Count > MaxSkaters ? GetPlayerSkillAverage(best) : CompensateSkillAverageForMissingPlayers(best);
    }

    public static int GetSkillAverageWithMissingPlayerCompensation<TPlayer>(IEnumerable<TPlayer> players)
        where TPlayer : IPlayer => (int)GetSkillAverageWithMissingPlayerCompensationAsFloat(players);

    public static int GetSkillAverageWithMissingPlayerCompensationMinimumValue<TPlayer>(
        IEnumerable<TPlayer> players,
        int minimumValue
    )
        where TPlayer : IPlayer => Math.Max(GetSkillAverageWithMissingPlayerCompensation(players), minimumValue);

    public static List<float> Get22OrLessBestPlayersWithAtMost2Goalies<TPlayer>(IEnumerable<TPlayer> players)
        where TPlayer : IPlayer
    {
        // Everyone who is neither coach nor goalie counts as a skater; a group without players
        // comes back empty from the lookup.
        var byIsGoalie = players
            .Where(player =>
                player
                    is {
                        Position: not PlayerPosition.COACH,
                        Status: PlayerStatus.ACTIVE_IN_TEAM or PlayerStatus.ACADEMY_PLAYER
                    }
            )
            .ToLookup(player => player.Position == PlayerPosition.GOALIE, player => player.SkillAverage);
        return
        [
            .. byIsGoalie[false].OrderDescending().Take(MaxSkaters),
            .. byIsGoalie[true].OrderDescending().Take(MaxGoalkeepers),
        ];
    }

    // Summed in single precision, which Enumerable.Sum would not do.
    public static float GetPlayerSkillAverage(IReadOnlyList<float> skills) =>
        skills.Count == 0 ? 0 : skills.Aggregate((sum, skill) => sum + skill) / skills.Count;

    /// <summary>
    /// 15 players averaging 60 give 0.95 * 60 = 57, and an empty list gives 0.
    /// </summary>
    public static float CompensateSkillAverageForMissingPlayers(IReadOnlyList<float> playerAverageSkills) =>
        (1 - (MaxSkaters - playerAverageSkills.Count) / 100f) * GetPlayerSkillAverage(playerAverageSkills);
}
