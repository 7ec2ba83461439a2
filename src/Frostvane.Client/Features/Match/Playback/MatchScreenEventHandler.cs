/*
 * Replays a match's recorded events against the server clock. SetGame comes first, then
 * TrySetupSequences builds the playback, and each PlayNextSequence shows events already due and
 * queues the others on the timeline, which Update drains through HandleEvent. Both routes meet in
 * ShowEvent, which sets the description, counts and rates the event, displays it and updates the
 * statistics. Goals reach the score later, through the deferred list, and that list must be
 * emptied before a match is closed. OnMatchEnd is the common exit and takes full effect once.
 */
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Features.Match.Rink;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Runtime.Sorting;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Sound;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Match.Playback;

/// <summary>Plays a match's events back on the page: score, clock, penalties, rink, list and statistics, period by period.</summary>
public sealed partial class MatchScreenEventHandler : Component, ITimedEventHandler
{
    /// <summary>
    /// In seconds, compared strictly: a pause of exactly 5 does not reopen the match.
    /// </summary>
    public const float pauseTimeThreshold = 5;

    /// <summary>
    /// Display stops at types not listed here, such as PENALTY_SHOT_GOAL, though they still become
    /// lastPlayedEvent and still get a description. A new case in Display's switch needs an entry
    /// here as well, or it is not reached.
    /// </summary>
    private static readonly byte[] handledEvents =
    [
        GameEventType.GOAL,
        GameEventType.SHOT,
        GameEventType.FACEOFF,
        GameEventType.PERIOD_POSSESSION,
        GameEventType.NEW_PUCK_OWNER,
        GameEventType.END_OF_PERIOD,
        GameEventType.ENERGY_FOR_LINE,
        GameEventType.LINEUP_CHANGE,
        GameEventType.PENALTY_GOAL_EXPIRED,
        GameEventType.PENALTY,
        GameEventType.INJURY,
        GameEventType.TIME_SPEED,
        GameEventType.GOALIE_PULLED,
    ];

    public MatchScreen? matchScreen { get; set; }
    public liveEventHandler? liveEvent { get; init; }
    public ShootOutHandler? shootOutHandler { get; init; }
    public MatchLiveList? matchLiveList { get; init; }
    public MatchRatingLines? liveRating { get; init; }

    /// <summary>The opening face-off's animator, on this handler's node: "FaceOff", "FaceOffHome", "FaceOffGuest".</summary>
    public Animator? faceOffAnimator { get; init; }

    /// <summary>The goals of the period that has just ended, shown over the rink during the break.</summary>
    public PeriodSummary? periodSummary { get; init; }

    /// <summary>The live ratings, shown on the ratings page.</summary>
    public Node? ratingsPanel { get; init; }

    /// <summary>The statistics page's panel, shown on that page.</summary>
    public Node? statsPanel { get; init; }

    public Node? homeGoal { get; init; }
    public Node? guestGoal { get; init; }
    public Node? homeGoaliePulled { get; init; }
    public Node? guestGoaliePulled { get; init; }
    public Node? homePowerPlay { get; init; }
    public Node? guestPowerPlay { get; init; }

    private readonly EventTimeLine timeLine = new();
    /// <summary>
    /// Steps handed to the invoker that have not run yet. Each leaves the list when it fires, or
    /// when RunDeferred takes them all at once.
    /// </summary>
    private readonly List<DeferredAction> deferred = [];
    private PlaybackHandler? playbackHandler;
    /// <summary>
    /// Set by the first OnMatchEnd; while it is true, further calls do no more than clear
    /// IsGameSimulating.
    /// </summary>
    private bool matchEnded;

    public GameData? currentGame { get; private set; }
    public PlayerData? homeGoalie { get; private set; }
    public PlayerData? guestGoalie { get; private set; }
    public int currentPeriod { get; private set; } = 1;
    public int periodCount { get; private set; }
    public int goalHome { get; private set; }
    public int goalAway { get; private set; }
    public List<Runtime.Sorting.Tuple<int, int>> periodScores { get; } = [];
    public PeriodScoreContainer periodScoreContainer { get; } = new();
    public TimeSpan gameTime { get; private set; }
    public MatchScreenEvent? lastPlayedEvent { get; private set; }
    public TimeSpan firstLeftPenaltyStart { get; private set; }
    public TimeSpan secondLeftPenaltyStart { get; private set; }
    public TimeSpan firstRightPenaltyStart { get; private set; }
    public TimeSpan secondRightPenaltyStart { get; private set; }
    public TimeSpan leftPenaltyTime { get; private set; }
    public TimeSpan rightPenaltyTime { get; private set; }
    public bool majorPenalty { get; private set; }
    /// <summary>
    /// Starts at the configured time scale and is replaced by the speed of each TIME_SPEED event.
    /// </summary>
    public float currentSpeed { get; private set; }
    public float iconDelay { get; init; } = 1.5f;
    public float puckDelay { get; init; } = 0.5f;
    /// <summary>
    /// The wait, in seconds, of the latest goal that was not skipped. A penalty ended by a goal
    /// reuses it so that both appear after the same delay.
    /// </summary>
    public float lastDelay { get; private set; }
    public bool isBetweenPeriods { get; private set; }
    /// <summary>
    /// Raised by an overtime goal. Update then ends the match in the first frame in which no event
    /// is left in the queue.
    /// </summary>
    public bool endWhenTimelineIsEmpty { get; private set; }
    public bool shootOut { get; private set; }
    public MatchScreen.MatchPanelState currentState { get; private set; } = MatchScreen.MatchPanelState.DEFAULT;
    public bool IsGameSimulating { get; private set; }
    public List<GameEventData> shootOutShots { get; } = [];
    private DateTime pauseTime;

    /// <summary>The analytics value of the game's kind: "league" for a league game, else "challenge".</summary>
    public string gameTypeParameter { get; private set; } = Analytics.Strings.Game.GameTypes.Challenge;

    /// <summary>The periods watched on this page, each told once and in order.</summary>
    public Analytics.AnalyticsFunnel? periodWatchedFunnel { get; private set; }
    private bool firstPeriodWatched;
    private bool secondPeriodWatched;
    private bool thirdPeriodWatched;

    /// <summary>Raised once, when the match has ended.</summary>
    public event Action? OnLastEventDisplayed;

    /// <summary>How many times the match has ended on this page; never more than one.</summary>
    public int MatchEndCount { get; private set; }

    /// <summary>
    /// Null while there is no screen, in which case the scoreboard calls are passed over and
    /// playback still counts the goals.
    /// </summary>
    private MatchScreenJumbotron? Jumbotron => matchScreen?.jumbotron;

    protected override void Awake()
    {
        // Without this subscription the queued events would come due and never reach HandleEvent.
        timeLine.Subscribe(TimedEventType.MatchEvent, this);
        currentSpeed = DataCollection.Config.MatchEventTimeScale;
    }

    protected override void Start() => UpdatePeriodGoals();

    /// <summary>
    /// Points the page at a game and clears what the list and the period totals held before. It
    /// starts no playback; that takes TrySetupSequences and PlayNextSequence.
    /// </summary>
    public void SetGame(GameData game)
    {
        matchLiveList?.ClearAll();
        periodScoreContainer.Reset();
        currentGame = game;
        homeGoalie = game.HomeTeam.LineupHandler.GetPlayerByLineupID(TeamLineup.GOALIE_1);
        guestGoalie = game.GuestTeam.LineupHandler.GetPlayerByLineupID(TeamLineup.GOALIE_1);
        liveEvent?.OnMatchStart(game);
        liveRating?.ApplyGame(game);
        gameTypeParameter =
            game.GameType == GameType.RANKED_LEAGUE_GAME
                ? Analytics.Strings.Game.GameTypes.League
                : Analytics.Strings.Game.GameTypes.Challenge;
        // Passes on matchScreen as it is now, so the screen has to be set before this call for the
        // shoot-out to receive it.
        shootOutHandler?.Initialize(matchScreen, game.HomeTeam, game.GuestTeam);
    }

    /// <summary>
    /// Returns false before changing anything when the game lacks its full data. The playback
    /// handler then stays as it was, and if that is null, PlayNextSequence goes straight to the end
    /// of the match.
    /// </summary>
    public bool TrySetupSequences(GameData game, bool playFromBeginning)
    {
        if (!game.ContainsFullData)
        {
            return false;
        }

        // This has to follow SetGame, whose ClearAll would otherwise take the first header away
        // again.
        matchLiveList?.AddPeriodHeader(Text("match_events.period", ("number", "1")));
        playbackHandler = new PlaybackHandler(game, playFromBeginning);
        periodCount = playbackHandler.GetPeriodCount();
        Jumbotron?.SetScores(0, 0);
        // The funnel and the three watched flags are renewed together, so that a new playback can
        // report its periods from the first one.
        periodWatchedFunnel = new Analytics.AnalyticsFunnel(
            Analytics.Strings.Game.FirstPeriodWatched,
            Analytics.Strings.Game.SecondPeriodWatched,
            Analytics.Strings.Game.ThirdPeriodWatched
        );
        (firstPeriodWatched, secondPeriodWatched, thirdPeriodWatched) = (false, false, false);
        return true;
    }

    /// <summary>
    /// Plays the next period, or ends the match when there is no playback handler or no further
    /// sequence. Running out of sequences is thus a regular way for a match to finish, despite the
    /// log line.
    /// </summary>
    public void PlayNextSequence(bool playSequenceFromBeginning)
    {
        if (
            playbackHandler is null
            || !playbackHandler.TryGetMatchScreenEventsForNextSequence(
                out var events,
                out var period,
                playSequenceFromBeginning
            )
        )
        {
            Debug.Log("Failed to get events for next sequence");
            OnMatchEnd();
            return;
        }

        // Set before any event is shown, because the event text is written to the scoreboard only
        // while this is true and Update does nothing without it.
        IsGameSimulating = true;
        // Period 5 is the shoot-out. Its events go to StartShootOut as a whole and are not put on
        // the timeline here.
        if (period == 5)
        {
            StartShootOut(events);
            return;
        }

        // Read once, so that all events of the sequence are measured against the same moment.
        var now = DateTimeServer.UtcNow;
        foreach (var shown in events)
        {
            // An event due at 12:00:05 is shown at once when now is 12:00:06; one due exactly now
            // is queued and comes through Update.
            if (shown.TriggerTime < now)
            {
                ShowEvent(shown);
            }
            else
            {
                timeLine.AddEvent(TimedEventType.MatchEvent, shown.TriggerTime, shown);
            }
        }
    }

    public void SetState(MatchScreen.MatchPanelState state)
    {
        currentState = state;
        ratingsPanel?.SetActive(state == MatchScreen.MatchPanelState.RATINGSPANEL);
        statsPanel?.SetActive(state == MatchScreen.MatchPanelState.STATSPANEL);
        if (periodSummary is { } summary)
        {
            // The flag isBetweenPeriods is read at this call; a later change of it does not by
            // itself switch the summary on or off.
            summary.Node.SetActive(state == MatchScreen.MatchPanelState.GAME && isBetweenPeriods);
        }
    }

    /// <summary>
    /// Ignores a type other than MatchEvent and a payload that is not a MatchScreenEvent.
    /// </summary>
    public void HandleEvent(TimedEventType type, object? data)
    {
        if (type == TimedEventType.MatchEvent && data is MatchScreenEvent shown)
        {
            ShowEvent(shown);
        }
    }

    /// <summary>Queued events that have not come due yet.</summary>
    public int PendingEvents => timeLine.Count;

    /// <summary>
    /// The order matters. The description must be set before Display, since a step that runs at
    /// once writes it to the scoreboard, and the period totals must hold the event before Display
    /// can handle a period's end. Statistics follow even where Display returns early, so a face-off
    /// of value 2 is counted but not animated.
    /// </summary>
    private void ShowEvent(MatchScreenEvent shown)
    {
        shown.Description = GetDescription(shown);
        periodScoreContainer.Add(shown.EventData);
        foreach (var player in liveRating?.HandleEventRating(shown.EventData) ?? [])
        {
            liveRating?.UpdateSinglePlayerRating(player);
        }

        Display(shown);
        UpdateStatistics(shown.EventData);
    }

    /// <summary>
    /// Splits events into those that change one display and return, and those that go through
    /// DeferredStep and, unless skipped, Animate.
    /// </summary>
    private void Display(MatchScreenEvent shown)
    {
        var data = shown.EventData;
        lastPlayedEvent = shown;
        if (!handledEvents.Contains(data.EventType))
        {
            return;
        }

        var home = data.IsHomeTeam;
        switch (data.EventType)
        {
            // Value 1 alone passes on to the next case; other face-offs leave no trace on the
            // rink.
            case GameEventType.FACEOFF when data.Value != 1:
                return;
            case GameEventType.FACEOFF or GameEventType.NEW_PUCK_OWNER:
                // The animation is limited to these four game times, so a change of puck owner at
                // 1300 plays nothing.
                if (data.GameTime is 0 or 1200 or 2400 or 3600)
                {
                    PlayFaceOff(home);
                }

                return;
            case GameEventType.END_OF_PERIOD:
                EndOfPeriod(shown);
                return;
            case GameEventType.TIME_SPEED:
                currentSpeed = data.TimeSpeed;
                return;
            case GameEventType.PERIOD_POSSESSION:
                Jumbotron?.SetPosessionBar(data.Value);
                return;
            case GameEventType.ENERGY_FOR_LINE:
                Bars(home)?.SetLineEnergy(data.Line, data.Value);
                return;
            case GameEventType.LINEUP_CHANGE:
                Bars(home)?.SetActiveLine(data.Line);
                return;
            case GameEventType.GOALIE_PULLED:
                (home ? homeGoaliePulled : guestGoaliePulled)?.SetActive(true);
                return;
        }

        // Goals, shots, penalties, a goal's end of a penalty, injuries.
        if (shown.Skip)
        {
            // A skipped event has its whole effect at once, without a wait, a headline or an
            // animation.
            DeferredStep(shown);
        }
        else if (data.EventType == GameEventType.GOAL)
        {
            // With the default delays a goal with two assists waits 0.5 + 1.5 + 0.5 + 0.5 * 2 =
            // 3.5 seconds, half a second for each assisting player.
            lastDelay = puckDelay + iconDelay + 0.5f + 0.5f * shown.AssistPlayers.Count;
            Defer(lastDelay, () => DeferredStep(shown));
            if (IsGameSimulating)
            {
                // Until the wait is over the goal reads as a shot; DeferredStep then replaces this
                // with the goal's own description.
                Jumbotron?.SetEventText(
                    Text("match_events.shot.description", ("player", shown.Player?.ShortName ?? ""))
                );
            }
        }
        else if (data.EventType == GameEventType.PENALTY_GOAL_EXPIRED)
        {
            // Waits as long as the goal before it. With no such goal yet, lastDelay is 0.
            Defer(lastDelay, () => DeferredStep(shown));
        }
        else
        {
            DeferredStep(shown);
        }

        if (shown.Skip)
        {
            return;
        }

        Animate(shown, home);
    }

    /// <summary>
    /// Sets the general trigger and then the one for the side; without an animator it does nothing.
    /// </summary>
    public void PlayFaceOff(bool home)
    {
        if (faceOffAnimator is not { } animator)
        {
            return;
        }

        animator.SetTrigger("FaceOff");
        animator.SetTrigger(home ? "FaceOffHome" : "FaceOffGuest");
        // A face-off that the animator has not taken up by then is not played later.
        Invoker.Run(() => animator.ResetTrigger("FaceOff"), 0.75f, Invoker.DelayType.Seconds);
    }

    private MatchEnergyBars? Bars(bool home) => home ? matchScreen?.homeEnergyBars : matchScreen?.guestEnergyBars;

    /// <summary>
    /// An exact float comparison, which holds because Awake copies the very same configured value
    /// into currentSpeed.
    /// </summary>
    private bool ChangedSpeed => currentSpeed != DataCollection.Config.MatchEventTimeScale;

    /// <summary>A step that the invoker runs later, unless a period's end runs it first.</summary>
    private sealed class DeferredAction(Action action)
    {
        /// <summary>
        /// The invoker's handle, kept so that a step fired early can cancel its scheduled run. Null
        /// when the invoker did not take the step.
        /// </summary>
        public Tasklet? Run { get; set; }

        /// <summary>
        /// Guards against a second run when both the invoker and RunDeferred reach the step; a goal
        /// run twice would count twice.
        /// </summary>
        private bool done;

        public void Fire()
        {
            if (done)
            {
                return;
            }

            // Set before the action, so that an action leading back here finds the step already
            // done.
            done = true;
            Run?.Stop();
            action();
        }
    }

    /// <summary>Hands the step to the invoker; without one it runs at once, so that no goal is lost.</summary>
    private void Defer(float delay, Action action)
    {
        var step = new DeferredAction(action);
        // Listed before it is scheduled, so that RunDeferred can find the step for as long as it
        // waits.
        deferred.Add(step);
        step.Run = Invoker.Run(
            () =>
            {
                deferred.Remove(step);
                // A step that comes due after the handler is destroyed is dropped, since its page
                // is gone.
                if (!IsDestroyed)
                {
                    step.Fire();
                }
            },
            delay,
            Invoker.DelayType.Seconds
        );
        if (step.Run is null)
        {
            deferred.Remove(step);
            step.Fire();
        }
    }

    /// <summary>
    /// Runs every step still waiting: a goal that waits for its moment when its period ends, or when an overtime goal
    /// ends the game, would else be booked to the next period or to none.
    /// </summary>
    private void RunDeferred()
    {
        // Works on a copy and empties the list first, because a step that defers another one would
        // change the list while it is being walked. Steps run in the order in which they were
        // added, so the score grows goal by goal.
        var pending = deferred.ToList();
        deferred.Clear();
        foreach (var step in pending)
        {
            step.Fire();
        }
    }

    /// <summary>
    /// Carries out the lasting effect of an event: score, scoreboard text and list entry. Display
    /// calls it directly or through Defer.
    /// </summary>
    private void DeferredStep(MatchScreenEvent shown)
    {
        var data = shown.EventData;
        var home = data.IsHomeTeam;
        // During a major penalty the goal does not end it, but the event still falls through to
        // the text and the list below.
        if (data.EventType == GameEventType.PENALTY_GOAL_EXPIRED && !majorPenalty)
        {
            EndPenaltyByGoal(home);
        }
        else if (data.EventType == GameEventType.GOAL)
        {
            if (home)
            {
                goalHome++;
            }
            else
            {
                goalAway++;
            }

            (home ? homeGoaliePulled : guestGoaliePulled)?.SetActive(false);
            // Has to come after the count and before the list entry: a home goal at 1-1 is entered
            // as 2-1.
            shown.Title = shown.Title.Replace(MatchScreenEvent.ScorePlaceholder, $"{goalHome}-{goalAway}");
            if (!shown.Skip)
            {
                StartBigEvent(
                    home,
                    !home,
                    TeamColour(home),
                    2,
                    new TupleS(Text("match_events.goal_headline"), PlayerLine(shown.Player))
                );
            }

            // Only a goal scored in overtime decides the match; a late goal of the third period does not.
            if (data.GameTime >= SequenceCreator.OVER_TIME_START_TIME)
            {
                endWhenTimelineIsEmpty = true;
            }

            // The period comes from the goal's own game time and not from currentPeriod, so the
            // delay cannot move the goal into another period.
            UpdatePeriodGoals(SequenceCreator.PeriodOf(data.GameTime));
            SoundManager.Instance?.PlayOneShot(SoundButtonTypes.CHEER, 1);
            Jumbotron?.SetScores(goalHome, goalAway);
        }

        if (IsGameSimulating)
        {
            Jumbotron?.SetEventText(shown.Description);
        }

        // Shots appear on the scoreboard but get no entry in the list.
        if (data.EventType != GameEventType.SHOT)
        {
            matchLiveList?.AddEvent(shown);
        }
    }

    protected override void Update()
    {
        if (!IsGameSimulating)
        {
            return;
        }

        timeLine.Update();
        Step();
        // IsGameSimulating is tested again in case the events or the step above have already ended
        // the match in this frame.
        if (endWhenTimelineIsEmpty && timeLine.Count == 0 && IsGameSimulating)
        {
            // The deciding goal may still be waiting. It must be booked before OnMatchEnd, which
            // clears the scoreboard text and tells the listeners.
            RunDeferred();
            OnMatchEnd();
        }
    }

    private void OnMatchEnd()
    {
        IsGameSimulating = false;
        if (matchEnded)
        {
            return;
        }

        matchEnded = true;
        MatchEndCount++;
        Jumbotron?.HideGameTimer();
        Jumbotron?.SetEventText("");
        // Raised last, so that listeners find the match marked as ended and counted.
        OnLastEventDisplayed?.Invoke();
    }

    /// <summary>
    /// Notes when the application goes to the background and, after a long enough absence, closes
    /// the popup and opens the match afresh: 4 seconds away change nothing, 6 seconds reopen it.
    /// Without a game or a popup manager nothing happens.
    /// </summary>
    public override void OnApplicationPause(bool paused)
    {
        if (currentGame is null)
        {
            return;
        }

        if (paused)
        {
            pauseTime = DateTimeServer.UtcNow;
        }
        else if (
            (DateTimeServer.UtcNow - pauseTime).TotalSeconds > pauseTimeThreshold
            && PopupManager.Instance is { } popups
        )
        {
            var game = currentGame;
            // Has to be set before Close, because the match is opened again from the closing
            // callback. The local copy keeps the game that was current on return.
            popups.OnClosed = () => popups.OpenMatchPopup(game, false, false, false);
            popups.Close();
        }
    }
}
