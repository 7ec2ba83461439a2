/*
 * Applies the answers and pushes about cups and the daily challenge, and registers the handlers
 * for the whole class, the tournament and trophy road ones included. Handlers work on the shared
 * ChallengeManager and tell listeners through its events or those of a single challenge. Those
 * added with AddQuery return the requester's result, while those added with AddOnSuccess or
 * AddResponseConnection call the callback themselves where one is due. Some messages carry partial
 * data and keep old values for missing fields; others, such as the lobby info, overwrite them.
 */
using LobbyKey = Frostvane.Protocol.Identifiers.NET.ResponseChallengeLobbyInfo.ChallengeLobbyInfo;

namespace Frostvane.State.Answers.Competitions;

/// <summary>Applies the answers about cups, the daily challenge, tournaments and the trophy road.</summary>
public sealed partial class ChallengeResponseManager : ResponseManager
{
    public ChallengeResponseManager()
    {
        AddQuery(ServerMessageType.REQUEST_NEW_CUP_GAME, NewChallengeGameResponse);
        AddQuery(ServerMessageType.CHALLENGE_RANKING_REQUEST, ChallengeRankingsResponse);
        AddOnSuccess(ServerMessageType.CLAIM_CUP_REWARD, ClaimChallengeRewardResponse);
        AddUpdate(ServerMessageType.CHALLENGE_LOBBY_INFO, ChallengeLobbyResponse);
        AddQuery(ServerMessageType.DAILY_CHALLENGE_STATUS, HandleDailyChallengeStatusResponse);
        AddResponseConnection(ServerMessageType.PEEK_CUP_REWARD, PeekChallengeRewardResponse);
        AddUpdate(ServerMessageType.CHALLENGE_TEAM_INFO_REQUEST, ChallengeBaseInfoResponse);
        AddQuery(ServerMessageType.CHALLENGE_LIST_AVAILABLE, HandleListAvailableChallengesResponse);
        AddQuery(ServerMessageType.CHALLENGE_PROPERTIES, HandleChallengePropertiesResponse);
        AddResponseConnection(ServerMessageType.CHALLENGE_UPDATED, HandleChallengeUpdatedMessage);
        AddUpdate(ServerMessageType.CHALLENGE_REWARD, HandleChallengeRewardMessageReceived);
        AddOnSuccess(ServerMessageType.CHALLENGE_WINNER_TOPLIST, HandleChallengeWinnerTopListReceived);
        AddUpdate(ServerMessageType.TOURNAMENT_LIST, TournamentListResponse);
        AddQuery(ServerMessageType.TOURNAMENT_JOIN, JoinTournamentResponse);
        AddQuery(ServerMessageType.TOURNAMENT_LEAVE, LeaveTournamentResponse);
        AddQuery(ServerMessageType.TOURNAMENT_STATUS, TournamentStatusResponse);
        AddResponseConnection(ServerMessageType.TOURNAMENT_QUEUE_UPDATE, TournamentQueueUpdateResponse);
        AddResponseConnection(ServerMessageType.TOURNAMENT_INPLAY_UPDATE, TournamentInPlayResponse);
        AddUpdate(ServerMessageType.TROPHY_ROAD_GET_DEFINITIONS, TrophyRoadDefinitionResponse);
        AddOnSuccess(ServerMessageType.TROPHY_ROAD_CLAIM_PACK, TrophyRoadClaimPackResponse);
    }

    /// <summary>Reads nothing; the requester gets the code and no cup.</summary>
    private static void PeekChallengeRewardResponse(byte code, BLXDatabase message, ResponseData request) =>
        request.Callback(code, (ChallengeData?)null);

    private static ChallengeManager Manager => DataCollection.ChallengeManager;

    private static GameData? NewChallengeGameResponse(BLXDatabase message, ResponseData request)
    {
        if (
            !DataCollection.TeamManager.IsMyTeam(message.GetString(NET.ResponseGetNewCupGame.TEAM_OBJECT_ID))
            || message.GetObject(NET.ResponseGetNewCupGame.NEXT_GAME) is not { } source
        )
            return null;

        var (game, kind) = DataCollection.MatchManager.UpdateMyGame(source);
        // The event takes updated games first and new games second, so the single game goes into
        // the list that fits its kind, and a kind that is neither leaves both empty. Without a
        // game no event is raised.
        if (game is not null)
            DataCollection.MatchManager.OnGamesChanged.TriggerEvent(
                kind == UpdateType.Updated ? [game] : [],
                kind == UpdateType.New ? [game] : []
            );
        return game;
    }

    private static ChallengeData? ChallengeRankingsResponse(BLXDatabase message, ResponseData request)
    {
        if (!request.TryGet("challenge", out ChallengeData? asked) || asked is null)
            return null;

        // The shared record is preferred to the requester's object, so everyone who uses the
        // challenge sees the new ranking. If the type is not held, the requester's own object is
        // filled and returned.
        var challenge = Manager.TryGetChallenge(asked.Type, out var held) ? held : asked;
        challenge.RankingList.Clear();
        // Rows are numbered from 1 in message order, so the third row is passed 3.
        challenge.RankingList.AddRange(
            message
                .GetObjects(NET.ResponseChallengeRanking.TOP_LIST)
                .Select((row, index) => new ChallengeData.ChallengeRankingData().Update(row, index + 1))
        );
        // The first row is the leader only if its rank is 1; a list that starts further down
        // clears the leader. An empty list leaves the leader as it was.
        if (challenge.RankingList is [var first, ..])
            challenge.Leader = first.RankPosition == 1 ? first : null;
        challenge.OnRankingsUpdated.OnChanged(challenge.RankingList);
        return challenge;
    }

    private static void ClaimChallengeRewardResponse(BLXDatabase message, ResponseData request)
    {
        var team = DataCollection.TeamManager.MyTeam;
        // Without a time in the message the earlier one stays in force.
        team.NextAvailableChallenge =
            message.GetDateTime(NET.ResponseClaimCupReward.NEXT_AVAILABLE_CUP_TIME) ?? team.NextAvailableChallenge;

        var rewards = RewardFactory.Instance.CreateFrom(message.GetObjects(NET.ResponseClaimCupReward.REWARD_ARRAY));
        rewards.ForEach(reward => reward.Apply(Account.CurrencySource.ChallengeClaim));
        // The requester gets the items of all item rewards in one flat list; rewards of other
        // kinds are applied above but do not show up in it.
        List<ItemData> items = [.. rewards.OfType<ItemReward>().SelectMany(reward => reward.RewardedItems)];
        // RewardClaimed runs while the arguments are being built, so the rewards are already
        // applied and the claim is recorded before the requester hears of it.
        request.Callback(
            ResponseCode.SUCCEEDED,
            Manager.DailyChallengeCache.DailyChallengeManager.RewardClaimed(),
            items
        );
    }

    private static void ChallengeLobbyResponse(BLXDatabase message, ResponseData request)
    {
        foreach (var element in message.GetObjects(NET.ResponseChallengeLobbyInfo.CHALLENGE_LOBBY_INFO_ARRAY))
        {
            // Only challenges already held are updated; an entry without an id or with an unknown
            // one is skipped and the rest still count.
            if (element.GetByte(LobbyKey.CHALLENGE_ID) is not { } id || !Manager.TryGetChallenge(id, out var challenge))
                continue;
            // Each entry is taken as the full lobby state: a missing leader clears the old one,
            // and missing points become 0 instead of keeping the earlier value.
            challenge.Leader = element.GetObject(LobbyKey.LEADER) is { } leader
                ? new ChallengeData.ChallengeRankingData().Update(leader, 1)
                : null;
            challenge.MyPoints = element.GetInt32(LobbyKey.MY_POINTS) ?? 0;
            challenge.OnLobbyUpdated.OnChanged(challenge);
        }
    }

    /// <summary>
    /// The status is read into a new object for the requester; the one in
    /// Manager.DailyChallengeCache is not written here.
    /// </summary>
    private static DailyChallengeManager HandleDailyChallengeStatusResponse(BLXDatabase message, ResponseData request)
    {
        var status = new DailyChallengeManager();
        status.UpdateFrom(message);
        return status;
    }

    private static void ChallengeBaseInfoResponse(BLXDatabase message, ResponseData request)
    {
        // In the order of the message's table; each day is reached through its property, which rolls an ended day
        // over before it is written.
        var daily = Manager.DailyChallengeCache.DailyChallengeManager;
        if (message.GetObject(NET.ResponseChallengeLoginInfo.ACTIVE_DAILY_CHALLENGE) is { } active)
            daily.ActiveChallenge.Update(active);
        if (message.GetObject(NET.ResponseChallengeLoginInfo.PREVIOUS_DAILY_CHALLENGE) is { } previous)
            daily.PreviousChallenge.Update(previous);
        // The themes are replaced whatever the message holds, unlike the three win rewards below,
        // which keep their old values when their fields are missing.
        Manager.WeeklyEventThemes = message.GetRecords<WeeklyEventTheme>(
            NET.ResponseChallengeLoginInfo.WEEKLY_EVENT_THEMES
        );
        daily.WinReward1 =
            message.GetByte(NET.ResponseChallengeLoginInfo.CHALLENGE_COIN_REWARD_1WIN) ?? daily.WinReward1;
        daily.WinReward3 =
            message.GetByte(NET.ResponseChallengeLoginInfo.CHALLENGE_COIN_REWARD_3WINS) ?? daily.WinReward3;
        daily.WinReward5 =
            message.GetByte(NET.ResponseChallengeLoginInfo.CHALLENGE_COIN_REWARD_5WINS) ?? daily.WinReward5;
    }

    private static List<byte> HandleListAvailableChallengesResponse(BLXDatabase message, ResponseData request)
    {
        // Writes the same property as ChallengeBaseInfoResponse, so the message that arrives last
        // decides the themes. The challenge ids are only returned, not stored.
        Manager.WeeklyEventThemes = message.GetRecords<WeeklyEventTheme>(
            NET.ResponseChallengeListAvailable.WEEKLY_EVENT_THEMES
        );
        return [.. message.GetByteList(NET.ResponseChallengeListAvailable.CHALLENGES)];
    }

    private static List<ChallengeProperties> HandleChallengePropertiesResponse(
        BLXDatabase message,
        ResponseData request
    ) => message.GetRecords<ChallengeProperties>(NET.ResponseChallengeProperties.CHALLENGES);

    /// <summary>
    /// Loads nothing itself: a held challenge is flagged so that its properties can be fetched
    /// again, and the event passes on the id. The event is raised for unknown challenges too, and
    /// the code plays no part.
    /// </summary>
    private static void HandleChallengeUpdatedMessage(byte code, BLXDatabase message, ResponseData request)
    {
        var id = message.GetByte(NET.ChallengeUpdated.CHALLENGE_ID) ?? 0;
        if (Manager.TryGetChallenge(id, out var challenge))
            challenge.Properties.NeedsUpdate = true;
        Manager.OnChallengeUpdatedMessageReceived.OnChanged(id);
    }

    private static void HandleChallengeRewardMessageReceived(BLXDatabase message, ResponseData request)
    {
        var result = new ChallengeData.ChallengeWinnerData(message);
        // Invalid data stops here, before a reward is given or a listener is told.
        if (!result.ValidData)
            return;

        foreach (var reward in result.Rewards)
        {
            // Cash, coins and trophies are credited at once, whereas items are stored unopened.
            // Rewards of another kind reach listeners only as part of the result.
            if (reward is CashReward or CoinReward or TrophyReward)
                reward.Apply(Account.CurrencySource.ChallengeClaim);
            else if (reward is ItemReward item)
                item.StoreUnopened();
        }
        Manager.ChallengeWinnerCallback.TriggerEvent(result);
    }

    private static void HandleChallengeWinnerTopListReceived(BLXDatabase message, ResponseData request)
    {
        List<ChallengeData.ChallengeTopTeamData> history = [];
        foreach (var element in message.GetObjects(NET.ResponseChallengeWinnerTopList.CHALLENGE_WINNERS))
        {
            var winner = new ChallengeData.ChallengeTopTeamData(element);
            history.Add(winner);
            // A placement of 0 is filled in from the position in the list. The entry was added
            // just before, so the count is already its 1-based place: a third entry with 0 becomes
            // 3.
            if (winner.Placement == 0)
                winner.Placement = history.Count;
        }

        // The history is worth showing without names, so a failed look-up still completes with success.
        request.TryGet("challengeID", out byte challengeID);
        // The 2 stands for the two look-ups below, both of which report to this counter. The
        // history reaches the challenge and the requester from here, so neither gets it before the
        // names had their chance to arrive.
        var counter = new CallbackCounter(
            2,
            _ =>
            {
                if (Manager.TryGetChallenge(challengeID, out var challenge))
                    challenge.TopTeamHistory = history;
                request.Callback(ResponseCode.SUCCEEDED, history);
            }
        );

        // Every entry names its team in the list, one without an id too; the request then holds an empty team.
        List<string> teamIDs = [.. history.Select(winner => winner.TeamID!)];
        TeamRequests.RequestTeamUsernames(
            teamIDs,
            (code, users) =>
            {
                // Users are matched to entries by team id, so the order of the answer does not
                // matter. A null list, as a failed look-up may give, fills nothing in, but the
                // counter must still be told or the request would not complete.
                foreach (var user in users ?? [])
                    history.Find(winner => winner.TeamID == user.TeamID)?.UserName = user;
                counter.ReceivedCallback(code);
            }
        );
        RankingRequests.RequestSpecificTeamRankings(
            teamIDs,
            (code, rows) =>
            {
                // The ranking rows are used only for their team names; an id that matches no entry
                // is ignored.
                foreach (var row in rows ?? [])
                    history.Find(winner => winner.TeamID == row.ObjectID)?.TeamName = row.TeamName;
                counter.ReceivedCallback(code);
            }
        );
    }
}
