namespace Frostvane.Client.Features.Home.Notifications;

public sealed partial class NotificationManager
{
    private void CreateHomeNotificationManagers() { }

    private void ClearHomeNotifications() { }
}
