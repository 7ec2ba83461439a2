using System.Globalization;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Development;

/// <summary>A building type and the tile that shows it on the development screen.</summary>
public sealed record KeyFacilityPair(byte key, FacilityUpgradeItem value);

/// <summary>
/// Decides every upgrade of a building or an arena component: whether it may start, how it is paid, finishing a
/// running one for coins, and what follows when the server confirms its start and its end. One upgrade runs at a
/// time for the whole club.
/// </summary>
public sealed class FacilitiesManager : Component, ITimedEventHandler
{
    /// <summary>The buildings that the level-difference rule compares with.</summary>
    private static readonly byte[] CoreBuildings =
    [
        BuildingType.ARENA,
        BuildingType.SCOUT_OFFICE,
        BuildingType.YOUTH_ACADEMY,
        BuildingType.TRAINING_FACILITIES,
        BuildingType.HEAD_OFFICE,
    ];

    public static FacilitiesManager? Instance { get; private set; }

    public List<KeyFacilityPair> dictionaryInput { get; init; } = [];

    private readonly Dictionary<byte, FacilityUpgradeItem> upgradeItems = [];

    private MainEventTimeLineComponent? timeLine;

    protected override void Start()
    {
        SetUp();
        UpdateFacilities();
    }

    /// <summary>
    /// Takes the tiles and the upgrades' end. The development screen does it as soon as it is built, before it
    /// first shows: the training screen that home opens and an upgrade that ends meanwhile need it there already.
    /// The tiles' pictures wait for the screen's first showing. Doing it again changes nothing.
    /// </summary>
    public void SetUp()
    {
        Instance = this;
        var facilities = DataCollection.FacilityManager.FacilityList;
        foreach (var pair in dictionaryInput)
        {
            if (!facilities.TryGetValue(pair.key, out var building))
                continue;
            upgradeItems[pair.key] = pair.value;
            pair.value.type = pair.key;
            pair.value.building = building;
        }
        if (timeLine is null && MainEventTimeLineComponent.Instance is { } found)
        {
            timeLine = found;
            found.Subscribe(TimedEventType.BuildingUpgradeDone, this);
            // A screen built with home and never shown has not woken, so its end calls no OnDestroy: the subscription
            // made at its building ends with its node all the same, or every logout would leave the screen to the
            // timeline that outlives it, and tell that screen of each later upgrade's end.
            Node.AtDestruction(() => found.Unsubscribe(TimedEventType.BuildingUpgradeDone, this));
        }
    }

    protected override void OnEnable() => UpdateFacilities();

    /// <summary>
    /// An upgrade may start only while the building stands fewer than the allowed number of levels above every main
    /// building; the sum is taken in whole numbers, so a byte cannot overflow it.
    /// </summary>
    public static bool CanUpgrade(FacilityData facility)
    {
        var difference = DataCollection.Config.BuildingsMaximumLevelDifference;
        foreach (var (type, other) in DataCollection.FacilityManager.FacilityList)
        {
            if (Array.IndexOf(CoreBuildings, type) >= 0 && facility.Level >= difference + other.Level)
                return false;
        }
        return true;
    }

    /// <summary>What every upgrade button does: offers the next step for the pressed building or component.</summary>
    public void OpenUpgradePanel(FacilityBase facilityBase)
    {
        var cards = DataCollection.Inventory.GetItemList(ItemType.BUILDING_UPGRADE);
        if (cards.Count == 0)
        {
            PopupManager.CreateNoMoreCardsPopup();
            return;
        }

        var manager = DataCollection.FacilityManager;
        if (manager.UpgradingFacility is { } upgrading)
        {
            if (EngineUtilities.CanAffordTransaction(AccountType.COIN, facilityBase.GetInstantUpgradeCost(), true))
                PopupManager.CreateFinishBuildingUpgradePopup(upgrading, () => InstantFacilityUpgrade(upgrading));
            return;
        }

        if (!CanUpgrade(facilityBase.AsFacility))
        {
            PopupManager.CreateFacilityLevelBalanceDialog(facilityBase.AsFacility);
            return;
        }

        // The player picks the card in the inventory's chooser, which closes once it has handed the card on.
        PopupManager.Instance?.InventoryCreator.CreateBuildingCardPopup(
            facilityBase,
            card => NormalFacilityUpgrade(facilityBase, card)
        );
    }

    /// <summary>Starts a regular upgrade, paid with cash and the card; missing cash may be paid with coins.</summary>
    public void NormalFacilityUpgrade(FacilityBase facilityBase, ItemData buildCard)
    {
        var cost = facilityBase.GetUpgradeCostWithItem(buildCard);
        if (EngineUtilities.CanAffordTransaction(AccountType.CASH, cost, false))
        {
            Send(false);
            return;
        }
        EngineUtilities.CanAffordCoinsToCashConversion(
            "general.home_screen.notifications.arena_upgrade",
            "general.upgrade",
            cost,
            0,
            accepted =>
            {
                if (accepted)
                    Send(true);
            }
        );

        void Send(bool convert) =>
            FacilityRequests.RequestFacilityUpgrade(
                BuildingUpgradeType.REGULAR,
                facilityBase,
                buildCard,
                convert,
                HandleStartedFacilityUpgrade
            );
    }

    /// <summary>Finishes the running upgrade of the base now, for coins.</summary>
    public void InstantFacilityUpgrade(FacilityBase facilityBase)
    {
        if (!EngineUtilities.CanAffordTransaction(AccountType.COIN, facilityBase.GetInstantUpgradeCost(), true))
            return;
        FacilityRequests.RequestFacilityUpgrade(
            BuildingUpgradeType.INSTANT,
            facilityBase,
            null,
            false,
            (code, upgraded) =>
            {
                // The end that was scheduled for the finished upgrade must not run the completion a second time.
                if (code == ResponseCode.SUCCEEDED)
                    MainEventTimeLineComponent.Instance?.RemoveEventType(TimedEventType.BuildingUpgradeDone);
                HandleFacilityUpgrade(code, upgraded);
            }
        );
    }

    public void HandleStartedFacilityUpgrade(byte responseCode, FacilityBase? upgraded)
    {
        if (responseCode != ResponseCode.SUCCEEDED || upgraded is null)
            return;
        if (MainEventTimeLineComponent.Instance is { } timeline)
        {
            timeline.RemoveEventType(TimedEventType.BuildingUpgradeDone);
            timeline.AddEvent(TimedEventType.BuildingUpgradeDone, upgraded.UpgradeEndTime, upgraded);
        }
        UpdateFacility(upgraded);
        Arena.ArenaUpgradeManager.Instance?.UpdateArena();
        FacilityUpgrader.Instance?.UpdateVisuals();
        UpgradeFacilityAnalytics(upgraded, DataCollection.FacilityManager.LastUpgrade);
    }

    public void HandleEvent(TimedEventType type, object? data)
    {
        if (type != TimedEventType.BuildingUpgradeDone || data is not FacilityBase upgraded)
            return;
        FacilityRequests.RequestFacilityUpgradableInfo(upgraded, (code, _) => HandleFacilityUpgrade(code, upgraded));
    }

    public void HandleFacilityUpgrade(byte responseCode, FacilityBase? upgraded)
    {
        if (responseCode != ResponseCode.SUCCEEDED || upgraded is null)
            return;
        var lastUpgrade = DataCollection.FacilityManager.LastUpgrade;
        if (!lastUpgrade.IsInstant)
            DevelopmentScreenManager.Instance?.TriggerUpgradeFinishedNotification(upgraded);
        Arena.ArenaUpgradeManager.Instance?.UpdateArena();
        FacilityUpgrader.Instance?.OnUpgradeDone();
        UpgradeFacilityAnalytics(upgraded, lastUpgrade);

        if (upgraded.IsComponent)
        {
            if (upgraded.FacilityType == BuildingType.ARENA)
                PopupManager.CreateArenaComplete(upgraded);
            var building = upgraded.AsFacility;
            if (!building.Components.Values.Any(component => component.Completed))
                HandleFacilityUpgrade(responseCode, building);
            return;
        }

        UpdateFacilityUpgradeItem(upgraded.FacilityType);
        if (upgraded.FacilityType == BuildingType.ARENA)
        {
            ShopRequests.RequestCoinToCastRate(null);
            AnalyticsManager.Instance?.SetUserProperties([
                new AnalyticsUserProperty(
                    Analytics.Strings.UserProperties.ArenaLevel,
                    upgraded.AsFacility.Level.ToString(CultureInfo.InvariantCulture)
                ),
            ]);
            PopupManager.CreateArenaComplete(upgraded);
        }
        else
        {
            PopupManager.CreateFacilityComplete(upgraded.FacilityType, upgraded.AsFacility.Level);
        }
    }

    public void UpdateFacilities()
    {
        foreach (var item in upgradeItems.Values)
            item.UpdateFacility();
    }

    public void UpdateFacility(FacilityBase facilityBase) => UpdateFacilityUpgradeItem(facilityBase.FacilityType);

    public void UpdateFacilityUpgradeItem(byte type)
    {
        if (upgradeItems.TryGetValue(type, out var item))
            item.UpdateFacility();
    }

    /// <summary>Logs an upgrade that used a build card or was finished for coins.</summary>
    public static void UpgradeFacilityAnalytics(FacilityBase facilityBase, LastUpgradeData lastUpgrade)
    {
        if (lastUpgrade.BuildCard is null && !lastUpgrade.IsInstant)
            return;
        var name =
            facilityBase.FacilityType == BuildingType.ARENA
                ? Analytics.Strings.Arena.UpgradeArena
                : Analytics.Strings.Arena.UpgradeFacility;
        _ = AnalyticsManager.Instance?.LogEventAsync(name, UpgradeParameters(facilityBase, lastUpgrade));
    }

    public static AnalyticsParameter[] UpgradeParameters(FacilityBase facilityBase, LastUpgradeData lastUpgrade)
    {
        var level = facilityBase.AsFacility.Level;
        string upgradeId;
        if (facilityBase.IsComponent)
        {
            upgradeId = facilityBase.PropertyContainer.GetFirstPropertyTypeExcluding(
                out var property,
                ArenaProperty.CAPACITY
            )
                ? GetPropertyNameForAnalytics(property)
                : GetFacilityNameForAnalytics(facilityBase.FacilityType);
        }
        else
        {
            upgradeId = GetFacilityNameForAnalytics(facilityBase.FacilityType);
            if (lastUpgrade.IsInstant)
                level--;
        }
        return
        [
            new(Analytics.Strings.Arena.Parameters.UpgradeID, upgradeId),
            new(Analytics.Strings.Arena.Parameters.Level, level.ToString(CultureInfo.InvariantCulture)),
            new(
                Analytics.Strings.Arena.Parameters.Currency,
                lastUpgrade.IsInstant
                    ? Analytics.Strings.Currency.Currencies.Coins
                    : Analytics.Strings.Currency.Currencies.Cash
            ),
            new(
                Analytics.Strings.Arena.Parameters.Cost,
                (lastUpgrade.IsInstant ? lastUpgrade.CoinAmount : lastUpgrade.CashAmount).ToString(
                    CultureInfo.InvariantCulture
                )
            ),
            new(
                Analytics.Strings.Arena.Parameters.BuildCard,
                TypeToStringUtility.ItemTypeString(lastUpgrade.BuildCard)
            ),
        ];
    }

    public static string GetFacilityNameForAnalytics(byte type) =>
        type switch
        {
            BuildingType.SCOUT_OFFICE => "transfer",
            BuildingType.YOUTH_ACADEMY => "academy",
            BuildingType.TRAINING_FACILITIES => "training",
            BuildingType.HEAD_OFFICE => "boardroom",
            _ => "arena",
        };

    public static string GetPropertyNameForAnalytics(byte property) =>
        property switch
        {
            0 or 24 or 27 or 30 or 35 => "capacity",
            20 or 21 or 32 or 36 => "equipment",
            22 or 33 or 37 => "surroundings",
            23 or 25 or 34 => "food",
            26 or 28 or 29 => "merchandise",
            _ => "unknown",
        };
}
