using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>What a card scroll shows while it holds no cards: a note and the way to the shop.</summary>
public sealed class InventoryNoCards : Component
{
    public required ScrollSelect scroll { get; init; }
    public required Node content { get; init; }
    public ModularDialog? dialog { get; set; }

    public void Refresh() => content.SetActive(scroll.m_Grid.Node.Children.Count == 0);

    public void GoToShop()
    {
        NotificationManager.Instance?.GoToShop();
        PopupManager.Instance?.Close();
        dialog?.CloseDialog();
    }

    protected override void Start()
    {
        Refresh();
        scroll.onInitialized += Refresh;
    }
}
