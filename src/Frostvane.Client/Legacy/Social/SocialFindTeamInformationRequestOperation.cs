/*
 * Collects search details for teams by giving the same id list to four child operations.
 * Activation makes one blank entry per id and then the children; each child's handler fills its
 * own part of the entries and reports to ChildAnswered. The callback receives the shared
 * dictionary when all four have completed, or null and a code at the first reported failure.
 */
using Frostvane.Client.Legacy.Ranking;

namespace Frostvane.Client.Legacy.Social;

/// <summary>Gathers the search view of a list of teams from four requests: ranking, group, user name and level. The
/// children are made on activation, not started.</summary>
public sealed class SocialFindTeamInformationRequestOperation(
    List<string> teamIDs,
    Action<Dictionary<string, FindTeamInformation>?, byte> callback,
    int timeoutMilliseconds
) : CompositeRequestOperation<Dictionary<string, FindTeamInformation>>(callback, timeoutMilliseconds)
{
    /// <summary>
    /// The caller's own list, not a copy: changes made to it before activation alter what is asked.
    /// </summary>
    public List<string> teamIDs = teamIDs;

    public Dictionary<string, FindTeamInformation> teamInformation { get; } = [];

    protected override Dictionary<string, FindTeamInformation> Result => teamInformation;

    public override void OnActivation()
    {
        // The entries come first because the handlers only fill existing ones. A team missing from
        // an answer keeps its initial values for that part.
        foreach (var id in teamIDs)
            teamInformation[id] = new FindTeamInformation { TeamID = id };
        networkOperations.Add(new TeamRankingInformationRequestOperation(teamIDs, OnRankings, ChildTimeout));
        networkOperations.Add(new SocialLimitedGroupInformationRequestOperation(teamIDs, OnGroups, ChildTimeout));
        networkOperations.Add(new UsernameRequestOperation(teamIDs, OnUsernames, ChildTimeout));
        // This child's time-out reports nothing. With 5000 milliseconds given, its silent expiry
        // leaves it short of Completed, so the whole cannot succeed and waits for its own limit of
        // 7000 or another child's failure.
        networkOperations.Add(new UserLevelRequestOperation(teamIDs, OnLevels, ChildTimeout));
    }

    private void OnRankings(Dictionary<string, RankingObject>? rankings, byte code)
    {
        foreach (var (id, ranking) in rankings ?? [])
        {
            if (teamInformation.TryGetValue(id, out var team))
                (team.Jersey, team.TeamName) = (JerseyOf(ranking), ranking.TeamName);
        }
        // After a failure or time-out of the whole, a late answer still changes the entries above,
        // but this call ignores it.
        ChildAnswered(code);
    }

    private void OnGroups(
        List<SocialLimitedGroupInformationRequestOperation.LimitedTeamGroupInformation>? groups,
        byte code
    )
    {
        foreach (var group in groups ?? [])
        {
            if (teamInformation.TryGetValue(group.TeamID, out var team))
                team.GroupName = group.GroupName;
        }
        ChildAnswered(code);
    }

    private void OnUsernames(Dictionary<string, UsernameRequestOperation.Username>? names, byte code)
    {
        foreach (var (id, name) in names ?? [])
        {
            if (teamInformation.TryGetValue(id, out var team))
                team.Username = $"{name.Firstname} {name.Lastname}";
        }
        ChildAnswered(code);
    }

    private void OnLevels(Dictionary<string, ushort>? levels, byte code)
    {
        foreach (var (id, level) in levels ?? [])
        {
            if (teamInformation.TryGetValue(id, out var team))
                team.UserLevel = level;
        }
        ChildAnswered(code);
    }
}
