using static Frostvane.Protocol.Codes.TeamLineup;

namespace Frostvane.LocalServer.Clubs;

/// <summary>Which placements a line-up allows, as the lines screen checks them before it asks.</summary>
public static class LineupRules
{
    public const byte SlotCount = 40;

    /// <summary>The slots of each unit: four lines, two power-play and two box-play units, then the goalies.</summary>
    public static IReadOnlyList<byte[]> Units { get; } =
    [
        [LINE_1_ATT_LEF, LINE_1_ATT_CEN, LINE_1_ATT_RIG, LINE_1_DEF_LEF, LINE_1_DEF_RIG],
        [LINE_2_ATT_LEF, LINE_2_ATT_CEN, LINE_2_ATT_RIG, LINE_2_DEF_LEF, LINE_2_DEF_RIG],
        [LINE_3_ATT_LEF, LINE_3_ATT_CEN, LINE_3_ATT_RIG, LINE_3_DEF_LEF, LINE_3_DEF_RIG],
        [LINE_4_ATT_LEF, LINE_4_ATT_CEN, LINE_4_ATT_RIG, LINE_4_DEF_LEF, LINE_4_DEF_RIG],
        [PP_1_ATT_LEF, PP_1_ATT_CEN, PP_1_ATT_RIG, PP_1_DEF_LEF, PP_1_DEF_RIG],
        [PP_2_ATT_LEF, PP_2_ATT_CEN, PP_2_ATT_RIG, PP_2_DEF_LEF, PP_2_DEF_RIG],
        [BP_1_ATT_LEF, BP_1_ATT_CEN, BP_1_DEF_LEF, BP_1_DEF_RIG],
        [BP_2_ATT_LEF, BP_2_ATT_CEN, BP_2_DEF_LEF, BP_2_DEF_RIG],
        [GOALIE_1, GOALIE_2],
    ];

    /// <summary>The index in <see cref="Units"/> of the unit that holds the slot, or -1 for none.</summary>
    public static int UnitOf(byte slot)
    {
        for (var unit = 0; unit < Units.Count; unit++)
        {
            if (Array.IndexOf(Units[unit], slot) >= 0)
                return unit;
        }
        return -1;
    }

    public static bool IsGoalieSlot(byte slot) => slot is GOALIE_1 or GOALIE_2;

    /// <summary>A goalie stands only in goal and a skater never; staff stand nowhere.</summary>
    public static bool Suits(ClubPlayer player, byte slot) => IsGoalieSlot(slot) ? player.IsGoalie : player.IsSkater;

    /// <summary>Whether nobody stands twice in one unit.</summary>
    public static bool HasNoDuplicates(IReadOnlyDictionary<byte, string> lineup, int unit)
    {
        var players = Units[unit].Select(slot => lineup.GetValueOrDefault(slot, "")).Where(id => id.Length > 0);
        return players.GroupBy(id => id).All(group => group.Count() == 1);
    }
}
