using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Rules;
using Frostvane.State;
using Frostvane.State.Model.Players;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>How the chemistry rules apply to the slots of one shown line.</summary>
public static class LineChemistry
{
    public static IReadOnlyList<LineupType> GetAllChemistryLineups() =>
        [
            LineupType.LINE1,
            LineupType.LINE2,
            LineupType.LINE3,
            LineupType.LINE4,
            LineupType.BP1,
            LineupType.BP2,
            LineupType.PP1,
            LineupType.PP2,
        ];

    public static bool IsChemistryLineup(LineupType line) => line <= LineupType.BP2;

    /// <summary>Whether slot index i of the line is a forward (true), a defender (false), or neither (null).</summary>
    public static bool? TryGetPositionIsForwardOrDefender(int index, LineupType line) =>
        line switch
        {
            LineupType.BP1 or LineupType.BP2 => index switch
            {
                0 or 1 => true,
                2 or 3 => false,
                _ => null,
            },
            <= LineupType.PP2 => index switch
            {
                >= 0 and <= 2 => true,
                3 or 4 => false,
                _ => null,
            },
            _ => null,
        };

    public static bool LinePositionsHaveConnection(int index, int other, LineupType line) =>
        TryGetPositionIsForwardOrDefender(index, line) is { } a
        && TryGetPositionIsForwardOrDefender(other, line) is { } b
        && a == b;

    /// <summary>The position that slot index i asks for; box-play forwards may be any forward.</summary>
    public static bool IsAtCorrectPosition(int index, byte position, LineupType line) =>
        line switch
        {
            LineupType.GOAL => position == PlayerPosition.GOALIE,
            LineupType.BP1 or LineupType.BP2 => index < 2
                ? position is >= PlayerPosition.LEFT_WING and <= PlayerPosition.RIGHT_WING
                : position == PlayerPosition.DEFENDER,
            <= LineupType.PP2 => index switch
            {
                0 => position == PlayerPosition.LEFT_WING,
                1 => position == PlayerPosition.CENTER,
                2 => position == PlayerPosition.RIGHT_WING,
                _ => position == PlayerPosition.DEFENDER,
            },
            _ => true,
        };

    public static float GetChemistryMatchRating(PlayerData? player) =>
        player is null || DataCollection.Config.ChemistryConfiguration is not { } configuration
            ? 0
            : TemperatureManager.GetAverageRating(player, configuration);

    public static PairCondition GetPairCondition(float left, float right)
    {
        var (hot, cold) = (IsHot(left) || IsHot(right), IsCold(left) || IsCold(right));
        return hot && !cold ? PairCondition.Hot
            : cold && !hot ? PairCondition.Cold
            : PairCondition.Normal;
    }

    public static bool IsHot(float rating) =>
        DataCollection.Config.ChemistryConfiguration is { } configuration
        && TemperatureManager.IsHot(rating, configuration);

    public static bool IsCold(float rating) =>
        DataCollection.Config.ChemistryConfiguration is { } configuration
        && TemperatureManager.IsCold(rating, configuration);

    /// <summary>A player links only at his own position, fit, and (unless cold form is ignored) not cold.</summary>
    public static bool CanPlayerHaveChemistry(
        PlayerData player,
        int index,
        LineupType line,
        float rating,
        bool coldCounts
    ) => !player.IsInjured() && IsAtCorrectPosition(index, player.Position, line) && !(coldCounts && IsCold(rating));

    public static byte GetStrategy(LineupType line) => DataCollection.TeamManager.MyTeam.Tactics.GetTactic(line);

    public static bool CheckMentality(PlayerData left, PlayerData right, byte strategy) =>
        left.HasMentality(strategy) && right.HasMentality(strategy);

    public static int MatchingSkills(PlayerData left, PlayerData right) =>
        CompatibilityChart.GetNumberOfMatching(ChemistrySkills(left), ChemistrySkills(right));

    public static IEnumerable<PlayerData.SpecialSkill> ChemistrySkills(PlayerData player) =>
        player.SpecialSkills.Where(skill => CompatibilityChart.IsValidChemistrySpecialSkillType(skill.Type));

    /// <summary>Two neighbours link when both can have chemistry there and share the line's mentality or a skill.</summary>
    public static bool IsValidChemistryCombination(
        PlayerData player,
        int index,
        float rating,
        PlayerData other,
        int otherIndex,
        float otherRating,
        LineupType line
    ) =>
        LinePositionsHaveConnection(index, otherIndex, line)
        && CanPlayerHaveChemistry(player, index, line, rating, coldCounts: true)
        && CanPlayerHaveChemistry(other, otherIndex, line, otherRating, coldCounts: true)
        && (CheckMentality(player, other, GetStrategy(line)) || MatchingSkills(player, other) > 0);
}

/// <summary>The form of a pair of neighbours, which colours their chains.</summary>
public enum PairCondition
{
    Normal,
    Hot,
    Cold,
}
