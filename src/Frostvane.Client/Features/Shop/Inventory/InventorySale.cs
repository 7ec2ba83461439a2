/*
 * Asks for an amount in a confirmation dialog and sends the sell request; on success the inventory
 * is refreshed and the sale logged, while any other answer code ends here without either.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>Selling cards for cash from the inventory.</summary>
public static class InventorySale
{
    public static void Start(ItemData item)
    {
        // Declared before the call so that the answer's callback can capture the variable itself:
        // it reads the dialog when the answer arrives, by which time the assignment has normally
        // been made.
        var dialog = default(UI.Dialogs.ModularDialog);
        dialog = PopupManager.ConfirmSellItemDialog(
            item,
            amount =>
                ItemRequests.RequestSellItem(item, (ushort)amount, (code, _) => Answered(code, item, amount, dialog)),
            "general.confirm_sale"
        );
    }

    private static void Answered(byte code, ItemData item, int amount, UI.Dialogs.ModularDialog? dialog)
    {
        if (code != ResponseCode.SUCCEEDED)
            return;
        // While the dialog still exists and has an animation, the refresh waits for that to
        // finish; otherwise there is nothing to wait for and it runs at once.
        if (dialog is { IsDestroyed: false, ModularDialogAnimation: { } animation })
            animation.onFinishedAnimation += Refresh;
        else
            Refresh();
        _ = AnalyticsManager.Instance?.LogEventAsync(
            Analytics.Strings.Inventory.SellItem,
            new AnalyticsParameter(
                Analytics.Strings.Inventory.Parameters.Item,
                TypeToStringUtility.ItemTypeString(item)
            ),
            new AnalyticsParameter(Analytics.Strings.Inventory.Parameters.Amount, (long)amount)
        );
    }

    private static void Refresh() => Inventory.Instance?.Refresh();
}
