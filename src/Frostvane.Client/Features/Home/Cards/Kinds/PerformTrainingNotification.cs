/*
 * Connects a card to the training building's log. Initialize subscribes to new events and also
 * passes on those already logged, so a derived card has its history as soon as it binds.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Training;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>A card of the training building that follows the building's training log.</summary>
public abstract class PerformTrainingNotification(NotificationType kind, FacilityData? building = null)
    : BuildingNotification(kind, building)
{
    public override void Initialize()
    {
        base.Initialize();
        // A building of another type leaves the card without a log to follow.
        if (Building is not TrainingFacilityData training)
            return;
        Subscriptions.Add(training.OnNewTrainingEventsAvailable.Subscribe(OnNewTrainingEventsAvailable));
        OnNewTrainingEventsAvailable(training.TrainingEvents);
    }

    public abstract void OnNewTrainingEventsAvailable(List<TrainingEventData> events);

    public override void DeepLink()
    {
        if (Building is { } building)
            NotificationManager.Instance?.GoToFacility(building.FacilityType, null);
    }
}
