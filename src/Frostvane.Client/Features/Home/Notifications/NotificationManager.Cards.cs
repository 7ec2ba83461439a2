namespace Frostvane.Client.Features.Home.Notifications;

public sealed partial class NotificationManager
{
    /// <summary>The team whose home cards were last set up, or none.</summary>
    public string? HomeCardsTeamID { get; private set; }

    // TODO(home): the home card manager and its two card setup managers are made here.
    private void CreateHomeNotificationManagers() { }

    private void ClearHomeNotifications() => HomeCardsTeamID = null;

    /// <summary>Run by the login chain once the secondary data has been asked for.</summary>
    public void SetupHomeNotifications(string teamID)
    {
        ClearHomeNotifications();
        HomeCardsTeamID = teamID;
        // TODO(home): load the team's card file and run every setup manager, each disabled first.
    }
}
