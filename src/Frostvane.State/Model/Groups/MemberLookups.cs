/*
 * Sends the team ids of given members to a request and writes the answer back into those same
 * member objects. Each Fetch method names the field that identifies a row and the fields to take
 * over, and Copy turns both into the callback that the request receives. SocialGroupData uses this
 * to complete the members that lack a name or rank.
 */
namespace Frostvane.State.Model.Groups;

/// <summary>Fills member records with what only other requests can tell, then reports the response code.</summary>
internal static class MemberLookups
{
    public static void FetchUserNames(List<SocialGroupMemberData> members, Action<byte> done) =>
        TeamRequests.RequestTeamUsernames(
            IdsOf(members),
            Copy<TeamUsernameData>(members, user => user.TeamID, (member, user) => member.PlayerName = user.Name, done)
        );

    /// <summary>
    /// Replaces UnknownRank with the ranking points, after which SocialGroupData no longer picks
    /// the member as unranked.
    /// </summary>
    public static void FetchRankings(List<SocialGroupMemberData> members, Action<byte> done) =>
        RankingRequests.RequestSpecificTeamRankings(
            IdsOf(members),
            Copy<RankingData>(
                members,
                row => row.ObjectID,
                (member, row) =>
                    (member.TeamName, member.Rank, member.Jersey) = (row.TeamName, row.RankingPoints, row.Jersey),
                done
            )
        );

    /// <summary>
    /// The rows of this answer are member records themselves, but only their group name is taken
    /// over.
    /// </summary>
    public static void FetchGroupNames(List<SocialGroupMemberData> members, Action<byte> done) =>
        SocialRequests.RequestTeamLimitedGroupInformation(
            IdsOf(members),
            Copy<SocialGroupMemberData>(
                members,
                team => team.TeamID,
                (member, team) => member.GroupName = team.GroupName,
                done
            )
        );

    public static void FetchUserLevels(List<SocialGroupMemberData> members, Action<byte> done) =>
        TeamRequests.RequestUserLevels(
            IdsOf(members),
            Copy<UserLevelData>(members, user => user.TeamID, (member, user) => member.UserLevel = user.Level, done)
        );

    public static List<string> IdsOf(IEnumerable<SocialGroupMemberData> members) =>
        [.. members.Select(member => member.TeamID)];

    /// <summary>
    /// Runs done after the copying, so the receiver already sees the filled members. Null rows copy
    /// nothing yet still report the code, which a caller that counts callbacks relies on. Members
    /// without a row keep their values, and several with one id are all filled.
    /// </summary>
    private static Action<byte, List<T>?> Copy<T>(
        List<SocialGroupMemberData> members,
        Func<T, string?> teamIdOf,
        Action<SocialGroupMemberData, T> copy,
        Action<byte> done
    ) =>
        (code, rows) =>
        {
            foreach (var row in rows ?? [])
            {
                foreach (var member in members.Where(member => member.TeamID == teamIdOf(row)))
                    copy(member, row);
            }
            done(code);
        };
}
