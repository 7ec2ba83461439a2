using System.Net;
using System.Net.Sockets;
using Frostvane.Client.Features.Social.Chat;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Tests.Home;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Model.Groups;
using HistoryKey = Frostvane.Protocol.Identifiers.ChatMessage.HistoryResponse.HistoryItem;

namespace Frostvane.Client.Tests.Social;

[Collection(Identity.ClientStatics.Name)]
public class GroupChatTests
{
    private static BLXDatabase History(params (string Name, string Text, int Minute)[] newestFirst) =>
        new BLXDatabase(ChatMessage.MessageType.HISTORY).AddObjects(
            ChatMessage.HistoryResponse.MESSAGES,
            newestFirst,
            (entry, line) =>
                entry
                    .Add(HistoryKey.TEAM_NAME_STRING, line.Name)
                    .Add(HistoryKey.TIME_STAMP_DATETIME, HomeStage.Start.UtcDateTime.AddMinutes(line.Minute))
                    .Add(HistoryKey.TEXT_MESSAGE_STRING, line.Text)
        );

    [Fact]
    public void ALineIsHandedOnlyToAnOpenSocketAndTheConnectionAttemptGoesOn()
    {
        using var stage = new HomeStage();
        DataCollection.Account.TeamObjectID = "lynx";
        DataCollection.TeamManager.MyTeam.Group = new SocialGroupData("group-1");
        var chat = new ChatNetworkManager(new FrameUpdateHandler());
        Assert.False(chat.IsConnectionActive);
        Assert.False(chat.TextMessage("too early"));

        // A server that takes the connection but never opens the websocket keeps the socket connecting.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        chat.Connect(IPAddress.Loopback.ToString(), ((IPEndPoint)listener.LocalEndpoint).Port);
        Assert.True(listener.Server.Poll(TimeSpan.FromSeconds(10), SelectMode.SelectRead));
        using var accepted = listener.AcceptTcpClient();
        Assert.True(chat.IsConnectionActive);
        Assert.False(chat.TextMessage("still connecting"));
        Assert.False(chat.JoinMessage("group-1"));
        Thread.Sleep(200);
        Assert.True(chat.IsConnectionActive);

        // A refresh while connecting makes no new attempt.
        chat.RefreshConnection();
        Assert.True(chat.IsConnectionActive);
        chat.Close();
        Assert.False(chat.IsConnectionActive);
    }

    [Fact]
    public void TheHistoryIsKeptOldestFirstWithTheOwnLinesMarkedAndALineWhileThePageIsHiddenCountsOnTheBadge()
    {
        using var stage = new HomeStage();
        DataCollection.Account.TeamObjectID = "lynx";
        DataCollection.TeamManager.MyTeam.Name = "North Bay Lynx";
        var chat = new ChatNetworkManager(new FrameUpdateHandler());
        chat.ReceiveMessage(
            History(("Ravenholt HC", "third", 3), ("North Bay Lynx", "second", 2), ("Ravenholt HC", "first", 1))
        );
        chat.Drain();
        Assert.Equal(["first", "second", "third"], chat.ChatMessageHistory.Select(line => line.messageText));
        Assert.Equal([false, true, false], chat.ChatMessageHistory.Select(line => line.isMyMessage));

        // A history without its list changes nothing; an empty list empties it.
        chat.ReceiveMessage(new BLXDatabase(ChatMessage.MessageType.HISTORY));
        chat.Drain();
        Assert.Equal(3, chat.ChatMessageHistory.Count);

        List<(string?, string?)> shown = [];
        chat.OnTextMessageReceived += (name, text, _) => shown.Add((name, text));
        chat.ReceiveMessage(
            new BLXDatabase(ChatMessage.MessageType.TEXT_MESSAGE)
                .Add(ChatMessage.TEAM_NAME, "Ravenholt HC")
                .Add(ChatMessage.TextMessage.TEXT, "[b]loud[/b]")
        );
        chat.ReceiveMessage(new BLXDatabase(ChatMessage.MessageType.TEXT_MESSAGE));
        chat.Drain();
        Assert.Equal([("Ravenholt HC", "[b]loud[/b]"), (null, null)], shown);
        Assert.Equal(2, chat.NewChatMessages);
        Assert.Equal("2", chat.NewChatMessagesText);

        chat.ReceiveMessage(History());
        chat.Drain();
        Assert.Empty(chat.ChatMessageHistory);
    }

    [Theory]
    [InlineData(280, 280)]
    [InlineData(300, 280)]
    [InlineData(12, 12)]
    public void ALongLineIsCutAt280Units(int length, int sent) =>
        Assert.Equal(sent, SocialLeagueChat.Cut(new string('a', length)).Length);

    [Fact]
    public void ACutNeverSplitsACharacterOfTwoUnits()
    {
        var text = new string('a', 279) + "\U0001F3D2" + "tail";
        var cut = SocialLeagueChat.Cut(text);
        Assert.Equal(279, cut.Length);
        Assert.False(char.IsHighSurrogate(cut[^1]));
        Assert.Equal(new string('a', 278) + "\U0001F3D2", SocialLeagueChat.Cut(new string('a', 278) + "\U0001F3D2x"));
    }

    [Fact]
    public void LinesAreGroupedUnderTimeAndSenderHeadersAndALineThatCouldNotBeSentIsNotShown()
    {
        using var stage = new HomeStage();
        DataCollection.Account.TeamObjectID = "lynx";
        DataCollection.TeamManager.MyTeam.Name = "North Bay Lynx";
        var view = SocialChatLayout.Build(stage.Screen.Node.AddChild("Chat").Attach(new Panel()));
        stage.Driver.Frames();
        var at = HomeStage.Start.UtcDateTime;
        view.DisplayMessage("one", false, "Ravenholt HC", at, true, false);
        view.DisplayMessage("two", false, "Ravenholt HC", at.AddSeconds(30), true, false);
        view.DisplayMessage("mine", true, "North Bay Lynx", at.AddSeconds(40), true, false);
        view.DisplayMessage("three", false, "Ravenholt HC", at.AddSeconds(50), true, false);
        view.DisplayMessage("later", false, "Ravenholt HC", at.AddMinutes(3), true, false);
        stage.Driver.Frames();
        int Rows(string name) => view.table.Node.Subtree().Count(node => node.Name == name);
        Assert.Equal(2, Rows("TimeStamp"));
        // The own line has no header of its own, and the next line of another member gets one again.
        Assert.Equal(3, Rows("SenderName"));
        Assert.Equal(4, Rows("FriendMessage"));
        Assert.Equal(1, Rows("MyMessage"));

        // No chat connection: the typed line is not shown as sent.
        view.Send("  hello  ");
        view.Send("   ");
        Assert.Equal(5, view.messageLog.Count);
        Assert.True(view.notSentNotice!.Node.ActiveSelf);

        view.Refresh();
        stage.Driver.Frames();
        Assert.Equal(5, Rows("FriendMessage") + Rows("MyMessage"));
        Assert.DoesNotContain(
            view.table.Node.Subtree().Select(node => node.Box).OfType<Label>(),
            label => label.Text.Length > 0 && label.SupportsMarkup && label.Node.Name == "MessageText"
        );
    }
}
