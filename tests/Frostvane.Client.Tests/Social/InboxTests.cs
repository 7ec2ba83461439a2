/*
 * Tests the inbox from wire message to widget: how letters turn into views and ages, how the panel
 * pins, lists, opens and deletes them, and when the badge is lit. Arrive and Invite pack messages
 * into a BLXDatabase and pass the unpacked array to the static DataCollection.Inbox. Panel wires
 * an InboxPanelManager to that model, after which changes to the model reach the rows without a
 * further call to the panel. The badge tests do without the panel and read the hub through Lit.
 * Tests that touch the model create their HomeStage first, and the shared xUnit collection keeps
 * them from running in parallel.
 */
using Frostvane.Client.Features.Missions;
using Frostvane.Client.Features.Social.Inbox;
using Frostvane.Client.Tests.Home;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Model.Mail;
using Key = Frostvane.Protocol.Identifiers.NET.ResponseInboxBase.Message;

namespace Frostvane.Client.Tests.Social;

[Collection(Identity.ClientStatics.Name)]
public class InboxTests
{
    /// <summary>
    /// The defaults describe an unread, personal, unpinned direct message, so a test names only
    /// what differs. HoursAgo counts back from the stage's start, so a smaller number is a newer
    /// letter.
    /// </summary>
    private sealed record Letter(
        string Id,
        int HoursAgo,
        byte Type = InboxMessageType.DIRECT_MESSAGE,
        bool Sticky = false,
        bool Read = false,
        string Recipient = "club-1"
    );

    /// <summary>
    /// Letters are merged by id: one already held is updated, and held letters that are not named
    /// stay. Sending "a" again with Read set is therefore how a test marks it read.
    /// </summary>
    private static void Arrive(params Letter[] letters) =>
        DataCollection.Inbox.UpdateMessages(
            new BLXDatabase(ServerMessageType.INBOX_UPDATE)
                .AddObjects(
                    NET.ResponseInboxBase.MESSAGES,
                    letters,
                    (each, letter) =>
                        each.Add(Key.MESSAGE_ID, letter.Id)
                            .Add(Key.RECIPIENT_TEAM_ID, letter.Recipient)
                            .Add(Key.TIMESTAMP, HomeStage.Start.UtcDateTime.AddHours(-letter.HoursAgo))
                            .Add(new BLXBool(Key.IS_READ, letter.Read))
                            .Add(new BLXBool(Key.IS_STICKY, letter.Sticky))
                            .Add(Key.MESSAGE_TYPE, letter.Type)
                            .Add(Key.IssueMessage.TITLE, "Title " + letter.Id)
                            .Add(Key.IssueMessage.BODY, "Body of " + letter.Id)
                )
                .GetObjectArray(NET.ResponseInboxBase.MESSAGES)!
        );

    /// <summary>
    /// Contract offers take their title and body from the response: 4 reads as accepted and 2 as
    /// rejected, while 5 gets the rejected title but an undefined body. An invitation ignores the
    /// given title and body, the other types pass them through, and the unknown type 50 reads like
    /// an update message.
    /// </summary>
    [Theory]
    [InlineData(
        InboxMessageType.CONTRACT_OFFER_MESSAGE,
        4,
        "TEAM NEWS",
        "inbox.transfer_bid.title_accepted",
        "inbox.transfer_bid.body_accepted"
    )]
    [InlineData(
        InboxMessageType.CONTRACT_OFFER_MESSAGE,
        2,
        "TEAM NEWS",
        "inbox.transfer_bid.title_rejected",
        "inbox.transfer_bid.body_rejected"
    )]
    [InlineData(
        InboxMessageType.CONTRACT_OFFER_MESSAGE,
        5,
        "TEAM NEWS",
        "inbox.transfer_bid.title_rejected",
        "undefined"
    )]
    [InlineData(InboxMessageType.DIRECT_MESSAGE, 0, "IMPORTANT", "T", "B")]
    [InlineData(InboxMessageType.ISSUE_MESSAGE, 0, "FVX NEWS", "T", "B")]
    [InlineData(InboxMessageType.UPDATE_MESSAGE, 0, "FVX NEWS", "T", "B")]
    [InlineData(50, 0, "FVX NEWS", "T", "B")]
    [InlineData(InboxMessageType.SOCIAL_INVITE_MESSAGE, 0, "INVITE", "Social Invite", "")]
    public void EachTypeReadsAsItsView(byte type, byte response, string category, string title, string body)
    {
        // Every type gets the same filled fields, so a view that ignores one is caught by what it
        // returns instead.
        var data = new InboxMessageData("m")
        {
            MessageType = type,
            ContractOfferResponse = response,
            Title = "T",
            Body = "B",
            PlayerName = "E. Lindqvist",
            ImageName = "arena",
        };
        var view = DataConverter.ConvertInboxMessage(data);
        Assert.Equal((category, title, body), (view.GetCategory(), view.GetTitle(), view.GetBody()));
        // The issue message shares its category with the update message but not the image; only
        // the update message and the unknown type show one.
        Assert.Equal(type is 50 or InboxMessageType.UPDATE_MESSAGE ? "arena" : "", view.GetImageName());
        // The player's name is not put into the body text but handed over as a value named "name",
        // to be filled into the translated sentence.
        if (type == InboxMessageType.CONTRACT_OFFER_MESSAGE)
            Assert.Equal([("name", "E. Lindqvist")], view.GetBodyDynamicValues());
    }

    /// <summary>
    /// Ages are rounded down: 90 minutes is 1 hour, 23:59 is 23 hours and 47 hours is 1 day.
    /// Anything under an hour, including a time in the future (-30), reads as less than 1 hour. A
    /// count of one has its own key, for the singular.
    /// </summary>
    [Theory]
    [InlineData(-30, "inbox.time.less_than_x_hour_ago", "1")]
    [InlineData(59, "inbox.time.less_than_x_hour_ago", "1")]
    [InlineData(90, "inbox.time.x_hour_ago", "1")]
    [InlineData(23 * 60 + 59, "inbox.time.x_hours_ago", "23")]
    [InlineData(47 * 60, "inbox.time.x_day_ago", "1")]
    [InlineData(48 * 60, "inbox.time.x_days_ago", "2")]
    public void TheAgeIsCountedInWholeHoursAndDays(int minutes, string key, string value)
    {
        var now = new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal((key, value), InboxAge.Of(now, now.AddMinutes(-minutes)));
    }

    /// <summary>
    /// Builds the panel by hand. Call Arrive first if the letters should be there when the manager
    /// initializes.
    /// </summary>
    private static (InboxPanelManager Manager, PinnedInboxMessageComponent Pinned) Panel(HomeStage stage)
    {
        var pinned = InboxLayouts.Pinned();
        stage.Screen.Add(pinned.Require<Widget>()).Top(0);
        // Hidden at first, so a pinned message that is active later was shown by the manager.
        pinned.SetActive(false);
        var list = stage.Screen.Add(InboxLayouts.List()).Top(400);
        // The widgets and row factories must be set before Initialize, which fills the panel from
        // them.
        var manager = stage.Screen.Attach(
            new InboxPanelManager
            {
                headerMessage = pinned,
                inboxMessageList = list.Require<ListContentSizeFitter>(),
                inboxMessageArchetype = InboxLayouts.Row,
                emptyInboxLabelArchetype = InboxLayouts.Empty,
            }
        );
        manager.Initialize();
        stage.Driver.Frames();
        return (manager, pinned);
    }

    /// <summary>
    /// Gives the ids in the order the requests were sent, so a comparison also catches a request
    /// sent twice.
    /// </summary>
    private static IEnumerable<string> SentReads(HomeStage stage) =>
        stage
            .Requests.Sent.Where(sent => sent.DatabaseIdentifier == ClientRequests.MARK_INBOX_MESSAGE_AS_READ)
            .Select(sent => sent.GetString(NET.RequestMarkInboxMessageAsRead.MESSAGE_OBJECT_ID)!);

    // The empty inbox's sentence is one line too long for its row: it takes two even lines, where its last word
    // stood alone under a full line.
    [Fact]
    public void TheEmptyInboxSaysSoInTwoEvenLines()
    {
        using var stage = new HomeStage();
        var row = stage.Screen.Add(InboxLayouts.Empty());
        stage.Driver.Frames(2);
        // Single fails if no label, or more than one, starts with the sentence, so the line count
        // cannot come from the wrong label.
        var text = row.Node.GetComponentsInChildren<Label>().Single(label => label.Text.StartsWith("That is all"));
        Assert.Equal(2, text.LineCount);
        // A space inside the trimmed last line means at least two words; without the trim a
        // trailing space would pass for one.
        Assert.Contains(" ", text.ShownLines[^1].Trim());
    }

    [Fact]
    public void TheNewestStickyIsPinnedTheRestListNewestFirstAndInvitationsStayOut()
    {
        using var stage = new HomeStage();
        // Of the two sticky letters the one 2 hours old is pinned, and the one 30 hours old sinks
        // into the list, where age alone orders it behind the news. The invitation is the newest
        // of all, so it would come first if it were listed.
        Arrive(
            new("old-sticky", 30, Sticky: true),
            new("new-sticky", 2, Sticky: true, Recipient: ""),
            new("invite", 1, InboxMessageType.SOCIAL_INVITE_MESSAGE),
            new("news", 5, InboxMessageType.UPDATE_MESSAGE, Recipient: "")
        );
        var (manager, pinned) = Panel(stage);
        Assert.Equal("new-sticky", pinned.inboxMessage!.Id);
        Assert.Equal(
            ["news", "old-sticky"],
            manager.inboxMessageList.children.Select(row => row.Node.Require<InboxMessageComponent>().inboxMessage!.Id)
        );
        // Only a message with a recipient can be deleted.
        Assert.False(manager.messageComponents["news"].deleteButton!.Node.ActiveSelf);
        // The older sticky letter has a recipient, so being sticky does not stop it from being
        // deleted.
        Assert.True(manager.messageComponents["old-sticky"].deleteButton!.Node.ActiveSelf);
        Assert.Null(manager.emptyInboxItem);
    }

    [Fact]
    public void RowsOpenOneAtATimeAndAnInstantCloseStopsARowThatIsStillOpening()
    {
        using var stage = new HomeStage();
        // "a" is unread, "b" is already read and "pin" is unread but pinned, which lets the last
        // check tell the three cases of the read request apart.
        Arrive(new Letter("a", 1), new("b", 2, Read: true), new("pin", 3, Sticky: true));
        var (manager, pinned) = Panel(stage);
        var (a, b) = (manager.messageComponents["a"], manager.messageComponents["b"]);

        a.InboxMessagePressed();
        Assert.True(a.isOpening);
        // A second press during the opening is ignored; it neither closes the row nor starts it
        // again.
        a.InboxMessagePressed();
        Assert.True(a.isOpening);
        // B is pressed while A still grows: A snaps shut and stays shut, B opens.
        b.InboxMessagePressed();
        // The closing of A takes effect within the press on B, before any frame has run.
        Assert.False(a.isOpening || a.isOpen);
        // One second is enough for an opening or closing to finish. It also gives A's interrupted
        // opening the time to grow the row again, which the height check would show.
        stage.Driver.Advance(1);
        Assert.Equal(a.startHeight, a.Height);
        Assert.False(a.isOpen);
        Assert.True(b.isOpen);
        Assert.Equal(b.CalculateOpenHeight(), b.Height);
        Assert.Same(b, manager.currentlyOpenMessage);
        // The delete button works only on the open row, so it moves from A to B together with the
        // opening.
        Assert.True(b.deleteButton!.IsEnabled);
        Assert.False(a.deleteButton!.IsEnabled);

        // A press on the open row closes it, and the manager then holds no open message.
        b.InboxMessagePressed();
        stage.Driver.Advance(1);
        Assert.False(b.isOpen || b.isClosing);
        Assert.Equal(b.startHeight, b.Height);
        Assert.Null(manager.currentlyOpenMessage);

        // Only the unread row asked to be read; the pinned one never asks.
        pinned.InboxMessagePressed();
        stage.Driver.Advance(1);
        Assert.True(pinned.isOpen);
        Assert.True(pinned.Height > pinned.startHeight);
        Assert.Equal(["a"], SentReads(stage));
    }

    [Fact]
    public void TheOpenPanelFollowsTheModelsReadsDeletesAndNewMessages()
    {
        using var stage = new HomeStage();
        Arrive(new Letter("a", 1), new("b", 2));
        var (manager, _) = Panel(stage);
        Assert.True(manager.messageComponents["a"].unreadMessageIcon.Node.ActiveSelf);

        // The same id arrives again as read, so the existing row loses its icon; "b" is not named
        // and keeps its row.
        Arrive(new Letter("a", 1, Read: true));
        Assert.False(manager.messageComponents["a"].unreadMessageIcon.Node.ActiveSelf);

        DataCollection.Inbox.DeleteMessage("a");
        Assert.Equal(["b"], manager.messageComponents.Keys);
        Assert.Single(manager.inboxMessageList.children);

        Arrive(new Letter("c", 0));
        // The keys are sorted because the order of the dictionary is not part of what is tested.
        Assert.Equal(["b", "c"], manager.messageComponents.Keys.Order());
        Assert.Equal(2, manager.inboxMessageList.children.Count);

        DataCollection.Inbox.DeleteMessage("b");
        DataCollection.Inbox.DeleteMessage("c");
        Assert.Empty(manager.messageComponents);
        // The sentence about the empty inbox is itself a child of the list, so an empty panel has
        // one child and not none.
        Assert.Same(manager.emptyInboxItem, Assert.Single(manager.inboxMessageList.children));

        // A full inbox clears the model first and then fills it anew.
        DataCollection.Inbox.Clear();
        // One child means that the row for the empty inbox went when "d" came in.
        Arrive(new Letter("d", 0));
        Assert.Equal(["d"], manager.messageComponents.Keys);
        Assert.Single(manager.inboxMessageList.children);
    }

    // After a delete the panel shows what remains: the empty inbox's row under a pinned message that is left alone,
    // and a deleted pinned message goes, the next sticky one taking its place, or nothing.
    [Fact]
    public void AfterADeleteThePanelShowsWhatRemainsPinnedOrNot()
    {
        using var stage = new HomeStage();
        // "news" is the newer sticky letter and gets pinned, so the list starts with "mine" and
        // "old-news".
        Arrive(new Letter("news", 1, Sticky: true), new("old-news", 5, Sticky: true), new("mine", 2));
        var (manager, pinned) = Panel(stage);
        Assert.Equal("news", pinned.inboxMessage?.Id);

        DataCollection.Inbox.DeleteMessage("mine");
        Assert.True(pinned.Node.ActiveSelf);
        Assert.Equal(["old-news"], manager.messageComponents.Keys);
        // A sticky letter in the list counts as a row, so the empty sentence is not shown yet.
        Assert.Null(manager.emptyInboxItem);

        DataCollection.Inbox.DeleteMessage("old-news");
        // The list is now empty while a message is still pinned; the sentence depends on the list
        // alone.
        Assert.Equal(("news", true), (pinned.inboxMessage?.Id, pinned.Node.ActiveSelf));
        Assert.Same(manager.emptyInboxItem, Assert.Single(manager.inboxMessageList.children));

        DataCollection.Inbox.DeleteMessage("news");
        // "old-news" was deleted before, so no sticky letter is left to move up and the pinned
        // place is hidden.
        Assert.False(pinned.Node.ActiveSelf);
        Assert.Same(manager.emptyInboxItem, Assert.Single(manager.inboxMessageList.children));
    }

    [Fact]
    public void DeletingWorksOnlyOnAnOpenPersonalRow()
    {
        using var stage = new HomeStage();
        Arrive(new Letter("mine", 1), new("everybodys", 2, Recipient: ""));
        var (manager, _) = Panel(stage);
        var mine = manager.messageComponents["mine"];
        // The row is still closed, so the press must send nothing.
        mine.DeleteButtonPressed();
        Assert.DoesNotContain(
            stage.Requests.Sent,
            sent => sent.DatabaseIdentifier == ClientRequests.DELETE_INBOX_MESSAGE
        );
        mine.InboxMessagePressed();
        // The row has to finish opening before its delete button is pressed.
        stage.Driver.Advance(1);
        mine.DeleteButtonPressed();
        var everybodys = manager.messageComponents["everybodys"];
        everybodys.InboxMessagePressed();
        stage.Driver.Advance(1);
        // This row is open like the other one, so only the missing recipient can hold the request
        // back.
        everybodys.DeleteButtonPressed();
        var deletes = stage.Requests.Sent.Where(sent => sent.DatabaseIdentifier == ClientRequests.DELETE_INBOX_MESSAGE);
        Assert.Equal(["mine"], deletes.Select(sent => sent.GetString(NET.RequestDeleteInboxMessage.MESSAGE_OBJECT_ID)));
    }

    /// <summary>
    /// Reads the state of the inbox connection on the hub, which stands for the badge; no widget
    /// has to be built for it.
    /// </summary>
    private static bool Lit(HomeStage stage) =>
        stage.Hub.GetConnections()[Features.Home.Notifications.NotificationManager.INBOX].IsActive();

    /// <summary>
    /// The manager is asked again after each change here, so this covers its own judgement: dark
    /// with no letters, lit with an unread one, dark after a clear.
    /// </summary>
    [Fact]
    public void TheBadgeFollowsTheUnreadMessages()
    {
        using var stage = new HomeStage();
        var inbox = new InboxMessageManager();
        inbox.NotifyIfUnreadMessages();
        Assert.False(Lit(stage));
        Arrive(new Letter("a", 1));
        inbox.NotifyIfUnreadMessages();
        Assert.True(Lit(stage));
        DataCollection.Inbox.Clear();
        inbox.NotifyIfUnreadMessages();
        Assert.False(Lit(stage));
    }

    // Once the login has lit it, the badge goes with the last unread message, whether that was read or deleted, and
    // not before; the unopened pinned news holds it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBadgeGoesOnceEveryMessageIsReadOrDeleted(bool pinnedUnopened)
    {
        using var stage = new HomeStage();
        Arrive(new Letter("a", 1), new("b", 2), new("c", 3));
        if (pinnedUnopened)
        {
            // The pinned news arrives already read, so it does not count as unread and can hold
            // the badge only by being unopened. The inbox button is attached for this case alone.
            Arrive(new Letter("news", 3, Sticky: true, Read: true));
            stage.Screen.AddChild("InboxButton").Attach(new Features.Home.Screen.InboxButton());
            stage.Driver.Frames();
        }
        var inbox = new InboxMessageManager();
        // The manager is called just this once; after that the changes to the model must put the
        // badge out by themselves.
        inbox.NotifyIfUnreadMessages();
        Assert.True(Lit(stage));

        Arrive(new Letter("a", 1, Read: true));
        DataCollection.Inbox.DeleteMessage("b");
        // "a" is read and "b" deleted, but "c" is still unread, so the badge must stay.
        Assert.True(Lit(stage));
        Arrive(new Letter("c", 3, Read: true));
        Assert.Equal(pinnedUnopened, Lit(stage));
        // False in both cases, even where the pinned news keeps the badge lit: the unread count
        // and the pinned news are separate reasons for it.
        Assert.False(inbox.HasUnreadInboxMessages());
    }

    /// <summary>An invitation to a group arrives unread, running out so many seconds from now.</summary>
    private static void Invite(double runsOutIn) =>
        DataCollection.Inbox.UpdateMessages(
            new BLXDatabase(ServerMessageType.INBOX_UPDATE)
                .AddObjects(
                    NET.ResponseInboxBase.MESSAGES,
                    new[] { "invitation-1" },
                    (each, id) =>
                        each.Add(Key.MESSAGE_ID, id)
                            .Add(Key.TIMESTAMP, HomeStage.Start.UtcDateTime)
                            .Add(Key.MESSAGE_TYPE, InboxMessageType.SOCIAL_INVITE_MESSAGE)
                            .Add(Key.SocialInviteMessage.SOCIAL_GROUP_ID, "frozen-lake")
                            .Add(
                                Key.SocialInviteMessage.EXPIRATION_TIME,
                                HomeStage.Start.UtcDateTime.AddSeconds(runsOutIn)
                            )
                )
                .GetObjectArray(NET.ResponseInboxBase.MESSAGES)!
        );

    // The invitation runs out at the end of the week's group cup, wherever the player is, and the server deletes it:
    // the badge that it lit at the login goes then, without a request, unless another unread message or the unopened
    // pinned news holds it. The time that the invitation names does not put it out by itself.
    [Theory]
    [InlineData("", false)]
    [InlineData("unread", true)]
    [InlineData("pinned", true)]
    public void TheBadgeGoesWhenTheServerDeletesTheLastUnreadMessageAnInvitationThatRanOut(
        string alsoThere,
        bool stillLit
    )
    {
        using var stage = new HomeStage();
        _ = Frostvane.Client.Session.GameManager.StartWithHubOnly();
        // The invitation runs out 60 seconds after the stage's start, so the advance of 61 below
        // passes that time.
        Invite(runsOutIn: 60);
        if (alsoThere == "unread")
            Arrive(new Letter("welcome", 1));
        if (alsoThere == "pinned")
        {
            // Read as well, so that in this case the badge is held by the unopened pinned news and
            // not by an unread letter.
            Arrive(new Letter("news", 3, Sticky: true, Read: true));
            stage.Screen.AddChild("InboxButton").Attach(new Features.Home.Screen.InboxButton());
        }
        var inbox = new InboxMessageManager();
        inbox.NotifyIfUnreadMessages();
        stage.Driver.Frames();
        // Counted after the first frames, so requests sent while starting up do not disturb the
        // comparison at the end.
        var sent = stage.Requests.Sent.Count;

        stage.Driver.Advance(61);
        // The time has run out but the message is still in the model, so the badge stays until the
        // server's answer removes it.
        Assert.True(Lit(stage));
        // The request that this answers is made up here and never sent by the client, so the
        // deletion comes from the server's side and the count of sent requests does not change.
        stage.Requests.Reply(
            ServerMessageType.DELETE_INBOX_MESSAGE,
            fill: message => message.Add(NET.ResponseDeleteInboxMessage.MESSAGE_OBJECT_ID, "invitation-1"),
            to: new BLXDatabase(ClientRequests.DELETE_INBOX_MESSAGE)
        );

        // With nothing else there the badge goes in the same step as the answer, without a frame
        // or another call to the manager; the unread letter or the pinned news keeps it.
        Assert.Equal(stillLit, Lit(stage));
        Assert.False(DataCollection.Inbox.Messages.ContainsKey("invitation-1"));
        Assert.Equal(sent, stage.Requests.Sent.Count);
    }
}
