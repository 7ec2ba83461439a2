namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests about matches and the season.</summary>
public static class GameRequests
{
    public static void RequestGame(string gameGUID, Action<byte, GameData?>? callback) =>
        new BLXDatabase(ClientRequests.MATCH)
            .Add(NET.RequestGame.GAME_ID, gameGUID)
            .SendNumbered(ServerMessageType.MATCH, callback, "New game");

    // The games come in a NEXT_GAME message, but the server closes the request with a MATCH.
    public static void RequestNextGames() =>
        new BLXDatabase(ClientRequests.NEXT_GAME).Send(ServerMessageType.MATCH, callback: null);

    public static void RequestGameEvents(string gameGUID, Action<byte, GameData?>? callback) =>
        new BLXDatabase(ClientRequests.EVENTS)
            .Add(NET.RequestGameEvents.GAME_ID, gameGUID)
            .SendNumbered(ServerMessageType.EVENTS, callback, "Game events");

    public static void RequestGameSummary(string gameGUID, Action<byte, GameData?>? callback) =>
        new BLXDatabase(ClientRequests.MATCH_SUMMARY)
            .Add(NET.RequestMatchSummary.GAME_ID, gameGUID)
            .Send(ServerMessageType.MATCH_SUMMARY, callback, "Game summary");

    public static void RequestMatchHistory(
        byte count,
        byte indexOffset,
        string? teamGUID,
        Action<byte, List<GameData>?>? callback
    ) =>
        new BLXDatabase(ClientRequests.MATCH_HISTORY)
            .Add(NET.RequestMatchHistory.COUNT, count)
            .Add(NET.RequestMatchHistory.INDEX_OFFSET, indexOffset)
            .AddIfSet(NET.RequestMatchHistory.TEAM_OBJECT_ID, teamGUID)
            .Send(ServerMessageType.MATCH_HISTORY, callback, "Match history");

    public static void RequestSeasonInformation(Action<byte, SeasonData?>? callback) =>
        new BLXDatabase(ClientRequests.SEASON_INFORMATION).Send(
            ServerMessageType.SEASON_INFORMATION,
            callback,
            "SeasonInformation"
        );

    public static void RequestStartOnboardingGame(string teamId, Action<byte, DateTime>? callback) =>
        new BLXDatabase(ClientRequests.START_ONBOARDING_GAME)
            .Add(NET.RequestStartOnboardingGame.TEAM_ID, teamId)
            .Send(ServerMessageType.START_ONBOARDING_GAME, callback, "OnboardingGameStartTime");
}
