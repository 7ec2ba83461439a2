using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Runtime.Settings;
using Frostvane.State;

namespace Frostvane.Client.Features.Home.Screen;

/// <summary>
/// Whether the newest pinned inbox message was still unread on this device when a button started, which lights the
/// inbox badge; the inbox buttons share it.
/// </summary>
internal sealed class PinnedInboxMessage
{
    public const string storedSettingsKey = "LastReadPinned";

    private string lastStickiedMessageId = "";

    public bool isNotify { get; set; }

    /// <summary>Finds the newest pinned message and lights the badge when its id is not the one last read.</summary>
    public void Evaluate()
    {
        var pinned = DataCollection.Inbox.GetSortedInboxMessages().Find(message => message.IsSticky);
        if (pinned is not null)
        {
            isNotify = StoredSettingsUtilities.GetString(storedSettingsKey, "") != pinned.Id;
            lastStickiedMessageId = pinned.Id;
        }
        if (isNotify)
            NotificationManager.Instance?.Notify(NotificationManager.INBOX);
    }

    /// <summary>Stores the pinned message as read and puts the badge out, when it was unread.</summary>
    public void MarkRead()
    {
        if (!isNotify)
            return;
        StoredSettingsUtilities.SetString(storedSettingsKey, lastStickiedMessageId);
        // The id is saved at once, so that a kill right after reading does not light the badge again at the next start.
        StoredSettingsUtilities.Store.Save();
        NotificationManager.Instance?.FinishNotify(NotificationManager.INBOX);
    }
}
