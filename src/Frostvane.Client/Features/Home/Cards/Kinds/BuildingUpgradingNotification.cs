/*
 * Follows one building's upgrade for as long as the server confirms it as running. Initialize
 * subscribes to that flag, and its fall to false triggers a reevaluation in which HasExpired turns
 * true. TryGetPostExpirationNotifications then supplies the follow-up card for the same building.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Facilities;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>A running upgrade with its countdown; when it ends the finished card follows.</summary>
public sealed class BuildingUpgradingNotification : BuildingNotification
{
    private static readonly TimeSpan Snooze = TimeSpan.FromHours(12);

    public BuildingUpgradingNotification()
        : base(NotificationType.UPGRADING_BUILDING) { }

    private BuildingUpgradingNotification(FacilityData building)
        : base(NotificationType.UPGRADING_BUILDING, building) { }

    /// <summary>
    /// The constructor binds the building before the expiry test, so HasExpired judges the live
    /// flag: a building with no confirmed upgrade counts as expired.
    /// </summary>
    public static bool TryCreate(FacilityData building, out BuildingUpgradingNotification? card) =>
        KeepUnlessExpired(new BuildingUpgradingNotification(building), out card);

    /// <summary>
    /// Needs Building to be set, which both the base constructor and the lookup by stored type do
    /// before calling this.
    /// </summary>
    public override void Initialize() =>
        Subscriptions.Add(
            Building!.IsUpgradingServerConfirmedObservable.Subscribe(running =>
            {
                if (!running)
                    Reevaluate();
            })
        );

    /// <summary>
    /// The pattern also fails on a null Building, so an unbound card counts as expired.
    /// </summary>
    public override bool HasExpired() => base.HasExpired() || Building is not { IsUpgradingServerConfirmed: true };

    public override bool TryGetPostExpirationNotifications(out List<Notification>? followUps)
    {
        followUps = null;
        if (Building is not { } building)
            return false;
        // The new card binds in its constructor and so watches for the next upgrade from here on.
        followUps = [new BuildingUpgradeFinishedNotification(building)];
        return true;
    }

    protected override void OnDismissedInternal() => DismissalExpirationTime = DateTimeServer.UtcNow + Snooze;

    public override bool ShouldSave() => !HasExpired();

    public override void DeepLink()
    {
        if (Building is { } building)
            NotificationManager.Instance?.GoToFacilityUpgradePanel(building);
    }

    public override IFactoryBlueprint<NotificationType, BinaryReader> CreateFrom(NotificationType identifier) =>
        new BuildingUpgradingNotification();

    public override IReadOnlyList<NotificationType> GetBlueprintIdentifiers() => [NotificationType.UPGRADING_BUILDING];
}
