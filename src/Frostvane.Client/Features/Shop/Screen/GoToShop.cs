using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Shop.Screen;

/// <summary>For buttons in other screens: switches to the shop and closes the open popup.</summary>
public sealed class GoToShop : Component
{
    public void Go()
    {
        NotificationManager.Instance?.GoToShop();
        PopupManager.Instance?.Close();
    }
}
