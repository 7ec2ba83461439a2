using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.State;

namespace Frostvane.Client.Features.Social.Inbox;

/// <summary>
/// Lights the inbox badge while the model holds unread messages, and puts it out once the last of them has been read or
/// deleted; the server deletes a group invitation that has run out.
/// </summary>
public sealed class InboxMessageManager
{
    private State.Model.Mail.Inbox? watched;

    /// <summary>Whether a message that arrived unread is still there and unread.</summary>
    // The model keeps the id of a message that has been read since among its unread ones, so the record decides.
    public bool HasUnreadInboxMessages()
    {
        var inbox = DataCollection.Inbox;
        return inbox.UnreadMessages.Exists(id => inbox.Messages.TryGetValue(id, out var message) && !message.IsRead);
    }

    /// <summary>Lights or puts out the badge by the unread messages.</summary>
    public void NotifyIfUnreadMessages()
    {
        WatchInbox();
        if (HasUnreadInboxMessages())
            NotificationManager.Instance?.Notify(NotificationManager.INBOX);
        else
            NotificationManager.Instance?.FinishNotify(NotificationManager.INBOX);
    }

    // From the login's inbox on, each read or delete may have taken the last unread message.
    private void WatchInbox()
    {
        var inbox = DataCollection.Inbox;
        if (ReferenceEquals(inbox, watched))
            return;
        if (watched is { } old)
        {
            old.MessagesRead -= OnReadOrDeleted;
            old.MessagesDeleted -= OnReadOrDeleted;
        }
        watched = inbox;
        inbox.MessagesRead += OnReadOrDeleted;
        inbox.MessagesDeleted += OnReadOrDeleted;
    }

    private void OnReadOrDeleted(IReadOnlyList<string> ids)
    {
        if (!ReferenceEquals(watched, DataCollection.Inbox))
            return;
        PutOutWhenNothingIsUnread();
    }

    // The newest pinned message that the home screen's button lit the badge for keeps it lit until it is opened.
    private void PutOutWhenNothingIsUnread()
    {
        if (!HasUnreadInboxMessages() && InboxButton.Instance?.IsNotify != true)
            NotificationManager.Instance?.FinishNotify(NotificationManager.INBOX);
    }
}
