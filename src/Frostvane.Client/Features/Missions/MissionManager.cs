using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Objectives;

namespace Frostvane.Client.Features.Missions;

/// <summary>Turns the changes of missions and achievements into timeline events, and keeps the achievements badge.</summary>
public sealed class MissionManager
{
    private readonly Dictionary<ushort, DateTime> missionPopupPreventions = [];

    private readonly ObjectiveManager objectives;

    public MissionManager()
    {
        objectives = DataCollection.ObjectiveManager;
        objectives.ObjectiveAmountChangedCallback.Subscribe(OnObjectiveAmountChanged);
        objectives.AchievementUpdateCallback.Subscribe(UpdateAchievements);
        objectives.MissionUpdateCallback.Subscribe(OnMissionsUpdated);
    }

    /// <summary>
    /// The events hold the manager, so this runs only once they are unreachable too; nothing else touches them then.
    /// </summary>
    ~MissionManager()
    {
        objectives.ObjectiveAmountChangedCallback.Desubscribe(OnObjectiveAmountChanged);
        objectives.AchievementUpdateCallback.Desubscribe(UpdateAchievements);
        objectives.MissionUpdateCallback.Desubscribe(OnMissionsUpdated);
    }

    /// <summary>Dated in the past, so that the timeline fires them on its next step.</summary>
    private static DateTime EventTime => DateTimeServer.UtcNow.AddDays(-2);

    private static void Add(TimedEventType type, object? data) =>
        MainEventTimeLineComponent.Instance?.AddEvent(type, EventTime, data);

    private void OnObjectiveAmountChanged(ObjectiveData objective) => Add(TimedEventType.MissionAmountChanged, null);

    private void OnMissionsUpdated(List<ObjectiveData> missions)
    {
        foreach (var mission in missions)
            Add(TimedEventType.MissionUpdated, mission);
    }

    /// <summary>Lights the badge when one achievement of this update can be claimed, and puts it out otherwise.</summary>
    public void UpdateAchievements(List<ObjectiveData> achievements)
    {
        var claimable = false;
        foreach (var achievement in achievements)
        {
            Add(TimedEventType.AchievementUpdated, achievement);
            claimable |= DataConverter.ConvertAchievementData(achievement).IsCompleteAndNotMax;
        }
        if (claimable)
            NotificationManager.Instance?.Notify(NotificationManager.ACHIEVEMENTS);
        else
            NotificationManager.Instance?.FinishNotify(NotificationManager.ACHIEVEMENTS);
    }

    /// <summary>Whether the completed popup of a mission may show now: at most once every ten seconds each.</summary>
    public bool ShowMissionCompletedPopup(ushort missionType, DateTime currentTime)
    {
        foreach (var (type, until) in missionPopupPreventions.ToList())
            if (until <= currentTime)
                missionPopupPreventions.Remove(type);
        if (missionPopupPreventions.ContainsKey(missionType))
            return false;
        missionPopupPreventions[missionType] = currentTime.AddSeconds(10);
        return true;
    }
}
