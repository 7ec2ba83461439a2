/*
 * Applies performed trainings and the training log, both read by ReadEvents and kept in the shared
 * training facility's event list. A performed training is added to that list after its effects,
 * coins and cards are settled, whereas the log replaces the list. Both then raise
 * OnNewTrainingEventsAvailable. CoinCost counts the same list to find how many free trainings are
 * left today, so the order of these steps matters.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponsePerformTraining;

namespace Frostvane.State.Answers.Development;

/// <summary>Applies trainings and the training log.</summary>
public sealed class TrainingResponseManager : ResponseManager
{
    public TrainingResponseManager()
    {
        AddResponseConnection(
            ServerMessageType.PERFORM_TRAINING,
            (code, message, request) =>
            {
                if (code == ResponseCode.SUCCEEDED)
                    request.Callback(code, PerformTrainingResponse(message, request));
                // A refusal from the server carries its code; the hub's own time-out comes with no answer at all,
                // and gets no list, so that the two can be told apart although they share code 10.
                else
                    request.Callback(
                        code,
                        message.GetByte(NET.Default.RESPONSE_CODE) is null ? null : new List<TrainingEventData>()
                    );
            }
        );
        AddQuery(ServerMessageType.TRAINING_LOG, TrainingLogResponse);
    }

    private static TrainingFacilityData Facility => DataCollection.FacilityManager.TrainingFacility;

    private static List<TrainingEventData> PerformTrainingResponse(BLXDatabase message, ResponseData request)
    {
        var trainings = ReadEvents(message, Key.TRAINING_EVENTS);
        trainings.ForEach(training => training.Apply());
        // Must run before the new trainings join Facility.TrainingEvents. CoinCost counts the
        // events logged there, so adding them first would let these trainings use up their own
        // free places.
        DataCollection.Account.RemoveCoins(CoinCost(trainings), Account.CurrencySink.Training);
        foreach (var card in trainings.Select(training => training.ItemInformation))
            DataCollection.Inventory.RemoveItem(card.Type, card.SubType, card.Rarity, card.Value);
        Facility.TrainingEvents.AddRange(trainings);

        if (message.GetByte(Key.TEAM_PREPARATION_VALUE) is { } preparation)
            DataCollection.TeamManager.UpdatePreparation(preparation);
        // A player who isn't in the team, or an element without a skill array, is skipped.
        // Observers are told only when UpdateSpecialSkills reports a change.
        foreach (var (guid, element) in message.GetIdentified(Key.UNLOCKED_PLAYER_SKILL_SLOTS, Key.Player.PLAYER_ID))
        {
            if (
                DataCollection.TeamManager.MyTeam.GetPlayer(guid) is { } player
                && element.GetObjectArray(Key.Player.SPECIAL_SKILLS) is { } slots
                && player.UpdateSpecialSkills(slots)
            )
                player.SpecialSkillsObservable.OnChanged(player.SpecialSkills);
        }

        Facility.OnNewTrainingEventsAvailable.OnChanged(trainings);
        return trainings;
    }

    private static List<TrainingEventData> TrainingLogResponse(BLXDatabase message, ResponseData request)
    {
        var trainings = ReadEvents(message, NET.ResponseTrainingLog.TRAINING_EVENTS);
        // The answer is taken as the complete log: earlier events are dropped, and later free
        // counts rest on what it lists.
        Facility.TrainingEvents.Clear();
        Facility.TrainingEvents.AddRange(trainings);
        Facility.OnNewTrainingEventsAvailable.OnChanged(trainings);
        return trainings;
    }

    private static List<TrainingEventData> ReadEvents(BLXDatabase message, ushort key) =>
        [
            .. message
                .GetObjects(key)
                .Select(element =>
                {
                    var training = new TrainingEventData();
                    training.Update(element);
                    return training;
                }),
        ];

    // The first few trainings of each type in a server day are free.
    private static long CoinCost(List<TrainingEventData> trainings)
    {
        var config = DataCollection.Config;
        // The server day begins at midnight UTC, and an event logged exactly then already counts
        // as today's.
        var today = DateTimeServer.UtcNow.Date;

        // Charges for the trainings of one type that go beyond the free ones. With 3 free, 2
        // logged today and 4 in this batch, 1 is still free and 3 are paid, so a price of 10 gives
        // 30.
        long CostOf(byte type, long free, long price)
        {
            // Held at zero, because more trainings than the free count may be logged, and a
            // negative rest would raise the charge.
            var freeLeft = Math.Max(
                0,
                free - Facility.TrainingEvents.Count(logged => logged.Type == type && logged.Date >= today)
            );
            return Math.Max(0, trainings.Count(training => training.Type == type) - freeLeft) * price;
        }

        // Each type has its own free count, so unused free team trainings don't make an individual
        // one cheaper.
        return CostOf(TrainingType.TEAM, config.TeamTrainingFreeCount, config.TeamTrainingCoinCost)
            + CostOf(TrainingType.ACADEMY, config.AcademyTrainingFreeCount, config.AcademyTrainingCoinCost)
            + CostOf(TrainingType.INDIVIDUAL, config.IndividualTrainingFreeCount, config.IndividualTrainingCoinCost);
    }
}
