using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.State;

namespace Frostvane.Client.Features.Home.Screen;

/// <summary>The home screen's inbox button: lights the inbox badge while the newest pinned message is unread.</summary>
public sealed class InboxButton : Component
{
    public const string storedSettingsKey = "LastReadPinned";

    private bool isNotify;
    private string lastStickiedMessageId = "";

    public static InboxButton? Instance => StageSingleton.Find<InboxButton>();

    public bool IsNotify => isNotify;

    protected override void Awake() => StageSingleton.Claim(this);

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

    public void ButtonPressed()
    {
        AnalyticsEvents.Log(
            Analytics.Strings.Home.Inbox,
            new AnalyticsParameter(Analytics.Strings.Home.Parameters.HasUnreadMessages, isNotify ? "True" : "False")
        );
        if (isNotify)
        {
            Settings.SetString(storedSettingsKey, lastStickiedMessageId);
            NotificationManager.Instance?.FinishNotify(NotificationManager.INBOX);
            isNotify = false;
        }
        if (PopupManager.CreateInboxPanel() is not null)
            PopupManager.Instance?.Open();
    }
}
