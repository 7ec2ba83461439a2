/*
 * Reports a finished upgrade and ends for good on dismissal or when another upgrade starts.
 * Initialize watches the buildings that can still be upgraded, and a start among them triggers a
 * reevaluation that asks HasExpired. Dismiss sets a flag that HasExpired and ShouldSave both read,
 * so here a dismissal has no end time.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Facilities;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>A finished upgrade, until the player opens the building or starts another upgrade.</summary>
public sealed class BuildingUpgradeFinishedNotification : BuildingNotification
{
    private bool dismissed;

    public BuildingUpgradeFinishedNotification()
        : base(NotificationType.FINISHED_UPGRADE_BUILDING) { }

    internal BuildingUpgradeFinishedNotification(FacilityData building)
        : base(NotificationType.FINISHED_UPGRADE_BUILDING, building) { }

    public override void Initialize()
    {
        foreach (var building in UpgradableBuildings)
        {
            Subscriptions.Add(
                building.IsUpgradingServerConfirmedObservable.Subscribe(running =>
                {
                    // Only a start matters; a flag turning false cannot make HasExpired true.
                    if (running)
                        Reevaluate();
                })
            );
        }
    }

    public override bool HasExpired() =>
        base.HasExpired() || dismissed || UpgradableBuildings.Any(building => building.IsUpgradingServerConfirmed);

    public override void Dismiss()
    {
        if (dismissed)
            return;
        // Must be set before Reevaluate, because HasExpired reads it to end the card.
        dismissed = true;
        Reevaluate();
    }

    public override bool ShouldSave() => !dismissed;

    public override void DeepLink()
    {
        if (Building is { } building)
            NotificationManager.Instance?.GoToFacility(building);
        // Runs even when no building is bound, so following the link ends the card either way.
        Dismiss();
    }

    public override IFactoryBlueprint<NotificationType, BinaryReader> CreateFrom(NotificationType identifier) =>
        new BuildingUpgradeFinishedNotification();

    public override IReadOnlyList<NotificationType> GetBlueprintIdentifiers() =>
        [NotificationType.FINISHED_UPGRADE_BUILDING];
}
