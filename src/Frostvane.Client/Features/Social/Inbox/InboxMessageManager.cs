using Frostvane.Client.Features.Home.Notifications;
using Frostvane.State;

namespace Frostvane.Client.Features.Social.Inbox;

/// <summary>Lights the inbox badge while the model holds unread messages.</summary>
public sealed class InboxMessageManager
{
    public bool HasUnreadInboxMessages() => DataCollection.Inbox.UnreadMessages.Count > 0;

    public void NotifyIfUnreadMessages()
    {
        if (HasUnreadInboxMessages())
            NotificationManager.Instance?.Notify(NotificationManager.INBOX);
        else
            NotificationManager.Instance?.FinishNotify(NotificationManager.INBOX);
    }
}
