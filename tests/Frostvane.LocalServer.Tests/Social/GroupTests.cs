/*
 * Checks social groups through the requests a game client sends: finding, creating, inviting and
 * joining, and the weekly cup that membership opens. Each test starts its own server and founds
 * its clubs with ManagerAsync, so names, coins and invitations do not carry over between tests.
 * Answers are compared by response code, and effects without a code of their own are read from a
 * later request or from the world inside Game.Run. Invitations run out by the server's clock,
 * which one test moves forward by days.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Social.Groups;
using Frostvane.Protocol.Codes;
using FindKey = Frostvane.Protocol.Identifiers.NET.ResponseFindSocialGroup;
using StateKey = Frostvane.Protocol.Identifiers.NET.ResponseSocialGroupState;

namespace Frostvane.LocalServer.Tests.Social;

public class GroupTests
{
    /// <summary>
    /// Founds a club and sets its experience directly in the world. The open client goes to the
    /// caller, who has to dispose it.
    /// </summary>
    private static async Task<(WireClient Client, string ClubId)> ManagerAsync(TestServer server, string name)
    {
        var client = await server.ConnectAsync();
        var id = (await client.FoundAsync(name)).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        server.Running.Game.Run(world => world.Table<Club>()[id].Experience = 1500);
        return (client, id);
    }

    private static BLXDatabase Create(string name, bool open = true)
    {
        var request = new BLXDatabase(ClientRequests.SOCIAL_CREATE_GROUP).Add(
            NET.RequestCreateSocialGroup.GROUP_NAME,
            name
        );
        // An invite-only group is asked for by leaving the field out, not by sending false.
        return open ? request.Add(NET.RequestCreateSocialGroup.IS_PUBLIC, true) : request;
    }

    /// <summary>
    /// A group without a name becomes an empty entry and is not skipped, so the list keeps the
    /// length and order of the answer.
    /// </summary>
    private static List<string> Names(BLXDatabase answer) =>
        [.. answer.GetObjects(FindKey.GROUPS).Select(group => group.GetString(FindKey.GroupInfo.NAME) ?? "")];

    [Fact]
    public async Task AClubInNoGroupGetsNoGroupAndMadeUpGroupsToJoinWithTheManagersOwnFirst()
    {
        await using var server = await TestServer.StartAsync();
        var (anna, _) = await ManagerAsync(server, "North Bay Lynx");
        // A deconstruction cannot be declared with using, so a second variable on the same client
        // takes care of disposing it.
        using var _anna = anna;
        Assert.Equal(
            StateKey.ResponseCode.NO_GROUP,
            await anna.CodeOfAsync(new BLXDatabase(ClientRequests.SOCIAL_REQUEST_GROUP_STATE))
        );

        // With the GROUPS field left out, the server makes suggestions of its own; the request at
        // the end of this test sends the field with no entries and gets nothing. The two must stay
        // distinct.
        var suggestions = await anna.AskAsync(new BLXDatabase(ClientRequests.SOCIAL_FIND_GROUP));
        Assert.NotEmpty(Names(suggestions));
        // Neither full nor invite-only groups are suggested.
        Assert.DoesNotContain("Blue Line Brigade", Names(suggestions));
        Assert.DoesNotContain("Zamboni Drivers", Names(suggestions));

        Assert.Equal(ResponseCode.SUCCEEDED, await anna.CodeOfAsync(Create("Lynx Pack")));
        var (jonas, _) = await ManagerAsync(server, "Ravenholt HC");
        using var _jonas = jonas;
        var offered = await jonas.AskAsync(new BLXDatabase(ClientRequests.SOCIAL_FIND_GROUP));
        // Position matters here: the group that a manager founded has to stand before the made-up
        // ones, not merely among them.
        Assert.Equal("Lynx Pack", Names(offered)[0]);

        // An empty list of ids asks for no group at all.
        var none = await jonas.AskAsync(
            new BLXDatabase(ClientRequests.SOCIAL_FIND_GROUP).AddObjects(
                NET.RequestFindSocialGroup.GROUPS,
                Array.Empty<string>(),
                (_, _) => { }
            )
        );
        Assert.Empty(Names(none));
    }

    /// <summary>
    /// Each row pairs a name with the code it must draw: a character that is not allowed, blanks
    /// only, 31 characters, a profanity, and a name already taken. The last works on a fresh server
    /// because the made-up groups hold their names from the start.
    /// </summary>
    [Theory]
    [InlineData("Lynx!", NET.Default.RESPONSE_CODE, ResponseCode.MALFORMED)]
    [InlineData("   ", NET.Default.RESPONSE_CODE, ResponseCode.MALFORMED)]
    [InlineData("A name far too long for a group", NET.Default.RESPONSE_CODE, ResponseCode.MALFORMED)]
    [InlineData(
        "Shit Happens",
        NET.Default.RESPONSE_CODE,
        NET.ResponseCreateSocialGroup.ResponseCode.PROFANITY_DETECTED
    )]
    [InlineData(
        "Northern Lights",
        NET.Default.RESPONSE_CODE,
        NET.ResponseCreateSocialGroup.ResponseCode.GROUP_NAME_ALREADY_REGISTERED
    )]
    public async Task ABadNameIsRefusedAndCostsNothing(string name, ushort _, byte code)
    {
        await using var server = await TestServer.StartAsync();
        var (anna, id) = await ManagerAsync(server, "North Bay Lynx");
        using var _anna = anna;
        // The balance is read before the attempt, so the comparison holds whatever a new club
        // starts with.
        var coins = server.Running.Game.Run(world => world.Table<Club>()[id].Wallet.Coins);
        Assert.Equal(code, await anna.CodeOfAsync(Create(name)));
        Assert.Equal(coins, server.Running.Game.Run(world => world.Table<Club>()[id].Wallet.Coins));
        // A refusal must leave no trace besides the code: the coins are unchanged and the club is
        // still in no group.
        Assert.Null(server.Running.Game.Run(world => GroupFeature.GroupOf(world, id)));
    }

    [Fact]
    public async Task AnInvitationOpensAnInviteOnlyGroupUntilItRunsOutAndThenTheClubCanBeInvitedAgain()
    {
        await using var server = await TestServer.StartAsync();
        var (anna, _) = await ManagerAsync(server, "North Bay Lynx");
        using var _anna = anna;
        var (jonas, jonasId) = await ManagerAsync(server, "Ravenholt HC");
        using var _jonas = jonas;
        var created = await anna.AskAsync(Create("Lynx Pack", open: false));
        var groupId = created.GetString(StateKey.GROUP_ID)!;
        // These local functions build a new request at each call, since the same questions are put
        // before and after the clock moves.
        BLXDatabase Invite() =>
            new BLXDatabase(ClientRequests.SOCIAL_INVITE_TEAM).Add(NET.RequestSocialInviteTeam.TEAM_ID, jonasId);
        BLXDatabase Join() =>
            new BLXDatabase(ClientRequests.SOCIAL_JOIN_GROUP).Add(NET.RequestJoinSocialGroup.GROUP_ID, groupId);
        BLXDatabase Asked() =>
            new BLXDatabase(ClientRequests.SOCIAL_IS_INVITED_TO_GROUP).AddObjects(
                NET.RequestTeamUsername.TEAM_ID_ARRAY,
                [jonasId],
                (entry, id) => entry.Add(NET.RequestTeamUsername.TeamObject.TEAM_ID, id)
            );
        // Asks as the inviter about one club only, so the count is 1 while an invitation stands
        // and 0 otherwise.
        async Task<int> InvitedAsync() =>
            (await anna.AskAsync(Asked())).GetObjects(NET.ResponseSocialIsInvitedGroupRequest.INVITED_TEAM_ARRAY).Count;
        // Looks from the invited side: an inbox message counts only if it names this group, so the
        // other messages there do not disturb the result.
        async Task<bool> HoldsInvitationAsync() =>
            (await jonas.AskAsync(new BLXDatabase(ClientRequests.FULL_INBOX)))
                .GetObjects(NET.ResponseInboxBase.MESSAGES)
                .Any(message =>
                    message.GetString(NET.ResponseInboxBase.Message.SocialInviteMessage.SOCIAL_GROUP_ID) == groupId
                );

        Assert.Equal(ResponseCode.SUCCEEDED, await anna.CodeOfAsync(Invite()));
        // While the first invitation stands, a second gets a code of its own. The later success of
        // the same request therefore proves that the first one has really lapsed.
        Assert.Equal(NET.ResponseSocialInviteTeam.ResponseCode.ALREADY_INVITED, await anna.CodeOfAsync(Invite()));
        Assert.Equal((1, true), (await InvitedAsync(), await HoldsInvitationAsync()));

        // The invitation runs out with the week's group cup: it is gone, and so is the way in that it gave.
        server.Clock.Advance(TimeSpan.FromDays(8));
        Assert.Equal((0, false), (await InvitedAsync(), await HoldsInvitationAsync()));
        // The group is invite-only, so without a standing invitation the join has nothing to rest
        // on.
        Assert.Equal(NET.ResponseJoinSocialGroup.ResponseCode.REJECTED, await jonas.CodeOfAsync(Join()));

        // Sent in the minutes after a week's cup ended, it runs until the end of the next one.
        server.Clock.Advance(TimeSpan.FromHours(36) + TimeSpan.FromMinutes(5));
        Assert.Equal(ResponseCode.SUCCEEDED, await anna.CodeOfAsync(Invite()));
        Assert.Equal((1, true), (await InvitedAsync(), await HoldsInvitationAsync()));
        // The same join that was rejected above now succeeds, with the new invitation as the only
        // thing changed in its favour.
        Assert.Equal(ResponseCode.SUCCEEDED, await jonas.CodeOfAsync(Join()));
    }

    [Fact]
    public async Task TheGroupCupIsOfferedOnlyToClubsInAGroup()
    {
        await using var server = await TestServer.StartAsync();
        var (anna, _) = await ManagerAsync(server, "North Bay Lynx");
        using var _anna = anna;
        // Asks the server anew at each call, so the two checks compare the offer before and after
        // the group is created.
        async Task<IReadOnlyList<byte>> CupsAsync() =>
            (await anna.AskAsync(new BLXDatabase(ClientRequests.CHALLENGE_LIST_AVAILABLE))).GetByteList(
                NET.ResponseChallengeListAvailable.CHALLENGES
            );
        Assert.DoesNotContain(ChallengeType.SOCIAL_WEEKEND, await CupsAsync());
        await anna.AskAsync(Create("Lynx Pack"));
        Assert.Contains(ChallengeType.SOCIAL_WEEKEND, await CupsAsync());
        // The list and the description are separate requests, and a cup that is offered has to be
        // one the server can also describe.
        var described = await anna.AskAsync(
            new BLXDatabase(ClientRequests.CHALLENGE_PROPERTIES).AddArray(
                NET.RequestChallengeProperties.CHALLENGE_ID_ARRAY,
                new byte[] { ChallengeType.SOCIAL_WEEKEND }
            )
        );
        Assert.Equal(ResponseCode.SUCCEEDED, described.GetByte(NET.Default.RESPONSE_CODE));
    }
}
