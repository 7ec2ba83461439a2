using System.Diagnostics.CodeAnalysis;
using HistoryKey = Frostvane.Protocol.Identifiers.NET.ResponseMatchHistory;

namespace Frostvane.State.Answers.Matches;

/// <summary>Handles the answers and notices about matches and the season.</summary>
public sealed class GameResponseManager : ResponseManager
{
    public GameResponseManager()
    {
        AddResponseConnection(ServerMessageType.MATCH, GameResponse);
        AddQuery(ServerMessageType.EVENTS, GameEventResponse);
        AddQuery(ServerMessageType.MATCH_SUMMARY, GameSummaryResponse);
        AddQuery(ServerMessageType.MATCH_HISTORY, MatchHistoryResponse);
        AddQuery(ServerMessageType.MATCH_FINISHED, MatchFinishedResponse);
        AddResponseConnection(ServerMessageType.NEXT_GAME, NextGameResponse);
        AddQuery(ServerMessageType.SEASON_INFORMATION, SeasonInformationResponse);
        AddResponseConnection(ServerMessageType.NEW_SEASON_GAMES_AVAILABLE, NewSeasonGamesAvailableResponse);
        AddResponseConnection(ServerMessageType.START_ONBOARDING_GAME, StartOnboardingGameResponse);
    }

    private static MatchManager Matches => DataCollection.MatchManager;

    private static TeamData MyTeam => DataCollection.TeamManager.MyTeam;

    private static GameData? GameNamedBy(IBLXObject source, ushort key) =>
        source.TryGetString(key, out var gameID) ? Matches.GetOrCreate(gameID) : null;

    /// <summary>Reads a match's full description into its record, when the description names the match.</summary>
    internal static bool TryCreateGame(IBLXObject source, [NotNullWhen(true)] out GameData? game)
    {
        game = GameNamedBy(source, NET.ResponseGame.GAME_ID);
        game?.FullUpdate(source, MyTeam.TeamGUID);
        return game is not null;
    }

    private static void GameResponse(byte code, BLXDatabase message, ResponseData request)
    {
        GameData? game = null;
        if (code == ResponseCode.SUCCEEDED)
            TryCreateGame(message, out game);
        request.Callback(code, game ?? new GameData(""));
        if (game is not null)
            Matches.OnGameRecived.TriggerEvent(game);
    }

    private static GameData? GameEventResponse(BLXDatabase message, ResponseData request)
    {
        var game = GameNamedBy(message, NET.ResponseGameEvents.GAME_ID);
        game?.EventUpdate(message);
        return game;
    }

    private static GameData? GameSummaryResponse(BLXDatabase message, ResponseData request)
    {
        var game = GameNamedBy(message, NET.ResponseMatchSummary.GAME_ID);
        game?.SummaryUpdate(message, MyTeam.TeamGUID);
        return game;
    }

    private static List<GameData> MatchHistoryResponse(BLXDatabase message, ResponseData request)
    {
        if (message.TryGetObject(HistoryKey.Match.CURRENT_GAME, out var currentGame))
            TryCreateGame(currentGame, out _);
        if (!message.TryGetObjectArray(HistoryKey.MATCHES, out var lines))
            return [];

        request.TryGet("teamGUID", out string? requestedTeam);
        var teamGUID = message.GetString(HistoryKey.TEAM_OBJECT_ID) ?? requestedTeam ?? MyTeam.TeamGUID;
        var history = Matches.GetOrCreateMatchHistory(teamGUID);
        history.Clear();
        foreach (var line in lines.Objects)
        {
            if (GameNamedBy(line, HistoryKey.Match.GAME_ID) is not { } game)
                continue;

            game.HistoryUpdate(line, teamGUID);
            history.TryAdd(game.EndTime, game);
        }

        Matches.OnMatchHistoryReceived.TriggerEvent(teamGUID);
        return [.. history.Values];
    }

    private static GameData? MatchFinishedResponse(BLXDatabase message, ResponseData request)
    {
        foreach (var element in message.GetObjects(NET.MatchFinishedInfo.PLAYER_STATS))
        {
            if (MyTeam.GetPlayer(element.GetString(NET.wPlayerDetailed.GUID)) is not { } player)
                continue;

            if (element.TryGetObject(NET.wPlayerDetailed.STATS, out var stats))
                player.UpdatePlayerStats(stats);
            player.UpdateCondition(
                element.GetByte(NET.wPlayerDetailed.ENERGY),
                element.GetByte(NET.wPlayerDetailed.MORALE)
            );
            // A player hurt in the game: without it he would count as fit until the club is read again, and a release
            // meanwhile, whose refund the client reckons itself, would book another sum than the server pays.
            if (element.TryGetDateTime(NET.wPlayerDetailed.INJURY_END_TIME, out var injuryEnd))
            {
                player.InjuryType = element.GetUInt16(NET.wPlayerDetailed.INJURY_TYPE) ?? player.InjuryType;
                player.InjuryEndTime = injuryEnd;
            }
        }

        // A repeated notice must not pay for the match again.
        var game = GameNamedBy(message, NET.MatchFinishedInfo.GAME_OBJECT_ID);
        if (game is not { IsFinishedOnServerThisSession: false })
            return game;
        if (game.ContainsFullData)
            BookResult(game);
        else
            // The takings are in the match's description. One that was asked for and never came is asked for again,
            // where the wallet would miss them until the club is read again (the club information that the booking
            // asks for carries no wallet); without it the result is booked as it is. The notice comes unasked, so
            // nobody waits on the record meanwhile.
            Messaging.Requests.GameRequests.RequestGame(
                game.GameGUID,
                (_, _) =>
                {
                    if (!game.IsFinishedOnServerThisSession)
                        BookResult(game);
                }
            );
        return game;
    }

    /// <summary>The notice carries no figures: they come from the match's description.</summary>
    private static void BookResult(GameData game)
    {
        var team = MyTeam;
        TeamRequests.RequestTeamPreparation(team.TeamGUID, null);

        var rewards = game.IsMyHomeGame ? game.HomeGameRewards : game.GuestGameRewards;
        DataCollection.Account.AddCash(rewards.Economy.TotalIncome, Account.CurrencySource.MatchPlayed);
        DataCollection.Account.AddCoins(rewards.CoinsEarned, Account.CurrencySource.MatchPlayed);
        team.RankingPoints = Math.Max(team.RankingPoints + rewards.TotalRankingPoints, 0);
        if (rewards.TotalRankingPoints > 0 && DataCollection.FansManager.TryGetMyTeamClub(out var fanClub))
            fanClub.TeamPoints += rewards.TotalRankingPoints;

        game.IsFinished = true;
        // In the history before the flag tells of the end, so that what redraws at the end, the home header's form
        // first, counts the game.
        Matches.GetOrCreateMatchHistory(team.TeamGUID).TryAdd(game.EndTime, game);
        game.IsFinishedOnServerThisSession = true;
        TeamRequests.RequestTeamClubInformation(team.TeamGUID, null);

        switch (game.GameType)
        {
            case GameType.DAILY_CUP_GAME when game.Winner.TeamGUID == team.TeamGUID:
                CountWin(team);
                DataCollection.ChallengeManager.DailyChallengeCache.DailyChallengeManager.ActiveChallenge.Wins++;
                team.DailyChallengeStatus++;
                break;
            case GameType.DAILY_CUP_GAME:
                CountLoss(team);
                break;
            case GameType.RANKED_LEAGUE_GAME:
                CountWin(game.Winner.PersistentTeam);
                CountLoss(game.Loser.PersistentTeam);
                break;
        }

        static void CountWin(TeamData winner) => winner.WinningStreak = Math.Max(winner.WinningStreak + 1, 1);
        static void CountLoss(TeamData loser) => loser.WinningStreak = Math.Min(loser.WinningStreak - 1, -1);
    }

    private static void NextGameResponse(byte code, BLXDatabase message, ResponseData request)
    {
        if (code == ResponseCode.SUCCEEDED && message.TryGetObjectArray(NET.wNextGame.GAME_OBJECT, out var games))
            Matches.UpdateMyGames(games);
        request.Callback(code);
        if (code == ResponseCode.SUCCEEDED)
            Matches.OnNextGamesReceived.TriggerEvent();
    }

    private static SeasonData SeasonInformationResponse(BLXDatabase message, ResponseData request) =>
        Matches.Season = SeasonData.CreateFrom(message) ?? Matches.Season;

    /// <summary>An unasked notice: nobody waits for it, so nobody is called back.</summary>
    private static void NewSeasonGamesAvailableResponse(byte code, BLXDatabase message, ResponseData request)
    {
        if (code == ResponseCode.SUCCEEDED)
            Matches.OnNewSeasonGamesAvailable.TriggerEvent();
    }

    /// <summary>A success that names no start time calls nobody back: there is no start to count down to.</summary>
    private static void StartOnboardingGameResponse(byte code, BLXDatabase message, ResponseData request)
    {
        if (code != ResponseCode.SUCCEEDED)
        {
            request.Callback(code);
            return;
        }
        if (!message.TryGetDateTime(NET.ResponseStartOnboardingGame.START_TIME, out var startTime))
            return;

        GameRequests.RequestNextGames();
        request.Callback(code, startTime);
    }
}
