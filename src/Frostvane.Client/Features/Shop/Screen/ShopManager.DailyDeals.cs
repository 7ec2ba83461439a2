/*
 * Fills the daily deals section and takes a deal from the tap to the answer of its purchase.
 * PopulateDailyDealsGrid draws the tiles from the manager's current list, asks for new deals once
 * that list has expired, and starts a countdown that is to call it again. A tap runs BuyAction,
 * which reaches Buy directly, through a confirmation or through a rewarded ad.
 * HandleBuyDailyDealResponse takes the answer. The fields dailyDeals and latestBoughtDailyDeal
 * carry the list and the tapped tile between these steps.
 */
using Frostvane.Client.Features.Home.Settings;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Features.Shop.Sponsor;
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Rewards;
using Frostvane.State.Model.Shopping;
using DealCode = Frostvane.Protocol.Identifiers.NET.ResponseBuyDailyDeal.ResponseCode;

namespace Frostvane.Client.Features.Shop.Screen;

/// <summary>The daily deals: the sponsor tile first, then one tile per deal, a countdown, and their purchase.</summary>
public sealed partial class ShopManager
{
    /// <summary>
    /// The wait between rebuilds while the deals on show are out of date; each such rebuild asks
    /// for new deals again, once a club has loaded.
    /// </summary>
    private static readonly TimeSpan OutOfDateRetry = TimeSpan.FromSeconds(10);

    public void PopulateDailyDealsGrid()
    {
        // The countdown and the purchase answers can call this after the screen is gone.
        if (IsDestroyed)
            return;
        dailyDeals = DataCollection.Shop.DailyDealManager.DailyDeals;
        // One reading of the clock serves the whole build, so the buy buttons and the countdown
        // agree on whether the list has expired.
        var now = DateTimeServer.UtcNow;
        // Deals belong to a club: before one has loaded there is nothing to ask for.
        if (now > dailyDeals.ExpirationTime && !string.IsNullOrEmpty(DataCollection.TeamManager.MyTeam.TeamGUID))
            _ = RefreshDailyDealsAsync();

        // Tile 0 is the sponsor's, so deal i stands on tile i + 1: three deals need four tiles,
        // and deal 2 is on the last.
        DailyDealsGrid.SetNumberOfItems(dailyDeals.Deals.Count + 1, false);
        var sponsorTile = DailyDealsGrid.gridItems[0].Require<DailyDealsCard>();
        sponsorTile.button.Node.Name = "ClaimSponsor";
        sponsorTile.SetupSponsorPack();
        sponsorPackHandler.sponsorCard = sponsorTile;
        sponsorPackHandler.ChooseState();

        var expired = now >= dailyDeals.ExpirationTime;
        for (var i = 0; i < dailyDeals.Deals.Count; i++)
        {
            var deal = dailyDeals.Deals[i];
            var tile = DailyDealsGrid.gridItems[i + 1].Require<DailyDealsCard>();
            tile.button.Node.Name = "BuyDeal" + i;
            if (deal.Reward is not ItemReward { Item: { } item } || deal.Cost is not { } cost)
            {
                // A reused tile left as it was would still show the last deal's item and price with its buy button on,
                // and a tap on it would buy nothing: such a deal's tile shows empty and cannot be bought.
                tile.SetupEmpty();
                continue;
            }
            SetupTile(tile, item, cost);
            // The tap needs its own copy of the index: the loop variable is shared by the lambdas,
            // and after three deals each of them would read 3.
            var index = (byte)i;
            // A claimed deal, and any deal of an expired list, is given no buy action.
            tile.SetupBuyButtonMethod(deal.Claimed || expired ? null : () => BuyAction(tile, index));
        }

        DailyDealsLabel.SetActive(true);
        if (dailyDeals.ExpirationTime > now)
        {
            dailyDealsTimer.SetActive(true);
            EngineUtilities.StartCountdownTimer(dailyDealsTimer, dailyDeals.ExpirationTime, PopulateDailyDealsGrid);
        }
        else
        {
            dailyDealsTimer.SetActive(false);
            // The label is hidden, but its countdown still runs: it serves here only to bring
            // about the next rebuild.
            EngineUtilities.StartCountdownTimer(dailyDealsTimer, now + OutOfDateRetry, PopulateDailyDealsGrid);
        }
        LayOut(DailyDealsGrid, 10, 0);
        var sponsor = DataCollection.Sponsor;
        // Loading the scene already counts as one enable, so the sponsor's events are sent only
        // from the first real opening on.
        if (enableTracker > 1 && TeamSponsors.HasSponsor(sponsor))
            _ = Ads.Tracking.Utilities.CallEventsAsync(
                sponsor.Events,
                Frostvane.Protocol.Codes.Analytics.TriggerLocation.SHOP
            );
    }

    /// <summary>
    /// Asks for a new list and redraws the section with it. On a failed answer the old tiles stay,
    /// and the section's countdown brings the next attempt.
    /// </summary>
    public async Task RefreshDailyDealsAsync()
    {
        var (code, deals) = await DataCollection.Shop.DailyDealManager.RequestDailyDealsAsync();
        // The screen may have been destroyed during the wait, so this is checked before any of its
        // nodes are touched.
        if (code != ResponseCode.SUCCEEDED || IsDestroyed || deals is null)
            return;
        dailyDeals = deals;
        // A hidden shop is not redrawn now; its next opening runs UpdateShop, which fills this
        // section anyway.
        if (Node.ActiveInTree)
            PopulateDailyDealsGrid();
    }

    /// <summary>
    /// Leads to a deal that is paid for by watching an ad. The ad setting is checked first, then
    /// the room for the reward, and the purchase is sent only from the callback given to the ad
    /// panel.
    /// </summary>
    public void HandleRewardedAdvertisementDailyDeal(DailyDeals deals, ItemReward itemReward, byte dealIndex)
    {
        if (!StoredAppSettings.CreateAndLoadFromStoredSettings().HasEnabledAdvertisments)
        {
            // The dialog gets this same call as its action, so after YES the checks run again from
            // the start, with the setting now on.
            CreateEnableRewardedAdvertisementsDialog(() =>
                HandleRewardedAdvertisementDailyDeal(deals, itemReward, dealIndex)
            );
            return;
        }
        // BuyAction has already tested the item's own amount; this tests the reward's type and
        // amount, so an ad deal has to pass both.
        if (!HasRoomForReward(itemReward))
        {
            ShopMessages.NotEnoughSpace();
            return;
        }
        if (
            PopupManager.CreateRewardedAdvertismentLoaderPanel(
                Ads.Rewarded.Placement.DailyDeal,
                false,
                () => Buy(deals, dealIndex)
            )
            is not null
        )
            PopupManager.Instance?.Open();
    }

    public void CreateEnableRewardedAdvertisementsDialog(Action showAdvertisementAction) =>
        // The dialog's words are fixed English, in every language.
        PopupManager.CreateTwoButtonDialog(
            "Rewarded Advertisements are disabled".ToUpperInvariant(),
            "Do you want to enable rewarded advertisements?",
            "NO",
            "YES",
            true,
            null,
            () =>
            {
                // The setting must be stored before the action runs: the action loads the settings
                // again and would otherwise bring up this dialog once more.
                StoredAppSettings.CreateAndLoadFromStoredSettings().SetEnabled(true);
                showAdvertisementAction();
            },
            useTranslation: false
        );

    /// <summary>The answer to a deal's purchase; its failures are told in fixed English words, in every language.</summary>
    public void HandleBuyDailyDealResponse(byte responseCode, (Reward? Reward, DailyDeals? Deals) answer)
    {
        if (IsDestroyed)
            return;
        switch (responseCode)
        {
            case ResponseCode.SUCCEEDED:
                PopulateDailyDealsGrid();
                // An answer without an item leaves this null, which fails the type test below and
                // so leads to the flying card instead of the inventory.
                var item = (answer.Reward as ItemReward)?.Item;
                // A pack or currency card has a tile in the inventory to go to. For other items a
                // copy of the bought tile flies off, unless the rebuild above has destroyed that
                // tile.
                if (item?.Type is ItemType.CURRENCY_CARD or ItemType.CARD_PACK)
                    OpenInventoryAt(item);
                else if (latestBoughtDailyDeal is { IsDestroyed: false } tile)
                    FlyAway(tile);
                break;
            case DealCode.SERVER_ERROR:
                ShopMessages.Show("SERVER ERROR");
                break;
            case DealCode.FAILED:
                ShopMessages.Show("FAILED");
                break;
            case DealCode.DEAL_ALREADY_PURCHASED:
                // The deal was taken already, so only this section is redrawn to show it; an
                // expired list, below, rebuilds the whole shop.
                PopulateDailyDealsGrid();
                ShopMessages.Show("ALREADY PURCHASED");
                break;
            case DealCode.EXPIRED:
                UpdateShop();
                ShopMessages.Show("EXPIRED");
                break;
            case DealCode.DEAL_DOES_NOT_EXIST:
                ShopMessages.Show("DOES NOT EXIST");
                break;
            case DealCode.TOO_MANY_CARDS:
                ShopMessages.NotEnoughSpace();
                break;
        }
    }

    /// <summary>Every deal but a card pack is held against the limit, by the item's own amount.</summary>
    public static bool HasRoomFor(ItemData item) =>
        item.Type == ItemType.CARD_PACK
        || DataCollection.Inventory.GetLimitedItemCount() + item.Amount <= DataCollection.Config.MaxItemLimit;

    /// <summary>A watched ad's reward of type 1 to 4 is held against the limit, by the reward's amount.</summary>
    public static bool HasRoomForReward(Reward reward) =>
        reward.Type is < 1 or > 4
        || DataCollection.Inventory.GetLimitedItemCount() + reward.Amount <= DataCollection.Config.MaxItemLimit;

    /// <summary>
    /// Picks the tile's look by item type; a type without a look of its own still gets a tile with
    /// its price.
    /// </summary>
    private static void SetupTile(DailyDealsCard tile, ItemData item, Cost cost)
    {
        switch (item.Type)
        {
            case ItemType.BOOSTER:
                tile.SetupBoosterCard(item, cost);
                break;
            case ItemType.TRAINING_DRILL:
                tile.SetupTrainingCard(item, cost);
                break;
            case ItemType.BUILDING_UPGRADE:
                tile.SetupBuildingCard(item, cost);
                break;
            case ItemType.MEDIC:
                tile.SetupMedicCard(item, cost);
                break;
            case ItemType.CARD_PACK:
                tile.SetupCardPack(item, cost);
                break;
            default:
                tile.SetupUnknownItem(item, cost);
                break;
        }
    }

    private void BuyAction(DailyDealsCard tile, byte index)
    {
        // Kept for the answer, which arrives later and does not say which tile was tapped.
        latestBoughtDailyDeal = tile;
        // The index dates from when the tile was built, and the list may have been replaced since,
        // so it is checked against the present one.
        if (dailyDeals is not { } deals || index >= deals.Deals.Count)
            return;
        var deal = deals.Deals[index];
        if (deal is not { Reward: ItemReward { Item: { } item } reward, Cost: { } cost })
            return;
        // A purchase answered only after its time-out has taken the deal meanwhile: the section shows it taken.
        if (deal.Claimed)
        {
            PopulateDailyDealsGrid();
            return;
        }
        if (!HasRoomFor(item))
        {
            ShopMessages.NotEnoughSpace();
            return;
        }
        // A price of 1 or more asks first: 50 coins open the dialog. Below 1 there is nothing to
        // confirm: 0 coins buy at once, while 0 with the type ADVERTISEMENT goes through the ad.
        if (cost.Amount >= 1)
            PopupManager.ConfirmPurchaseDialog(
                cost.Type,
                cost.Amount,
                () => Buy(deals, index),
                "general.confirm_purchase"
            );
        else if (cost.Type != CostType.ADVERTISEMENT)
            Buy(deals, index);
        else
            HandleRewardedAdvertisementDailyDeal(deals, reward, index);
    }

    /// <summary>
    /// The index only means something within one list, so the expiry time of the list that was
    /// tapped goes with it.
    /// </summary>
    private void Buy(DailyDeals deals, byte index) =>
        DataCollection.Shop.DailyDealManager.BuyDailyDeal(index, deals.ExpirationTime, HandleBuyDailyDealResponse);

    /// <summary>
    /// Sends off a copy, so that the tile itself stays in its place in the grid.
    /// </summary>
    private void FlyAway(DailyDealsCard tile)
    {
        var copy = tile.cardArchetype();
        (UI.Scenes.FVXSceneManager.Instance?.Node ?? Node).Add(copy);
        // The world position is set after the copy has its parent, since the parent decides where
        // a local position falls. The tile's background gives the place, or the tile itself when
        // it has none.
        copy.Node.WorldPosition = tile.background?.Node.WorldPosition ?? tile.Node.WorldPosition;
        copy.GetComponent<BoosterCardAnimated>()?.Setup(tile);
    }
}
