using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Session.Clock;
using Frostvane.State;

namespace Frostvane.Client.Features.Social.Inbox;

/// <summary>
/// Lights the inbox badge while the model holds unread messages, and puts it out when the last of them was a group
/// invitation that has run out.
/// </summary>
public sealed class InboxMessageManager
{
    private TimedAction? expiryWatch;

    public bool HasUnreadInboxMessages() => DataCollection.Inbox.UnreadMessages.Count > 0;

    /// <summary>Lights or puts out the badge by the unread messages, and watches their invitations' expiry.</summary>
    public void NotifyIfUnreadMessages()
    {
        if (HasUnreadInboxMessages())
            NotificationManager.Instance?.Notify(NotificationManager.INBOX);
        else
            NotificationManager.Instance?.FinishNotify(NotificationManager.INBOX);
        WatchExpiries();
    }

    // An unread invitation that runs out leaves the inbox then, without a request, as the server holds it no longer,
    // and the badge that it lit goes with the last unread message.
    private void WatchExpiries()
    {
        expiryWatch?.Cancel();
        expiryWatch = null;
        var inbox = DataCollection.Inbox;
        if (HasUnreadInboxMessages() && inbox.NextInvitationExpiry is { } next)
            expiryWatch = Session.GameManager.ExistingFrameUpdateHandler?.TriggerOnTime(
                DateTimeServer.ServerTimeToLocalTime(next),
                () => InvitationsRanOut(inbox, next)
            );
    }

    private void InvitationsRanOut(State.Model.Mail.Inbox inbox, DateTime due)
    {
        expiryWatch = null;
        // A logout has emptied the model since; the next login's inbox is watched anew.
        if (inbox != DataCollection.Inbox)
            return;
        var now = DateTimeServer.UtcNow;
        inbox.DeleteRunOutInvitations(now > due ? now : due);
        // The newest pinned message that the home screen's button lit the badge for keeps it lit until it is opened.
        if (!HasUnreadInboxMessages() && InboxButton.Instance?.IsNotify != true)
            NotificationManager.Instance?.FinishNotify(NotificationManager.INBOX);
        WatchExpiries();
    }
}
