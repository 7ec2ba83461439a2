/*
 * Keeps the training log and answers queries on it by type, date and player. The type queries
 * return new lists in log order, and an empty set of types matches nothing. The date query cuts
 * off the time of day and takes trainings later than that midnight.
 */
namespace Frostvane.State.Model.Facilities;

/// <summary>The training facilities, with the log of trainings.</summary>
public sealed class TrainingFacilityData() : FacilityData(BuildingType.TRAINING_FACILITIES)
{
    /// <summary>Oldest first.</summary>
    public List<TrainingEventData> TrainingEvents { get; } = [];
    public byte DailyExtraTrainingTimes { get; set; }
    public byte DailyAcademyExtraTrainingTimes { get; set; }
    public Observable<List<TrainingEventData>> OnNewTrainingEventsAvailable { get; } = new();

    public List<TrainingEventData> GetTrainingEventsOfType(params IReadOnlyCollection<byte> types) =>
        TrainingEvents.FindAll(training => types.Contains(training.Type));

    /// <summary>The trainings since the start of the day of <paramref name="minDate"/>.</summary>
    public List<TrainingEventData> GetTrainingEventsAfterDateOfType(
        DateTime minDate,
        params IReadOnlyCollection<byte> types
    ) => TrainingEvents.FindAll(training => types.Contains(training.Type) && training.Date > minDate.Date);

    /// <summary>
    /// Takes the latest date whatever the log order. DefaultIfEmpty supplies the default DateTime
    /// for a player without trainings, where Max alone would throw.
    /// </summary>
    public DateTime LastPlayerTraining(PlayerData player) =>
        TrainingEvents
            .Where(training =>
                training.PlayerTrainings.Exists(result => result.TargetPlayer.PlayerGUID == player.PlayerGUID)
            )
            .Select(training => training.Date)
            .DefaultIfEmpty()
            .Max();
}
