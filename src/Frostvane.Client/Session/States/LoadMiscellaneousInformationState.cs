using Frostvane.Client.Runtime.States;
using Frostvane.Net.Async;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Session.States;

/// <summary>Requests the secondary data of the session, none awaited, then enters the connected state.</summary>
public sealed class LoadMiscellaneousInformationState(StateV2 followupState) : StateV2
{
    public override void Enter()
    {
        LoginChains.Post(this);
        var manager = LoginChains.Manager;
        manager.SetupEvents();
        Features.Home.Notifications.NotificationManager.Instance?.SetupHomeNotifications(
            DataCollection.TeamManager.MyTeam.TeamGUID
        );
        Features.Ads.Rewarded.AsyncAdManager.Instance?.GameRewardedAdvertisements?.TryClaimPendingAdvertismentRewards(
            null
        );
        var teamId = DataCollection.Account.TeamObjectID ?? "";
        TeamRequests.RequestTeamClubInformationWithSpamProtection(teamId, null);
        DataCollection.ChallengeManager.DailyChallengeCache.RefreshDailyChallenges();
        RequestChallengesAsync().Forget();
        ChallengeRequests.RequestTournamentStatus(
            teamId,
            (code, inTournament) =>
            {
                if (code == ResponseCode.SUCCEEDED && !inTournament)
                    ChallengeRequests.RequestTournaments(teamId, null);
            }
        );
        ShopRequests.RequestCoinToCastRate(null);
        TrainingRequests.RequestTrainingLog(null);
        // Another request for these games (the club's header asks too) takes this one's place in the hub, which then
        // calls back only the later caller: the login also hears of them from the answer itself.
        void Received(string team)
        {
            if (team != teamId)
                return;
            DataCollection.MatchManager.OnMatchHistoryReceived.Desubscribe(Received);
            manager.SetupEvents();
            manager.OnLoginMatchHistory();
        }
        DataCollection.MatchManager.OnMatchHistoryReceived.Subscribe(Received);
        GameRequests.RequestMatchHistory(
            10,
            0,
            teamId,
            (_, _) =>
            {
                manager.SetupEvents();
                manager.OnLoginMatchHistory();
            }
        );
        GameRequests.RequestSeasonInformation(null);
        FansRequests.GetClubNamesList(
            0,
            code =>
            {
                if (code == ResponseCode.SUCCEEDED)
                    GameManager.Instance.FanTeamList = DataCollection.FansManager.CreateAutoCompleteList();
            },
            true
        );
        SocialRequests.RequestGroupStateWithSpamProtection(
            Social.GroupStateUpdateType.FULL,
            (code, _) =>
            {
                if (code != ResponseCode.SUCCEEDED)
                    return;
                SocialRequests.RequestMissingGroupTeamInformation(null);
                // A chat socket that opened before the group was known joined no room: it joins now. One that is
                // still opening joins when it opens, as it does anyway.
                if (GameManager.Instance.ChatNetworkManager is { IsConnectionActive: true } chat)
                    chat.ConnectToChatGroup();
            }
        );
        InboxRequests.RequestFullInbox(code =>
        {
            if (code == ResponseCode.SUCCEEDED)
                GameManager.Instance.InboxMessageManager?.NotifyIfUnreadMessages();
        });
        var team = DataCollection.TeamManager.MyTeam;
        RankingRequests.RequestTeamLeaguePlacementWithSpamProtection(teamId, team?.DivisionID ?? 0, null);
        DataCollection.Shop.DailyDealManager.RequestDailyDeals(null);
        LoginChains.ChangeState(followupState);
    }

    public override void Execute() { }

    public override void Exit() { }

    private static async Task RequestChallengesAsync()
    {
        var (code, challenges) = await DataCollection.ChallengeManager.RequestActiveChallengesAsync(Platform.ANDROID);
        if (code == ResponseCode.SUCCEEDED && challenges is not null)
            LoginChains.Manager.SetupChallengeEvents(challenges);
    }
}
