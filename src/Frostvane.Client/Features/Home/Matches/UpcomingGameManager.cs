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
/// Keeps the own matches that have not started, puts their starts and reminders on the main timeline, opens a match
/// when it starts, and gives every own running match one end on the timeline.
/// </summary>
public sealed class UpcomingGameManager : ITimedEventHandler
{
    private static UpcomingGameManager? instance;

    /// <summary>Match ends by game id, kept across rebuilds so that each running game ends exactly once.</summary>
    private readonly Dictionary<string, (GameData Game, DateTime Time, IDisposable Watch)> matchEnds = [];

    public UpcomingGameManager()
    {
        MainEventTimeLineComponent.Instance?.Subscribe(TimedEventType.MatchStart, this);
        MainEventTimeLineComponent.Instance?.Subscribe(TimedEventType.MatchEnd, this);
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
        foreach (var game in DataCollection.MatchManager.MyGames)
        {
            if (game.IsFinished)
            {
                EndNow(game);
                continue;
            }
            ScheduleEnd(game);
            if (game.StartTime < now)
                continue;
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
            UpcomingGames.Add(game);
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

    /// <summary>Takes the starts and reminders off the timeline; the ends of running games stay.</summary>
    public void ClearUpcomingGames()
    {
        if (MainEventTimeLineComponent.Instance is { } timeline)
        {
            timeline.RemoveEventType(TimedEventType.PreMatchStart);
            timeline.RemoveEventType(TimedEventType.TrainingPreMatchNotification);
            timeline.RemoveEventType(TimedEventType.MatchStart);
        }
        UpcomingGames.Clear();
    }

    public void HandleEvent(TimedEventType type, object? data)
    {
        if (data is not GameData game)
            return;
        if (type == TimedEventType.MatchStart)
            PopupManager.Instance?.OpenMatchPopup(game, !game.ContainsFullData, false, false);
        else if (type == TimedEventType.MatchEnd && matchEnds.Remove(game.GameGUID, out var end))
            end.Watch.Dispose();
    }

    /// <summary>At start-up: reopens a live match, or shows the summary of one that ended while the game was away.</summary>
    /// <param name="leftAppAt">When the player last left the game, as stored before this session.</param>
    public void OpenActiveOrOldGamePopup(DateTime? leftAppAt)
    {
        var matches = DataCollection.MatchManager;
        if (matches.CurrentActiveGame is { IsStarted: true } live)
        {
            PopupManager.Instance?.OpenMatchPopup(live, false, false, false);
            return;
        }
        if (leftAppAt is { } left && matches.LastGamePlayed is { } last)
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
        if (game.GameLengthWithTimeScale <= 0 || MainEventTimeLineComponent.Instance is not { } timeline)
        {
            WatchFinish(game);
            return;
        }
        var time = game.EndTime;
        if (matchEnds.TryGetValue(game.GameGUID, out var known))
        {
            if (known.Time == time)
                return;
            timeline.RemoveEvent(TimedEventType.MatchEnd, known.Game);
            known.Watch.Dispose();
        }
        timeline.AddEvent(TimedEventType.MatchEnd, time, game);
        matchEnds[game.GameGUID] = (game, time, game.IsFinishedOnServerThisSessionObservable.Subscribe(OnFinishNotice));

        void OnFinishNotice(bool finished)
        {
            if (finished)
                EndNow(game);
        }
    }

    /// <summary>A game whose length is not known yet ends at the server's finish notice.</summary>
    private void WatchFinish(GameData game)
    {
        if (matchEnds.ContainsKey(game.GameGUID))
            return;
        matchEnds[game.GameGUID] = (
            game,
            DateTime.MaxValue,
            game.IsFinishedOnServerThisSessionObservable.Subscribe(finished =>
            {
                if (finished)
                    EndNow(game);
            })
        );
    }

    private void EndNow(GameData game)
    {
        if (!matchEnds.Remove(game.GameGUID, out var end))
            return;
        end.Watch.Dispose();
        var timeline = MainEventTimeLineComponent.Instance;
        if (timeline is null)
            return;
        if (!timeline.RemoveAndTriggerEvent(TimedEventType.MatchEnd, end.Game))
        {
            // Known only by the finish notice: the end is handed out now, once.
            var id = timeline.AddEvent(TimedEventType.MatchEnd, DateTimeServer.UtcNow, game);
            timeline.RemoveAndTriggerEvent(id);
        }
    }

    private void OnGamesChanged(List<GameData> added, List<GameData> changed) => SetupUpcomingGames();

    private void OnNewSeasonGamesAvailable() =>
        GameRequests.RequestSeasonInformation((_, _) => GameRequests.RequestNextGames());

    private void Release()
    {
        MainEventTimeLineComponent.Instance?.Unsubscribe(TimedEventType.MatchStart, this);
        MainEventTimeLineComponent.Instance?.Unsubscribe(TimedEventType.MatchEnd, this);
        DataCollection.MatchManager.OnNewSeasonGamesAvailable.Desubscribe(OnNewSeasonGamesAvailable);
        DataCollection.MatchManager.OnNextGamesReceived.Desubscribe(SetupUpcomingGames);
        DataCollection.MatchManager.OnGamesChanged.Desubscribe(OnGamesChanged);
        foreach (var end in matchEnds.Values)
            end.Watch.Dispose();
        matchEnds.Clear();
    }
}
