/*
 * Checks the inbox as a client sees it: the pinned news, the welcome to a new club, marking as
 * read, deleting, and the messages a new season brings. The tests fetch the full inbox again after
 * each action, because that shows what the server has kept and not just what it answered. Messages
 * are told apart by the sticky flag at first and by their id from then on.
 */
using Frostvane.LocalServer.Seasons;
using Frostvane.LocalServer.Social;
using Frostvane.Protocol.Codes;
using Key = Frostvane.Protocol.Identifiers.NET.ResponseInboxBase.Message;

namespace Frostvane.LocalServer.Tests.Social;

public class InboxTests
{
    /// <summary>
    /// Checks the response code before reading the messages, so a refused request fails here and is
    /// not taken for an empty inbox.
    /// </summary>
    private static async Task<List<IBLXObject>> FullInboxAsync(WireClient client)
    {
        var answer = await client.AskAsync(new BLXDatabase(ClientRequests.FULL_INBOX));
        Assert.Equal(ResponseCode.SUCCEEDED, answer.GetByte(NET.Default.RESPONSE_CODE));
        return [.. answer.GetObjectArray(NET.ResponseInboxBase.MESSAGES)!.Objects];
    }

    private static BLXDatabase Delete(string id) =>
        new BLXDatabase(ClientRequests.DELETE_INBOX_MESSAGE).Add(NET.RequestDeleteInboxMessage.MESSAGE_OBJECT_ID, id);

    [Fact]
    public async Task ANewClubHasThePinnedNewsAsReadAndAnUnreadWelcomeThatItReadsAndDeletes()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;

        var inbox = await FullInboxAsync(client);
        // Assert.Single returns the match and fails on none as well as on two, so this also proves
        // that there is exactly one pinned message.
        var pinned = Assert.Single(inbox, message => message.GetBoolean(Key.IS_STICKY) == true);
        Assert.True(pinned.GetBoolean(Key.IS_READ));
        Assert.Equal("", pinned.GetString(Key.RECIPIENT_TEAM_ID));
        // Comparing with false leaves out a message that lacks the flag, since null is not equal
        // to false.
        var welcome = Assert.Single(inbox, message => message.GetBoolean(Key.IS_STICKY) == false);
        Assert.Equal(InboxMessageType.DIRECT_MESSAGE, welcome.GetByte(Key.MESSAGE_TYPE));
        Assert.Equal("inbox.welcome.title", welcome.GetString(Key.IssueMessage.TITLE));
        Assert.Equal(clubId, welcome.GetString(Key.RECIPIENT_TEAM_ID));
        Assert.False(welcome.GetBoolean(Key.IS_READ));
        var welcomeId = welcome.GetString(Key.MESSAGE_ID)!;

        // The read notice has no answer; the update is pushed, and the next full inbox keeps it read.
        await client.SendAsync(
            new BLXDatabase(ClientRequests.MARK_INBOX_MESSAGE_AS_READ)
                .Add(NET.RequestMarkInboxMessageAsRead.MESSAGE_OBJECT_ID, welcomeId)
                .GetBytes()
        );
        var update = await client.ReceiveAsync();
        Assert.NotNull(update);
        Assert.Equal(ServerMessageType.INBOX_UPDATE, update.DatabaseIdentifier);
        // The push holds only the message that changed, not the whole inbox.
        var read = Assert.Single(update.GetObjectArray(NET.ResponseInboxBase.MESSAGES)!.Objects);
        Assert.Equal(welcomeId, read.GetString(Key.MESSAGE_ID));
        Assert.True(read.GetBoolean(Key.IS_READ));
        Assert.Contains(
            await FullInboxAsync(client),
            message => message.GetString(Key.MESSAGE_ID) == welcomeId && message.GetBoolean(Key.IS_READ) == true
        );

        // Messages to everybody cannot be deleted, nor unknown ones; one's own can, once.
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Delete(InboxFeature.PinnedId)));
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Delete("no-such-message")));
        var deleted = await client.AskAsync(Delete(welcomeId));
        Assert.Equal(ResponseCode.SUCCEEDED, deleted.GetByte(NET.Default.RESPONSE_CODE));
        Assert.Equal(welcomeId, deleted.GetString(NET.ResponseDeleteInboxMessage.MESSAGE_OBJECT_ID));
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Delete(welcomeId)));
        // Only the pinned message is left, so the refused attempt to delete it has not hidden it
        // from this club either.
        Assert.Equal(InboxFeature.PinnedId, Assert.Single(await FullInboxAsync(client)).GetString(Key.MESSAGE_ID));
    }

    [Fact]
    public async Task AClubNeitherSeesNorReadsNorDeletesAnotherClubsMessagesAndEachGetsTheSeasonNews()
    {
        await using var server = await TestServer.StartAsync();
        using var anna = await server.ConnectAsync();
        await anna.FoundAsync("North Bay Lynx");
        using var bert = await server.ConnectAsync();
        await bert.FoundAsync("Ravenholt HC");
        var annasWelcome = (await FullInboxAsync(anna)).Single(message => message.GetBoolean(Key.IS_STICKY) == false);
        var id = annasWelcome.GetString(Key.MESSAGE_ID)!;

        // Bert is given an id that exists, so his failed delete below is due to ownership and not
        // to an unknown message.
        Assert.DoesNotContain(await FullInboxAsync(bert), message => message.GetString(Key.MESSAGE_ID) == id);
        Assert.Equal(ResponseCode.FAILED, await bert.CodeOfAsync(Delete(id)));
        await bert.SendAsync(
            new BLXDatabase(ClientRequests.MARK_INBOX_MESSAGE_AS_READ)
                .Add(NET.RequestMarkInboxMessageAsRead.MESSAGE_OBJECT_ID, id)
                .GetBytes()
        );
        // Read from Anna's side, since the notice brings Bert no answer that could be checked.
        Assert.False(
            (await FullInboxAsync(anna))
                .Single(message => message.GetString(Key.MESSAGE_ID) == id)
                .GetBoolean(Key.IS_READ)
        );

        // Raises the event directly in the world, so the news is tested without running the clock
        // to the end of a season.
        server.Running.Game.Run(world => world.Raise(new SeasonBegun(2)));
        // Both clubs must have the news unread; one that was stored as read, or reached only one
        // of them, would fail here.
        foreach (var client in new[] { anna, bert })
            Assert.Contains(
                await FullInboxAsync(client),
                message =>
                    message.GetString(Key.IssueMessage.TITLE) == "inbox.season.title"
                    && message.GetBoolean(Key.IS_READ) == false
            );
    }
}
