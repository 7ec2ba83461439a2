using Frostvane.Client.Features.Home.Cards;
using Frostvane.Client.Features.Home.Cards.Setup;

namespace Frostvane.Client.Features.Home.Notifications;

public sealed partial class NotificationManager
{
    /// <summary>The team whose home cards were last set up, or none.</summary>
    public string? HomeCardsTeamID { get; private set; }

    public HomeNotificationManager? HomeNotificationManager { get; private set; }

    /// <summary>The player card setup, then the club card setup.</summary>
    public IReadOnlyList<NotificationSetupManager> NotificationSetupManagers { get; private set; } = [];

    private void CreateHomeNotificationManagers()
    {
        HomeNotificationManager = new HomeNotificationManager();
        NotificationSetupManagers =
        [
            new PlayerNotificationSetupManager(HomeNotificationManager),
            new BuildingNotificationSetupManager(HomeNotificationManager),
        ];
    }

    private void ClearHomeNotifications()
    {
        HomeCardsTeamID = null;
        HomeNotificationManager?.Clear();
        foreach (var setup in NotificationSetupManagers)
            setup.Disable();
    }

    /// <summary>
    /// Run by the login chain once the secondary data has been asked for. Every setup manager is disabled first:
    /// after a reconnect has rebuilt the game state, the watches of the last setup hold records that are gone.
    /// </summary>
    public void SetupHomeNotifications(string teamID)
    {
        ClearHomeNotifications();
        HomeCardsTeamID = teamID;
        if (HomeNotificationManager is not { } cards)
            return;
        cards.LoadNotifications(teamID);
        foreach (var setup in NotificationSetupManagers)
            setup.SetupNotifications();
    }

    protected override void OnDestroy()
    {
        foreach (var setup in NotificationSetupManagers)
            setup.Dispose();
        HomeNotificationManager?.Dispose();
    }
}
