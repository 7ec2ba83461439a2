namespace Frostvane.Client.Features.Home.Cards.Setup;

/// <summary>Base of the managers that watch the game data and hand new cards to the card manager.</summary>
public abstract class NotificationSetupManager(HomeNotificationManager notificationManager) : IDisposable
{
    protected readonly HomeNotificationManager notificationManager = notificationManager;

    public virtual void Dispose() { }

    /// <summary>Called when the notifications are reset; a disabled manager makes no cards.</summary>
    public virtual void Disable() { }

    /// <summary>Makes the cards that the current game data calls for; run once the team's stored cards are loaded.</summary>
    public abstract void SetupNotifications();
}
