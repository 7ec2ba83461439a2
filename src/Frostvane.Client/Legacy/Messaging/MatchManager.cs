/*
 * Each kind of match message has its own BaseMessageManager, so a time-out or callback of one
 * doesn't disturb another. The Get methods build a request and pass it to the matching manager,
 * which holds the callback until an answer or time-out comes. The static methods are separate from
 * that traffic: they write fields of wire objects into teams, players and games, or copy one
 * team's data into another.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Legacy.Model;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using AnalyticsChallenge = Frostvane.Client.Features.Analytics.Strings.Challenge;

namespace Frostvane.Client.Legacy.Messaging;

/// <summary>The older match requests, and the filling of the older match records from match objects.</summary>
public sealed class MatchManager : IMessageManager
{
    private readonly Dictionary<string, Action<EngineGame>> gameFinishedCallbacks = [];

    public event Action<EngineGame>? OnNextMatchReceivedEvent;

    /// <summary>Declared only: nothing in the older layer raises it.</summary>
    public event Action<EngineGame>? OnNextMatchSimulated
    {
        add { }
        remove { }
    }

    /// <summary>Declared only: nothing in the older layer raises it.</summary>
    public event Action<EngineGame>? OnNewCupMatchReceivedEvent
    {
        add { }
        remove { }
    }

    public BaseMessageManager MatchMessageManager { get; } = new(ClientRequests.MATCH, NET.Default.RESPONSE_CODE);
    public BaseMessageManager MatchHistoryManager { get; } =
        new(ClientRequests.MATCH_SUMMARY, NET.Default.RESPONSE_CODE);
    public BaseMessageManager MatchEventsManager { get; } = new(ClientRequests.EVENTS, NET.Default.RESPONSE_CODE);
    /// <summary>
    /// Built without a response-code field, so whatever arrives here is reported as succeeded.
    /// </summary>
    public BaseMessageManager NextMatchManager { get; } =
        new(ServerMessageType.NEXT_GAME, BaseMessageManager.NoResponseCode);
    public BaseMessageManager MatchFinishedManager { get; } =
        new(ServerMessageType.MATCH_FINISHED, BaseMessageManager.NoResponseCode);
    public BaseMessageManager NewCupGameManager { get; } =
        new(ClientRequests.REQUEST_NEW_CUP_GAME, NET.Default.RESPONSE_CODE);
    public BaseMessageManager SeasonSummaryManager { get; } =
        new(ClientRequests.SEASON_REWARD, NET.Default.RESPONSE_CODE);
    public BaseMessageManager ClaimCupRewardManager { get; } =
        new(ClientRequests.CLAIM_CUP_REWARD, NET.Default.RESPONSE_CODE);
    public BaseMessageManager ChallengeRankingManager { get; } =
        new(ClientRequests.CHALLENGE_RANKINGS, NET.Default.RESPONSE_CODE);
    public BaseMessageManager LobbyManager { get; } =
        new(ClientRequests.CHALLENGE_LOBBY_INFO, NET.Default.RESPONSE_CODE);

    /// <summary>The onboarding match request built last; the older layer sends none.</summary>
    public BLXDatabase? LastBuilt { get; private set; }

    /// <summary>
    /// The handler ignores message and code, so it runs for a time-out as well as for an answer.
    /// Call this once per instance: a second call would add a second handler and log everything
    /// twice.
    /// </summary>
    public void Init() => NewCupGameManager.OnMessageReceived += (_, _) => LogNewCupGame();

    /// <summary>
    /// The request doesn't block, so a second call before the answer replaces the first one's
    /// callback and restarts the timer.
    /// </summary>
    public void GetMatch(string gameID, Action<BLXDatabase?, byte>? callback) =>
        MatchMessageManager.SendRequest(new BLXDatabase(ClientRequests.MATCH).Add(0, gameID), callback, false, this);

    /// <summary>
    /// The game id goes into field 1 here, while the match and event requests carry it in field 0.
    /// </summary>
    public void GetHistoryMatch(string gameID, Action<BLXDatabase?, byte>? callback) =>
        MatchHistoryManager.SendRequest(
            new BLXDatabase(ClientRequests.MATCH_SUMMARY).Add(1, gameID),
            callback,
            false,
            this
        );

    public void GetMatchEvents(string gameID, Action<BLXDatabase?, byte>? callback) =>
        MatchEventsManager.SendRequest(new BLXDatabase(ClientRequests.EVENTS).Add(0, gameID), callback, false, this);

    /// <summary>An empty game id calls back at once with no message and code 6.</summary>
    public void RequestOnboardingMatch(string gameID, Action<BLXDatabase?, byte> callback)
    {
        if (string.IsNullOrEmpty(gameID))
        {
            callback(null, ResponseCode.FAILED);
            return;
        }
        // The request is only kept, so the callback and timer are set by hand instead of through
        // SendRequest. The callback joins any that a waiting GetMatch left in the same manager,
        // and the next answer or time-out runs them all.
        LastBuilt = new BLXDatabase(ClientRequests.START_MATCH_MANUALLY).Add(0, gameID);
        MatchMessageManager.AddResponseCallback(callback);
        // Restarts the shared timer at 15 seconds; without it, a missing answer would leave the
        // callback waiting.
        MatchMessageManager.StartTimeoutTimer(BaseMessageManager.DEFAULT_TIMEOUT_LENGTH);
    }

    /// <summary>
    /// Each match type becomes a nested object of its own under field 1: types 2 and 5 give two
    /// objects, each with its type in its own field 1.
    /// </summary>
    public void SendClaimSeasonRewardMessage(IEnumerable<byte> matchTypes, Action<BLXDatabase?, byte>? callback) =>
        SeasonSummaryManager.SendRequest(
            new BLXDatabase(ClientRequests.SEASON_REWARD).AddObjects(
                1,
                matchTypes,
                (element, type) => element.Add(1, type)
            ),
            callback,
            false,
            this
        );

    /// <summary>
    /// Several actions for one game are joined and keep the order in which they were added; a plain
    /// assignment would lose the earlier ones.
    /// </summary>
    public void AddGameFinishedCallback(string gameGUID, Action<EngineGame> action) =>
        gameFinishedCallbacks[gameGUID] = gameFinishedCallbacks.TryGetValue(gameGUID, out var held)
            ? held + action
            : action;

    public void OnNextMatchReceived(EngineGame game) => OnNextMatchReceivedEvent?.Invoke(game);

    /// <summary>Finds or makes each player with a GUID among the team's players and fills what the element has.</summary>
    public static void LoadGamePlayers(IEnumerable<IBLXObject> players, EngineTeam team, EngineGame game)
    {
        foreach (var element in players)
        {
            // An element whose GUID is missing or empty is skipped, since the GUID is the key of
            // the team's players.
            if (element.GetString(1) is not { Length: > 0 } guid)
                continue;
            // A known player keeps his record, so a later message with fewer fields changes only
            // what it carries and leaves the rest.
            if (!team.Players.TryGetValue(guid, out var player))
                team.Players[guid] = player = new EnginePlayer { PlayerGUID = guid, TeamGUID = team.TeamGUID };
            if (element.GetString(2) is { } first)
                player.FirstName = first;
            if (element.GetString(3) is { } last)
                player.LastName = last;
            if (element.GetByte(11) is { } number)
                player.JerseyNumber = number;
            // The wire carries whole percent and the record a fraction: 85 becomes 0.85. Morale
            // below is scaled the same way.
            if (element.GetByte(8) is { } energy)
                player.Energy = energy / 100f;
            // Type and end are changed in a local and written back together, so an element with
            // just one of them keeps the other's old value. If the injury is a value type, changes
            // without the write-back would be lost.
            var injury = player.injury;
            if (element.GetByte(17) is { } injuryType)
                injury.Type = injuryType;
            if (element.GetDateTime(18) is { } injuryEnd)
                injury.Length = injuryEnd;
            player.injury = injury;
            if (element.GetByte(9) is { } morale)
                player.Morale = morale / 100f;
            if (element.GetByte(201) is { } rating)
                player.EndGameRating = rating;
        }
    }

    /// <summary>The byte field at the identifier plus the period, into that period of the team's statistic.</summary>
    public static void LoadStatistic(
        int period,
        IBLXObject teamObject,
        string teamGUID,
        EngineGame game,
        ushort identifier
    )
    {
        // Each period has its own field, counted up from the identifier: identifier 20 and period
        // 2 read field 22. If the field is absent, the statistic isn't touched.
        var field = (ushort)(identifier + period);
        if (teamObject.GetByte(field) is { } value)
            game.SetGameStat(teamGUID, field, period, value);
    }

    /// <summary>
    /// Copies the club's own data only; the players go through CopyPlayerRefsBetweenTeams.
    /// </summary>
    public static void CopyDataBetweenTeams(EngineTeam from, EngineTeam to)
    {
        to.TeamGUID = from.TeamGUID;
        to.Name = from.Name;
        // The target gets the emblem and colours in a jersey of its own: sharing the object would let a later change
        // of one club's jersey repaint the other's.
        to.Jersey = from.Jersey.Copy();
        to.Streak = from.Streak;
        to.ArenaName = from.ArenaName;
        to.RankingPoints = from.RankingPoints;
    }

    /// <summary>Copies names, number, energy, injury and morale of each player into the other team, adding those it lacks.</summary>
    public static void CopyPlayerRefsBetweenTeams(EngineTeam from, EngineTeam to)
    {
        foreach (var (guid, player) in from.Players)
        {
            // A new record takes the target's team GUID, so CopyDataBetweenTeams must run first if
            // the target is to carry the source's GUID. Players that only the target has are
            // neither changed nor removed.
            if (!to.Players.TryGetValue(guid, out var copy))
                to.Players[guid] = copy = new EnginePlayer { PlayerGUID = guid, TeamGUID = to.TeamGUID };
            copy.FirstName = player.FirstName;
            copy.LastName = player.LastName;
            copy.JerseyNumber = player.JerseyNumber;
            // The unmodified figure belongs with the source's time below: a figure that already
            // included the recharge would have it counted twice.
            copy.Energy = player.UnmodifiedEnergy;
            // The energy recharges from its last change: the copy keeps the source's time, or it would show less.
            copy.LastUpdate = player.LastUpdate;
            copy.injury = player.injury;
            copy.Morale = player.Morale;
        }
        // Called once after the loop, when all players are in place, and also when the source has
        // none.
        to.UpdateVersion();
    }

    /// <summary>
    /// Decides by the team's loaded players, so it is false for everyone until they have been
    /// filled in.
    /// </summary>
    public static bool IsHomeTeam(EngineTeam homeTeam, string playerGUID) => homeTeam.Players.ContainsKey(playerGUID);

    public EngineGame? GetMatchHistory(string gameGUID) => null;

    public void HandleNextGameArray(BLXObjectArray games) { }

    public EngineGame? LoadNextGame(IBLXObject game) => null;

    public EngineTeam? LoadMatchTeam(IBLXObject team, EngineGame game) => null;

    public EngineTeam? LoadMatchHistoryTeam(IBLXObject team, EngineGame game) => null;

    public void LoadStatistics(IBLXObject team, EngineGame game) { }

    public void LoadPeriodStatistics(IBLXObject team, EngineGame game, int period) { }

    public void LoadEvents(BLXObjectArray events, EngineGame game) { }

    public void AddPlayerRefToTeamManagerPlayers(EnginePlayer player) { }

    public void HandleMatchWinLoss(EngineGame game) { }

    private static void LogNewCupGame()
    {
        // The division is read when the answer or time-out comes, not when the request was made,
        // so a change in between shows in the log.
        var division = DivisionManager.Visuals(DataCollection.TeamManager.MyTeam.Division).DivisionName;
        // The task is discarded, so nobody waits for the logging; without an analytics manager
        // nothing is logged.
        _ = AnalyticsManager.Instance?.LogEventAsync(
            AnalyticsChallenge.StartGame,
            new AnalyticsParameter(AnalyticsChallenge.Parameters.Division, division)
        );
    }
}
