/*
 * Applies the daily training rule of its base class to individual training: only the counted event
 * type and the card's own kind differ, while dates, activation and dismissal are inherited.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Protocol.Codes;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Facilities;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>The daily individual training can be done again.</summary>
public sealed class PerformIndividualTrainingNotification : PerformTeamTrainingNotification
{
    public PerformIndividualTrainingNotification()
        : base(NotificationType.INDIVIDUAL_TRAINING_AVAILABLE) { }

    public PerformIndividualTrainingNotification(FacilityData training)
        : base(NotificationType.INDIVIDUAL_TRAINING_AVAILABLE, training) { }

    protected override byte CountedTrainingType => TrainingType.INDIVIDUAL;

    /// <summary>
    /// Needed because the inherited version would create a team training card for this kind.
    /// </summary>
    public override IFactoryBlueprint<NotificationType, BinaryReader> CreateFrom(NotificationType identifier) =>
        new PerformIndividualTrainingNotification();

    public override IReadOnlyList<NotificationType> GetBlueprintIdentifiers() =>
        [NotificationType.INDIVIDUAL_TRAINING_AVAILABLE];
}
