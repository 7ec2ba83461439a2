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

    public static bool IsChemistryLineup(LineupType line) => LineupRefresher.IsRegularLineOrSpecialTeams(line);

    /// <summary>
    /// Whether slot index i of the line has a class: <paramref name="forward"/> tells a forward slot (true) from a
    /// defender slot (false); an index or line without a class gives false and leaves it false.
    /// </summary>
    public static bool TryGetPositionIsForwardOrDefender(int index, LineupType line, out bool forward)
    {
        forward = false;
        var (forwards, defenders) = line switch
        {
            LineupType.BP1 or LineupType.BP2 => (2, 2),
            <= LineupType.PP2 => (3, 2),
            _ => (0, 0),
        };
        if (index < 0 || index >= forwards + defenders)
            return false;
        forward = index < forwards;
        return true;
    }

    public static bool LinePositionsHaveConnection(int index, int other, LineupType line) =>
        TryGetPositionIsForwardOrDefender(index, line, out var a)
        && TryGetPositionIsForwardOrDefender(other, line, out var b)
        && a == b;

    /// <summary>
    /// Whether the player's own position suits the slot (a line-up tag) in that line, by the rule that the ratings and
    /// the server apply: a box-play unit's left forward may be a left wing or a centre, its centre forward a centre or
    /// a right wing.
    /// </summary>
    public static bool IsAtCorrectPosition(int lineupPositionID, byte position, LineupType line) =>
        lineupPositionID is >= 0 and <= byte.MaxValue
        && Lineup.HasPositionSpecialization(position, (byte)line, (byte)lineupPositionID);

    public static float GetChemistryMatchRating(PlayerData? player) =>
        player is null || DataCollection.Config.ChemistryConfiguration is not { } configuration
            ? 0
            : TemperatureManager.GetAverageRating(player, configuration);

    /// <summary>Hot when either player is hot at his rating and neither cold; cold the other way round.</summary>
    public static PairCondition GetPairCondition(
        PlayerData? first,
        float firstRating,
        PlayerData? second,
        float secondRating
    )
    {
        var hot = first.IsHot(firstRating) || second.IsHot(secondRating);
        var cold = first.IsCold(firstRating) || second.IsCold(secondRating);
        return hot && !cold ? PairCondition.Hot
            : cold && !hot ? PairCondition.Cold
            : PairCondition.Normal;
    }

    /// <summary>A player links only at his own position, fit, and (unless cold form is ignored) not cold.</summary>
    public static bool CanPlayerHaveChemistry(
        PlayerData player,
        int lineupPositionID,
        LineupType line,
        float rating,
        bool ignoreCold
    ) =>
        IsAtCorrectPosition(lineupPositionID, player.Position, line)
        && !player.IsInjured()
        && (ignoreCold || !player.IsCold(rating));

    public static bool HasMentality(PlayerData? player, byte mentality) =>
        player is not null && player.PreferredMentalities.Contains(mentality);

    public static bool HasMentality(PlayerData? player, LineupType line) => HasMentality(player, GetStrategy(line));

    /// <summary>The player's first mentality; 255 for none.</summary>
    public static byte SafeGetFirstMentality(PlayerData? player) =>
        player is { PreferredMentalities.Count: > 0 } ? player.PreferredMentalities[0] : (byte)255;

    public static int GetNumberOfSpecialSkills(PlayerData? player) =>
        player is null ? 0 : player.SpecialSkills.Count(skill => skill.Type != Protocol.Codes.SpecialSkill.Type.EMPTY);

    public static string? GetMentalitySpriteName(byte mentality) =>
        mentality switch
        {
            1 => "icon_mentality_defensive",
            2 => "icon_mentality_counter",
            3 => "icon_mentality_balanced",
            4 => "icon_mentality_offensive",
            5 => "icon_mentality_total_attack",
            _ => null,
        };

    /// <summary>The selected mentality's picture when the player has it, else that of his first one.</summary>
    public static string? GetMentalitySpriteName(PlayerData? player, byte? selectedMentality) =>
        selectedMentality is { } selected && HasMentality(player, selected)
            ? GetMentalitySpriteName(selected)
            : GetMentalitySpriteName(SafeGetFirstMentality(player));

    public static string GetIconBackgroundSprite(string backgroundType, bool state) =>
        "icon_background_" + backgroundType + "_" + (state ? "active" : "inactive");

    public static byte GetStrategy(LineupType line) => DataCollection.TeamManager.MyTeam.Tactics.GetTactic(line);

    /// <summary>Both players have the line's strategy among their mentalities.</summary>
    public static bool CheckMentality(PlayerData left, PlayerData right, LineupType line) =>
        HasMentality(left, line) && HasMentality(right, line);

    public static IEnumerable<PlayerData.SpecialSkill> ChemistrySkills(PlayerData player) =>
        player.SpecialSkills.Where(skill => CompatibilityChart.IsValidChemistrySpecialSkillType(skill.Type));

    /// <summary>
    /// Two players form a pair when both are forwards or both are not (two defenders always), and both can have
    /// chemistry at their slots.
    /// </summary>
    public static bool IsValidChemistryCombination(
        PlayerData player,
        int lineupPositionID,
        float rating,
        PlayerData other,
        int otherLineupPositionID,
        float otherRating,
        LineupType line
    ) =>
        (
            player.Position == PlayerPosition.DEFENDER && other.Position == PlayerPosition.DEFENDER
            || player.IsForward() == other.IsForward()
        )
        && CanPlayerHaveChemistry(player, lineupPositionID, line, rating, ignoreCold: false)
        && CanPlayerHaveChemistry(other, otherLineupPositionID, line, otherRating, ignoreCold: false);
}

/// <summary>The form of a pair of neighbours, which colours their chains.</summary>
public enum PairCondition
{
    Normal,
    Hot,
    Cold,
}
