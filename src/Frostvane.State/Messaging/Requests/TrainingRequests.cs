/*
 * Sends the two training requests, each tied to the server message type that answers it. Both
 * answers reach the caller in the same shape: a response code and a list of training events that
 * may be null. Performing trainings puts the whole batch into one request, with Describe writing
 * each entry, while the log request carries no fields.
 */
using Key = Frostvane.Protocol.Identifiers.NET.RequestPerformTraining.Training;

namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests of the training facilities.</summary>
public static class TrainingRequests
{
    public static void RequestTraining(
        IEnumerable<TrainingObjectData> trainingObjects,
        Action<byte, List<TrainingEventData>?>? callback
    ) =>
        new BLXDatabase(ClientRequests.PERFORM_TRAINING)
            .AddObjects(NET.RequestPerformTraining.TRAININGS, trainingObjects, Describe)
            .Send(ServerMessageType.PERFORM_TRAINING, callback, "Training");

    public static void RequestTrainingLog(Action<byte, List<TrainingEventData>?>? callback) =>
        new BLXDatabase(ClientRequests.TRAINING_LOG).Send(ServerMessageType.TRAINING_LOG, callback, "Training log");

    /// <summary>
    /// Runs once for each training while the request is being built.
    /// </summary>
    private static void Describe(BLXArrayObject entry, TrainingObjectData training)
    {
        var drill = training.Item;
        // The entry takes a list of players, so one player becomes a list of one and no player an
        // empty list.
        PlayerData[] players = training.Player is { } single ? [single] : [];
        entry
            .Add(Key.TRAINING_TYPE, training.Type)
            .AddObject(
                Key.ITEM,
                item =>
                    item.Add(Key.Item.TYPE, drill.Type)
                        .Add(Key.Item.SUBTYPE, drill.SubType)
                        .Add(Key.Item.VALUE, (int)drill.Value)
                        .Add(Key.Item.RARITY, drill.Rarity)
            )
            .AddObjects(Key.PLAYERS, players, (named, player) => named.Add(Key.Player.GUID, player.PlayerGUID));
    }
}
