/*
 * Applies building and arena answers to the shared game data and books what they cost. An upgrade
 * takes its costs from the request, a rename takes its price from the configuration, and building
 * information costs nothing. Both building handlers find their target through BuildingOf and
 * report the upgrade confirmation through the building's observable.
 */
namespace Frostvane.State.Answers.Development;

/// <summary>Applies building upgrades, building states and the arena's name.</summary>
public sealed class FacilityResponseManager : ResponseManager
{
    public FacilityResponseManager()
    {
        AddResponseConnection(ServerMessageType.UPGRADE_BUILDING, FacilityUpgradeResponse);
        AddQuery(ServerMessageType.BUILDING_INFO, FacilityInfoResponse);
        AddQuery(ServerMessageType.SET_ARENA_NAME, ArenaNameChangeResponse);
    }

    /// <summary>
    /// Null means that the message names no building type, and both callers then change nothing.
    /// </summary>
    private static FacilityData? BuildingOf(BLXDatabase message) =>
        message.GetByte(NET.wBuilding.BUILDING_TYPE) is { } type
            ? DataCollection.FacilityManager.GetOrCreate(type)
            : null;

    private static void FacilityUpgradeResponse(byte code, BLXDatabase message, ResponseData request)
    {
        if (code != ResponseCode.SUCCEEDED || BuildingOf(message) is not { } building)
        {
            request.Callback(code);
            return;
        }

        request.TryGet("upgradeCoinCost", out long coins);
        request.TryGet("upgradeCashCost", out long cash);
        request.TryGet("buildCard", out ItemData? card);
        request.TryGet("upgradedData", out FacilityBase? upgraded);

        DataCollection.FacilityManager.LastUpgrade = new()
        {
            CoinAmount = coins,
            CashAmount = cash,
            BuildCard = card,
        };
        building.Update(message);
        DataCollection.Account.RemoveCoins(coins, Account.CurrencySink.BuildingUpgrade);
        DataCollection.Account.RemoveCash(cash, Account.CurrencySink.BuildingUpgrade);
        if (card is not null)
            DataCollection.Inventory.RemoveItem(card);

        // The callback receives the request's upgradedData, not the building updated above, and
        // runs before the observers are told. Unlike in FacilityInfoResponse, the observers are
        // notified whether or not the confirmation changed.
        request.Callback(code, upgraded);
        building.IsUpgradingServerConfirmedObservable.OnChanged(building.IsUpgradingServerConfirmed);
    }

    private static FacilityData? FacilityInfoResponse(BLXDatabase message, ResponseData request)
    {
        if (BuildingOf(message) is not { } building)
            return null;
        // Must be read before Update overwrites it, so that observers hear only of a real change.
        // The flag has two values, so after a change the new one is the opposite of the old: false
        // before means that true is sent.
        var wasConfirmed = building.IsUpgradingServerConfirmed;
        building.Update(message);
        if (building.IsUpgradingServerConfirmed != wasConfirmed)
            building.IsUpgradingServerConfirmedObservable.OnChanged(!wasConfirmed);
        return building;
    }

    private static long ArenaNameChangeResponse(BLXDatabase message, ResponseData request)
    {
        var team = DataCollection.TeamManager.MyTeam;
        // Has to be worked out before the name is assigned below, because an empty current name is
        // what makes the first naming free. Once a name is set, each change costs the configured
        // price.
        long cost = string.IsNullOrEmpty(team.ArenaName) ? 0 : DataCollection.Config.ArenaRenameCoinPrice;
        request.TryGet("newArenaName", out string? name);
        team.ArenaName = name ?? team.ArenaName;
        if (cost != 0)
            DataCollection.Account.RemoveCoins(cost, Account.CurrencySink.ArenaRename);
        return cost;
    }
}
