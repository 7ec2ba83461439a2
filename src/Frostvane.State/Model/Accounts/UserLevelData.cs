/*
 * Pairs a team's id with its manager's level, and yields null unless the source holds both, so
 * neither is ever filled in with a default.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseUserLevel.UserInformation;

namespace Frostvane.State.Model.Accounts;

/// <summary>The level of a team's manager.</summary>
public sealed record UserLevelData(string TeamID, ushort Level)
{
    public static UserLevelData? CreateFrom(IBLXObject source) =>
        source.TryGetString(Key.TEAM_ID, out var teamID) && source.TryGetUInt16(Key.USER_LEVEL, out var level)
            ? new(teamID, level)
            : null;
}
