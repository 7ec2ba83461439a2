using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Features.Match.Rink;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Sound;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Match.Playback;

/// <summary>Plays a match's events back on the page: score, clock, penalties, rink, list and statistics, period by period.</summary>
public sealed class MatchScreenEventHandler : Component, ITimedEventHandler
{
    public const float pauseTimeThreshold = 5;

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

    /// <summary>The live ratings, shown on the ratings page.</summary>
    public Node? ratingsPanel { get; init; }
    public Node? homeGoal { get; init; }
    public Node? guestGoal { get; init; }
    public Node? homeGoaliePulled { get; init; }
    public Node? guestGoaliePulled { get; init; }
    public Node? homePowerPlay { get; init; }
    public Node? guestPowerPlay { get; init; }

    private readonly EventTimeLine timeLine = new();
    private readonly List<(float Due, MatchScreenEvent? Goal, Action Action)> deferred = [];
    private float clock;
    private PlaybackHandler? playbackHandler;
    private bool matchEnded;

    public GameData? currentGame { get; private set; }
    public PlayerData? homeGoalie { get; private set; }
    public PlayerData? guestGoalie { get; private set; }
    public int currentPeriod { get; private set; } = 1;
    public int periodCount { get; private set; }
    public int goalHome { get; private set; }
    public int goalAway { get; private set; }
    public List<(int Home, int Guest)> periodScores { get; } = [];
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
    public float currentSpeed { get; private set; }
    public float iconDelay { get; init; } = 1.5f;
    public float puckDelay { get; init; } = 0.5f;
    public float lastDelay { get; private set; }
    public bool isBetweenPeriods { get; private set; }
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
    private int periodsWatched;

    /// <summary>Raised once, when the match has ended.</summary>
    public event Action? OnLastEventDisplayed;

    /// <summary>How many times the match has ended on this page; never more than one.</summary>
    public int MatchEndCount { get; private set; }

    private MatchScreenJumbotron? Jumbotron => matchScreen?.jumbotron;

    protected override void Awake()
    {
        timeLine.Subscribe(TimedEventType.MatchEvent, this);
        currentSpeed = DataCollection.Config.MatchEventTimeScale;
    }

    protected override void Start() => UpdatePeriodGoals();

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
        shootOutHandler?.Initialize(matchScreen, game);
    }

    public bool TrySetupSequences(GameData game, bool playFromBeginning)
    {
        if (!game.ContainsFullData)
        {
            return false;
        }

        matchLiveList?.AddPeriodHeader(Text("match_events.period", ("number", "1")));
        playbackHandler = new PlaybackHandler(game, playFromBeginning);
        periodCount = playbackHandler.GetPeriodCount();
        Jumbotron?.SetScores(0, 0);
        periodWatchedFunnel = new Analytics.AnalyticsFunnel(
            Analytics.Strings.Game.FirstPeriodWatched,
            Analytics.Strings.Game.SecondPeriodWatched,
            Analytics.Strings.Game.ThirdPeriodWatched
        );
        periodsWatched = 0;
        return true;
    }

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

        IsGameSimulating = true;
        if (period == 5)
        {
            StartShootOut(events);
            return;
        }

        var now = DateTimeServer.UtcNow;
        foreach (var shown in events)
        {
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
        if (matchScreen?.periodSummary is { } summary)
        {
            summary.SetActive(state == MatchScreen.MatchPanelState.GAME && isBetweenPeriods);
        }
    }

    public void HandleEvent(TimedEventType type, object? data)
    {
        if (type == TimedEventType.MatchEvent && data is MatchScreenEvent shown)
        {
            ShowEvent(shown);
        }
    }

    /// <summary>Queued events that have not come due yet.</summary>
    public int PendingEvents => timeLine.Count;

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
            case GameEventType.FACEOFF when data.Value != 1:
                return;
            case GameEventType.FACEOFF or GameEventType.NEW_PUCK_OWNER:
                if (data.GameTime is 0 or 1200 or 2400 or 3600)
                {
                    matchScreen?.PlayFaceOff(home);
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
            DeferredStep(shown);
        }
        else if (data.EventType == GameEventType.GOAL)
        {
            lastDelay = puckDelay + iconDelay + 0.5f + 0.5f * shown.AssistPlayers.Count;
            Defer(lastDelay, shown, () => DeferredStep(shown));
            if (IsGameSimulating)
            {
                Jumbotron?.SetEventText(
                    Text("match_events.shot.description", ("player", shown.Player?.ShortName ?? ""))
                );
            }
        }
        else if (data.EventType == GameEventType.PENALTY_GOAL_EXPIRED)
        {
            Defer(lastDelay, null, () => DeferredStep(shown));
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

    private MatchEnergyBars? Bars(bool home) => home ? matchScreen?.homeEnergyBars : matchScreen?.guestEnergyBars;

    private bool ChangedSpeed => currentSpeed != DataCollection.Config.MatchEventTimeScale;

    private void Animate(MatchScreenEvent shown, bool home)
    {
        var data = shown.EventData;
        var players = shown.Player is { } actor ? new List<PlayerData> { actor } : [];
        switch (data.EventType)
        {
            case GameEventType.GOAL:
                players.AddRange(shown.AssistPlayers);
                liveEvent?.CreateEvent(
                    home ? LiveEventType.HOMEGOAL : LiveEventType.GUESTGOAL,
                    BaseSettings(players, shown.AssistPlayers.Count)
                );
                break;
            case GameEventType.SHOT:
            {
                var assists = ChangedSpeed ? Random.Shared.Next(0, 3) : 0;
                if (shown.Player is { } shooter)
                {
                    players.AddRange(GetRandomAssistingPlayers(assists, shooter, home));
                }

                if (ChangedSpeed)
                {
                    var goalie = home
                        ? guestGoalie ??= currentGame?.GuestTeam.LineupHandler.GetPlayerByLineupID(TeamLineup.GOALIE_1)
                        : homeGoalie ??= currentGame?.HomeTeam.LineupHandler.GetPlayerByLineupID(TeamLineup.GOALIE_1);
                    if (goalie is not null)
                    {
                        players.Add(goalie);
                    }
                }

                liveEvent?.CreateEvent(
                    home ? LiveEventType.HOMESHOT : LiveEventType.GUESTSHOT,
                    BaseSettings(players, Math.Min(assists, players.Count - 1))
                );
                break;
            }
            case GameEventType.INJURY:
                liveEvent?.CreateEvent(
                    home ? LiveEventType.HOMEINJURY : LiveEventType.GUESTINJURY,
                    new LiveEventSettings
                    {
                        iconDelay = 1.5f,
                        glow = ChangedSpeed,
                        usePlayerLabel = true,
                        playerReferences = players,
                    }
                );
                break;
            case GameEventType.PENALTY when data.Value <= 5:
                SoundManager.Instance?.PlayOneShot(SoundButtonTypes.PENALTY, 1);
                majorPenalty = data.Value == 5;
                liveEvent?.CreateEvent(
                    home ? LiveEventType.HOMEPENALTY : LiveEventType.GUESTPENALTY,
                    new LiveEventSettings
                    {
                        usePlayerLabel = true,
                        glow = ChangedSpeed,
                        iconDelay = 1.5f,
                        playerReferences = players,
                    }
                );
                StartPenalty(home, data.Value);
                StartBigEvent(
                    false,
                    false,
                    TeamColour(home),
                    2,
                    (Text("match_events.penalty_headline"), PlayerLine(shown.Player))
                );
                break;
        }
    }

    private LiveEventSettings BaseSettings(List<PlayerData> players, int assists) =>
        new()
        {
            showPuck = ChangedSpeed,
            glow = ChangedSpeed,
            usePlayerLabel = ChangedSpeed,
            iconDelay = iconDelay,
            puckDelay = puckDelay,
            assists = Math.Max(0, assists),
            playerReferences = players,
        };

    private static string PlayerLine(PlayerData? player) =>
        player is null ? "" : $"{player.JerseyNumber}. {player.ShortName}";

    private Colour TeamColour(bool home)
    {
        var team = home ? currentGame?.HomeTeam : currentGame?.GuestTeam;
        return liveEventHandler.TeamColour(team?.Jersey.Color1, home ? Colour.Hex("1770D5") : Colour.Hex("C62828"));
    }

    private void Defer(float delay, MatchScreenEvent? goal, Action action) =>
        deferred.Add((clock + delay, goal, action));

    /// <summary>Runs every deferred step that is due, or all of them.</summary>
    private void RunDeferred(bool all)
    {
        while (deferred.FindIndex(step => all || step.Due <= clock) is var index and >= 0)
        {
            var step = deferred[index];
            deferred.RemoveAt(index);
            step.Action();
        }
    }

    private void DeferredStep(MatchScreenEvent shown)
    {
        var data = shown.EventData;
        var home = data.IsHomeTeam;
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
            shown.Title = shown.Title.Replace(MatchScreenEvent.ScorePlaceholder, $"{goalHome}-{goalAway}");
            if (!shown.Skip)
            {
                StartBigEvent(
                    home,
                    !home,
                    TeamColour(home),
                    2,
                    (Text("match_events.goal_headline"), PlayerLine(shown.Player))
                );
            }

            // Only a goal scored in overtime decides the match; a late goal of the third period does not.
            if (data.GameTime >= SequenceCreator.OVER_TIME_START_TIME)
            {
                endWhenTimelineIsEmpty = true;
            }

            UpdatePeriodGoals(SequenceCreator.PeriodOf(data.GameTime));
            SoundManager.Instance?.PlayOneShot(SoundButtonTypes.CHEER, 1);
            Jumbotron?.SetScores(goalHome, goalAway);
        }

        if (IsGameSimulating)
        {
            Jumbotron?.SetEventText(shown.Description);
        }

        if (data.EventType != GameEventType.SHOT)
        {
            matchLiveList?.AddEvent(shown);
        }
    }

    public void StartBigEvent(
        bool useHomeGoal,
        bool useGuestGoal,
        Colour colour,
        int repeats,
        params (string, string)[] texts
    )
    {
        homeGoal?.SetActive(useHomeGoal);
        guestGoal?.SetActive(useGuestGoal);
        Jumbotron?.TriggerSpecialEvent(
            colour,
            repeats,
            () =>
            {
                homeGoal?.SetActive(false);
                guestGoal?.SetActive(false);
            },
            texts
        );
    }

    private void EndOfPeriod(MatchScreenEvent shown)
    {
        // A goal still waiting for its moment belongs to the period that is ending.
        RunDeferred(all: true);
        gameTime = TimeSpan.FromMinutes(currentPeriod * 20) - TimeSpan.FromSeconds(1);
        if (currentPeriod <= 4)
        {
            matchScreen?.ShowPeriodSummary(currentGame, currentPeriod);
        }

        UpdatePeriodGoals();
        if (currentPeriod != periodCount)
        {
            currentPeriod++;
        }

        UpdatePeriodGoals();
        matchLiveList?.AddPeriodEnd(periodScoreContainer.Copy(), currentPeriod > 4);
        periodScoreContainer.Reset();
        if (shown.Skip)
        {
            Debug.Log("SKIP END OF PERIOD");
            if (playbackHandler?.HasMoreSequences() == true)
            {
                if (currentPeriod <= 4)
                {
                    matchLiveList?.AddSpacer();
                }

                matchLiveList?.AddPeriodHeader(PeriodHeader(currentPeriod));
            }

            PlayNextSequence(false);
            return;
        }

        isBetweenPeriods = true;
        SetState(currentState);
        foreach (var node in new[] { homeGoal, guestGoal, homeGoaliePulled, guestGoaliePulled })
        {
            node?.SetActive(false);
        }

        _ = StartPeriodCountdownAsync();
    }

    public static string PeriodHeader(int period) =>
        period switch
        {
            5 => Text("general.lastbatch.shoot_out"),
            4 => Text("general.team_information.staff_members.special_skills.overtime_name"),
            _ => Text("match_events.period", ("number", period.ToString())),
        };

    public async Task StartPeriodCountdownAsync()
    {
        if (playbackHandler?.HasMoreSequences() != true)
        {
            PlayNextSequence(true);
            return;
        }

        if (Jumbotron is { } board)
        {
            if (board.ShowAdvertisementScreen())
            {
                _ = Ads.Tracking.Utilities.CallEventsAsync(
                    DataCollection.Sponsor.Events,
                    Frostvane.Protocol.Codes.Analytics.TriggerLocation.PERIOD_PAUSE
                );
                await board.TriggerEndOfPeriodCountdownAsync(10, 3);
                if (IsDestroyed)
                {
                    return;
                }

                board.CloseAdvertisementScreen();
                await board.TriggerEndOfPeriodCountdownAsync(2, 1);
            }
            else
            {
                await board.TriggerEndOfPeriodCountdownAsync(5, 1);
            }
        }

        if (IsDestroyed)
        {
            return;
        }

        isBetweenPeriods = false;
        SetState(currentState);
        PlayNextSequence(true);
        if (!matchEnded)
        {
            matchLiveList?.AddSpacer();
            matchLiveList?.AddPeriodHeader(PeriodHeader(currentPeriod));
        }
    }

    private void StartShootOut(List<MatchScreenEvent> events)
    {
        shootOutShots.Clear();
        shootOutShots.AddRange(
            events
                .Select(e => e.EventData)
                .Where(e => e.EventType is GameEventType.PENALTY_SHOT_GOAL or GameEventType.PENALTY_SHOT_MISS)
        );
        shootOut = true;
        currentPeriod = 5;
        matchScreen?.GoToPage(MatchScreen.MatchPanelState.GAME);
        if (shootOutHandler is null)
        {
            RegisterShootOutResult(
                shootOutShots.Count(s => s.IsHomeTeam && s.EventType == GameEventType.PENALTY_SHOT_GOAL),
                shootOutShots.Count(s => !s.IsHomeTeam && s.EventType == GameEventType.PENALTY_SHOT_GOAL)
            );
            _ = StartPeriodCountdownAsync();
            return;
        }

        shootOutHandler.DisplayPenaltyShots(shootOutShots, this);
    }

    public void RegisterShootOutResult(int homeTeamScore, int guestTeamScore)
    {
        if (homeTeamScore > guestTeamScore)
        {
            goalHome++;
        }
        else if (guestTeamScore > homeTeamScore)
        {
            goalAway++;
        }
        else
        {
            Debug.LogError("Same amount of goals at match end. Shootout ended with a draw");
            return;
        }

        // The deciding goal stands in the shoot-out's pair, so that the pairs add up to the score.
        UpdatePeriodGoals(GameStatsSummaryDialogContainer.ShootOutPeriod);
        Jumbotron?.SetScores(goalHome, goalAway);
    }

    /// <summary>A shown shoot-out shot: its line in the list.</summary>
    public void AddShootOutShot(GameEventData shot)
    {
        var shown = new MatchScreenEvent(shot, shot.Player)
        {
            Title = MatchScreenEvent.GetTitle(shot, 5, IsMine(shot)),
        };
        shown.Description = GetDescription(shown);
        matchLiveList?.AddEvent(shown);
    }

    private bool IsMine(GameEventData data) =>
        DataCollection.TeamManager.IsMyTeam(
            (data.IsHomeTeam ? currentGame?.HomeTeam : currentGame?.GuestTeam)?.TeamGUID
        );

    private void UpdateStatistics(GameEventData data)
    {
        var amount = PeriodScoreContainer.Amount(data);
        void Add(MatchScreenStatSet? row)
        {
            if (row is null)
            {
                return;
            }

            if (data.IsHomeTeam)
            {
                row.AddValue1(amount);
            }
            else
            {
                row.AddValue2(amount);
            }
        }

        var screen = matchScreen;
        switch (data.EventType)
        {
            case GameEventType.GOAL:
                Add(screen?.statShots);
                screen?.statShots.ApplyValues();
                Add(screen?.statGoals);
                Defer(2.5f, null, () => screen?.statGoals.ApplyValues());
                break;
            case GameEventType.SHOT:
                Add(screen?.statShots);
                screen?.statShots.ApplyValues();
                break;
            case GameEventType.PENALTY:
                Add(screen?.statPenaltyMinutes);
                screen?.statPenaltyMinutes.ApplyValues();
                break;
            case GameEventType.FACEOFF when data.Value != 0:
                Add(screen?.statFaceOffs);
                screen?.statFaceOffs.ApplyValues();
                break;
        }
    }

    protected override void Update()
    {
        clock += Time.Delta;
        RunDeferred(all: false);
        if (!IsGameSimulating)
        {
            return;
        }

        timeLine.Update();
        Step();
        if (endWhenTimelineIsEmpty && timeLine.Count == 0 && IsGameSimulating)
        {
            RunDeferred(all: true);
            OnMatchEnd();
        }
    }

    /// <summary>The clock, the penalty clocks and the power-play markers after the events shown so far.</summary>
    public void Step()
    {
        if (matchScreen?.periodSummary is not { ActiveSelf: true })
        {
            gameTime = TimeSpan.FromSeconds(lastPlayedEvent?.GameTime ?? 0);
        }

        Jumbotron?.UpdateGameTimer(gameTime, currentPeriod);
        LogPeriodsWatched();
        var homeShort = firstLeftPenaltyStart != TimeSpan.Zero;
        var guestShort = firstRightPenaltyStart != TimeSpan.Zero;
        homePowerPlay?.SetActive(guestShort && !homeShort);
        guestPowerPlay?.SetActive(homeShort && !guestShort);
        StepPenalties(true);
        StepPenalties(false);
    }

    // The clock past 1200 s, past 2400 s and at 3590 s or more: the first, second and third period were watched.
    private void LogPeriodsWatched()
    {
        var seconds = gameTime.TotalSeconds;
        while (
            periodWatchedFunnel is { } funnel
            && periodsWatched < 3
            && periodsWatched switch
            {
                0 => seconds > 1200,
                1 => seconds > 2400,
                _ => seconds >= 3590,
            }
        )
        {
            funnel.LogEvent(
                periodsWatched switch
                {
                    0 => Analytics.Strings.Game.FirstPeriodWatched,
                    1 => Analytics.Strings.Game.SecondPeriodWatched,
                    _ => Analytics.Strings.Game.ThirdPeriodWatched,
                },
                new Analytics.AnalyticsParameter(Analytics.Strings.Game.Parameters.GameType, gameTypeParameter)
            );
            periodsWatched++;
        }
    }

    /// <summary>Whether the home side (or the guest side) is on the power play just now.</summary>
    public bool PowerPlay(bool home) =>
        home
            ? firstRightPenaltyStart != TimeSpan.Zero && firstLeftPenaltyStart == TimeSpan.Zero
            : firstLeftPenaltyStart != TimeSpan.Zero && firstRightPenaltyStart == TimeSpan.Zero;

    private void StepPenalties(bool home)
    {
        var length = home ? leftPenaltyTime : rightPenaltyTime;
        var (first, second) = home
            ? (firstLeftPenaltyStart, secondLeftPenaltyStart)
            : (firstRightPenaltyStart, secondRightPenaltyStart);
        if (first != TimeSpan.Zero)
        {
            var end = first + length;
            if (home)
            {
                Jumbotron?.UpdateHomePenalty(gameTime, end);
            }
            else
            {
                Jumbotron?.UpdateGuestPenalty(gameTime, end);
            }

            if (gameTime >= end)
            {
                ShiftPenalties(home);
                (first, second) = home
                    ? (firstLeftPenaltyStart, secondLeftPenaltyStart)
                    : (firstRightPenaltyStart, secondRightPenaltyStart);
            }
        }

        if (second != TimeSpan.Zero)
        {
            var end = second + length;
            if (home)
            {
                Jumbotron?.UpdateSecondHomePenalty(gameTime, end);
            }
            else
            {
                Jumbotron?.UpdateSecondGuestPenalty(gameTime, end);
            }

            if (gameTime > end)
            {
                SetSecond(home, TimeSpan.Zero);
                Disable(home, true);
            }
        }
    }

    // The first penalty of a side is over: the second moves up, or the side is complete again.
    private void ShiftPenalties(bool home)
    {
        var second = home ? secondLeftPenaltyStart : secondRightPenaltyStart;
        if (second != TimeSpan.Zero)
        {
            SetFirst(home, second);
            SetSecond(home, TimeSpan.Zero);
            Disable(home, true);
        }
        else
        {
            SetFirst(home, TimeSpan.Zero);
            Disable(home, false);
        }
    }

    private void EndPenaltyByGoal(bool home)
    {
        var (first, second) = home
            ? (firstLeftPenaltyStart, secondLeftPenaltyStart)
            : (firstRightPenaltyStart, secondRightPenaltyStart);
        if (first != TimeSpan.Zero && second == TimeSpan.Zero)
        {
            SetFirst(home, TimeSpan.Zero);
            Disable(home, false);
        }
        else if (first != TimeSpan.Zero)
        {
            SetFirst(home, second);
            SetSecond(home, TimeSpan.Zero);
            Disable(home, true);
        }
    }

    private void Disable(bool home, bool second)
    {
        if (home)
        {
            Jumbotron?.DisableHomePenalty(second);
        }
        else
        {
            Jumbotron?.DisableGuestPenalty(second);
        }
    }

    private void StartPenalty(bool home, int minutes)
    {
        if (home)
        {
            leftPenaltyTime = TimeSpan.FromMinutes(minutes);
        }
        else
        {
            rightPenaltyTime = TimeSpan.FromMinutes(minutes);
        }

        var first = home ? firstLeftPenaltyStart : firstRightPenaltyStart;
        if (first == TimeSpan.Zero)
        {
            SetFirst(home, gameTime);
        }
        else
        {
            SetSecond(home, gameTime);
            if (Jumbotron is { } board)
            {
                MatchScreenJumbotron.PlaceFirstPenalty(home ? board.homePenaltyLabel : board.guestPenaltyLabel, true);
            }
        }
    }

    private void SetFirst(bool home, TimeSpan start)
    {
        if (home)
        {
            firstLeftPenaltyStart = start;
        }
        else
        {
            firstRightPenaltyStart = start;
        }
    }

    private void SetSecond(bool home, TimeSpan start)
    {
        if (home)
        {
            secondLeftPenaltyStart = start;
        }
        else
        {
            secondRightPenaltyStart = start;
        }
    }

    /// <summary>Books the goals since the earlier periods to a period, the current one unless named.</summary>
    private void UpdatePeriodGoals(int? period = null)
    {
        var target = Math.Max(1, period ?? currentPeriod);
        while (periodScores.Count < target)
        {
            periodScores.Add((0, 0));
        }

        var (homeBefore, guestBefore) = (0, 0);
        for (var i = 0; i < periodScores.Count; i++)
        {
            if (i != target - 1)
            {
                homeBefore += periodScores[i].Home;
                guestBefore += periodScores[i].Guest;
            }
        }

        periodScores[target - 1] = (goalHome - homeBefore, goalAway - guestBefore);
        Jumbotron?.SetPeriodScores("(" + string.Join(", ", periodScores.Select(p => $"{p.Home}-{p.Guest}")) + ")");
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
        OnLastEventDisplayed?.Invoke();
    }

    public string GetDescription(MatchScreenEvent shown)
    {
        var data = shown.EventData;
        var player = ("player", (string?)(shown.Player?.Name ?? ""));
        var text = data.EventType switch
        {
            GameEventType.GOAL when shown.AssistPlayers.Count == 0 => Text("match_events.goal_solo", player),
            GameEventType.GOAL => string.Join(", ", shown.AssistPlayers.Select(p => p.ShortName)),
            GameEventType.SHOT => Text("match_events.shot.description", player),
            GameEventType.INJURY => Text("match_events.injury.description", player),
            GameEventType.PENALTY => Text(
                "match_events.penalty.description",
                player,
                ("minutes", data.Value.ToString())
            )
                + "\n"
                + EngineUtilities.PenaltyReasonTypeToString(data.PenaltyType),
            GameEventType.PENALTY_SHOT_GOAL => Text("match_events.penalty_shot_goal.description", player),
            GameEventType.PENALTY_SHOT_MISS => Text("match_events.penalty_shot_missed.description", player),
            GameEventType.END_OF_PERIOD => Text("match_events.end_period", ("time", data.Value.ToString())),
            _ => "",
        };
        return data.EventType == GameEventType.GOAL
            ? text.Replace("%{resetColor} ", "[FFFFFF]").Replace("%{score} ", "")
            : text;
    }

    /// <summary>Up to that many team-mates of the shooter who are skaters of the club.</summary>
    public List<PlayerData> GetRandomAssistingPlayers(int amount, PlayerData shootingPlayer, bool isHomeTeam)
    {
        if (currentGame is null)
        {
            return [];
        }

        var players = (isHomeTeam ? currentGame.HomeTeam : currentGame.GuestTeam).Players.Values.ToList();
        for (var i = 0; i < players.Count; i++)
        {
            var j = Random.Shared.Next(i, players.Count);
            (players[i], players[j]) = (players[j], players[i]);
        }

        return
        [
            .. players
                .Where(p =>
                    p != shootingPlayer
                    && p.Status is PlayerStatus.ACTIVE_IN_TEAM or PlayerStatus.ACADEMY_PLAYER
                    && p.Position != PlayerPosition.GOALIE
                )
                .Distinct()
                .Take(amount),
        ];
    }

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
            popups.OnClosed = () => popups.OpenMatchPopup(game, false, false, false);
            popups.Close();
        }
    }

    private static string Text(string key, params (string Name, string? Value)[] values) =>
        Translation.Instance?.GetString(key, values) ?? key;
}
