/*
 * Checks, over a real connection to a test server, that the client's request table is covered by
 * answers, that a club's own team answer is complete, and that unserved requests are refused. The
 * first test derives its cases by reflection: Expected pairs the constants of ClientRequests with
 * those of ServerMessageType by name, corrected by Renamed and without the requests in NeverSent,
 * Notices and Sessions. The last test uses NeverSent the other way round, as requests that must
 * come back as UNAVAILABLE. Each test starts its own server, and a client founds a club before it
 * asks for anything that belongs to one.
 */
using System.Reflection;
using Frostvane.LocalServer.Clubs;
using Frostvane.Protocol.Codes;
using TeamKey = Frostvane.Protocol.Identifiers.NET.ResponseTeam;

namespace Frostvane.LocalServer.Tests.Clubs;

public class UnfinishedTests
{
    // Named in the tables, but never sent by the client.
    private static readonly ushort[] NeverSent =
    [
        ClientRequests.ENEMY_TEAM,
        ClientRequests.PURCHASE,
        ClientRequests.START_MATCH_MANUALLY,
        ClientRequests.EXTEND_PLAYER_CONTRACT,
        ClientRequests.TEAM_STATISTICS_VIEWED,
        ClientRequests.GET_COIN_TO_CASH_DICTIONARY,
        ClientRequests.LOGOUT,
        ClientRequests.RANKINGS_TOP,
        ClientRequests.UPDATE_CONFIGURATION,
        ClientRequests.FANS_CLUB_TOP_CLUBS_IN_REGION,
        ClientRequests.SEASON_ECONOMY_BALANCE,
        ClientRequests.ONBOARDING_STATE,
    ];

    /// <summary>
    /// These are sent without waiting for an answer, so they have no place among the expected
    /// pairs. The test still sends them first, so that the later requests also show that the
    /// connection survives them.
    /// </summary>
    private static readonly ushort[] Notices =
    [
        ClientRequests.MARK_INBOX_MESSAGE_AS_READ,
        ClientRequests.UPDATE_BACKEND_DEVICE_TOKEN,
        ClientRequests.UPDATE_ACCOUNT_LANGUAGE,
        ClientRequests.PONG,
    ];

    // These change who is logged in, which the rest of the test relies on.
    private static readonly ushort[] Sessions = [ClientRequests.LOGIN, ClientRequests.DELETE_ACCOUNT];

    /// <summary>
    /// Maps a request's name to the name of its answer where the two tables differ; NEXT_GAME, for
    /// instance, is answered as MATCH. A request that is absent here must have an answer of exactly
    /// its own name.
    /// </summary>
    private static readonly Dictionary<string, string> Renamed = new()
    {
        [nameof(ClientRequests.RANKING_OVERALL)] = nameof(ServerMessageType.RANKING_REQUEST),
        [nameof(ClientRequests.MISSION_UPDATE)] = nameof(ServerMessageType.MISSION_INFORMATION),
        [nameof(ClientRequests.CLAIM_SKILL_AVG_ATH)] = nameof(ServerMessageType.ALL_TIME_HIGH_SKILL_CLAIM),
        [nameof(ClientRequests.CLAIM_MANAGER_LEVEL_UP_REWARD)] = nameof(ServerMessageType.MANAGER_LEVEL_UP),
        [nameof(ClientRequests.CHALLENGE_RANKINGS)] = nameof(ServerMessageType.CHALLENGE_RANKING_REQUEST),
        [nameof(ClientRequests.CHALLENGE_LOGIN_INFO)] = nameof(ServerMessageType.CHALLENGE_TEAM_INFO_REQUEST),
        [nameof(ClientRequests.TEAM_SEARCH)] = nameof(ServerMessageType.TEAM_SEARCH_RESULT),
        [nameof(ClientRequests.COIN_PLAYER_ANALYZE)] = nameof(ServerMessageType.COIN_PLAYER_POTENTIAL_ANALYZE),
        [nameof(ClientRequests.GET_PLAYER_ANALYZE_RESULT)] = nameof(
            ServerMessageType.GET_PLAYER_POTENTIAL_ANALYZE_RESULT
        ),
        [nameof(ClientRequests.GET_SHOP_COIN_TO_CASH_RATES)] = nameof(ServerMessageType.GET_COIN_TO_CASH_RATES),
        [nameof(ClientRequests.REQUEST_USER_LEVEL)] = nameof(ServerMessageType.USER_LEVEL),
        [nameof(ClientRequests.NEXT_GAME)] = nameof(ServerMessageType.MATCH),
        [nameof(ClientRequests.PING)] = nameof(ServerMessageType.PONG),
    };

    /// <summary>
    /// Yields lazily, so a request whose answer name is not in the answer table throws
    /// KeyNotFoundException only once the caller enumerates the pairs.
    /// </summary>
    private static IEnumerable<(ushort Request, ushort Answer)> Expected()
    {
        // Reads the constants declared directly in a table, by name. Static readonly fields are
        // left out because they are not literals, and the cast unboxes, so a constant of a type
        // other than ushort throws InvalidCastException.
        static Dictionary<string, ushort> Ids(Type table) =>
            table
                .GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => field.IsLiteral)
                .ToDictionary(field => field.Name, field => (ushort)field.GetRawConstantValue()!);
        var answers = Ids(typeof(ServerMessageType));
        foreach (var (name, request) in Ids(typeof(ClientRequests)))
        {
            // The lists are compared by id, while the answer is looked up by name. A new constant
            // in ClientRequests therefore becomes an expected pair on its own, unless it is put in
            // one of the three lists.
            if (!NeverSent.Contains(request) && !Notices.Contains(request) && !Sessions.Contains(request))
                yield return (request, answers[Renamed.GetValueOrDefault(name, name)]);
        }
        // GetFields does not descend into nested types, so the request in the nested Academy table
        // has to be added by hand.
        yield return (ClientRequests.Academy.NEW_PLAYER, ServerMessageType.Academy.NEW_PLAYER);
    }

    [Fact]
    public async Task EveryRequestOfTheClientIsAnsweredUnderItsAnswerIdWithItsNumber()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        await client.FoundAsync();
        // These go out without a number, and nothing waits for them.
        foreach (var notice in Notices)
            await client.SendAsync(new BLXDatabase(notice).GetBytes());

        var expected = Expected().ToList();
        // With four notices and two session requests this is 120 - 4 - 2 = 114 pairs, the nested
        // Academy one included. The 120 already leaves out the requests in NeverSent, so it must
        // change when a request is added to the table or when one moves into or out of NeverSent.
        Assert.Equal(120 - Notices.Length - Sessions.Length, expected.Count);
        foreach (var (request, answerId) in expected)
        {
            var answer = await client.AskAsync(new BLXDatabase(request));
            Assert.True(answerId == answer.DatabaseIdentifier, $"request {request} got {answer.DatabaseIdentifier}");
            // The requests carry no arguments, so many can do no more than fail; what counts here
            // is that a code is present, not which one.
            Assert.True(answer.GetByte(NET.Default.RESPONSE_CODE) is { }, $"request {request} has no code");
        }

        // An unnumbered request gets an unnumbered answer.
        await client.SendAsync(new BLXDatabase(ClientRequests.INVENTORY).GetBytes());
        BLXDatabase? inventory;
        // Skips whatever else the server sends in between. A closed connection gives null, which
        // ends the loop, and the check below then fails through its fallback to true.
        do inventory = await client.ReceiveAsync();
        while (inventory is { DatabaseIdentifier: not ServerMessageType.INVENTORY });
        Assert.False(inventory?.Has(NET.Default.MESSAGE_NUMBER) ?? true);

        // The keyed answers carry their key, also when there is nothing to tell.
        var fans = await client.AskAsync(
            new BLXDatabase(ClientRequests.FANS_GET_CLUB_LIST).Add(NET.RequestFansTopClubsInRegion.REGION, 7)
        );
        // The region was sent as a number but comes back as a string.
        Assert.Equal("7", fans.GetString(NET.ResponseFansTopClubsInRegion.REGION));
    }

    [Fact]
    public async Task TheOwnTeamHasEveryPartThatTheClientNeeds()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        var team = await client.AskAsync(
            new BLXDatabase(ClientRequests.TEAM).Add(NET.RequestTeam.TEAM_OBJECT_ID, clubId)
        );

        ushort[] required = [1, 2, 9, 10, 14, 15, 16, 18, 19, 20, 21, 22, 23, 24, 29, 30, 33, 53, 64, 68, 72, 74];
        // Assert.All runs through the whole list before it fails, so one run names all the missing
        // keys.
        Assert.All(required, key => Assert.True(team.Find(key) is not null, $"key {key} is missing"));
        // The order of the buildings is compared too, and a building without a type counts as 0.
        Assert.Equal(
            [
                BuildingType.ARENA,
                BuildingType.SCOUT_OFFICE,
                BuildingType.YOUTH_ACADEMY,
                BuildingType.TRAINING_FACILITIES,
                BuildingType.HEAD_OFFICE,
            ],
            team.GetObjects(TeamKey.BUILDINGS).Select(building => building.GetByte(NET.wBuilding.BUILDING_TYPE) ?? 0)
        );
        Assert.NotEqual(
            (byte)3,
            team.GetObject(TeamKey.SPONSOR_INFORMATION)?.GetByte(NET.wSponsorInformation.SPONSOR_ID)
        );

        // The coach's help is read with the same keys as the team answer, for the lineups as well
        // as the tactics.
        var help = await client.AskAsync(new BLXDatabase(ClientRequests.COACH_HELP));
        Assert.Equal(40, help.GetObjects(TeamKey.LINEUPS).Count());
        Assert.NotNull(help.GetObject(TeamKey.TACTICS));
    }

    [Fact]
    public async Task ARequestThatNoFeatureServesIsRefusedAsUnavailableAndItsRepeatsAreCountedInTheLog()
    {
        await using var server = await TestServer.StartAsync();
        using var stranger = await server.ConnectAsync();
        const ushort unknown = 4242;
        // Before any login, too; under the answer id of the same name where the tables have one.
        foreach (
            var (request, answerId) in new[] { (unknown, unknown), (ClientRequests.LOGOUT, ServerMessageType.LOGOUT) }
        )
        {
            // The stranger never logs in. The unknown id has no entry of its own in the answer
            // table and comes back unchanged, while LOGOUT comes back under the id of its answer.
            var answer = await stranger.AskAsync(new BLXDatabase(request));
            Assert.Equal((answerId, (byte?)ResponseCode.UNAVAILABLE), (answer.DatabaseIdentifier, answer.GetByte(0)));
        }

        using var client = await server.ConnectAsync();
        await client.FoundAsync();
        foreach (var request in NeverSent)
        {
            var answer = await client.AskAsync(new BLXDatabase(request));
            Assert.True(answer.GetByte(0) == ResponseCode.UNAVAILABLE, $"request {request} got {answer.GetByte(0)}");
        }

        // The whole flood is sent before any answer is read, so the refusals have to queue up
        // without one being lost.
        const int flood = 500;
        for (var i = 0; i < flood; i++)
            await client.SendAsync(client.Numbered(new BLXDatabase(unknown)).GetBytes());
        for (var answered = 0; answered < flood; )
        {
            // Messages with other ids are passed over and do not count. A closed connection throws
            // here instead of leaving the loop waiting for answers that cannot come.
            var answer = await client.ReceiveAsync() ?? throw new IOException("The server closed the socket.");
            if (answer.DatabaseIdentifier == unknown)
                answered++;
        }

        // One line for every id together, however many ids and however often, and at the stop the count of what was
        // not written, with the last of them.
        Assert.Equal([$"No handler serves request {unknown}."], server.Errors);
        // Emptied so that the next comparison sees just what the stop itself writes.
        server.Errors.Clear();
        await server.StopAsync();
        // Unserved requests came 2 times from the stranger, 12 times from NeverSent and 500 times
        // in the flood, 514 in all. The first was written at once, which leaves 500 + 1 + 12 =
        // 513, where the 1 is the stranger's LOGOUT. The flood came last, so its id is the one
        // named.
        Assert.Equal(
            [
                $"No handler serves request {unknown}. (came {flood + 1 + NeverSent.Length} times since it was last written)",
            ],
            server.Errors
        );
        server.Errors.Clear();
    }
}
