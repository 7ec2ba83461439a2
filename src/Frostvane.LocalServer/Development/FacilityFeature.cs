using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Shop;
using Frostvane.LocalServer.Worlds;
using Frostvane.Protocol.Rules;
using BuildingKey = Frostvane.Protocol.Identifiers.NET.wBuilding;
using InfoKey = Frostvane.Protocol.Identifiers.NET.RequestBuildingInfo;
using UpgradeKey = Frostvane.Protocol.Identifiers.NET.RequestUpgradeBuilding;

namespace Frostvane.LocalServer.Development;

/// <summary>
/// The club's buildings: their levels in the team answer, starting an upgrade with cash and a build card, finishing a
/// running one with coins, and completing it once its time has passed.
/// </summary>
/// <remarks>The prices follow the client's own formulas, so that both wallets stay equal.</remarks>
internal static class FacilityFeature
{
    /// <summary>The five buildings that every club has.</summary>
    public static readonly byte[] Types =
    [
        BuildingType.ARENA,
        BuildingType.SCOUT_OFFICE,
        BuildingType.YOUTH_ACADEMY,
        BuildingType.TRAINING_FACILITIES,
        BuildingType.HEAD_OFFICE,
    ];

    public static void Register(Routes routes, World world)
    {
        world.On<ClubFounding>(founding => Equip(founding.Request.World, founding.Account.ClubId));
        world.On<TeamAnswering>(team =>
        {
            if (team.IsOwn)
                Write(team.Request.Answer, Of(team.Request.World, team.Club.Id), team.Request.World.Now);
        });
        routes.On(ClientRequests.UPGRADE_BUILDING, ServerMessageType.UPGRADE_BUILDING, Upgrade);
        routes.On(ClientRequests.BUILDING_INFO, ServerMessageType.BUILDING_INFO, Info);
    }

    /// <summary>The club's buildings, each at level 1 on first use; changes are kept with the transaction.</summary>
    public static ClubBuildings Of(World world, string clubId)
    {
        var buildings = world.Table<ClubBuildings>().GetOrAdd(clubId, () => new() { Id = clubId });
        foreach (var type in Types)
        {
            if (buildings.Find(type) is null)
                buildings.Buildings.Add(new() { Type = type });
        }
        return buildings;
    }

    /// <summary>The level-difference rule: a building may rise only while it stands less than the allowed
    /// number of levels above every main building.</summary>
    public static bool CanUpgrade(ClubBuildings buildings, StoredBuilding building, byte difference) =>
        buildings.Buildings.All(other => !Types.Contains(other.Type) || building.Level < difference + other.Level);

    /// <summary>The coins that finish an upgrade now: a coin for each started block of minutes left.</summary>
    public static long InstantCost(StoredBuilding building, DateTime now, byte minutesPerCoin)
    {
        if (minutesPerCoin == 0 || building.UpgradeEnd is not { } end)
            return 0;
        return (long)Math.Ceiling(Math.Max(0, (end - now).TotalMinutes) / minutesPerCoin);
    }

    /// <summary>The cash after a build card: a price cut takes its share off, rounded as the client rounds it.</summary>
    public static long CostWithCard(long cost, ushort subType, int value) =>
        subType == ItemType.Building_Upgrade.CUT_PRICE ? (long)MathF.Round((100 - value) / 100f * cost) : cost;

    public static TimeSpan TimeWithCard(TimeSpan time, ushort subType, int value) =>
        subType == ItemType.Building_Upgrade.CUT_TIME && time > TimeSpan.Zero
            ? TimeSpan.FromSeconds((long)MathF.Round((100 - value) / 100f * (long)time.TotalSeconds))
            : time;

    private static void Equip(World world, string clubId)
    {
        var inventory = ItemFeature.Of(world, clubId);
        foreach (var card in FacilityBalance.Current.StartingBuildCards)
            inventory.Add(ItemType.BUILDING_UPGRADE, card.SubType, card.Value, card.Rarity, card.Amount);
    }

    private static void Upgrade(Request request)
    {
        var message = request.Message;
        var payment = message.GetByte(UpgradeKey.ACCOUNT_TYPE) ?? throw Refusal.Malformed();
        var type = message.GetByte(UpgradeKey.BUILDING_TYPE) ?? throw Refusal.Malformed();
        var world = request.World;
        var club = world.Table<Club>()[request.ClubId];
        var buildings = Of(world, club.Id);
        var building = buildings.Find(type) ?? throw new Refusal(ResponseCode.FAILED);
        var login = ClubBalance.Current.Login.Bytes;

        if (payment == BuildingUpgradeType.INSTANT)
        {
            Refusal.Unless(building.UpgradeEnd is not null, ResponseCode.FAILED);
            club.Wallet.PayCoins(InstantCost(building, world.Now, login["MINUTES_PER_TOKEN"]));
            building.Finish();
        }
        else
        {
            Refusal.Unless(payment == BuildingUpgradeType.REGULAR, ResponseCode.FAILED);
            var subType = message.GetUInt16(UpgradeKey.BUILDING_UPGRADE_CARD_SUBTYPE) ?? throw Refusal.Malformed();
            var value = message.GetByte(UpgradeKey.BUILDING_UPGRADE_CARD_VALUE) ?? throw Refusal.Malformed();
            var rarity = message.GetByte(UpgradeKey.BUILDING_UPGRADE_CARD_RARITY) ?? throw Refusal.Malformed();
            var balance = FacilityBalance.Current;
            Refusal.Unless(buildings.Upgrading is null && building.Level < balance.MaxLevel, ResponseCode.FAILED);
            Refusal.Unless(CanUpgrade(buildings, building, login["MISC_MAX_BUILDING_LEVEL_DIFF"]), ResponseCode.FAILED);

            // The card's value travels as its low byte, so it is matched on that.
            var inventory = ItemFeature.Of(world, club.Id);
            var card =
                inventory.Items.Find(item =>
                    item.Type == ItemType.BUILDING_UPGRADE
                    && item.SubType == subType
                    && (byte)item.Value == value
                    && item.Rarity == rarity
                    && item.Amount > 0
                ) ?? throw new Refusal(ResponseCode.FAILED);
            var cost = CostWithCard(balance.CostAt(building.Level), subType, card.Value);
            var wallet = club.Wallet;
            if (wallet.Cash < cost && message.GetBoolean(UpgradeKey.ALLOW_COIN_TO_CASH_CONVERSION) == true)
            {
                var shop = ShopBalance.Current;
                wallet.PayCoins(
                    Conversion.GetCoinsFromCoinToCashConversion(cost - wallet.Cash, shop.MediumPrice, shop.MediumCash)
                );
                cost = wallet.Cash;
            }
            wallet.PayCash(cost);
            inventory.TakeOne(card.Type, card.SubType, card.Value, card.Rarity);
            building.UpgradeStart = world.Now;
            building.UpgradeEnd = world.Now + TimeWithCard(balance.TimeAt(building.Level), subType, card.Value);
        }
        WriteBuilding(request.Answer, building, world.Now);
    }

    // Asked once, at the end by the client's clock: a little early still counts.
    private static void Info(Request request)
    {
        var type = request.Message.GetByte(InfoKey.BUILDING_TYPE) ?? throw Refusal.Malformed();
        var world = request.World;
        var building = Of(world, request.ClubId).Find(type) ?? throw new Refusal(ResponseCode.FAILED);
        var slack = TimeSpan.FromSeconds(FacilityBalance.Current.EarlyFinishSeconds);
        if (building.UpgradeEnd is { } end && end <= world.Now + slack)
            building.Finish();
        WriteBuilding(request.Answer, building, world.Now);
    }

    private static void Write(BLXDatabase answer, ClubBuildings buildings, DateTime now)
    {
        // An upgrade whose time has passed is finished by the time anybody looks.
        foreach (var building in buildings.Buildings)
        {
            if (building.UpgradeEnd is { } end && end <= now)
                building.Finish();
        }
        answer.AddObjects(
            NET.ResponseTeam.BUILDINGS,
            buildings.Buildings,
            (element, building) => WriteBuilding(element, building, now)
        );
    }

    private static void WriteBuilding(IBLXContainer target, StoredBuilding building, DateTime now)
    {
        var balance = FacilityBalance.Current;
        List<byte> bars =
            building.Level >= 2 ? ClubBalance.Current.Login.FacilityLevels[building.Level - 2] : [1, 1, 1];
        target
            .Add(BuildingKey.BUILDING_TYPE, building.Type)
            .Add(BuildingKey.BUILDING_LEVEL, building.Level)
            .Add(BuildingKey.UPGRADE_COST, (uint)balance.CostAt(building.Level))
            .Add(BuildingKey.UPGRADE_TIME, (uint)balance.TimeAt(building.Level).TotalSeconds)
            .AddArray(BuildingKey.BUILDING_BARS_CATEGORIES, [.. bars]);
        if (building.UpgradeStart is { } start && building.UpgradeEnd is { } end && end > now)
            target.Add(BuildingKey.UPGRADE_START_TIME, start).Add(BuildingKey.UPGRADE_END_TIME, end);
    }
}
