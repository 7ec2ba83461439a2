using Frostvane.Client.Session.Clock;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Challenges;

namespace Frostvane.Client.Session;

public sealed partial class LoginManager
{
    /// <summary>The session's events on the timeline of server-time events.</summary>
    public void SetupEvents()
    {
        // TODO(home): AnalysisCompleted at the analysis end time, BuildingUpgradeDone at the upgrade's end,
        // UpcomingGameManager.SetupUpcomingGames(), and the contract events of each player below.
        var team = DataCollection.TeamManager.MyTeam;
        var now = DateTimeServer.UtcNow;
        foreach (var player in team.Players.Values)
        {
            if (player.Status is not (PlayerStatus.ACTIVE_IN_TEAM or PlayerStatus.ACADEMY_PLAYER) || !player.IsPlayer)
                continue;
            var expiry = player.Contract.ExpireTime;
            if (
                !NotifiedExpiringContractsThisSession.Contains(player.PlayerGUID)
                && now > expiry.AddDays(-2)
                && now < expiry
            )
            {
                NotifiedExpiringContractsThisSession.Add(player.PlayerGUID);
                // TODO(home): the badge nodes "PROFILE_" + GUID under "SQUAD" and "PROFILE_CONTRACT_" + GUID, then
                // NotificationManager.Notify("PROFILE_CONTRACT_" + GUID).
            }
        }
        // TODO(home): YourTeamNeedsYouDay7, 14, 21 and 28 at now plus 7, 14, 21 and 28 days.
    }

    /// <summary>The timeline events of the active challenges.</summary>
    public void SetupChallengeEvents(List<ChallengeData> challenges)
    {
        // TODO(home): remove ChallengeQueueTimeEnded, ChallengeEnded and ChallengeStarted, then for each challenge
        // with an end time add them at QueueEndTime, EndTime and, when it lies ahead, StartTime.
        _ = challenges;
    }
}
