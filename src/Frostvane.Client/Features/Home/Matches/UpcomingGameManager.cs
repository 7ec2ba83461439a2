using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.UI.Popups;
using Frostvane.Net.Events;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Home.Matches;

/// <summary>
/// Keeps the own matches that have not started, puts their starts, reminders and ends on the main timeline, and opens
/// a match when it starts.
/// </summary>
public sealed class UpcomingGameManager : ITimedEventHandler
{
    private static UpcomingGameManager? instance;

    /// <summary>
    /// The match ends this tracker put on the timeline, by game id. A rebuild takes every end off the timeline, and
    /// puts back those of games already under way, which no rebuild walks again: without them a match that is being
    /// played when the games change would never end. An end whose time is unknown, of a game whose length has not
    /// come yet, waits for the server's finish notice instead, so that it does not fire at the start.
    /// </summary>
    private readonly Dictionary<string, (GameData Game, DateTime? Time, IDisposable? Watch)> matchEnds = [];

    public UpcomingGameManager()
    {
        MainEventTimeLineComponent.Instance?.Subscribe(TimedEventType.MatchStart, this);
        DataCollection.MatchManager.OnNewSeasonGamesAvailable.Subscribe(OnNewSeasonGamesAvailable);
        DataCollection.MatchManager.OnNextGamesReceived.Subscribe(SetupUpcomingGames);
        DataCollection.MatchManager.OnGamesChanged.Subscribe(OnGamesChanged);
    }

    /// <summary>The one tracker of the run, created on first use.</summary>
    public static UpcomingGameManager Instance => instance ??= new UpcomingGameManager();

    public List<GameData> UpcomingGames { get; } = [];

    public SubscribableEvent<List<GameData>> OnUpcomingGamesUpdated { get; } = new();

    /// <summary>Forgets the tracker, for a fresh client state.</summary>
    public static void Reset()
    {
        instance?.Release();
        instance = null;
    }

    public void SetupUpcomingGames()
    {
        ClearUpcomingGames();
        var timeline = MainEventTimeLineComponent.Instance;
        var now = DateTimeServer.UtcNow;
        foreach (var game in DataCollection.MatchManager.AllActiveGame)
        {
            if (game.StartTime < now)
            {
                if (!game.IsFinished)
                    ScheduleEnd(game);
                continue;
            }
            if (game.GameType == GameType.RANKED_LEAGUE_GAME)
            {
                timeline?.AddEvent(
                    TimedEventType.PreMatchStart,
                    game.StartTime.AddMinutes(DataCollection.Config.PreMatchStartPushNotificationInMinutes),
                    game
                );
                timeline?.AddEvent(TimedEventType.TrainingPreMatchNotification, game.StartTime.AddHours(-2), game);
            }
            timeline?.AddEvent(TimedEventType.MatchStart, game.StartTime, game);
            // Each game that is still to start also ends on the timeline, at its start plus its length.
            ScheduleEnd(game);
            UpcomingGames.Add(game);
        }
        // A game already under way when the list is made, as after a login during a match, is none of the active
        // games, which are those still to start: its end goes on the timeline all the same, or the home would never
        // move on at its end.
        foreach (var game in DataCollection.MatchManager.MyGames)
        {
            var ahead = game.GameLengthWithTimeScale > 0 ? game.EndTime > now : !game.IsFinishedOnServerThisSession;
            if (game.IsStarted && !game.IsFinished && ahead)
                ScheduleEnd(game);
        }
        try
        {
            OnUpcomingGamesUpdated.TriggerEvent(UpcomingGames);
        }
        catch (Exception failure)
        {
            Debug.LogFailure("UpcomingGameManager Excetpion: ", failure);
        }
    }

    /// <summary>Takes the starts, reminders and ends off the timeline and empties the list; the end of a game under
    /// way is put back.</summary>
    public void ClearUpcomingGames()
    {
        var timeline = MainEventTimeLineComponent.Instance;
        if (timeline is not null)
        {
            timeline.RemoveEventType(TimedEventType.PreMatchStart);
            timeline.RemoveEventType(TimedEventType.TrainingPreMatchNotification);
            timeline.RemoveEventType(TimedEventType.MatchStart);
            timeline.RemoveEventType(TimedEventType.MatchEnd);
        }
        var now = DateTimeServer.UtcNow;
        foreach (var (id, end) in matchEnds.ToList())
        {
            var underWay = end.Game.StartTime < now && !end.Game.IsFinished && (end.Time is null || end.Time > now);
            if (underWay && timeline is not null)
            {
                if (end.Time is { } time)
                    timeline.AddEvent(TimedEventType.MatchEnd, time, end.Game);
                continue;
            }
            end.Watch?.Dispose();
            matchEnds.Remove(id);
        }
        UpcomingGames.Clear();
    }

    public void HandleEvent(TimedEventType type, object? data)
    {
        if (type == TimedEventType.MatchStart && data is GameData game)
            PopupManager.Instance?.OpenMatchPopup(game, !game.ContainsFullData, false, false);
    }

    /// <summary>At start-up: reopens a live match, or shows the summary of one that ended while the game was away, by
    /// the stored "LastLeftAppTime". The login calls it before it stores this session's time there.</summary>
    public void OpenActiveOrOldGamePopup()
    {
        var matches = DataCollection.MatchManager;
        if (matches.CurrentActiveGame is { IsStarted: true } live)
        {
            PopupManager.Instance?.OpenMatchPopup(live, false, false, false);
            return;
        }
        if (LastLeftAppTime.Read() is { } left && matches.LastGamePlayed is { } last)
        {
            var now = DateTimeServer.UtcNow;
            var end = last.EndTime;
            if (end != default && end > left && end < now && last.StartTime < now)
            {
                GameRequests.RequestGameSummary(
                    last.GameGUID,
                    (code, game) =>
                    {
                        if (code == ResponseCode.SUCCEEDED && game is not null)
                            PopupManager.Instance?.OpenMatchPopup(game, false, false, false);
                    }
                );
                return;
            }
        }
        if (PopupManager.Instance is { matchScreen: not null } popups)
            popups.Close();
    }

    private void ScheduleEnd(GameData game)
    {
        if (matchEnds.ContainsKey(game.GameGUID))
            return;
        if (game.GameLengthWithTimeScale > 0)
        {
            MainEventTimeLineComponent.Instance?.AddEvent(TimedEventType.MatchEnd, game.EndTime, game);
            matchEnds[game.GameGUID] = (game, game.EndTime, null);
            return;
        }
        matchEnds[game.GameGUID] = (
            game,
            null,
            game.IsFinishedOnServerThisSessionObservable.Subscribe(finished =>
            {
                if (finished)
                    EndAtFinishNotice(game);
            })
        );
    }

    /// <summary>The end of a game whose length was not known is handed out at the server's finish notice, once.</summary>
    private void EndAtFinishNotice(GameData game)
    {
        if (!matchEnds.Remove(game.GameGUID, out var end))
            return;
        end.Watch?.Dispose();
        if (MainEventTimeLineComponent.Instance is { } timeline)
            timeline.RemoveAndTriggerEvent(timeline.AddEvent(TimedEventType.MatchEnd, DateTimeServer.UtcNow, game));
    }

    private void OnGamesChanged(List<GameData> added, List<GameData> changed) => SetupUpcomingGames();

    private void OnNewSeasonGamesAvailable() =>
        GameRequests.RequestSeasonInformation((_, _) => GameRequests.RequestNextGames());

    private void Release()
    {
        MainEventTimeLineComponent.Instance?.Unsubscribe(TimedEventType.MatchStart, this);
        DataCollection.MatchManager.OnNewSeasonGamesAvailable.Desubscribe(OnNewSeasonGamesAvailable);
        DataCollection.MatchManager.OnNextGamesReceived.Desubscribe(SetupUpcomingGames);
        DataCollection.MatchManager.OnGamesChanged.Desubscribe(OnGamesChanged);
        foreach (var end in matchEnds.Values)
            end.Watch?.Dispose();
        matchEnds.Clear();
    }
}
