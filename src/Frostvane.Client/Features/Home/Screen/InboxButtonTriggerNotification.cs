using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Engine.Nodes;
using Frostvane.State;

namespace Frostvane.Client.Features.Home.Screen;

/// <summary>
/// The inbox badge of a button whose own tap opens the inbox elsewhere: lit while the newest pinned message is unread,
/// put out at each tap.
/// </summary>
public sealed class InboxButtonTriggerNotification : Component
{
    public const string storedSettingsKey = InboxButton.storedSettingsKey;

    private bool isNotify;
    private string lastStickiedMessageId = "";

    public bool IsNotify => isNotify;

    protected override void Start()
    {
        var pinned = DataCollection.Inbox.GetSortedInboxMessages().Find(message => message.IsSticky);
        if (pinned is not null)
        {
            isNotify = Settings.GetString(storedSettingsKey) != pinned.Id;
            lastStickiedMessageId = pinned.Id;
        }
        if (isNotify)
            NotificationManager.Instance?.Notify(NotificationManager.INBOX);
    }

    /// <summary>Marks the pinned message read and puts the badge out; the flag stays, so each tap does so again.</summary>
    public void ButtonPressed()
    {
        if (!isNotify)
            return;
        Settings.SetString(storedSettingsKey, lastStickiedMessageId);
        NotificationManager.Instance?.FinishNotify(NotificationManager.INBOX);
    }
}
