/*
 * Suggests one building to upgrade and withdraws the card once the building or the club has moved
 * on. TryCreate walks the club's buildings, narrows them to those at the lowest level still open
 * for an upgrade and picks one at random. Binding the card to a building runs Initialize, which
 * records the building's level and component counts and watches the upgrade flags. HasExpired
 * later compares that snapshot with the live building. A card read from storage brings its own
 * snapshot, which must be in place before Initialize runs.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Runtime;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Facilities;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>A suggestion to start the upgrade of the club's lowest building, one at a time.</summary>
public sealed class BuildingStartUpgradeNotification : BuildingNotification
{
    private static readonly TimeSpan Snooze = TimeSpan.FromHours(22);

    public BuildingStartUpgradeNotification()
        : base(NotificationType.START_UPGRADE_BUILDING) { }

    private BuildingStartUpgradeNotification(FacilityData building)
        : base(NotificationType.START_UPGRADE_BUILDING, building) { }

    public byte Level { get; private set; }

    public byte Components { get; private set; }

    public byte CompletedComponents { get; private set; }

    /// <summary>
    /// Set while the stored fields are read, before the card binds. Without it Initialize would
    /// replace the stored snapshot with present values, and progress made since the save would go
    /// unnoticed.
    /// </summary>
    private bool restored;

    public static bool TryCreate(out BuildingStartUpgradeNotification? card, Random? random = null)
    {
        card = null;
        byte lowest = 255;
        byte candidateLevel = 255;
        List<FacilityData> candidates = [];
        foreach (var building in DataCollection.FacilityManager.FacilityList.Values)
        {
            // Taken before the skips below, so buildings at their highest level and buildings
            // still locked also pull the lowest level down.
            lowest = Math.Min(lowest, building.Level);
            if (building.IsMaxLevel)
                continue;
            // One confirmed upgrade among these buildings ends the search, even if candidates were
            // already found.
            if (building.IsUpgradingServerConfirmed)
                return false;
            if (DataCollection.Account.Level < EngineUtilities.GetFacilityUnlockLevel(building.FacilityType))
                continue;
            if (building.Level < candidateLevel)
            {
                candidateLevel = building.Level;
                candidates = [building];
            }
            else if (building.Level == candidateLevel)
                candidates.Add(building);
        }
        // The candidates share one level, so this keeps them all or empties the list. With a
        // lowest level of 2 and a limit of 2, level 3 stays (1 < 2) and level 4 goes (2 >= 2).
        candidates.RemoveAll(building =>
            building.Level - lowest >= DataCollection.Config.BuildingsMaximumLevelDifference
        );
        if (candidates.Count == 0)
            return false;
        // Buildings already begun come first: 2 of 5 components completed qualifies, 0 of 5 or 5
        // of 5 does not. If none qualifies, the draw is among the full candidate list.
        var partly = candidates.FindAll(building =>
        {
            var completed = building.Components.Values.Count(component => component.Completed);
            return completed > 0 && completed < building.Components.Count;
        });
        var pool = partly.Count > 0 ? partly : candidates;
        card = new BuildingStartUpgradeNotification(pool[(random ?? Net.Ambient.Random).Next(pool.Count)]);
        return true;
    }

    public override void Initialize()
    {
        if (!restored)
            TakeSnapshot();
        // An upgrade of another building ends this suggestion too, so watching only the card's own
        // building would miss it.
        foreach (var building in UpgradableBuildings)
            Subscriptions.Add(building.IsUpgradingServerConfirmedObservable.Subscribe(_ => Reevaluate()));
    }

    private void TakeSnapshot()
    {
        Level = Building!.Level;
        Components = (byte)Building.Components.Count;
        CompletedComponents = (byte)Building.Components.Values.Count(component => component.Completed);
    }

    // One suggestion at a time, whatever its building.
    public override bool IsSameNotificationInternal(Notification other) => true;

    public override bool HasExpired()
    {
        if (base.HasExpired())
            return true;
        if (Building is not { } building)
            return true;
        // A difference from the snapshot in either direction ends the card: with 2 completed
        // components recorded, a count of 3 expires it, and so does 0 after a new level.
        return building.Level != Level
            || building.Components.Count != Components
            || building.Components.Values.Count(component => component.Completed) != CompletedComponents
            || DataCollection.FacilityManager.FacilityList.Values.Any(other => other.IsUpgradingServerConfirmed)
            || building.IsMaxLevel;
    }

    protected override void OnDismissedInternal() => DismissalExpirationTime = DateTimeServer.UtcNow + Snooze;

    public override bool ShouldSave() => TryGetDismissalExpirationTime(out _) && !HasExpired();

    public override void Serialize(BinaryWriter writer)
    {
        base.Serialize(writer);
        writer.Write(Level);
        writer.Write(Components);
        writer.Write(CompletedComponents);
    }

    protected override void DeserializeOwnFields(BinaryReader reader)
    {
        // Same order as Serialize writes them, directly after the building type that the base
        // class reads.
        Level = reader.ReadByte();
        Components = reader.ReadByte();
        CompletedComponents = reader.ReadByte();
        restored = true;
    }

    public override void DeepLink()
    {
        if (Building is { } building)
            NotificationManager.Instance?.GoToFacilityUpgradePanel(building);
    }

    public override IFactoryBlueprint<NotificationType, BinaryReader> CreateFrom(NotificationType identifier) =>
        new BuildingStartUpgradeNotification();

    public override IReadOnlyList<NotificationType> GetBlueprintIdentifiers() =>
        [NotificationType.START_UPGRADE_BUILDING];
}
