/*
 * Numbers the administration tool's messages from 2300 to 2318 without a gap, as plain constants
 * with no logic. Some actions exist twice, by team name and by team id, and the two must not be
 * mixed up.
 */
namespace Frostvane.Protocol.Identifiers;

/// <summary>Message ids of the administration tool.</summary>
public static class ControlPanelMessageType
{
    public const ushort CONTROL_REQUEST_GIVE_CURRENCY = 2300;
    public const ushort CONTROL_REQUEST_TEAM = 2301;
    public const ushort CONTROL_REQUEST_NEW_TEAM_NAME = 2302;
    public const ushort CONTROL_REQUEST_ADD_ISSUE_MESSAGE = 2303;
    public const ushort CONTROL_REQUEST_ADD_UPDATE_MESSAGE = 2304;
    public const ushort CONTROL_REQUEST_REMOVE_ISSUE_MESSAGE = 2305;
    /// <summary>
    /// By name is 2306 and by id is 2307; the transaction history keeps the same order at 2309 and
    /// 2310.
    /// </summary>
    public const ushort CONTROL_REQUEST_NEW_USER_PASSWORD_BY_TEAM_NAME = 2306;
    public const ushort CONTROL_REQUEST_NEW_USER_PASSWORD_BY_TEAM_ID = 2307;
    public const ushort CONTROL_REQUEST_TEAM_MATCH_HISTORY = 2308;
    public const ushort CONTROL_REQUEST_TRANSACTION_HISTORY_BY_TEAM_NAME = 2309;
    public const ushort CONTROL_REQUEST_TRANSACTION_HISTORY_BY_TEAM_ID = 2310;
    public const ushort CONTROL_UPDATE_SHOP = 2311;
    /// <summary>
    /// Reading and writing are separate messages, the set one above the get; the arena name below
    /// follows the same pattern.
    /// </summary>
    public const ushort CONTROL_GET_TEAM_TRAILING_AVERAGE = 2312;
    public const ushort CONTROL_SET_TEAM_TRAILING_AVERAGE = 2313;
    public const ushort CONTROL_GET_ARENA_NAME = 2314;
    public const ushort CONTROL_SET_ARENA_NAME = 2315;
    public const ushort CONTROL_REMOVE_INACTIVE_SOCIAL_GROUP_TEAMS = 2316;
    public const ushort CONTROL_REQUEST_CHANGE_EMAIL = 2317;
    public const ushort CONTROL_REQUEST_TEAM_ID = 2318;
}
