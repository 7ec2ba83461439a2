using System.Net.WebSockets;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Social.Chat;
using Frostvane.LocalServer.Social.Groups;
using Kind = Frostvane.Protocol.Identifiers.ChatMessage.MessageType;

namespace Frostvane.LocalServer.Tests.Social;

public class ChatRoomTests
{
    /// <summary>A plain websocket to the chat room that keeps what arrives.</summary>
    private sealed class ChatClient(ClientWebSocket socket) : IDisposable
    {
        public static async Task<ChatClient> ConnectAsync(TestServer server)
        {
            var deployment = server.Running.Deployment;
            ClientWebSocket socket = new();
            await socket.ConnectAsync(new($"ws://{deployment.ChatHost}:{deployment.ChatPort}"), CancellationToken.None);
            return new(socket);
        }

        /// <summary>A club's socket that has asked to sit in a group's room.</summary>
        public static async Task<ChatClient> JoinAsync(TestServer server, string team, string group)
        {
            var client = await ConnectAsync(server);
            await client.SendAsync(Join(team, group));
            return client;
        }

        public Task SendAsync(BLXDatabase message) =>
            socket.SendAsync(message.GetBytes(), WebSocketMessageType.Binary, true, CancellationToken.None);

        public async Task<BLXDatabase?> ReceiveAsync(TimeSpan patience)
        {
            using var limit = new CancellationTokenSource(patience);
            var buffer = new byte[64 * 1024];
            try
            {
                var read = await socket.ReceiveAsync(buffer, limit.Token);
                return read.MessageType == WebSocketMessageType.Close ? null : new BLXDatabase(buffer[..read.Count]);
            }
            catch (OperationCanceledException)
            {
                return null;
            }
        }

        public void Dispose() => socket.Dispose();
    }

    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Briefly = TimeSpan.FromMilliseconds(400);

    private static BLXDatabase Join(string team, string group) =>
        new BLXDatabase(Kind.USER_CONNECTED).Add(ChatMessage.TEAM_NAME, team).Add(ChatMessage.GROUPID, group);

    private static BLXDatabase Say(string text) =>
        new BLXDatabase(Kind.TEXT_MESSAGE).Add(ChatMessage.TextMessage.TEXT, text);

    private static async Task<(WireClient Client, string Id)> MemberAsync(TestServer server, string name)
    {
        var client = await server.ConnectAsync();
        var id = (await client.FoundAsync(name)).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        server.Running.Game.Run(world => world.Table<Club>()[id].Experience = 1500);
        return (client, id);
    }

    /// <summary>North Bay Lynx (Anna), who leads the group "Lynx Pack", and Ravenholt HC (Jonas).</summary>
    private sealed record Pack(WireClient Anna, string AnnaId, WireClient Jonas, string JonasId, string GroupId)
        : IDisposable
    {
        /// <summary>Ravenholt HC joins the group.</summary>
        public Task JoinAsync() =>
            Jonas.AskAsync(
                new BLXDatabase(ClientRequests.SOCIAL_JOIN_GROUP).Add(NET.RequestJoinSocialGroup.GROUP_ID, GroupId)
            );

        public void Dispose()
        {
            Anna.Dispose();
            Jonas.Dispose();
        }
    }

    private static async Task<Pack> PackAsync(TestServer server, bool joined = true)
    {
        var (anna, annaId) = await MemberAsync(server, "North Bay Lynx");
        var (jonas, jonasId) = await MemberAsync(server, "Ravenholt HC");
        await anna.AskAsync(
            new BLXDatabase(ClientRequests.SOCIAL_CREATE_GROUP)
                .Add(NET.RequestCreateSocialGroup.GROUP_NAME, "Lynx Pack")
                .Add(NET.RequestCreateSocialGroup.IS_PUBLIC, true)
        );
        var groupId = server.Running.Game.Run(world => GroupFeature.GroupOf(world, annaId)!.Id);
        var pack = new Pack(anna, annaId, jonas, jonasId, groupId);
        if (joined)
            await pack.JoinAsync();
        return pack;
    }

    [Fact]
    public async Task OnlyMembersJoinALineGoesToTheOthersAndNotBackAndAJoinBringsTheHistoryNewestFirst()
    {
        await using var server = await TestServer.StartAsync();
        using var pack = await PackAsync(server, joined: false);
        var groupId = pack.GroupId;

        using var stranger = await ChatClient.JoinAsync(server, "Ravenholt HC", groupId);
        await stranger.SendAsync(Say("let me in"));
        Assert.Null(await stranger.ReceiveAsync(Briefly));
        Assert.Equal(0, server.Running.Chat.Present(groupId));

        await pack.JoinAsync();
        using var lynx = await ChatClient.JoinAsync(server, "North Bay Lynx", groupId);
        Assert.Equal(Kind.HISTORY, (await lynx.ReceiveAsync(Soon))?.DatabaseIdentifier);
        using var ravens = await ChatClient.JoinAsync(server, "Ravenholt HC", groupId);
        Assert.Equal(Kind.HISTORY, (await ravens.ReceiveAsync(Soon))?.DatabaseIdentifier);
        Assert.Equal(Kind.USER_CONNECTED, (await lynx.ReceiveAsync(Soon))?.DatabaseIdentifier);

        await lynx.SendAsync(Say("  first  "));
        await lynx.SendAsync(Say(new string('x', 300)));
        var heard = await ravens.ReceiveAsync(Soon);
        Assert.Equal(
            ("North Bay Lynx", "first"),
            (heard?.GetString(ChatMessage.TEAM_NAME), heard?.GetString(ChatMessage.TextMessage.TEXT))
        );
        Assert.Equal(
            ChatRoom.MaxLineLength,
            (await ravens.ReceiveAsync(Soon))?.GetString(ChatMessage.TextMessage.TEXT)?.Length
        );
        Assert.Null(await lynx.ReceiveAsync(Briefly));

        using var again = await ChatClient.JoinAsync(server, "North Bay Lynx", groupId);
        var history = (await again.ReceiveAsync(Soon))!.GetObjects(ChatMessage.HistoryResponse.MESSAGES);
        Assert.Equal(
            [ChatRoom.MaxLineLength, 5],
            history.Select(entry =>
                entry.GetString(ChatMessage.HistoryResponse.HistoryItem.TEXT_MESSAGE_STRING)!.Length
            )
        );
    }

    [Fact]
    public async Task AKickedMemberIsPutOutOfTheRoomAndOnlyTheLeaderKicks()
    {
        await using var server = await TestServer.StartAsync();
        using var pack = await PackAsync(server);
        var (anna, annaId, jonas, jonasId, groupId) = pack;

        // A member may not put out the leader.
        Assert.Equal(
            ResponseCode.FAILED,
            await jonas.CodeOfAsync(
                new BLXDatabase(ClientRequests.SOCIAL_KICK_MEMBER).Add(NET.RequestKickSocialMember.TEAM_ID, annaId)
            )
        );

        using var ravens = await ChatClient.JoinAsync(server, "Ravenholt HC", groupId);
        await ravens.ReceiveAsync(Soon);
        Assert.Equal(1, server.Running.Chat.Present(groupId));
        Assert.Equal(
            ResponseCode.SUCCEEDED,
            await anna.CodeOfAsync(
                new BLXDatabase(ClientRequests.SOCIAL_KICK_MEMBER).Add(NET.RequestKickSocialMember.TEAM_ID, jonasId)
            )
        );
        Assert.Equal(0, server.Running.Chat.Present(groupId));
        Assert.Null(server.Running.Game.Run(world => GroupFeature.GroupOf(world, jonasId)));
    }

    [Fact]
    public async Task WhatArrivesOnASocketThatTheRoomCutIsNotActedOn()
    {
        await using var server = await TestServer.StartAsync();
        using var pack = await PackAsync(server);
        var groupId = pack.GroupId;
        var chat = server.Running.Chat;

        // The room goes down under Ravenholt, whose client has not yet seen the cut and still sends.
        using var cut = await ChatClient.JoinAsync(server, "Ravenholt HC", groupId);
        await cut.ReceiveAsync(Soon);
        chat.Up = false;
        chat.Up = true;
        using var lynx = await ChatClient.JoinAsync(server, "North Bay Lynx", groupId);
        await lynx.ReceiveAsync(Soon);
        await cut.SendAsync(Join("Ravenholt HC", groupId));
        await cut.SendAsync(Say("lost in the cut"));

        await Task.Delay(Briefly);
        Assert.Equal(1, chat.Present(groupId));
        // A receive that runs out of patience aborts its socket, so it comes last.
        Assert.Null(await lynx.ReceiveAsync(Briefly));
        Assert.Empty(server.Running.Game.Run(world => world.Table<ChatLog>().Peek(groupId)?.Lines.ToList() ?? []));
    }
}
