/*
 * Builds and sends the messages for challenge games, rankings, rewards, tournaments and the trophy
 * road. Challenge and trophy road games share one request code and one answer type: NewGame builds
 * the common part, and the trophy road adds its ids before sending. Other methods build their own
 * message and either pass the callback with a lock text or wrap it in Sending.Pending to keep
 * values beside the request until the answer comes. Three methods return a task instead, whose
 * result is the answer's code and value.
 */
using GameKey = Frostvane.Protocol.Identifiers.NET.RequestChallengeGameOnType;
using RankingKey = Frostvane.Protocol.Identifiers.NET.RequestChallengeRanking;

namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests about cups, the daily challenge, tournaments and the trophy road.</summary>
public static class ChallengeRequests
{
    /// <summary>
    /// The short form: no start delay, and conflicting games are not ignored.
    /// </summary>
    public static void RequestNewChallengeGame(byte challengeType, Action<byte, GameData?>? callback) =>
        RequestNewChallengeGame(challengeType, 0, false, callback);

    /// <summary>
    /// The answer type is the same one that trophy road games use, so a change to how
    /// REQUEST_NEW_CUP_GAME is answered touches both.
    /// </summary>
    public static void RequestNewChallengeGame(
        byte challengeType,
        byte gameStartDelaySeconds,
        bool ignoreConflictingGames,
        Action<byte, GameData?>? callback
    ) =>
        NewGame(challengeType, gameStartDelaySeconds, ignoreConflictingGames)
            .SendNumbered(ServerMessageType.REQUEST_NEW_CUP_GAME, callback, "New challenge game");

    /// <summary>
    /// Forwards with a delay of 0 and without ignoring conflicting games, the same defaults as the
    /// short form for challenges.
    /// </summary>
    public static void RequestNewTrophyRoadGame(int trophyRoadID, int gameID, Action<byte, GameData?>? callback) =>
        RequestNewTrophyRoadGame(trophyRoadID, gameID, 0, false, callback);

    /// <summary>
    /// The challenge type is fixed here, not chosen by the caller. The road id and the game id are
    /// both ints, so swapping them still compiles; the road comes first.
    /// </summary>
    public static void RequestNewTrophyRoadGame(
        int trophyRoadID,
        int gameID,
        byte gameStartDelaySeconds,
        bool ignoreConflictingGames,
        Action<byte, GameData?>? callback
    ) =>
        NewGame(ChallengeType.TROPHY_ROAD, gameStartDelaySeconds, ignoreConflictingGames)
            .Add(GameKey.TROPHY_ROAD_ID, trophyRoadID)
            .Add(GameKey.TROPHY_ROAD_GAME_ID, gameID)
            .SendNumbered(ServerMessageType.REQUEST_NEW_CUP_GAME, callback, "New trophy road game");

    /// <summary>
    /// Only the challenge's type goes to the server. The object itself stays with the pending
    /// request under "challenge", so the code that handles the answer can work with the caller's
    /// own instance.
    /// </summary>
    public static void RequestChallengeRankings(
        ChallengeData challenge,
        ushort numberOfTeams,
        bool includeMyTeam,
        Action<byte, ChallengeData?>? callback
    ) =>
        new BLXDatabase(ClientRequests.CHALLENGE_RANKINGS)
            .Add(RankingKey.CHALLENGE_TYPE, challenge.Type)
            .Add(RankingKey.NR_OF_TEAMS, numberOfTeams)
            .AddIfSet(RankingKey.ALWAYS_INCLUDE_MY_TEAM, includeMyTeam)
            .SendNumbered(
                ServerMessageType.CHALLENGE_RANKING_REQUEST,
                Sending.Pending(callback, "Challenge rankings").With("challenge", challenge)
            );

    /// <summary>
    /// The callback takes three values: the code, the daily challenge and the items. The last two
    /// may be null, so check before using them.
    /// </summary>
    public static void RequestClaimChallengeReward(Action<byte, DailyChallenge?, List<ItemData>?>? callback) =>
        new BLXDatabase(ClientRequests.CLAIM_CUP_REWARD).Send(
            ServerMessageType.CLAIM_CUP_REWARD,
            callback,
            "Challenge reward"
        );

    public static void RequestChallengeLobby(byte currentPlatform, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.CHALLENGE_LOBBY_INFO)
            .AddIfSet(NET.RequestChallengeLobbyInfo.PLATFORM, currentPlatform)
            .SendNumbered(ServerMessageType.CHALLENGE_LOBBY_INFO, callback, "Challenge lobby");

    /// <summary>
    /// Unlike the claim, this passes no lock text.
    /// </summary>
    public static void RequestPeekChallengeReward(Action<byte, ChallengeData?>? callback) =>
        new BLXDatabase(ClientRequests.PEEK_CUP_REWARD).Send(ServerMessageType.PEEK_CUP_REWARD, callback);

    /// <summary>
    /// With enableLock false the lock text is null and the request goes out without one; the
    /// message itself is the same either way.
    /// </summary>
    public static void RequestChallengeBaseInfo(byte currentPlatform, Action<byte>? callback, bool enableLock) =>
        new BLXDatabase(ClientRequests.CHALLENGE_LOGIN_INFO)
            .AddIfSet(NET.RequestChallengeLoginInfo.PLATFORM, currentPlatform)
            .SendNumbered(
                ServerMessageType.CHALLENGE_TEAM_INFO_REQUEST,
                callback,
                enableLock ? "Challenge login info" : null
            );

    /// <summary>
    /// The id is sent and also kept with the pending request, so that the rankings in the answer
    /// can be tied to the challenge they were asked for. No lock text is given.
    /// </summary>
    public static void RequestChallengeWinnerTopList(
        byte challengeID,
        Action<byte, List<ChallengeData.ChallengeTopTeamData>?>? callback
    ) =>
        new BLXDatabase(ClientRequests.CHALLENGE_WINNER_TOPLIST)
            .Add(NET.RequestChallengeWinnerToplist.CHALLENGE_ID, challengeID)
            .SendNumbered(
                ServerMessageType.CHALLENGE_WINNER_TOPLIST,
                Sending.Pending(callback).With("challengeID", challengeID)
            );

    public static void RequestTournaments(string teamID, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.TOURNAMENT_LIST)
            .Add(NET.RequestTournamentList.TEAM_ID, teamID)
            .SendNumbered(ServerMessageType.TOURNAMENT_LIST, callback, "Tournament list");

    /// <summary>
    /// Both ids go into the message and stay with the pending request under their own names. They
    /// are both strings, so a swapped call still compiles: the tournament type comes first.
    /// </summary>
    public static void RequestJoinTournament(
        string tournamentTypeID,
        string teamID,
        Action<byte, TournamentData?>? callback
    ) =>
        new BLXDatabase(ClientRequests.TOURNAMENT_JOIN)
            .Add(NET.RequestTournamentJoin.TOURNAMENT_TYPE_ID, tournamentTypeID)
            .Add(NET.RequestTournamentJoin.TEAM_ID, teamID)
            .SendNumbered(
                ServerMessageType.TOURNAMENT_JOIN,
                Sending
                    .Pending(callback, "Join Tournament")
                    .With("tournamentTypeID", tournamentTypeID)
                    .With("teamID", teamID)
            );

    /// <summary>
    /// The mirror of RequestJoinTournament, with the same argument order and the same kept names,
    /// but its own request code, field keys and answer type. Keep the two in step when the kept
    /// values change.
    /// </summary>
    public static void RequestLeaveTournament(
        string tournamentTypeID,
        string teamID,
        Action<byte, TournamentData?>? callback
    ) =>
        new BLXDatabase(ClientRequests.TOURNAMENT_LEAVE)
            .Add(NET.RequestTournamentLeave.TOURNAMENT_TYPE_ID, tournamentTypeID)
            .Add(NET.RequestTournamentLeave.TEAM_ID, teamID)
            .SendNumbered(
                ServerMessageType.TOURNAMENT_LEAVE,
                Sending
                    .Pending(callback, "Leave Tournament")
                    .With("tournamentTypeID", tournamentTypeID)
                    .With("teamID", teamID)
            );

    /// <summary>
    /// The callback gets a bool beside the code, and a bool has no null to mark a missing answer.
    /// Read the code before trusting a false.
    /// </summary>
    public static void RequestTournamentStatus(string teamID, Action<byte, bool>? callback) =>
        new BLXDatabase(ClientRequests.TOURNAMENT_STATUS)
            .Add(NET.RequestTournamentStatus.TEAM_ID, teamID)
            .SendNumbered(ServerMessageType.TOURNAMENT_STATUS, callback, "Tournament Status");

    public static void RequestTournamentQueueUpdate(Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.TOURNAMENT_QUEUE_UPDATE).SendNumbered(
            ServerMessageType.TOURNAMENT_QUEUE_UPDATE,
            callback,
            "Tournament Queue Update"
        );

    public static void RequestTrophyRoadDefinition(Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.TROPHY_ROAD_GET_DEFINITIONS).Send(
            ServerMessageType.TROPHY_ROAD_GET_DEFINITIONS,
            callback,
            "Trophy Road Definition"
        );

    /// <summary>
    /// Sends the road and pack ids, while the card pack's definition id only stays with the pending
    /// request.
    /// </summary>
    public static void RequestTrophyRoadClaimPack(
        byte trophyRoadID,
        TrophyRoadData.TrophyRoadPack trophyRoadPack,
        Action<byte, Reward?, CardPackContentData?>? callback
    )
    {
        var request = Sending.Pending(callback, "Trophy Road Claim");
        // A road pack may have no card pack. Then "cardPackID" is left off, so whoever reads it
        // from the request must cope with its absence. With changes the request in place, which is
        // why its result can be dropped here.
        if (trophyRoadPack.Pack is { } pack)
            request.With("cardPackID", pack.Definition.CardPackID);
        // The pack id is narrowed to a byte for the message, so it has to lie between 0 and 255.
        new BLXDatabase(ClientRequests.TROPHY_ROAD_CLAIM_PACK)
            .Add(NET.RequestTrophyRoadClaimPuckPack.TROPHY_ROAD_ID, trophyRoadID)
            .Add(NET.RequestTrophyRoadClaimPuckPack.PACK_ID, (byte)trophyRoadPack.PackID)
            .Send(ServerMessageType.TROPHY_ROAD_CLAIM_PACK, request);
    }

    /// <summary>
    /// The completion handed in by ResultAsync serves as the callback, so awaiting the task
    /// replaces passing one. The value may be null, and the code tells how the request went.
    /// </summary>
    public static Task<(byte Code, DailyChallengeManager? Value)> RequestDailyChallengeStatusAsync() =>
        Sending.ResultAsync<DailyChallengeManager?>(done =>
            new BLXDatabase(ClientRequests.DAILY_CHALLENGE_STATUS).SendNumbered(
                ServerMessageType.DAILY_CHALLENGE_STATUS,
                done
            )
        );

    public static Task<(byte Code, List<byte>? Value)> RequestListAvailableChallengesAsync(byte platform) =>
        Sending.ResultAsync<List<byte>?>(done =>
            new BLXDatabase(ClientRequests.CHALLENGE_LIST_AVAILABLE)
                .Add(NET.RequestChallengeListAvailable.PLATFORM, platform)
                .SendNumbered(ServerMessageType.CHALLENGE_LIST_AVAILABLE, done)
        );

    /// <summary>
    /// The ids travel together as one array field, so several challenges cost a single request.
    /// </summary>
    public static Task<(byte Code, List<ChallengeProperties>? Value)> RequestChallengePropertiesAsync(
        IEnumerable<byte> challengeIDs
    ) =>
        Sending.ResultAsync<List<ChallengeProperties>?>(done =>
            new BLXDatabase(ClientRequests.CHALLENGE_PROPERTIES)
                .AddArray(NET.RequestChallengeProperties.CHALLENGE_ID_ARRAY, challengeIDs)
                .SendNumbered(ServerMessageType.CHALLENGE_PROPERTIES, done)
        );

    /// <summary>
    /// Returns the message unsent so that callers can still add fields. The trophy road relies on
    /// this for its two ids; sending here would leave them out.
    /// </summary>
    private static BLXDatabase NewGame(byte challengeType, byte delaySeconds, bool ignoreConflicts) =>
        new BLXDatabase(ClientRequests.REQUEST_NEW_CUP_GAME)
            .Add(GameKey.CHALLENGE_TYPE, challengeType)
            .AddIfSet(GameKey.IGNORE_CONFLICTING_GAMES, ignoreConflicts)
            .AddIfSet(GameKey.GAME_START_DELAY_SECONDS, delaySeconds);
}
