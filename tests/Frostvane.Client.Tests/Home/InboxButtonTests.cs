/*
 * Checks the inbox button's badge and its unread counter. Pinned messages go straight into
 * DataCollection.Inbox, a trigger attached to the screen picks them up as frames run, and the
 * badge is read back from the hub's INBOX connection. xUnit builds and disposes the class once per
 * test case, so each case gets its own HomeStage.
 */
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Mail;

namespace Frostvane.Client.Tests.Home;

[Collection(ClientStatics.Name)]
public sealed class InboxButtonTests : IDisposable
{
    private readonly HomeStage home = new();

    public void Dispose() => home.Dispose();

    private bool BadgeLit => home.Hub.GetConnections()[NotificationManager.INBOX].SelfActive;

    /// <summary>
    /// Ages count back from the stage's starting time, so a smaller hoursAgo means a newer message.
    /// </summary>
    private void Pin(string id, int hoursAgo) =>
        DataCollection.Inbox.Messages[id] = new InboxMessageData(id)
        {
            IsSticky = true,
            Timestamp = HomeStage.Start.UtcDateTime.AddHours(-hoursAgo),
        };

    [Fact]
    public void ATriggerPutsOutTheBadgeOfTheNewestPinnedMessageAtEachTapUntilANewerOneComes()
    {
        Pin("old", 30);
        Pin("news", 2);
        var trigger = home.Screen.AddChild("Trigger").Attach(new InboxButtonTriggerNotification());
        home.Driver.Frames();
        Assert.True(trigger.IsNotify);
        Assert.True(BadgeLit);

        trigger.ButtonPressed();
        Assert.False(BadgeLit);
        Assert.True(trigger.IsNotify);
        // Lights the badge again by hand: the trigger still notifies after the first tap, so a
        // second tap must put it out too.
        home.Hub.Notify(NotificationManager.INBOX);
        trigger.ButtonPressed();
        Assert.False(BadgeLit);

        // Read on this device: the next start leaves the badge alone, until a newer pinned message comes.
        var again = home.Screen.AddChild("Again").Attach(new InboxButtonTriggerNotification());
        home.Driver.Frames();
        Assert.False(again.IsNotify);
        // One hour old against two for "news", so it is newer than the message already read.
        Pin("newer", 1);
        var later = home.Screen.AddChild("Later").Attach(new InboxButtonTriggerNotification());
        home.Driver.Frames();
        Assert.True(later.IsNotify);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(9, "9")]
    [InlineData(10, "9+")]
    [InlineData(250, "9+")]
    public void TheCounterShowsUnreadChatMessagesUpToNine(int unread, string shown)
    {
        var label = home.Screen.Add(new Label());
        // The delegate supplies the count, and UpdateCount is called directly as no frames run
        // here.
        var counter = label.Attach(new MessageCounter { NewChatMessages = () => unread });
        counter.UpdateCount();
        Assert.Equal(shown, label.Text);
    }
}
