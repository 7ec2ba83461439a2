using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Missions;
using Frostvane.Client.Legacy.Model;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Messaging;

/// <summary>The older mission and achievement requests.</summary>
public sealed class MissionManager : IMessageManager
{
    /// <summary>Refreshing is allowed once in this time.</summary>
    public static readonly TimeSpan RefreshCooldown = TimeSpan.FromSeconds(10);

    /// <summary>The missions and achievements that the server sends; no request of this layer waits on it.</summary>
    public BaseMessageManager MissionsManager { get; } =
        new(ServerMessageType.MISSION_INFORMATION, NET.Default.RESPONSE_CODE);

    public BaseMessageManager CompleteMissionManager { get; } =
        new(ClientRequests.COMPLETE_MISSION, NET.Default.RESPONSE_CODE);

    public BaseMessageManager RefreshManager { get; } =
        new(ClientRequests.REFRESH_MISSIONS, BaseMessageManager.NoResponseCode, RefreshCooldown);

    public BLXDatabase? LastBuilt { get; private set; }

    public void Init() { }

    public void CompleteMission(
        ushort missionType,
        bool isAchievement,
        object? sender,
        Action<BLXDatabase?, byte>? callback = null
    ) =>
        CompleteMissionManager.SendRequest(
            new BLXDatabase(ClientRequests.COMPLETE_MISSION).Add(1, missionType).Add(2, isAchievement ? true : null),
            callback,
            true,
            sender
        );

    public void RefreshMissions() =>
        RefreshManager.SendRequest(new BLXDatabase(ClientRequests.REFRESH_MISSIONS), null, true, this);

    public void SendMissionUpdateMessage(ushort criterionType) =>
        LastBuilt = new BLXDatabase(ClientRequests.MISSION_UPDATE).Add(1, criterionType);

    /// <summary>The badge is on while any of the team's achievements is complete and below its top level.</summary>
    public static void UpdateAchievements(Dictionary<ushort, Achievement> achievements, EngineTeam team)
    {
        _ = achievements;
        if (NotificationManager.Instance is not { } hub)
            return;
        if (team.Achievements.Values.Any(achievement => achievement.IsCompleteAndNotMax))
            hub.Notify(NotificationManager.ACHIEVEMENTS);
        else
            hub.FinishNotify(NotificationManager.ACHIEVEMENTS);
    }

    public static void UpdateMissions(EngineTeam team) { }
}
