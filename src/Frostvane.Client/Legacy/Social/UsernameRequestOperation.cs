/*
 * Turns answers about a list of teams into names, levels, group names or invited ids. The base
 * class's HandleAnswer marks the operation completed, passes the answer's elements to Read and
 * gives the result to the callback. In each Read, field 1 holds the team id, and an element
 * without it is skipped. Levels and group names are also limited to the ids asked for; user names
 * and invited ids are not.
 */
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Social;

/// <summary>The managers' names of the teams, by team id.</summary>
public sealed class UsernameRequestOperation(
    List<string> teamIDs,
    Action<Dictionary<string, UsernameRequestOperation.Username>?, byte> callback,
    int timeoutMilliseconds
)
    : TeamInformationRequestOperation<Dictionary<string, UsernameRequestOperation.Username>>(
        teamIDs,
        callback,
        timeoutMilliseconds
    )
{
    protected override Dictionary<string, Username> Read(IReadOnlyList<IBLXObject> elements)
    {
        var names = new Dictionary<string, Username>();
        foreach (var element in elements)
        {
            // A missing first or last name does not drop the team, and a repeated id keeps the
            // later name.
            if (element.GetString(1) is { } id)
                names[id] = new Username(element.GetString(2) ?? "", element.GetString(3) ?? "");
        }
        return names;
    }

    /// <summary>A manager's first and last name.</summary>
    public sealed record Username(string Firstname, string Lastname);
}

/// <summary>The managers' levels of the asked teams, by team id. Its time-out does nothing.</summary>
public sealed class UserLevelRequestOperation(
    List<string> teamIDs,
    Action<Dictionary<string, ushort>?, byte> callback,
    int timeoutMilliseconds
) : TeamInformationRequestOperation<Dictionary<string, ushort>>(teamIDs, callback, timeoutMilliseconds)
{
    /// <summary>
    /// Replaces the base behaviour of calling back with the time-out code, so a caller waiting on
    /// this operation must have a limit of its own.
    /// </summary>
    public override void OnTimeout() { }

    protected override Dictionary<string, ushort> Read(IReadOnlyList<IBLXObject> elements)
    {
        var levels = new Dictionary<string, ushort>();
        foreach (var element in elements)
        {
            // With A and B asked for, an answer of A at level 12, B without a level and C at level
            // 7 gives A 12 and B 0; C is dropped.
            if (element.GetString(1) is { } id && teamIDs.Contains(id))
                levels[id] = element.GetUInt16(2) ?? 0;
        }
        return levels;
    }
}

/// <summary>The group names of the asked teams that are in one.</summary>
public sealed class SocialLimitedGroupInformationRequestOperation(
    List<string> teamIDs,
    Action<List<SocialLimitedGroupInformationRequestOperation.LimitedTeamGroupInformation>?, byte> callback,
    int timeoutMilliseconds
)
    : TeamInformationRequestOperation<List<SocialLimitedGroupInformationRequestOperation.LimitedTeamGroupInformation>>(
        teamIDs,
        callback,
        timeoutMilliseconds
    )
{
    protected override List<LimitedTeamGroupInformation> Read(IReadOnlyList<IBLXObject> elements)
    {
        var groups = new List<LimitedTeamGroupInformation>();
        foreach (var element in elements)
        {
            // A team without a group name gets no record, so absence from the list is how a caller
            // sees it. Repeated ids are all kept, in answer order.
            if (element.GetString(1) is { } id && teamIDs.Contains(id) && element.GetString(2) is { } name)
                groups.Add(new LimitedTeamGroupInformation(id, name));
        }
        return groups;
    }

    /// <summary>A team and the name of its group.</summary>
    public sealed record LimitedTeamGroupInformation(string TeamID, string GroupName);
}

/// <summary>The ids of the teams that have been invited.</summary>
public sealed class SocialTeamIsInvitedRequestOperation(
    List<string> teamIDs,
    Action<List<string>?, byte> callback,
    int timeoutMilliseconds
) : TeamInformationRequestOperation<List<string>>(teamIDs, callback, timeoutMilliseconds)
{
    /// <summary>
    /// OfType drops the nulls left by elements without an id; order and repeats stay as answered.
    /// </summary>
    protected override List<string> Read(IReadOnlyList<IBLXObject> elements) =>
        [.. elements.Select(element => element.GetString(1)).OfType<string>()];
}
