using Frostvane.Client.Features.Analytics;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Home.Screen;

/// <summary>The home screen's inbox button: lights the inbox badge while the newest pinned message is unread.</summary>
public sealed class InboxButton : Component
{
    public const string storedSettingsKey = PinnedInboxMessage.storedSettingsKey;

    private readonly PinnedInboxMessage pinned = new();

    public static InboxButton? Instance => StageSingleton.Find<InboxButton>();

    public bool IsNotify => pinned.isNotify;

    protected override void Awake() => StageSingleton.Claim(this);

    protected override void Start() => pinned.Evaluate();

    public void ButtonPressed()
    {
        AnalyticsEvents.Log(
            Analytics.Strings.Home.Inbox,
            new AnalyticsParameter(Analytics.Strings.Home.Parameters.HasUnreadMessages, IsNotify ? "True" : "False")
        );
        pinned.MarkRead();
        pinned.isNotify = false;
        OpenInboxPanel();
    }

    /// <summary>Builds the inbox panel and opens the overlay with it.</summary>
    public static void OpenInboxPanel()
    {
        if (PopupManager.CreateInboxPanel() is not null)
            PopupManager.Instance?.Open();
    }
}
