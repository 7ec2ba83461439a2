using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Popups;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>The messages that the shop and the inventory share.</summary>
public static class ShopMessages
{
    /// <summary>A full inventory: the way leads to the energy cards, the first that may be sold.</summary>
    public static void NotEnoughSpace() =>
        PopupManager.InformationDialog(
            "inventory.not_enough_space",
            "inventory.not_enough_space_description",
            callback: () => NotificationManager.Instance?.GoToInventoryEnergyCard()
        );

    /// <summary>A translated one-line message in the message window.</summary>
    public static void ShowKey(string key) => Feedback.ShowKey(key);

    /// <summary>A message shown exactly as written.</summary>
    public static void Show(string text) => Feedback.Show(text);

    public static void LockCounters(bool locked)
    {
        var bar = UI.Bars.MainTopSectionInformation.Instance;
        bar?.LockCash(locked);
        bar?.LockCoins(locked);
    }
}
