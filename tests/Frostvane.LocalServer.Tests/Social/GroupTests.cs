using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Social.Groups;
using Frostvane.Protocol.Codes;
using FindKey = Frostvane.Protocol.Identifiers.NET.ResponseFindSocialGroup;
using StateKey = Frostvane.Protocol.Identifiers.NET.ResponseSocialGroupState;

namespace Frostvane.LocalServer.Tests.Social;

public class GroupTests
{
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
        return open ? request.Add(NET.RequestCreateSocialGroup.IS_PUBLIC, true) : request;
    }

    private static List<string> Names(BLXDatabase answer) =>
        [.. answer.GetObjects(FindKey.GROUPS).Select(group => group.GetString(FindKey.GroupInfo.NAME) ?? "")];

    [Fact]
    public async Task AClubInNoGroupGetsNoGroupAndMadeUpGroupsToJoinWithTheManagersOwnFirst()
    {
        await using var server = await TestServer.StartAsync();
        var (anna, _) = await ManagerAsync(server, "North Bay Lynx");
        using var _anna = anna;
        Assert.Equal(
            StateKey.ResponseCode.NO_GROUP,
            await anna.CodeOfAsync(new BLXDatabase(ClientRequests.SOCIAL_REQUEST_GROUP_STATE))
        );

        var suggestions = await anna.AskAsync(new BLXDatabase(ClientRequests.SOCIAL_FIND_GROUP));
        Assert.NotEmpty(Names(suggestions));
        // Neither full nor invite-only groups are suggested.
        Assert.DoesNotContain("Blue Line Brigade", Names(suggestions));
        Assert.DoesNotContain("Zamboni Drivers", Names(suggestions));

        Assert.Equal(ResponseCode.SUCCEEDED, await anna.CodeOfAsync(Create("Lynx Pack")));
        var (jonas, _) = await ManagerAsync(server, "Ravenholt HC");
        using var _jonas = jonas;
        var offered = await jonas.AskAsync(new BLXDatabase(ClientRequests.SOCIAL_FIND_GROUP));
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
        var coins = server.Running.Game.Run(world => world.Table<Club>()[id].Wallet.Coins);
        Assert.Equal(code, await anna.CodeOfAsync(Create(name)));
        Assert.Equal(coins, server.Running.Game.Run(world => world.Table<Club>()[id].Wallet.Coins));
        Assert.Null(server.Running.Game.Run(world => GroupFeature.GroupOf(world, id)));
    }

    [Fact]
    public async Task TheGroupCupIsOfferedOnlyToClubsInAGroup()
    {
        await using var server = await TestServer.StartAsync();
        var (anna, _) = await ManagerAsync(server, "North Bay Lynx");
        using var _anna = anna;
        async Task<IReadOnlyList<byte>> CupsAsync() =>
            (await anna.AskAsync(new BLXDatabase(ClientRequests.CHALLENGE_LIST_AVAILABLE))).GetByteList(
                NET.ResponseChallengeListAvailable.CHALLENGES
            );
        Assert.DoesNotContain(ChallengeType.SOCIAL_WEEKEND, await CupsAsync());
        await anna.AskAsync(Create("Lynx Pack"));
        Assert.Contains(ChallengeType.SOCIAL_WEEKEND, await CupsAsync());
        var described = await anna.AskAsync(
            new BLXDatabase(ClientRequests.CHALLENGE_PROPERTIES).AddArray(
                NET.RequestChallengeProperties.CHALLENGE_ID_ARRAY,
                new byte[] { ChallengeType.SOCIAL_WEEKEND }
            )
        );
        Assert.Equal(ResponseCode.SUCCEEDED, described.GetByte(NET.Default.RESPONSE_CODE));
    }
}
