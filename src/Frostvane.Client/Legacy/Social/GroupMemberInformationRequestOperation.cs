/*
 * Completes group members by sending those without a team name to a ranking child and those
 * without a player name to a user-name child. The constructor sorts the members and makes the
 * children; their answers then write into the members held in RequestedMembers. Each answer ends
 * in ChildAnswered, which hands those members to the callback once the children made have all
 * completed.
 */
using Frostvane.Client.Legacy.Model;
using Frostvane.Client.Legacy.Ranking;
using Member = Frostvane.Client.Legacy.Model.EngineGroup.GroupMember;

namespace Frostvane.Client.Legacy.Social;

/// <summary>Fills in the members whose team name or player name is missing, from a ranking and a user-name request.
/// The children are made, not started.</summary>
public sealed class GroupMemberInformationRequestOperation : CompositeRequestOperation<List<Member>>
{
    public GroupMemberInformationRequestOperation(
        IEnumerable<Member> members,
        Action<List<Member>?, byte> callback,
        int timeoutMilliseconds
    )
        : base(callback, timeoutMilliseconds)
    {
        Callback = callback;
        // Copied because the sequence is walked several times below.
        var list = members.ToList();
        foreach (var member in list.Where(member => member.teamName.Length == 0 || member.playerName.Length == 0))
            RequestedMembers[member.teamGUID] = member;
        // A member lacking both names goes into both lists. If A lacks the team, B the player, C
        // both and D nothing, the lists are A, C and B, C, and D is left out of the result.
        var withoutTeam = list.Where(member => member.teamName.Length == 0).Select(member => member.teamGUID).ToList();
        var withoutPlayer = list.Where(member => member.playerName.Length == 0)
            .Select(member => member.teamGUID)
            .ToList();
        if (withoutTeam.Count > 0)
            networkOperations.Add(
                RankingChild = new TeamRankingInformationRequestOperation(withoutTeam, OnRankings, ChildTimeout)
            );
        if (withoutPlayer.Count > 0)
            networkOperations.Add(
                UsernameChild = new UsernameRequestOperation(withoutPlayer, OnUsernames, ChildTimeout)
            );
    }

    public Dictionary<string, Member> RequestedMembers { get; } = [];

    public Action<List<Member>?, byte> Callback { get; }

    public TeamRankingInformationRequestOperation? RankingChild { get; }

    public UsernameRequestOperation? UsernameChild { get; }

    protected override List<Member> Result => [.. RequestedMembers.Values];

    public override void OnActivation() { }

    private void OnUsernames(Dictionary<string, UsernameRequestOperation.Username>? names, byte code)
    {
        foreach (var (id, name) in names ?? [])
        {
            if (RequestedMembers.TryGetValue(id, out var member))
                member.playerName = $"{name.Firstname} {name.Lastname}";
        }
        // Must follow the writes: the last child's success runs the callback at once. On failure
        // the names are null, the loop does nothing and the code alone is passed on.
        ChildAnswered(code);
    }

    private void OnRankings(Dictionary<string, RankingObject>? rankings, byte code)
    {
        foreach (var (id, ranking) in rankings ?? [])
        {
            // Only members picked in the constructor are written to; other ids are ignored.
            if (!RequestedMembers.TryGetValue(id, out var member))
                continue;
            member.rank = ranking.RankingPoints;
            member.teamName = ranking.TeamName;
            member.jersey = JerseyOf(ranking);
        }
        ChildAnswered(code);
    }
}
