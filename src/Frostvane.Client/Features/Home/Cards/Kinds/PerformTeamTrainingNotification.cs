/*
 * Offers the daily training again from the UTC midnight after the latest one. The base class
 * passes in the training log at binding and again as events arrive; OnNewTrainingEventsAvailable
 * keeps the latest date of the counted type, and NextDay turns it into the activation time.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Protocol.Codes;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Training;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>The daily team training can be done again: shown from midnight after the latest one.</summary>
public class PerformTeamTrainingNotification : PerformTrainingNotification
{
    /// <summary>
    /// MinValue stands for no training seen. The initializer runs before the base constructor, so
    /// it does not wipe a date learned while binding there.
    /// </summary>
    private DateTime lastPerformedTraining = DateTime.MinValue;

    public PerformTeamTrainingNotification()
        : this(NotificationType.TEAM_TRAINING_AVAILABLE) { }

    public PerformTeamTrainingNotification(FacilityData training)
        : this(NotificationType.TEAM_TRAINING_AVAILABLE, training) { }

    protected PerformTeamTrainingNotification(NotificationType kind, FacilityData? training = null)
        : base(kind, training) { }

    /// <summary>The training events that this card counts.</summary>
    protected virtual byte CountedTrainingType => TrainingType.TEAM;

    public DateTime LastPerformedTraining => lastPerformedTraining;

    public override void OnNewTrainingEventsAvailable(List<TrainingEventData> events)
    {
        foreach (var training in events)
        {
            // Keeping only later dates makes the order of the events, and repeated ones,
            // irrelevant.
            if (training.Type == CountedTrainingType && training.Date > lastPerformedTraining)
                lastPerformedTraining = training.Date;
        }
        Reevaluate();
    }

    /// <summary>
    /// A training on Monday at 15:30 gives Tuesday 00:00. MinValue passes through unchanged, and
    /// SpecifyKind only labels the result as UTC without shifting it.
    /// </summary>
    private static DateTime NextDay(DateTime time) =>
        time == DateTime.MinValue ? DateTime.MinValue : DateTime.SpecifyKind(time.Date.AddDays(1), DateTimeKind.Utc);

    public override bool TryGetActivationTime(out DateTime time)
    {
        time = NextDay(lastPerformedTraining);
        // With no training seen there is no time to wait for, and IsActive is true at once.
        return lastPerformedTraining != DateTime.MinValue;
    }

    public override bool IsActive() => DateTimeServer.UtcNow >= NextDay(lastPerformedTraining);

    protected override void OnDismissedInternal() => DismissalExpirationTime = NextDay(DateTimeServer.UtcNow);

    public override bool ShouldSave() => DismissedIntoFuture();

    public override IFactoryBlueprint<NotificationType, BinaryReader> CreateFrom(NotificationType identifier) =>
        new PerformTeamTrainingNotification();

    public override IReadOnlyList<NotificationType> GetBlueprintIdentifiers() =>
        [NotificationType.TEAM_TRAINING_AVAILABLE];
}
