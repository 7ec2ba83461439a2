/*
 * Plays server messages into the client's social group state and checks what the user's team, the
 * group store and the outgoing requests look like afterwards. A test starts a request or registers
 * a listener with Await, then lets Reply answer it or Push deliver a message unasked, and asserts
 * on MyTeam.Group, SocialManager.Groups and Sent. CreateGroup seeds group "g" for the tests that
 * need a membership. The order of messages matters, because a callback may wait for follow-up
 * lookups that the first answer sets off.
 */
using StateKey = Frostvane.Protocol.Identifiers.NET.ResponseSocialGroupState;

namespace Frostvane.State.Tests.World;

public sealed class GroupTests : WorldTest
{
    [Fact]
    public void Creating_a_group_completes_once_names_are_in_and_a_removal_push_ends_the_membership()
    {
        // With a cost of 0 the wallet check below would prove nothing.
        DataCollection.Config.SocialGroupCreationCost = 50;
        SocialGroupData? created = null;
        CreateGroup((_, group) => created = group);
        // The create answer has been handled by now, but it names the member by id alone, so the
        // callback still waits for the name lookup.
        Assert.Null(created);

        Reply(
            ServerMessageType.TEAM_USERNAME,
            m =>
                m.AddObjects(
                    1,
                    [MyTeamID],
                    (o, id) =>
                        o.Add(NET.ResponseTeamUsername.TeamInformation.TEAM_ID, id)
                            .Add(NET.ResponseTeamUsername.TeamInformation.FIRSTNAME, "Anna")
                            .Add(NET.ResponseTeamUsername.TeamInformation.LASTNAME, "Berg")
                )
        );
        // The callback gets the very object that the team holds, so later changes to the group
        // show through both.
        Assert.Same(MyTeam.Group, created);
        Assert.Equal("Anna Berg", MyTeam.Group.Members[MyTeamID].PlayerName);
        // The answer carries no balance: the wallet waits for the team's answer, which brings the server's.
        Assert.Equal((0, 0), Wallet);

        Push(
            ServerMessageType.SOCIAL_KICK_MEMBER,
            m => m.Add(NET.ResponseKickSocialMember.TEAM_ID, MyTeamID),
            NET.ResponseKickSocialMember.ResponseCode.KICKED_MEMBER
        );
        // Leaving does not make Group null: a dummy takes its place, so callers test IsEmptyDummy
        // instead of comparing with null.
        Assert.True(MyTeam.Group.IsEmptyDummy);
        Assert.Empty(DataCollection.SocialManager.Groups);
    }

    // A full state gives the user's own record the local team's name and points; a new-member push makes every
    // record anew, the user's own too, so all of them are looked up again.
    [Fact]
    public void A_new_member_push_makes_every_listed_record_anew_and_looks_them_all_up()
    {
        (MyTeam.UserFirstName, MyTeam.UserLastName) = ("Anna", "Berg");
        // The names must be set before this call, because the user's record is filled from the
        // team here and no TEAM_USERNAME reply follows in this test.
        CreateGroup(null);
        var before = MyTeam.Group.Members[MyTeamID];
        Assert.Equal("Anna Berg", before.PlayerName);
        // Forgets what creating the group sent, so that Assert.Single below counts the lookups of
        // the push alone.
        Sent.Clear();

        var pushed = Await(ServerMessageType.SOCIAL_JOIN_GROUP);
        // The push carries no group id, so its member list is applied to the group the user is
        // already in.
        Push(
            ServerMessageType.SOCIAL_JOIN_GROUP,
            m =>
                m.AddObjects(
                    StateKey.GROUP_MEMBERS,
                    [MyTeamID, "other"],
                    (o, id) => o.Add(StateKey.GroupMember.TEAM_ID, id)
                ),
            NET.ResponseJoinSocialGroup.ResponseCode.NEW_MEMBER
        );
        var group = MyTeam.Group;

        // A reference to a member taken before such a push is stale afterwards; look the member up
        // again by its team id.
        Assert.NotSame(before, group.Members[MyTeamID]);
        Assert.Equal([MyTeamID, "other"], group.Members.Keys);
        // One request of each kind covers both members. The username keys can read the ranking
        // request too, as both list their teams in the same layout.
        foreach (var lookup in new[] { ClientRequests.TEAM_USERNAME, ClientRequests.RANKING_SPECIFIC })
        {
            var asked = Assert.Single(Sent, message => message.DatabaseIdentifier == lookup);
            Assert.Equal(
                [MyTeamID, "other"],
                asked
                    .GetObjects(NET.RequestTeamUsername.TEAM_ID_ARRAY)
                    .Select(team => team.GetString(NET.RequestTeamUsername.TeamObject.TEAM_ID))
            );
        }
        // The lookups are still unanswered, so the listener has not been told of the push yet.
        Assert.Empty(pushed);
    }

    // A group that is gone takes the user's group with it, unless the answer is about another group asked for by its
    // id: asked about as the user's own, by the user's group's id, or pushed with no request waiting, it drops it.
    [Theory]
    [InlineData("own", true)]
    [InlineData("g", true)]
    [InlineData("other", false)]
    [InlineData("nobody", true)]
    public void A_no_group_answer_drops_the_users_group_unless_it_was_about_another(string asking, bool dropped)
    {
        // The group is in place at once even though its name lookup stays unanswered throughout
        // this test.
        CreateGroup(null);
        Assert.Equal("g", MyTeam.Group.GroupGUID);

        List<byte> answered = [];
        if (asking == "nobody")
        {
            answered = Await(ServerMessageType.SOCIAL_REQUEST_GROUP_STATE);
            Push(ServerMessageType.SOCIAL_REQUEST_GROUP_STATE, code: StateKey.ResponseCode.NO_GROUP);
        }
        else
        {
            // The overload with a number asks about the user's own group, the one with a string
            // about a group by its id.
            if (asking == "own")
                SocialRequests.RequestGroupState(1, (code, _) => answered.Add(code));
            else
                SocialRequests.RequestGroupState(asking, (code, _) => answered.Add(code));
            // The answer names no group, so the client can tell "g" from "other" only by what it
            // asked for.
            Reply(
                ServerMessageType.SOCIAL_REQUEST_GROUP_STATE,
                code: StateKey.ResponseCode.NO_GROUP,
                to: ClientRequests.SOCIAL_REQUEST_GROUP_STATE
            );
        }

        Assert.Equal([StateKey.ResponseCode.NO_GROUP], answered);
        Assert.Equal(dropped, MyTeam.Group.IsEmptyDummy);
        // The store must agree with the team: "g" leaves it when the user's group is dropped and
        // stays when the answer was about "other".
        Assert.Equal(!dropped, DataCollection.SocialManager.Groups.ContainsKey("g"));
        // Having no group is an ordinary answer and must not mark the feature as unavailable.
        Assert.True(DataCollection.SocialManager.SocialLeagueAvailable);
    }

    [Fact]
    public void A_club_without_a_group_is_left_alone_by_a_new_member_push_and_a_no_group_answer()
    {
        // This list must still be empty at the end: subscribing emits nothing by itself, and
        // neither push announces a group.
        List<SocialGroupData?> told = [];
        using var watch = MyTeam.GroupObservable.Subscribe(told.Add);
        Assert.True(MyTeam.Group.IsEmptyDummy);

        var joined = Await(ServerMessageType.SOCIAL_JOIN_GROUP);
        // The push names a group and a member, yet a user without a group must not be put into one
        // by it.
        Push(
            ServerMessageType.SOCIAL_JOIN_GROUP,
            m =>
                m.Add(StateKey.GROUP_ID, "g")
                    .AddObjects(StateKey.GROUP_MEMBERS, ["other"], (o, id) => o.Add(StateKey.GroupMember.TEAM_ID, id)),
            NET.ResponseJoinSocialGroup.ResponseCode.NEW_MEMBER
        );
        var state = Await(ServerMessageType.SOCIAL_REQUEST_GROUP_STATE);
        Push(ServerMessageType.SOCIAL_REQUEST_GROUP_STATE, code: StateKey.ResponseCode.NO_GROUP);

        Assert.Equal([NET.ResponseJoinSocialGroup.ResponseCode.NEW_MEMBER], joined);
        Assert.Equal([StateKey.ResponseCode.NO_GROUP], state);
        // With no group to fill there are no names or rankings to look up, which is also why both
        // listeners are told at once.
        Assert.Empty(Sent);
        Assert.Empty(told);
        Assert.True(DataCollection.SocialManager.SocialLeagueAvailable);
    }

    [Fact]
    public void A_team_search_keeps_teams_of_other_groups_and_drops_the_invited()
    {
        List<SocialGroupMemberData>? found = null;
        SocialRequests.RequestFindTeam("a", (_, teams) => found = teams);
        // The replies follow the order in which the search proceeds: teams found, their groups,
        // then ranking, names and level, and last the invitations.
        Reply(
            ServerMessageType.TEAM_SEARCH_RESULT,
            m => m.AddObjects(1, ["free", "taken", "invited"], (o, id) => o.Add(1, id))
        );
        Reply(
            ServerMessageType.SOCIAL_TEAM_LIMITED_GROUP_INFORMATION,
            m => m.AddObjects(1, ["taken"], (o, id) => o.Add(1, id).Add(2, "Foxes")),
            to: ClientRequests.SOCIAL_TEAM_LIMITED_GROUP_INFORMATION
        );
        Reply(ServerMessageType.RANKING_SPECIFIC, to: ClientRequests.RANKING_SPECIFIC);
        Reply(ServerMessageType.TEAM_USERNAME, to: ClientRequests.TEAM_USERNAME);
        Reply(ServerMessageType.USER_LEVEL, to: ClientRequests.REQUEST_USER_LEVEL);
        // "taken" is left out of the invitation query because the group lookup has already placed
        // it in a group.
        Assert.Equal(["free", "invited"], Sent[^1].GetObjects(1).Select(team => team.GetString(1)));

        Reply(ServerMessageType.SOCIAL_IS_INVITED_TO_GROUP, m => m.AddObjects(1, ["invited"], (o, id) => o.Add(1, id)));
        // Of three teams found, "invited" is dropped, "taken" stays with its group's name, and
        // "free" has a null group name.
        Assert.Equal([("free", null), ("taken", "Foxes")], found?.Select(team => (team.TeamID, team.GroupName)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_team_search_that_finds_nothing_asks_no_more(bool withList)
    {
        (byte Code, int? Count)? found = null;
        // Starting from null lets the test tell a callback that never ran from one that was given
        // no list.
        SocialRequests.RequestFindTeam("zz", (code, teams) => found = (code, teams?.Count));
        Reply(
            ServerMessageType.TEAM_SEARCH_RESULT,
            m =>
            {
                if (withList)
                    m.AddObjects(1, Array.Empty<string>(), (_, _) => { });
            }
        );
        // A missing list reaches the callback as null and an empty one as a list of 0; both count
        // as success.
        Assert.Equal((ResponseCode.SUCCEEDED, withList ? 0 : null), found);
        Assert.Single(Sent);
    }

    [Fact]
    public void Joining_deletes_only_that_groups_invitations()
    {
        Push(
            ServerMessageType.INBOX_UPDATE,
            m =>
                m.AddObjects(
                    NET.ResponseInboxBase.MESSAGES,
                    ["g", "h"],
                    (o, group) =>
                        o.Add(NET.ResponseInboxBase.Message.MESSAGE_ID, $"from {group}")
                            .Add(NET.ResponseInboxBase.Message.MESSAGE_TYPE, InboxMessageType.SOCIAL_INVITE_MESSAGE)
                            .Add(NET.ResponseInboxBase.Message.SocialInviteMessage.SOCIAL_GROUP_ID, group)
                )
        );
        // Joining "g" must ask for the deletion of "from g" alone; Assert.Single fails if "from h"
        // is asked for as well.
        Push(ServerMessageType.SOCIAL_JOIN_GROUP, m => m.Add(StateKey.GROUP_ID, "g"));
        var id = Assert.Single(Sent).GetString(NET.RequestDeleteInboxMessage.MESSAGE_OBJECT_ID);
        Reply(ServerMessageType.DELETE_INBOX_MESSAGE, m => m.Add(NET.ResponseDeleteInboxMessage.MESSAGE_OBJECT_ID, id));
        Assert.Equal(["from h"], DataCollection.Inbox.UnreadMessages);
    }

    // The user's club creates group "g" and is its one member.
    private static void CreateGroup(Action<byte, SocialGroupData?>? callback)
    {
        // A test that needs the callback to run must still answer the name lookup, as the first
        // test does.
        SocialRequests.RequestCreateGroup("Owls", true, callback);
        Reply(
            ServerMessageType.SOCIAL_CREATE_GROUP,
            m =>
                m.Add(StateKey.GROUP_ID, "g")
                    .AddObjects(StateKey.GROUP_MEMBERS, [MyTeamID], (o, id) => o.Add(StateKey.GroupMember.TEAM_ID, id))
        );
    }
}
