/*
 * Maps between a slot id and its unit and role through one table, Grid, which is read in both
 * directions. Locate searches it for an id, and GetTeamLineupPositionIDFromRole indexes it
 * directly. The specialization checks build on these lookups. Goalie slots are not in the table
 * and are handled apart, and None marks whatever has no answer.
 */
using Frostvane.Protocol.Codes;
using static Frostvane.Protocol.Codes.TeamLineup;

namespace Frostvane.Protocol.Rules;

/// <summary>Relates line-up position ids to units and roles.</summary>
public static class Lineup
{
    /// <summary>
    /// Also fills the Grid cells of the right winger that box-play units lack, so it must never be
    /// a real slot id.
    /// </summary>
    public const byte None = 255;

    // Rows are TeamLineupCategory values, columns TeamLineupRole values.
    private static readonly byte[][] Grid =
    [
        [LINE_1_ATT_LEF, LINE_1_ATT_CEN, LINE_1_ATT_RIG, LINE_1_DEF_LEF, LINE_1_DEF_RIG],
        [LINE_2_ATT_LEF, LINE_2_ATT_CEN, LINE_2_ATT_RIG, LINE_2_DEF_LEF, LINE_2_DEF_RIG],
        [LINE_3_ATT_LEF, LINE_3_ATT_CEN, LINE_3_ATT_RIG, LINE_3_DEF_LEF, LINE_3_DEF_RIG],
        [LINE_4_ATT_LEF, LINE_4_ATT_CEN, LINE_4_ATT_RIG, LINE_4_DEF_LEF, LINE_4_DEF_RIG],
        [PP_1_ATT_LEF, PP_1_ATT_CEN, PP_1_ATT_RIG, PP_1_DEF_LEF, PP_1_DEF_RIG],
        [PP_2_ATT_LEF, PP_2_ATT_CEN, PP_2_ATT_RIG, PP_2_DEF_LEF, PP_2_DEF_RIG],
        [BP_1_ATT_LEF, BP_1_ATT_CEN, None, BP_1_DEF_LEF, BP_1_DEF_RIG],
        [BP_2_ATT_LEF, BP_2_ATT_CEN, None, BP_2_DEF_LEF, BP_2_DEF_RIG],
    ];

    /// <summary>
    /// Goalie ids are tested first because Locate would return None for them.
    /// </summary>
    public static byte GetTeamLineupRoleFromLineupPositionID(byte lineupPositionID) =>
        lineupPositionID is GOALIE_1 or GOALIE_2 ? TeamLineupRole.GOALIE : Locate(lineupPositionID).Role;

    /// <summary>The goalie slots have no category.</summary>
    public static byte GetTeamLineupCategoryFromPositionID(byte positionID) => Locate(positionID).Category;

    /// <summary>
    /// Bounds are checked before indexing, so an unknown unit or role, None included, gives None.
    /// So does the right winger of a box-play unit.
    /// </summary>
    public static byte GetTeamLineupPositionIDFromRole(byte teamLineupCategory, byte teamLineupRole) =>
        teamLineupCategory < Grid.Length && teamLineupRole < Grid[teamLineupCategory].Length
            ? Grid[teamLineupCategory][teamLineupRole]
            : None;

    /// <summary>Whether a player's own position suits a slot. A box-play unit's two forwards cover three positions.</summary>
    public static bool HasPositionSpecialization(byte playerPosition, byte lineID, byte lineupPositionID)
    {
        // For the goalie unit only the player's position counts, not the slot. Higher ids, None
        // among them, give false.
        if (lineID >= TeamLineupCategory.GOALIES)
            return lineID == TeamLineupCategory.GOALIES && playerPosition == PlayerPosition.GOALIE;

        // Ids from GOALIES up have already returned, so this leaves just the box-play units. It
        // depends on the order of the category codes.
        var boxplay = lineID >= TeamLineupCategory.BOXPLAY1;
        // In box play a center suits both forward slots, a left wing only the left one and a right
        // wing only the center one. In other units each forward suits just his own slot. Defenders
        // suit either side in both.
        return (GetTeamLineupRoleFromLineupPositionID(lineupPositionID), playerPosition) switch
        {
            (TeamLineupRole.LEFT_WINGER, PlayerPosition.LEFT_WING) => true,
            (TeamLineupRole.LEFT_WINGER, PlayerPosition.CENTER) => boxplay,
            (TeamLineupRole.CENTER_FORWARD, PlayerPosition.CENTER) => true,
            (TeamLineupRole.CENTER_FORWARD, PlayerPosition.RIGHT_WING) => boxplay,
            (TeamLineupRole.RIGHT_WINGER, PlayerPosition.RIGHT_WING) => !boxplay,
            (TeamLineupRole.LEFT_DEFENDER or TeamLineupRole.RIGHT_DEFENDER, PlayerPosition.DEFENDER) => true,
            _ => false,
        };
    }

    /// <summary>Always false for the goalie slots, which need the form that names the unit.</summary>
    public static bool HasPositionSpecialization(byte playerPosition, byte lineupPositionID) =>
        HasPositionSpecialization(
            playerPosition,
            GetTeamLineupCategoryFromPositionID(lineupPositionID),
            lineupPositionID
        );

    /// <summary>
    /// Takes the unit from the slot id, so a goalie slot gives false here too.
    /// </summary>
    public static bool HasPositionSpecialization(IPlayer player, ILineupPosition lineupPosition) =>
        HasPositionSpecialization(player.Position, lineupPosition.Position);

    private static (byte Category, byte Role) Locate(byte positionID)
    {
        // The None test keeps the placeholder cells from matching. Without it, 255 would be found
        // in the first box-play row as category 6, role 2.
        for (byte category = 0; category < Grid.Length && positionID != None; category++)
        {
            // IndexOf gives -1 when the id is not in the row; otherwise the column is the role.
            if (Array.IndexOf(Grid[category], positionID) is >= 0 and var role)
                return (category, (byte)role);
        }
        return (None, None);
    }
}
