using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.MatchRanking;

namespace Frostvane.State.Model.Matches;

/// <summary>What a match did to one side's ranking points.</summary>
public sealed class Ranking
{
    public sbyte BasePointsChange { get; set; }
    public byte LeagueMultiplier { get; set; }
    public byte GoalBonus { get; set; }
    public byte CleanSheetBonus { get; set; }
    public ushort TotalPointsBeforeGame { get; set; }

    // Both are whole numbers, not kept to the fields' widths: a league multiplier and bonuses can take a change past
    // 127 (a win of 150 points would read as a loss of 106) and a total past 65535.
    public int TotalChange => GoalBonus + CleanSheetBonus + BasePointsChange * LeagueMultiplier;
    public int TotalPointsAfterGame => Math.Max(0, TotalPointsBeforeGame + TotalChange);

    public static Ranking CreateFrom(IBLXObject source) =>
        new()
        {
            BasePointsChange = (sbyte)(source.GetByte(Key.BASE_POINTS_CHANGE) ?? 0),
            LeagueMultiplier = source.GetByte(Key.LEAGUE_MULTIPLIER) ?? 0,
            GoalBonus = source.GetByte(Key.GOAL_BONUS) ?? 0,
            CleanSheetBonus = source.GetByte(Key.CLEAN_SHEET_BONUS) ?? 0,
            TotalPointsBeforeGame = source.GetUInt16(Key.TOTAL_POINTS_BEFORE_GAME) ?? 0,
        };
}
