using ClaimKey = Frostvane.Protocol.Identifiers.NET.ResponseCompleteMission;

namespace Frostvane.State.Answers.Objectives;

/// <summary>Applies missions, achievements, their claims and the onboarding states.</summary>
public sealed class ObjectiveResponseManager : ResponseManager
{
    public ObjectiveResponseManager()
    {
        AddOnSuccess(ServerMessageType.MISSION_INFORMATION, MissionUpdateResponse);
        AddOnSuccess(ServerMessageType.REFRESH_MISSIONS, MissionUpdateResponse);
        AddQuery(ServerMessageType.COMPLETE_MISSION, CompleteMissionResponse);
        AddUpdate(ServerMessageType.ONBOARDING_STATE, OnboardingStateResponse);
        AddResponseConnection(ServerMessageType.COMPLETE_ONBOARDING_STATE, CompleteOnboardingStateResponse);
    }

    /// <summary>Changes nothing; the requester gets the code alone.</summary>
    private static void CompleteOnboardingStateResponse(byte code, BLXDatabase message, ResponseData request) =>
        request.Callback(code);

    private static ObjectiveManager Manager => DataCollection.ObjectiveManager;

    /// <summary>Merges the missions and achievements, then hands the requester an empty list: the store holds them.
    /// </summary>
    private static void MissionUpdateResponse(BLXDatabase message, ResponseData request)
    {
        Merge(message, NET.MissionInformation.MISSION_ARRAY, NET.MissionInformation.ACHIEVEMENTS_ARRAY);
        request.Callback(ResponseCode.SUCCEEDED, new List<ObjectiveData>());
    }

    private static ObjectiveData? CompleteMissionResponse(BLXDatabase message, ResponseData request)
    {
        if (request.TryGet("objectiveData", out ObjectiveData? objective) && objective is not null)
        {
            foreach (var reward in objective.Rewards.Values)
                reward.Apply(Account.CurrencySource.MissionClaim);
        }

        if (message.GetUInt16(ClaimKey.MISSION_TYPE) is { } type)
        {
            // Missions and achievements are numbered apart, so one type can name one of each.
            var achievement = Manager.Achievements.GetValueOrDefault(type);
            var claimsAchievement = achievement is not null && achievement == objective;
            objective =
                !claimsAchievement && Manager.Missions.TryGetValue(type, out var mission)
                    ? Retire(mission, objective)
                    : achievement ?? objective;
        }

        Merge(message, ClaimKey.NEW_MISSION_ARRAY, ClaimKey.UPDATED_ACHIEVEMENTS_ARRAY);
        return objective;
    }

    private static void OnboardingStateResponse(BLXDatabase message, ResponseData request) =>
        Manager.OnboardingStates = OnboardingStates.CreateFrom(message);

    /// <summary>
    /// Marks a seasonal mission claimed, or removes another one, and tells the listeners about the objective that the
    /// request claimed; the stored mission is what the claim completes with.
    /// </summary>
    /// <remarks>
    /// A claim filed without its objective tells them about the stored mission instead, as the listeners read the
    /// objective that they are given.
    /// </remarks>
    private static ObjectiveData Retire(ObjectiveData mission, ObjectiveData? requested)
    {
        var told = requested ?? mission;
        if (mission.Category == MissionCategory.SEASONAL)
        {
            mission.IsClaimed = true;
            Manager.MissionUpdateCallback.TriggerEvent([told]);
        }
        else
        {
            Manager.Missions.Remove(mission.Type);
            Manager.ObjectiveAmountChangedCallback.TriggerEvent(told);
        }
        return mission;
    }

    private static void Merge(BLXDatabase message, ushort missionsKey, ushort achievementsKey)
    {
        if (message.GetObjectArray(missionsKey) is { } missions)
            Manager.UpdateMissions(missions);
        if (message.GetObjectArray(achievementsKey) is { } achievements)
            Manager.UpdateAchievements(achievements);
    }
}
