/*
 * Makes contract cards itself and passes injuries and analyses on to two sub-managers that share
 * its card manager. Setup first registers for newly available players, then goes through the
 * present team, then runs the sub-managers; a later arrival takes the same three steps alone.
 * Disable undoes this and clears the flag, so a later setup registers again.
 */
using Frostvane.Client.Features.Home.Cards.Kinds;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Home.Cards.Setup;

/// <summary>Makes the player cards: expiring contracts here, injuries and analyses through two sub-managers.</summary>
public sealed class PlayerNotificationSetupManager : NotificationSetupManager
{
    private readonly InjuredPlayerNotificationSetupManager injuredPlayerNotificationSetupManager;
    private readonly PlayerAnalysisNotificationSetupManager playerAnalysisNotificationSetupManager;
    private bool isEnabled;

    public PlayerNotificationSetupManager(HomeNotificationManager notificationManager)
        : base(notificationManager)
    {
        injuredPlayerNotificationSetupManager = new(notificationManager);
        playerAnalysisNotificationSetupManager = new(notificationManager);
    }

    public bool IsEnabled => isEnabled;

    public override void SetupNotifications()
    {
        // The flag keeps the handler registered once when setup runs again without a Disable
        // between; the cards below are still tried each time.
        if (!isEnabled)
        {
            DataCollection.TeamManager.OnActivePlayerAvailable.Subscribe(OnActivePlayerAvailable);
            isEnabled = true;
        }
        foreach (var person in DataCollection.TeamManager.MyTeam.Players.Values.ToList())
            TrySetupExpiringPlayercontractNotification(person);
        injuredPlayerNotificationSetupManager.SetupNotifications();
        playerAnalysisNotificationSetupManager.SetupNotifications();
    }

    private void TrySetupExpiringPlayercontractNotification(PlayerData person)
    {
        if (ExpiringPlayerContractNotification.TryCreate(person, out var card))
            notificationManager.AddNotification(card!);
    }

    private void OnActivePlayerAvailable(PlayerData player)
    {
        TrySetupExpiringPlayercontractNotification(player);
        injuredPlayerNotificationSetupManager.SetupNewPlayerNotification(player);
        playerAnalysisNotificationSetupManager.SetupNewPlayerNotification(player);
    }

    public override void Disable()
    {
        // Dispose after Disable finds the flag cleared and returns here, so the handler is removed
        // once for each time it was registered.
        if (!isEnabled)
            return;
        injuredPlayerNotificationSetupManager.Disable();
        playerAnalysisNotificationSetupManager.Disable();
        DataCollection.TeamManager.OnActivePlayerAvailable.Desubscribe(OnActivePlayerAvailable);
        isEnabled = false;
    }

    public override void Dispose() => Disable();
}
