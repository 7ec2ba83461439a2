using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Development.Arena;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Shop;
using Frostvane.LocalServer.Worlds;
using Frostvane.Protocol.Rules;
using BuildingKey = Frostvane.Protocol.Identifiers.NET.wBuilding;
using ComponentKey = Frostvane.Protocol.Identifiers.NET.wBuilding.BuildingComponent;
using InfoKey = Frostvane.Protocol.Identifiers.NET.RequestBuildingInfo;
using UpgradeKey = Frostvane.Protocol.Identifiers.NET.RequestUpgradeBuilding;

namespace Frostvane.LocalServer.Development;

/// <summary>
/// The club's buildings: their levels in the team answer, starting an upgrade with cash and a build card, finishing a
/// running one with coins, and completing it once its time has passed. The arena is upgraded by its components.
/// </summary>
/// <remarks>The prices follow the client's own formulas, so that both wallets stay equal.</remarks>
/// <summary>A building object is being written: add what its screen reads beyond its level, such as properties.</summary>
public sealed record BuildingWriting(IBLXContainer Target, StoredBuilding Building, Request Request);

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
                Write(team.Request.Answer, Of(team.Request.World, team.Club.Id), team.Request);
        });
        routes.On(ClientRequests.UPGRADE_BUILDING, ServerMessageType.UPGRADE_BUILDING, Upgrade);
        routes.On(ClientRequests.BUILDING_INFO, ServerMessageType.BUILDING_INFO, Info);
        ArenaNaming.Register(routes);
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
        ArenaPlan.Equip(buildings.Find(BuildingType.ARENA)!);
        return buildings;
    }

    /// <summary>The level-difference rule: a building may rise only while it stands less than the allowed
    /// number of levels above every main building.</summary>
    public static bool CanUpgrade(ClubBuildings buildings, StoredBuilding building, byte difference) =>
        buildings.Buildings.All(other => !Types.Contains(other.Type) || building.Level < difference + other.Level);

    /// <summary>The coins that finish an upgrade now: a coin for each started block of minutes left.</summary>
    public static long InstantCost(StoredBuilding building, DateTime now, byte minutesPerCoin)
    {
        if (minutesPerCoin == 0 || building.RunningEnd is not { } end)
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
            Refusal.Unless(building.RunningEnd is not null, ResponseCode.FAILED);
            club.Wallet.PayCoins(InstantCost(building, world.Now, login["MINUTES_PER_TOKEN"]));
            Complete(building);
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

            // The arena rises only by its components, one at a time.
            StoredComponent? component = null;
            if (building.Type == BuildingType.ARENA)
            {
                var number = message.GetByte(UpgradeKey.BUILDING_UPGRADE_TYPE) ?? throw Refusal.Malformed();
                component = building.Components.Find(piece => piece.Type == number);
                Refusal.Unless(component is { Completed: false }, ResponseCode.FAILED);
            }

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
            var price = component is null
                ? balance.CostAt(building.Level)
                : ArenaPlan.Cost(building.Level, component.Type);
            var time = component is null
                ? balance.TimeAt(building.Level)
                : ArenaPlan.Time(building.Level, component.Type);
            var cost = CostWithCard(price, subType, card.Value);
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
            var end = world.Now + TimeWithCard(time, subType, card.Value);
            if (component is null)
                (building.UpgradeStart, building.UpgradeEnd) = (world.Now, end);
            else
                (component.UpgradeStart, component.UpgradeEnd) = (world.Now, end);
        }
        WriteBuilding(request.Answer, building, request);
    }

    /// <summary>Finishes the running upgrade: a level for a building, a component for the arena.</summary>
    public static void Complete(StoredBuilding building)
    {
        if (building.BuildingComponent is not null)
            ArenaPlan.FinishComponent(building);
        else if (building.UpgradeEnd is not null)
            building.Finish();
    }

    // Asked once, at the end by the client's clock: a little early still counts.
    private static void Info(Request request)
    {
        var type = request.Message.GetByte(InfoKey.BUILDING_TYPE) ?? throw Refusal.Malformed();
        var world = request.World;
        var building = Of(world, request.ClubId).Find(type) ?? throw new Refusal(ResponseCode.FAILED);
        var slack = TimeSpan.FromSeconds(FacilityBalance.Current.EarlyFinishSeconds);
        if (building.RunningEnd is { } end && end <= world.Now + slack)
            Complete(building);
        WriteBuilding(request.Answer, building, request);
    }

    private static void Write(BLXDatabase answer, ClubBuildings buildings, Request request)
    {
        // An upgrade whose time has passed is finished by the time anybody looks.
        foreach (var building in buildings.Buildings)
        {
            if (building.RunningEnd is { } end && end <= request.World.Now)
                Complete(building);
        }
        answer.AddObjects(
            NET.ResponseTeam.BUILDINGS,
            buildings.Buildings,
            (element, building) => WriteBuilding(element, building, request)
        );
    }

    private static void WriteBuilding(IBLXContainer target, StoredBuilding building, Request request)
    {
        var now = request.World.Now;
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
        if (building.Type == BuildingType.ARENA)
            WriteArena(target, building, now);
        request.World.Raise(new BuildingWriting(target, building, request));
    }

    /// <summary>The arena's figures and the components of its level, each with its price, time and figures.</summary>
    private static void WriteArena(IBLXContainer target, StoredBuilding arena, DateTime now)
    {
        target.AddObject(
            BuildingKey.PROPERTY_CONTAINER,
            container => Properties(container, ArenaPlan.BaseProperties(arena.Level), new Dictionary<byte, byte>())
        );
        target.AddObjects(
            BuildingKey.BUILDING_COMPONENT_ARRAY,
            arena.Components,
            (element, component) =>
            {
                element
                    .Add(ComponentKey.COMPONENT_TYPE, component.Type)
                    .Add(ComponentKey.IS_COMPLETED, component.Completed)
                    .Add(ComponentKey.UPGRADE_COST, (int)ArenaPlan.Cost(arena.Level, component.Type))
                    .Add(ComponentKey.UPGRADE_TIME, (int)ArenaPlan.Time(arena.Level, component.Type).TotalSeconds);
                if (component.UpgradeStart is { } start && component.UpgradeEnd is { } end && end > now)
                    element.Add(ComponentKey.UPGRADE_START_TIME, start).Add(ComponentKey.UPGRADE_END_TIME, end);
                element.AddObject(
                    ComponentKey.PROPERTY_CONTAINER,
                    container =>
                        Properties(
                            container,
                            ArenaPlan.PropertiesOf(arena.Level, component.Type),
                            new Dictionary<byte, byte>()
                        )
                );
            }
        );
    }

    /// <summary>A property container: the 32-bit values, then the byte values, each as its type and value.</summary>
    public static void Properties(
        BLXObject container,
        IReadOnlyDictionary<byte, int> int32s,
        IReadOnlyDictionary<byte, byte> bytes
    )
    {
        container.AddObjects(
            NET.wPropertyContainer.PROPERTY_ARRAY_INT32,
            int32s,
            (element, property) =>
                element.Add(NET.wProperty.TYPE, property.Key).Add(NET.wProperty.VALUE, property.Value)
        );
        container.AddObjects(
            NET.wPropertyContainer.PROPERTY_ARRAY_BYTE,
            bytes,
            (element, property) =>
                element.Add(NET.wProperty.TYPE, property.Key).Add(NET.wProperty.VALUE, property.Value)
        );
    }
}
