using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Home.Screen;

/// <summary>
/// The inbox badge of a button whose own tap opens the inbox elsewhere: lit while the newest pinned message is unread,
/// put out at each tap.
/// </summary>
public sealed class InboxButtonTriggerNotification : Component
{
    public const string storedSettingsKey = PinnedInboxMessage.storedSettingsKey;

    private readonly PinnedInboxMessage pinned = new();

    public bool IsNotify => pinned.isNotify;

    protected override void Start() => pinned.Evaluate();

    /// <summary>Marks the pinned message read and puts the badge out; the flag stays, so each tap does so again.</summary>
    public void ButtonPressed() => pinned.MarkRead();
}
