/*
 * Stores missions and achievements by type and tells subscribers when server arrays change them.
 * Both update methods go through Merge, which updates known objectives in place and creates the
 * others, then raise their events and finally call StateChanged. Merge removes nothing, so an
 * objective that is missing from an array stays in its store. Event lists hold the stored objects
 * themselves, not copies.
 */
namespace Frostvane.State.Model.Objectives;

/// <summary>The user's missions, achievements and onboarding states.</summary>
public sealed class ObjectiveManager : ListenTarget
{
    public ObjectiveManager() { }

    /// <summary>An empty manager that keeps the subscribers of the events of <paramref name="previous"/>.</summary>
    public ObjectiveManager(ObjectiveManager previous)
    {
        // The event objects themselves are shared with the previous manager, replacing those made
        // by the initializers. The stores and the onboarding states start afresh.
        MissionUpdateCallback = previous.MissionUpdateCallback;
        NewMissionCallback = previous.NewMissionCallback;
        AchievementUpdateCallback = previous.AchievementUpdateCallback;
        ObjectiveAmountChangedCallback = previous.ObjectiveAmountChangedCallback;
        OnboardingStatesUpdated = previous.OnboardingStatesUpdated;
    }

    public Dictionary<ushort, ObjectiveData> Missions { get; } = [];
    public Dictionary<ushort, ObjectiveData> Achievements { get; } = [];
    public SubscribableEvent<List<ObjectiveData>> MissionUpdateCallback { get; } = new();
    public SubscribableEvent<List<ObjectiveData>> NewMissionCallback { get; } = new();
    public SubscribableEvent<List<ObjectiveData>> AchievementUpdateCallback { get; } = new();
    public SubscribableEvent<ObjectiveData> ObjectiveAmountChangedCallback { get; } = new();
    public Observable<OnboardingStates> OnboardingStatesUpdated { get; } = new();

    private OnboardingStates onboardingStates = new();

    public OnboardingStates OnboardingStates
    {
        get => onboardingStates;
        set
        {
            // The field is set before the notification, so a subscriber that reads the property
            // sees the new value. No comparison is made: assigning an equal value also calls
            // OnChanged.
            onboardingStates = value;
            OnboardingStatesUpdated.OnChanged(value);
        }
    }

    /// <summary>Merges the missions and returns those that were known before.</summary>
    public List<ObjectiveData> UpdateMissions(BLXObjectArray missionArray)
    {
        List<ObjectiveData> updated = [];
        List<ObjectiveData> added = [];
        // A type that occurs twice in one array is new the first time and known the second, so the
        // same object lands in both lists.
        foreach (var (mission, wasKnown) in Merge(missionArray, Missions))
            (wasKnown ? updated : added).Add(mission);

        if (added.Count > 0)
            NewMissionCallback.TriggerEvent(added);
        if (updated.Count > 0)
            MissionUpdateCallback.TriggerEvent(updated);
        StateChanged();
        return updated;
    }

    public List<ObjectiveData> UpdateAchievements(BLXObjectArray achievementArray)
    {
        var achievements = Merge(achievementArray, Achievements).ConvertAll(entry => entry.Objective);
        // Unlike the mission events, this one is raised for an empty list too.
        AchievementUpdateCallback.TriggerEvent(achievements);
        StateChanged();
        return achievements;
    }

    /// <summary>
    /// Compares the base type alone, so a criterion matches whatever its sub-type.
    /// </summary>
    public bool ContainsCriterion(ushort criterionType) =>
        Missions
            .Values.Concat(Achievements.Values)
            .Any(objective => objective.Criteria.Keys.Any(kind => kind.BaseType == criterionType));

    private static List<(ObjectiveData Objective, bool WasKnown)> Merge(
        BLXObjectArray array,
        Dictionary<ushort, ObjectiveData> store
    )
    {
        List<(ObjectiveData, bool)> merged = [];
        foreach (var element in array.Objects)
        {
            if (element.GetUInt16(NET.wMission.MISSION_TYPE) is not { } type)
                continue;
            // This must be asked before GetOrAdd, which puts the type into the store and would
            // make every objective look known.
            var wasKnown = store.ContainsKey(type);
            var objective = store.GetOrAdd(type, _ => new ObjectiveData());
            objective.Update(element);
            merged.Add((objective, wasKnown));
        }
        return merged;
    }
}
