using Key = Frostvane.Protocol.Identifiers.NET.RequestCompleteMission;

namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests about missions, achievements and onboarding.</summary>
public static class ObjectivesRequests
{
    /// <summary>The answer merges the missions into the store; the list that the callback gets is always empty.</summary>
    public static void RequestMissionUpdate(ushort criterionType, Action<byte, List<ObjectiveData>?>? callback) =>
        new BLXDatabase(ClientRequests.MISSION_UPDATE)
            .Add(NET.MissionUpdate.CRITERION_TYPE, criterionType)
            .Send(ServerMessageType.MISSION_INFORMATION, callback, "Mission update");

    public static void RequestCompleteMission(ObjectiveData mission, Action<byte, ObjectiveData?>? callback) =>
        new BLXDatabase(ClientRequests.COMPLETE_MISSION)
            .Add(Key.MISSION_TYPE, mission.Type)
            .Send(
                ServerMessageType.COMPLETE_MISSION,
                Sending.Pending(callback, "Mission completed").With("objectiveData", mission)
            );

    public static void RequestCompleteAchievement(ObjectiveData achievement, Action<byte, ObjectiveData?>? callback) =>
        new BLXDatabase(ClientRequests.COMPLETE_MISSION)
            .Add(Key.MISSION_TYPE, achievement.Type)
            .Add(Key.ACHIEVEMENT, true)
            .Send(
                ServerMessageType.COMPLETE_MISSION,
                Sending.Pending(callback, "Achievement completed").With("objectiveData", achievement)
            );

    /// <summary>The answer merges the missions into the store and names no objective: the callback's is none.</summary>
    public static void RequestRefreshMissions(Action<byte, ObjectiveData?>? callback) =>
        new BLXDatabase(ClientRequests.REFRESH_MISSIONS).Send(
            ServerMessageType.REFRESH_MISSIONS,
            callback is null ? null : new Action<byte, List<ObjectiveData>?>((code, _) => callback(code, null)),
            "Refresh missions"
        );

    public static Task<byte> RequestCompleteOnboardingStateAsync(byte onboardingState) =>
        Sending.CodeAsync(done =>
            new BLXDatabase(ClientRequests.COMPLETE_ONBOARDING_STATE)
                .Add(NET.RequestCompleteOnboardingState.STATE_ID, onboardingState)
                .SendNumbered(ServerMessageType.COMPLETE_ONBOARDING_STATE, done)
        );
}
