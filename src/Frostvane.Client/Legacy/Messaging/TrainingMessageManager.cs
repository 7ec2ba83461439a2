using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Training;

namespace Frostvane.Client.Legacy.Messaging;

/// <summary>The older training-log request, its answer and the training analytics.</summary>
public sealed class TrainingMessageManager : IMessageManager
{
    private const byte TeamTraining = 0;
    private const byte AcademyTraining = 1;
    private const byte IndividualTraining = 2;

    public Action<byte, List<TrainingEventData>>? TrainingCallback { get; private set; }

    public BLXDatabase? LastBuilt { get; private set; }

    public void Init() { }

    public void RequestTrainingLog(Action<byte, List<TrainingEventData>>? callback)
    {
        LastBuilt = new BLXDatabase(ClientRequests.TRAINING_LOG);
        TrainingCallback = callback;
    }

    /// <summary>On 7 every element of array 1 becomes a training event; another code gives an empty list and a log line.</summary>
    public void HandleTrainingResponse(BLXDatabase message)
    {
        var code = message.GetByte(NET.Default.RESPONSE_CODE) ?? 0;
        var events = new List<TrainingEventData>();
        if (code == ResponseCode.SUCCEEDED)
        {
            foreach (var element in message.GetObjects(1))
            {
                var training = new TrainingEventData();
                training.Update(element);
                events.Add(training);
            }
        }
        else
        {
            Debug.LogError("Error: " + code);
        }
        TrainingCallback?.Invoke(code, events);
    }

    /// <summary>Counts today's trainings of each kind, then logs every new one with its number of the day.</summary>
    public static void LogTrainingAnalyticsEvents(IEnumerable<TrainingEventData> trainingEvents)
    {
        var today = DateTimeServer.UtcNow.Date;
        var done = DataCollection.FacilityManager.TrainingFacility.GetTrainingEventsAfterDateOfType(
            today,
            [TeamTraining, AcademyTraining, IndividualTraining]
        );
        var counts = done.GroupBy(training => training.Type).ToDictionary(group => group.Key, group => group.Count());
        foreach (var training in trainingEvents)
        {
            var times = counts[training.Type] = counts.GetValueOrDefault(training.Type) + 1;
            Features.Development.Training.TrainingManager.LogTrainingAnalyticsEvent(training, times);
        }
    }
}
