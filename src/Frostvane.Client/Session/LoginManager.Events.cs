/*
 * Puts the session's server-time events on the main timeline: a player analysis, a facility
 * upgrade, contract expiries, absence reminders and challenges. A type is removed before its
 * entries are added again, so both methods can run repeatedly without doubling them. SetupEvents
 * also raises a badge for contracts about to expire, and NotifiedExpiringContractsThisSession
 * keeps it from raising one twice for a player. It does that work even without a timeline, whereas
 * SetupChallengeEvents then returns at once.
 */
using Frostvane.Client.Features.Home.Matches;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Timeline;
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
        var timeline = MainEventTimeLineComponent.Instance;
        var team = DataCollection.TeamManager.MyTeam;
        if (team.CurrentAnalyzedPlayer is { } analysed)
        {
            timeline?.RemoveEventType(TimedEventType.AnalysisCompleted);
            timeline?.AddEvent(TimedEventType.AnalysisCompleted, analysed.PlayerAnalysis.EndTime, null);
        }
        if (DataCollection.FacilityManager.UpgradingFacility is { } upgrading)
        {
            timeline?.RemoveEventType(TimedEventType.BuildingUpgradeDone);
            timeline?.AddEvent(
                TimedEventType.BuildingUpgradeDone,
                upgrading.UpgradeEndTime,
                upgrading.CurrentUpgradingData
            );
        }
        GameManager.Instance.UpcomingGameManager.SetupUpcomingGames();
        // Both contract types are cleared once, ahead of the loop: the loop adds entries per
        // player, and a removal inside it would drop those of the players before.
        timeline?.RemoveEventType(TimedEventType.PlayerContractExpireWarning);
        timeline?.RemoveEventType(TimedEventType.PlayerContractExpire);
        var now = DateTimeServer.UtcNow;
        foreach (var player in team.Players.Values)
        {
            if (player.Status is not (PlayerStatus.ACTIVE_IN_TEAM or PlayerStatus.ACADEMY_PLAYER) || !player.IsPlayer)
                continue;
            var expiry = player.Contract.ExpireTime;
            timeline?.AddEvent(TimedEventType.PlayerContractExpireWarning, expiry.AddDays(-1), player);
            timeline?.AddEvent(TimedEventType.PlayerContractExpire, expiry, player);
            // Both ends of the badge window are exclusive. With an expiry at noon on day 10, the
            // badge can be raised from just after noon on day 8, a day before the timeline's
            // warning at noon on day 9, and no more from the expiry on.
            if (
                !NotifiedExpiringContractsThisSession.Contains(player.PlayerGUID)
                && now > expiry.AddDays(-2)
                && now < expiry
            )
            {
                NotifiedExpiringContractsThisSession.Add(player.PlayerGUID);
                if (NotificationManager.Instance is { } hub)
                {
                    var profile = NotificationManager.PROFILE_PREFIX + player.PlayerGUID;
                    var contract = NotificationManager.PROFILE_CONTRACT_PREFIX + player.PlayerGUID;
                    // The keys carry the player's GUID, so each player has a separate chain from
                    // contract to profile to squad, connected before the contract key is notified.
                    hub.CreateNotificationConnection(profile, NotificationManager.SQUAD);
                    hub.CreateNotificationConnection(contract, profile);
                    hub.Notify(contract);
                }
            }
        }
        TimedEventType[] absence =
        [
            TimedEventType.YourTeamNeedsYouDay7,
            TimedEventType.YourTeamNeedsYouDay14,
            TimedEventType.YourTeamNeedsYouDay21,
            TimedEventType.YourTeamNeedsYouDay28,
        ];
        // The index starts at 0, so the four types fall due 7, 14, 21 and 28 days from now, and
        // their order in the array matters. Each run counts again from the present server time.
        foreach (var (type, weeks) in absence.Select((type, index) => (type, index + 1)))
        {
            timeline?.RemoveEventType(type);
            timeline?.AddEvent(type, now.AddDays(7 * weeks), null);
        }
    }

    /// <summary>The timeline events of the active challenges.</summary>
    public void SetupChallengeEvents(List<ChallengeData> challenges)
    {
        var timeline = MainEventTimeLineComponent.Instance;
        if (timeline is null)
            return;
        timeline.RemoveEventType(TimedEventType.ChallengeQueueTimeEnded);
        timeline.RemoveEventType(TimedEventType.ChallengeEnded);
        timeline.RemoveEventType(TimedEventType.ChallengeStarted);
        var now = DateTimeServer.UtcNow;
        foreach (var challenge in challenges)
        {
            // A challenge without an end time gets none of the three entries.
            if (challenge.EndTime == DateTime.MinValue || challenge.EndTime == default)
                continue;
            timeline.AddEvent(TimedEventType.ChallengeQueueTimeEnded, challenge.QueueEndTime, challenge);
            timeline.AddEvent(TimedEventType.ChallengeEnded, challenge.EndTime, challenge);
            // The start is added only while it lies ahead; the other two entries are added even if
            // their times have passed.
            if (challenge.StartTime > now)
                timeline.AddEvent(TimedEventType.ChallengeStarted, challenge.StartTime, challenge);
        }
    }
}
