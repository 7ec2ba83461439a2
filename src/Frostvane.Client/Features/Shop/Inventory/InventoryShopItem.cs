/*
 * Handles the tap on a pack or currency tile whose data InventoryParser has filled in. Start binds
 * the button to OpenButtonPressed, which checks that the item is still held and sends the
 * activation request; the answer comes to Callback. A pack then leads to the opening panel, a
 * currency card to a new parse of the pages. The counters locked for a pack stay locked until the
 * request fails or the panel closes.
 */
using System.Globalization;
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>A pack or currency card on the inventory's pack page: opens the pack, or cashes the card.</summary>
public sealed class InventoryShopItem : Component
{
    public Node? count { get; init; }
    public CardCasePromo? promo { get; init; }
    /// <summary>
    /// Names one particular pack in the activation request; null on the tile that stands for
    /// several packs without their own preview.
    /// </summary>
    public string? InventoryID { get; set; }
    public bool cardPack { get; set; } = true;
    public byte specialType { get; set; } = InventoryParser.PlainCard;
    public byte specialSubType { get; set; }
    public ItemData? item { get; set; }
    public InventoryParser? parser { get; set; }
    public int packCardCount { get; set; }

    public void ShowCount(int amount)
    {
        // A single card shows no count, but the label's text is set all the same.
        count?.SetActive(amount >= 2);
        if (count?.GetComponentInChildren<Label>() is { } label)
            label.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    public void OpenButtonPressed()
    {
        if (item is not { } used)
            return;
        // An opening answered only after its time-out has used the card meanwhile: the page shows what is held.
        if (!DataCollection.Inventory.Items.Any(held => held == used || held.IsSameItem(used)))
        {
            Inventory.Instance?.Refresh();
            return;
        }
        if (used.Type == ItemType.CARD_PACK)
        {
            // A pack may fill the inventory exactly: with a limit of 500, 495 held cards and a
            // pack of 5 pass, while 496 held cards are refused before anything is sent.
            if (DataCollection.Config.MaxItemLimit < DataCollection.Inventory.GetLimitedItemCount() + packCardCount)
            {
                ShopMessages.NotEnoughSpace();
                return;
            }
            // Locked before the request goes out, so the lock is in place whenever the answer
            // comes.
            ShopMessages.LockCounters(true);
            ItemRequests.RequestActivateItem(used, InventoryID, Callback);
        }
        else if (specialType == InventoryParser.PlainCard)
        {
            ItemRequests.RequestActivateItem(used, Callback);
        }
        else
        {
            ItemRequests.RequestActivateItem(used, specialType, specialSubType, Callback);
        }
    }

    public void Callback(byte responseCode, List<ItemData>? items, byte teamPreparation)
    {
        switch (responseCode)
        {
            // The guarded case must stand before the plain one, which would otherwise take packs
            // too.
            case ResponseCode.SUCCEEDED when cardPack:
                OpenPackPanel(items ?? []);
                return;
            case ResponseCode.SUCCEEDED:
                ShopMessages.LockCounters(false);
                // Null makes the parser read the held items anew. The function looks for the same
                // kind of card, so the page stays on it while some are left; after the last one
                // nothing matches and the first tile stays in the middle.
                if (item is { } card)
                    parser?.ParseItems(
                        null,
                        InventoryParser.GetTargetCurrencyCardFunction(
                            card.Type,
                            card.SubType,
                            card.Value,
                            specialType,
                            specialType == InventoryParser.PlainCard ? (byte)0 : specialSubType
                        ),
                        // The other pages show no sell buttons until the inventory is next refreshed whole.
                        enableSellButton: false
                    );
                Inventory.Instance?.RefreshCounters();
                return;
            case ResponseCode.SERVER_ERROR:
                ShopMessages.ShowKey("general.lastbatch.errorfeedback.server_error");
                break;
            case ResponseCode.FAILED:
                ShopMessages.ShowKey("general.lastbatch.errorfeedback.failed");
                break;
            case ResponseCode.TOO_MANY_PLAYERS:
                ShopMessages.ShowKey("generalpopup.too_many_players");
                break;
            case ResponseCode.TOO_MANY_CARDS:
                ShopMessages.NotEnoughSpace();
                break;
        }
        // Reached by all answers but success, also by codes without a case above, which show no
        // message.
        ShopMessages.LockCounters(false);
    }

    private void OpenPackPanel(List<ItemData> received)
    {
        // Without content data on the item, a definition is built from its sub type alone, or from
        // 0 if the tile has no item.
        var definition = item?.CardPackContentData ?? new CardPackContentData(item?.SubType ?? 0);
        void Open()
        {
            if (PopupManager.CreatePackPanel(received, definition, null, false, true, false) is { } panel)
            {
                panel.OnClosing += () => ShopMessages.LockCounters(false);
                PopupManager.Instance?.Open();
            }
            else
            {
                ShopMessages.LockCounters(false);
            }
        }

        // An open popup is closed first, and the panel is created only from its OnClosed event.
        if (PopupManager.Instance is { isOpen: true } layer)
        {
            layer.OnClosed += Open;
            layer.Close();
        }
        else
        {
            Open();
        }
    }

    protected override void Start()
    {
        // A tile with a promo button is bound there; the currency card's button is the fallback.
        if (promo?.button is { } button)
            button.SetClick(OpenButtonPressed);
        else if (GetComponent<InventoryCurrencyCard>() is { } currency)
            currency.button.SetClick(OpenButtonPressed);
    }
}
