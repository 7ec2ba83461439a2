/*
 * Builds and sends the messages for building upgrades, building details and the arena's name. An
 * upgrade does the most: it picks the real target, adds the card's fields, works out the costs and
 * keeps them with the pending request. Those costs are not written into the message; the server
 * only gets the card, the payment type and the conversion flag.
 */
using Key = Frostvane.Protocol.Identifiers.NET.RequestUpgradeBuilding;

namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests about the club's buildings.</summary>
public static class FacilityRequests
{
    /// <summary>Starts an upgrade with a build card, or without one finishes a running upgrade for coins.</summary>
    public static void RequestFacilityUpgrade(
        byte paymentType,
        FacilityBase upgradable,
        ItemData? item,
        bool allowCoinToCashConversion,
        Action<byte, FacilityBase?>? callback
    )
    {
        // If the facility already has an upgrade running, that one is the target, even when the
        // caller passed another part. Everything below must use target, not upgradable.
        var target = upgradable.AsFacility.CurrentUpgradingData ?? upgradable;
        var message = new BLXDatabase(ClientRequests.UPGRADE_BUILDING)
            .Add(Key.ACCOUNT_TYPE, paymentType)
            .Add(Key.BUILDING_TYPE, target.FacilityType);
        // Only a component has a type of its own to send; a whole building is named by its
        // facility type alone.
        if (target.IsComponent)
            message.Add(Key.BUILDING_UPGRADE_TYPE, target.ComponentType);

        var request = Sending.Pending(callback, "Facility upgrade").With("upgradedData", target);
        if (item is not null)
        {
            message
                .Add(Key.BUILDING_UPGRADE_CARD_SUBTYPE, item.SubType)
                .Add(Key.BUILDING_UPGRADE_CARD_VALUE, (byte)item.Value)
                .Add(Key.BUILDING_UPGRADE_CARD_RARITY, item.Rarity);

            var shop = DataCollection.Shop;
            var held = DataCollection.Account.Cash;
            var cash = target.GetUpgradeCostWithItem(item);
            long coins = 0;
            // Coins cover just the missing cash. With a cost of 500 and 300 held, the missing 200
            // is converted to coins and the cash cost becomes 300. A return of 0 gives no rate to
            // convert by, so the full cash cost stays and the flag is not sent.
            if (allowCoinToCashConversion && held < cash && shop.CoinToCashMediumReturn != 0)
            {
                coins = Conversion.GetCoinsFromCoinToCashConversion(
                    cash - held,
                    shop.CoinToCashMediumPrice,
                    shop.CoinToCashMediumReturn
                );
                // Must follow the conversion, which still needs the full cost to find the
                // shortfall.
                cash = held;
                message.Add(Key.ALLOW_COIN_TO_CASH_CONVERSION, true);
            }
            request.With("buildCard", item).With("upgradeCoinCost", coins).With("upgradeCashCost", cash);
        }
        else if (target.IsUpgrading)
            request.With("upgradeCoinCost", target.GetInstantUpgradeCost());

        message.Send(ServerMessageType.UPGRADE_BUILDING, request);
    }

    public static void RequestFacilityUpgradableInfo(
        FacilityBase facilityUpgradable,
        Action<byte, FacilityData?>? callback
    )
    {
        var message = new BLXDatabase(ClientRequests.BUILDING_INFO).Add(
            NET.RequestBuildingInfo.BUILDING_TYPE,
            facilityUpgradable.FacilityType
        );
        if (facilityUpgradable.IsComponent)
            message.Add(NET.RequestBuildingInfo.BUILDING_COMPONENT_TYPE, facilityUpgradable.ComponentType);
        message.Send(ServerMessageType.BUILDING_INFO, callback, "Facility");
    }

    /// <summary>Renames the arena. A blank name sends nothing and calls nobody.</summary>
    public static void RequestSetArenaName(string name, Action<byte, long>? callback)
    {
        // Line breaks become spaces before trimming, so one at either end disappears and one
        // inside stays as a space: "North\nRink" becomes "North Rink". The cleaned name is both
        // sent and kept.
        name = name.Replace('\n', ' ').Trim();
        if (name.Length > 0)
            new BLXDatabase(ClientRequests.SET_ARENA_NAME)
                .Add(NET.RequestSetArenaName.ARENA_NAME, name)
                .Send(
                    ServerMessageType.SET_ARENA_NAME,
                    Sending.Pending(callback, "Set arena name").With("newArenaName", name)
                );
    }
}
