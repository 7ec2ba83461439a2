using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Features.Match.Rink;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Services;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Sound;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>The match popup: decides between summary, preview and live playback, and switches the page's views.</summary>
public sealed class MatchScreen : Component
{
    public const int GAME_START_THRESHOLD_IN_SECONDS = 15;

    public enum MatchPanelState
    {
        DEFAULT = 0,
        LOADING = 1,
        PREMATCH_ENTER = 2,
        PREMATCH = 3,
        PREMATCHTACTICS = 4,
        PREMATCHPANEL = 5,
        EVENTSPANEL = 6,
        STATSPANEL = 7,
        RATINGSPANEL = 8,
        GAME = 9,
        MATCHSUMMARY = 10,
    }

    public required MatchScreenJumbotron jumbotron { get; init; }

    /// <summary>Moves the tabs and panels up into the board's room on the pages that hide it.</summary>
    public MatchPageRoom pageRoom { get; } = new();
    public required Node preMatchRoot { get; init; }
    public required PrematchTeamContent preMatchHomeTeamContent { get; init; }
    public required PrematchTeamContent preMatchGuestTeamContent { get; init; }
    public required Node eventPanel { get; init; }

    /// <summary>The events panel's heading: the emblem and name of the side whose events stand below it.</summary>
    public EmblemDisplayer? eventPanelHomeEmblem { get; init; }
    public Label? eventPanelHomeTeamName { get; init; }
    public EmblemDisplayer? eventPanelGuestEmblem { get; init; }
    public Label? eventPanelGuestTeamName { get; init; }
    public required Node rinkPanel { get; init; }
    public required Node lineEnergyContainer { get; init; }
    public required MatchEnergyBars homeEnergyBars { get; init; }
    public required MatchEnergyBars guestEnergyBars { get; init; }
    public required MatchScreenStatSet statGoals { get; init; }
    public required MatchScreenStatSet statShots { get; init; }
    public required MatchScreenStatSet statFaceOffs { get; init; }
    public required MatchScreenStatSet statPenaltyMinutes { get; init; }
    public required Node statsContainer { get; init; }
    public required Node preGameButtons { get; init; }

    /// <summary>Brings the preview's buttons in once the columns stand; its clip is "ShowAnimation".</summary>
    public required Animator preGameButtonAnimator { get; init; }
    public required Node gameButtons { get; init; }
    public required Node closeButton { get; init; }

    /// <summary>Bound to <see cref="OnSkip"/>; no page of the popup shows it.</summary>
    public Node? skipButton { get; init; }
    public required ScrollMenu gameMenu { get; init; }
    public required ScrollMenu preGameMenu { get; init; }
    public required Node prePanel { get; init; }
    public required List<MatchScreenPlayerLine> preMatchPlayerLines { get; init; }
    public required Engine.Scrolling.ScrollView pregameTacticsScrollView { get; init; }
    public required Node tacticsPanel { get; init; }
    public required Node preferredTacticsLabel { get; init; }
    public required Node changeTacticsContainer { get; init; }

    /// <summary>The place in the preview's scroll view that brings the tactics' rows into sight.</summary>
    public required Node changeTacticsScrollTarget { get; init; }
    public required StarPlayerWidget homeStarPlayerWidget { get; init; }
    public required StarPlayerWidget guestStarPlayerWidget { get; init; }
    public required Node tacticsToolTipTarget { get; init; }
    public required Node eventsToolTipTarget { get; init; }
    public required List<Lines.Tactics.TacticsSelector> tacticsSelectors { get; init; }
    public required Lines.Tactics.MinutesOnIceSliderHandler minutesOnIce { get; init; }

    /// <summary>The arena board of a cup game's preview, between the teams and the tactics.</summary>
    public PreGameBillboardSlot? preGameBillboard { get; init; }

    /// <summary>Slides the team columns in when the preview opens.</summary>
    public PrematchEntryAnimationManager? prematchEntryAnimationManager { get; init; }
    public required MatchScreenEventHandler eventHandler { get; init; }
    public required Node loadingIndicator { get; init; }
    public Node? periodSummary { get; init; }
    public PeriodSummary? periodSummaryView { get; init; }
    public Animator? faceOffAnimator { get; init; }

    public GameData? game { get; private set; }
    public bool playFromBeginningIfWithinThreshold { get; private set; }
    public GameTeamData? myMatchTeam { get; private set; }
    public GameTeamData? opponentTeam { get; private set; }
    public Colour homePrimaryColor { get; private set; }
    public Colour guestPrimaryColor { get; private set; }
    public bool preGame { get; private set; } = true;
    public bool isStarted { get; private set; }
    public bool isMainMatchPrepared { get; private set; }
    public bool skipStartAnimation { get; private set; }

    /// <summary>The board ads have been told that play began.</summary>
    public bool matchStarted { get; private set; }
    public bool currencyLock { get; private set; }
    public MatchStarter? matchStarter { get; private set; }
    public StateMachineV2 stateMachine { get; private set; } = new(new IdleState());
    public MatchPanelState CurrentPage { get; private set; } = MatchPanelState.DEFAULT;
    public float animationSpeed = 0.1f;

    /// <summary>The summary panel of this page, once it is shown; one per page.</summary>
    public ModularPanel? SummaryPanel { get; private set; }

    private readonly TaskCompletionSource initialised = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource destroyed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private bool tutorial;
    private bool showTeamStrength;
    private bool holdPreGameButtons;

    /// <summary>Whether the page shows the first game of the guided tutorial.</summary>
    public bool IsTutorialGame => tutorial;

    protected override void Start()
    {
        stateMachine = new StateMachineV2(new IdleState());
        gameMenu.onItemSelected = OnGameMenu;
        preGameMenu.onItemSelected = OnPreGameMenu;
        jumbotron.matchScreen = this;
        eventHandler.matchScreen = this;
        tacticsPanel.Require<Box>().Alpha = 0;
        GoToPage(MatchPanelState.DEFAULT);
        if (PopupManager.Instance is { } popups)
        {
            popups.OnClose += UnhookDelegates;
        }

        eventHandler.OnLastEventDisplayed += delayEnd;
        preMatchHomeTeamContent.TeamEmblem.Node.GetComponent<Button>()?.SetClick(HomeTeamClicked);
        preMatchGuestTeamContent.TeamEmblem.Node.GetComponent<Button>()?.SetClick(GuestTeamClicked);
        preGameButtons.SetActive(true);
        initialised.TrySetResult();
    }

    private void UnhookDelegates()
    {
        if (PopupManager.Instance is { } popups)
        {
            popups.OnClose -= UnhookDelegates;
        }

        eventHandler.OnLastEventDisplayed -= delayEnd;
    }

    private void delayEnd() =>
        StartTasklet(
            Later(
                2,
                () =>
                {
                    if (!IsDestroyed)
                    {
                        PrepareEndGame();
                    }
                }
            )
        );

    private static IEnumerator<Wait> Later(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    public async Task ProcessMatchAsync(GameData? match, bool playFromBeginning, bool showTeamStrength)
    {
        if (match is null)
        {
            CloseMatchScreen();
            return;
        }

        await Task.WhenAny(initialised.Task, destroyed.Task);
        if (destroyed.Task.IsCompleted)
        {
            return;
        }

        game = match;
        playFromBeginningIfWithinThreshold = playFromBeginning && !match.IsFinished;
        tutorial = match.GameTag == GameTag.ONBOARDING_1 && match.GameType == GameType.RANKED_LEAGUE_GAME;
        this.showTeamStrength = showTeamStrength;
        opponentTeam = match.IsMyHomeGame ? match.GuestTeam : match.HomeTeam;
        myMatchTeam = match.IsMyHomeGame ? match.HomeTeam : match.GuestTeam;
        SetBoardTitle(match);
        jumbotron.InitializeEmblems(
            match.HomeTeam.Jersey,
            match.GuestTeam.Jersey,
            match.HomeTeam.Name,
            match.GuestTeam.Name
        );
        jumbotron.InitializePosessionBar(homePrimaryColor, guestPrimaryColor);
        homeEnergyBars.Initialize();
        guestEnergyBars.Initialize();
        SetMainGameState(MatchPanelState.LOADING);
        skipStartAnimation = match.IsStarted;
        var opponentId = opponentTeam.TeamGUID;
        if (!match.IsStarted || (!match.IsFinished && !match.ContainsFullData))
        {
            TeamRequests.RequestTeamPreparation(opponentId, null);
        }

        // An answer that never comes back counts as a time-out, so that the page never waits for ever.
        using var patience = new CancellationTokenSource();
        var answer = await Task.WhenAny(
            TeamRequests.RequestTeamAsync(opponentId),
            destroyed.Task.ContinueWith(_ => ((byte)0, (Frostvane.State.Model.Teams.TeamData?)null)),
            Frostvane
                .Net.Ambient.Delay(LoadGameDataState.AnswerPatience, patience.Token)
                .ContinueWith(
                    _ => (ResponseCode.TIME_OUT, (Frostvane.State.Model.Teams.TeamData?)null),
                    TaskScheduler.Default
                )
        );
        patience.Cancel();
        var (code, _) = await answer;
        if (IsDestroyed)
        {
            return;
        }

        if (code != ResponseCode.SUCCEEDED)
        {
            loadingIndicator.SetActive(false);
            closeButton.SetActive(true);
            return;
        }

        SetupGame(match);
    }

    /// <summary>The match's jersey of a side, or the club's own while the match record has none.</summary>
    public static Frostvane.State.Model.Teams.JerseyData JerseyOf(GameTeamData team) =>
        string.IsNullOrEmpty(team.Jersey.Color1) ? team.PersistentTeam.Jersey : team.Jersey;

    public void UpdateMatch(GameData match) => _ = ProcessMatchAsync(match, true, false);

    private void SetBoardTitle(GameData match)
    {
        switch (match.GameType)
        {
            case GameType.DAILY_CUP_GAME:
                jumbotron.SetGameTitle("general.cup.cup_game");
                break;
            case GameType.RANKED_LEAGUE_GAME when match.SeasonGameNumber == 0:
                jumbotron.SetGameTitle("general.match.ranked_match");
                break;
            case GameType.RANKED_LEAGUE_GAME:
                jumbotron.SetGameTitle(
                    "general.current_match",
                    ("daynumber", match.SeasonGameNumber.ToString()),
                    ("totaldays", match.SeasonLength.ToString())
                );
                break;
        }

        jumbotron.SetArenaName(match.HomeTeam.ArenaName is { Length: > 0 } arena ? arena : "club.arena.headline");
        // An arena whose level the record does not know shows no level.
        jumbotron.SetArenaCapacity(match.HomeTeam.ArenaLevel > 0 ? match.HomeTeam.ArenaLevel.ToString() : "");
    }

    private void SetupGame(GameData match)
    {
        (homePrimaryColor, guestPrimaryColor) = PrimaryColours(
            match.HomeTeam.Jersey.Color1,
            match.GuestTeam.Jersey.Color1
        );
        jumbotron.InitializePosessionBar(homePrimaryColor, guestPrimaryColor);
        // The statistic bars keep one light pair whatever the jerseys: a dark jersey colour vanishes on the page.
        foreach (var bar in Node.GetComponentsInChildren<VisualisationBar>(includeInactive: true))
        {
            bar.SetupColors(StatHomeColour, StatGuestColour);
        }

        // The record may have gained its jerseys with the answers since the page was filled.
        jumbotron.InitializeEmblems(
            match.HomeTeam.Jersey,
            match.GuestTeam.Jersey,
            match.HomeTeam.Name,
            match.GuestTeam.Name
        );
        var previewAnimation = SetupHomeAndGuestPreGameScreenAsync(match.HomeTeam, match.GuestTeam);
        _ = eventPanelHomeEmblem?.ApplyAsync(JerseyOf(match.HomeTeam), true);
        _ = eventPanelGuestEmblem?.ApplyAsync(JerseyOf(match.GuestTeam), true);
        eventPanelHomeTeamName?.Text = match.HomeTeam.Name;
        eventPanelGuestTeamName?.Text = match.GuestTeam.Name;
        loadingIndicator.SetActive(false);
        if (match.IsFinished)
        {
            if (match.ContainsEvents)
            {
                PrepareEndGame();
            }
            else
            {
                GameRequests.RequestGameSummary(
                    match.GameGUID,
                    (_, _) =>
                    {
                        if (!IsDestroyed)
                        {
                            PrepareEndGame();
                        }
                    }
                );
            }
        }
        else if (match.StartTime - DateTimeServer.UtcNow > TimeSpan.Zero)
        {
            _ = Reported(PrepareMatchPreviewAsync(previewAnimation), "MatchScreen.PrepareMatchPreviewAsync");
        }
        else
        {
            StartMatch();
        }
    }

    /// <summary>
    /// Shows the preview and counts down to the start; once the columns stand, the buttons come in and the start
    /// trigger waits for the kick-off. The tutorial's game waits with "soon" until its tooltips have walked the player
    /// through the tactics, and only then shows the preview's buttons.
    /// </summary>
    public async Task PrepareMatchPreviewAsync(Task preMatchScreenAnimationTask)
    {
        if (game is not { } match)
        {
            return;
        }

        foreach (var line in preMatchPlayerLines)
        {
            line.SetGame(match);
        }

        // Without the tooltips nothing would start the tutorial's game, so the page keeps its way out.
        var guided = tutorial && showTeamStrength;
        holdPreGameButtons = guided;
        if (guided)
        {
            showTeamStrength = false;
            StartTasklet(
                Later(
                    0.6f,
                    () =>
                    {
                        if (!IsDestroyed)
                        {
                            Home.Notifications.NotificationManager.Instance?.ShowTeamStrengthToolTip(this);
                        }
                    }
                )
            );
        }

        SetMainGameState(MatchPanelState.PREMATCH);
        GoToPage(MatchPanelState.PREMATCH);
        prematchEntryAnimationManager?.PlayPrematchEntryAnimation();
        // The countdown, or "soon" for the tutorial's game until the server names its start.
        if (tutorial)
        {
            jumbotron.SetPreGameTimerText("general.info.soon");
        }
        else
        {
            jumbotron.StartPreGameTimer(match.StartTime);
        }

        if (IsRegularChallengeGame(match) && !tutorial && preGameBillboard is { } board)
        {
            if (!await ShowPreGameBillboardAsync(board, preMatchScreenAnimationTask))
            {
                return;
            }
        }
        else
        {
            await Task.WhenAny(preMatchScreenAnimationTask, destroyed.Task);
            if (IsDestroyed)
            {
                return;
            }

            if (!holdPreGameButtons)
            {
                PlayPreGameButtonAnimation();
            }

            preGameBillboard?.Hide();
            _ = ResetTacticsScrollViewAsync(1);
        }

        matchStarter?.Stop();
        matchStarter = new MatchStarter(
            match,
            started =>
            {
                if (IsDestroyed)
                {
                    return;
                }

                if (started is null)
                {
                    CloseMatchScreen();
                }
                else
                {
                    StartMatch();
                }
            }
        );
    }

    /// <summary>
    /// Lets a cup game's arena board look for an advertiser while the draw is revealed: one found first is shown for
    /// at least three seconds with the tactics below it; a board that finds none by then is hidden again. False when
    /// the page went meanwhile.
    /// </summary>
    public async Task<bool> ShowPreGameBillboardAsync(PreGameBillboardSlot board, Task preMatchScreenAnimationTask)
    {
        board.Prepare();
        var available = board.preGameBillboard.OnIsAdvertisementAvailableAsync();
        var first = await Task.WhenAny(available, preMatchScreenAnimationTask, destroyed.Task);
        if (IsDestroyed)
        {
            return false;
        }

        if (first == available && available.Result)
        {
            GoToPage(MatchPanelState.PREMATCH);
            board.Show(true);
            board.preGameBillboard.SetRendererState(true);
            var shownLongEnough = new TaskCompletionSource();
            After(Wait.Seconds(3), () => shownLongEnough.TrySetResult());
            await Task.WhenAny(Task.WhenAll(shownLongEnough.Task, preMatchScreenAnimationTask), destroyed.Task);
        }
        else
        {
            board.Hide();
            await Task.WhenAny(preMatchScreenAnimationTask, destroyed.Task);
        }

        if (IsDestroyed)
        {
            return false;
        }

        PlayPreGameButtonAnimation();
        return true;
    }

    /// <summary>Asks the server to start the tutorial's game soon, and counts down to the start it gives.</summary>
    public void StartOnboardingGame() =>
        GameRequests.RequestStartOnboardingGame(
            DataCollection.TeamManager.MyTeam.TeamGUID,
            (code, start) =>
            {
                if (code == ResponseCode.SUCCEEDED && !IsDestroyed)
                {
                    jumbotron.StartPreGameTimer(start);
                }
            }
        );

    /// <summary>Brings the preview's buttons in, unless the page has gone on to the match.</summary>
    public void PlayPreGameButtonAnimation()
    {
        holdPreGameButtons = false;
        var shown = CurrentPage is not MatchPanelState.GAME and not MatchPanelState.MATCHSUMMARY;
        preGameButtons.SetActive(shown);
        if (shown && preGameButtonAnimator is { } animator)
        {
            animator.Rebind();
            animator.Play("ShowAnimation");
        }
    }

    /// <summary>
    /// Fills both preview columns and plays their entrance; the task completes when the columns stand. A daily cup
    /// game draws its opponent on a reel first.
    /// </summary>
    public async Task SetupHomeAndGuestPreGameScreenAsync(GameTeamData homeTeam, GameTeamData guestTeam)
    {
        if (game is not { } match)
        {
            return;
        }

        var account = DataCollection.Account;
        var me = $"{account.FirstName} {account.LastName}".Trim();
        preMatchHomeTeamContent.Apply(
            homeTeam,
            Colour.Hex("18488E"),
            match.IsMyHomeGame ? me : homeTeam.PersistentTeam.UserName
        );
        preMatchHomeTeamContent.ToolTipTarget?.SetActive(true);
        SetupHomeTeamAverages(homeTeam);
        preMatchGuestTeamContent.Apply(
            guestTeam,
            Colour.Hex("0E3A6C"),
            match.IsMyHomeGame ? guestTeam.PersistentTeam.UserName : me
        );
        preMatchGuestTeamContent.ToolTipTarget?.SetActive(true);
        SetupGuestTeamAverages(guestTeam);
        // A trophy-road game keeps the opponent's star rating to itself.
        var trophyRoad = match.GameTag == MatchRatingLines.TrophyRoadTag;
        SetupStarPlayers(
            homeTeam,
            guestTeam,
            !(trophyRoad && !match.IsMyHomeGame),
            !(trophyRoad && match.IsMyHomeGame)
        );

        // The user's tactics fade in below the columns and take touches once they stand.
        EnableTacticsToggleButtonColliders(false);
        foreach (var selector in tacticsSelectors)
        {
            selector.Setup(selector.CurrentLineupType);
        }

        minutesOnIce.Setup();
        if (IsRegularChallengeGame(match) && !match.IsStarted)
        {
            await RevealOpponentAsync(match);
            return;
        }

        // The preview's way out is its own button row, which comes in once the columns stand.
        var tasks = new List<Task>();
        foreach (var column in new[] { preMatchHomeTeamContent, preMatchGuestTeamContent })
        {
            column.TeamEmblemSlotMachine?.SetActive(false);
            column.ShowNames(true);
            column.EmblemParts.SetActive(true);
            column.SetEmblemTouchable(true);
            tasks.Add(MoveEmblemAsync(column, 0));
            if (column.StatsContainer is { } stats)
            {
                tasks.Add(SetupTweenerTaskAsync<TweenAlpha>(stats.Node, FadeIn()));
            }

            column.ShowRanking(column == preMatchHomeTeamContent ? homeTeam.PersistentTeam : guestTeam.PersistentTeam);
        }

        tasks.Add(SetupTweenerTaskAsync<TweenAlpha>(preferredTacticsLabel, FadeIn(0.1f)));
        _ = FadeInTacticsPanelAsync(0.6f);
        _ = ResetTacticsScrollViewAsync(1);
        await Task.WhenAll(tasks);
    }

    /// <summary>Logs the failure of a step that nothing waits for.</summary>
    private static async Task Reported(Task step, string name)
    {
        try
        {
            await step;
        }
        catch (Exception failure)
        {
            Debug.LogFailure(name, failure);
        }
    }

    /// <summary>A fade from hidden to shown, with the template's length unless one is given.</summary>
    private static Action<TweenAlpha> FadeIn(float? duration = null, float delay = 0) =>
        tween =>
        {
            (tween.From, tween.To, tween.Delay) = (0, 1, delay);
            if (duration is { } seconds)
            {
                tween.Duration = seconds;
            }

            tween.ResetToBeginning();
            tween.PlayForward();
        };

    private async Task FadeInTacticsPanelAsync(float? duration)
    {
        await SetupTweenerTaskAsync<TweenAlpha>(tacticsPanel, FadeIn(duration));
        if (!IsDestroyed)
        {
            EnableTacticsToggleButtonColliders(true);
        }
    }

    /// <summary>Moves a column's emblem to its place, over the tween's length or the one given (0 jumps).</summary>
    private Task MoveEmblemAsync(PrematchTeamContent column, float? duration) =>
        SetupTweenerTaskAsync<TweenAnchorOffset>(
            column.TeamEmblem.Node,
            tween =>
            {
                tween.From = tween.Value;
                tween.To = column.TeamEmblemAnimationTarget.TopAnchor.Absolute;
                if (duration is { } seconds)
                {
                    tween.Duration = seconds;
                }

                tween.ResetToBeginning();
                tween.PlayForward();
            }
        );

    /// <summary>
    /// Plays the tween of kind <typeparamref name="T"/> on <paramref name="parent"/> as <paramref name="setupAction"/>
    /// sets it up, and completes when it has finished or the page is gone; at once when there is no such tween.
    /// </summary>
    public async Task SetupTweenerTaskAsync<T>(Node parent, Action<T> setupAction)
        where T : Tweener
    {
        if (parent.GetComponent<T>() is not { } tween)
        {
            return;
        }

        var finished = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Done() => finished.TrySetResult();
        tween.OnFinished += Done;
        try
        {
            setupAction(tween);
            // A tween that stops without reporting, or reports on another frame, still lets the steps go on.
            StartTasklet(WhileTweening(tween, finished));
            await Task.WhenAny(finished.Task, destroyed.Task);
        }
        finally
        {
            tween.OnFinished -= Done;
        }
    }

    private static IEnumerator<Wait> WhileTweening(Tweener tween, TaskCompletionSource finished)
    {
        do
        {
            yield return Wait.Frame;
        } while (tween.IsPlaying && !tween.IsDestroyed);

        finished.TrySetResult();
    }

    /// <summary>The star player of each side, with his rating unless it is kept back.</summary>
    public void SetupStarPlayers(
        GameTeamData homeTeam,
        GameTeamData guestTeam,
        bool showHomeRating,
        bool showGuestRating
    )
    {
        homeStarPlayerWidget.Apply(homeTeam, JerseyOf(homeTeam), showHomeRating);
        guestStarPlayerWidget.Apply(guestTeam, JerseyOf(guestTeam), showGuestRating);
    }

    public static void SetupTeamTacticsLabel(GameTeamData team, TranslationLabel tacticsLabel) =>
        PrematchTeamContent.SetupTeamTacticsLabel(team.PersistentTeam, tacticsLabel);

    public void SetupHomeTeamAverages(GameTeamData homeTeam) =>
        preMatchHomeTeamContent.SetupAverages(homeTeam.PersistentTeam);

    public void SetupGuestTeamAverages(GameTeamData guestTeam) =>
        preMatchGuestTeamContent.SetupAverages(guestTeam.PersistentTeam);

    /// <summary>A daily cup game that is drawn rather than scheduled; tag 255 previews as a league game.</summary>
    public static bool IsRegularChallengeGame(GameData game) =>
        game.GameType == GameType.DAILY_CUP_GAME && game.GameTag != 255;

    private PrematchTeamContent MyColumn =>
        game?.IsMyHomeGame == false ? preMatchGuestTeamContent : preMatchHomeTeamContent;

    private PrematchTeamContent OpponentColumn =>
        game?.IsMyHomeGame == false ? preMatchHomeTeamContent : preMatchGuestTeamContent;

    // The opponent of a cup game is drawn: its emblem turns up on a reel, then both sides' figures fade in.
    private async Task RevealOpponentAsync(GameData match)
    {
        closeButton.SetActive(false);
        foreach (var column in new[] { preMatchHomeTeamContent, preMatchGuestTeamContent })
        {
            column.SetEmblemTouchable(false);
            column.HideRanking();
            column.StatsContainer?.Alpha = 0;
        }

        tacticsPanel.Require<Box>().Alpha = 0;
        preferredTacticsLabel.Require<Box>().Alpha = 0;
        MyColumn.TeamEmblemSlotMachine?.SetActive(false);
        MyColumn.ShowNames(true);
        var opponent = OpponentColumn;
        if (match.GameTag == MatchRatingLines.TrophyRoadTag)
        {
            opponent.ToolTipTarget?.SetActive(false);
            opponent.TeamEmblemSlotMachine?.SetActive(false);
        }
        else if (opponent.TeamEmblemSlotMachine is { } reel)
        {
            opponent.EmblemParts.SetActive(false);
            opponent.PlaceEmblemOnReel();
            opponent.ShowNames(false);
            reel.SetActive(true);
            // The reel measures itself when it first wakes, once the preview stands.
            if (Runtime.Frames.FrameUpdateHandler.Instance is { } frames)
            {
                await frames.WaitUntilNextFrameAsync();
            }

            if (IsDestroyed)
            {
                return;
            }

            await Task.WhenAny(reel.StartAnimationAsync(JerseyOf(opponentTeam ?? match.GuestTeam)), destroyed.Task);
            if (IsDestroyed)
            {
                return;
            }
        }

        await PerformSlotMachineFinishedAnimationsAsync(null);
    }

    /// <summary>
    /// After the draw: shows the opponent's emblem and names, moves both emblems to their places, then fades in both
    /// sides' figures and the tactics. <paramref name="completion"/> completes once the emblems have moved.
    /// </summary>
    public async Task PerformSlotMachineFinishedAnimationsAsync(TaskCompletionSource? completion)
    {
        var opponent = OpponentColumn;
        opponent.EmblemParts.SetActive(true);
        opponent.TeamEmblemSlotMachine?.SetActive(false);
        opponent.ShowNames(true);
        await SlotMachineFinishedMoveTeamEmblemsAsync();
        if (IsDestroyed)
        {
            return;
        }

        _ = ResetTacticsScrollViewAsync(1);
        completion?.TrySetResult();
        await SlotMachineFinishedPerformAlphaTweensAsync();
    }

    /// <summary>Both emblems move from where they stand to their places.</summary>
    public Task SlotMachineFinishedMoveTeamEmblemsAsync() =>
        Task.WhenAll(MoveEmblemAsync(preMatchHomeTeamContent, null), MoveEmblemAsync(preMatchGuestTeamContent, null));

    /// <summary>Both sides' figures fade in over a second, the tactics with them; then the tactics take touches.</summary>
    public async Task SlotMachineFinishedPerformAlphaTweensAsync()
    {
        var fades = new List<Task>();
        foreach (var column in new[] { preMatchHomeTeamContent, preMatchGuestTeamContent })
        {
            if (column.StatsContainer is { } stats)
            {
                fades.Add(SetupTweenerTaskAsync<TweenAlpha>(stats.Node, FadeIn(1)));
            }
        }

        fades.Add(SetupTweenerTaskAsync<TweenAlpha>(preferredTacticsLabel, FadeIn()));
        fades.Add(SetupTweenerTaskAsync<TweenAlpha>(tacticsPanel, FadeIn()));
        await Task.WhenAll(fades);
        if (!IsDestroyed)
        {
            EnableTacticsToggleButtonColliders(true);
        }
    }

    /// <summary>Sets whether the choice buttons of the pre-game tactics take touches.</summary>
    public void EnableTacticsToggleButtonColliders(bool enabled)
    {
        foreach (var selector in tacticsSelectors)
        {
            selector.EnableButtonColliders(enabled);
        }

        foreach (var row in minutesOnIce.Rows)
        {
            row.EnableButtonColliders(enabled);
        }
    }

    /// <summary>Scrolls the preview back to its top after some frames, once its rows have their heights.</summary>
    public async Task ResetTacticsScrollViewAsync(int waitForNextFrameCount)
    {
        for (var i = 0; i < waitForNextFrameCount; i++)
        {
            if (Runtime.Frames.FrameUpdateHandler.Instance is not { } frames)
            {
                break;
            }

            await frames.WaitUntilNextFrameAsync();
        }

        if (!IsDestroyed)
        {
            pregameTacticsScrollView.ResetPosition();
        }
    }

    /// <summary>The two sides' colours for bars and board; equal colours are pulled apart.</summary>
    public static readonly Colour StatHomeColour = Colour.Hex("00A1D5");
    public static readonly Colour StatGuestColour = BLXColor.Red;

    public static (Colour Home, Colour Guest) PrimaryColours(string? homeHex, string? guestHex)
    {
        var home = liveEventHandler.TeamColour(homeHex, BLXColor.Blue);
        var guest = liveEventHandler.TeamColour(guestHex, BLXColor.Red);
        var (dr, dg, db, da) = (home.R - guest.R, home.G - guest.G, home.B - guest.B, home.A - guest.A);
        if (dr * dr + dg * dg + db * db + da * da < 1e-10f)
        {
            return (BLXColor.GetColorShade(home, 0.1f), BLXColor.GetColorTint(guest, 0.1f));
        }

        return (home, guest);
    }

    public static Colour TeamPrimaryColour(GameData? match, bool home) =>
        liveEventHandler.TeamColour(
            home ? match?.HomeTeam.Jersey.Color1 : match?.GuestTeam.Jersey.Color1,
            home ? BLXColor.Blue : BLXColor.Red
        );

    public void StartMatch()
    {
        if (isStarted || game is null)
        {
            return;
        }

        isStarted = true;
        matchStarter?.Stop();
        SetMainGameState(MatchPanelState.GAME);
        preGame = false;
        if (game.Walkover)
        {
            PrepareEndGame();
            return;
        }

        loadingIndicator.SetActive(true);
        var events = new LoadGameEventsState(
            game,
            game.StartTime,
            TimeSpan.FromSeconds(5),
            4,
            new IdleState(),
            new IdleState(),
            OnGameLoaded
        );
        var record = new LoadGameState(
            game,
            game.StartTime.AddSeconds(10),
            TimeSpan.FromSeconds(5),
            4,
            events,
            new IdleState(),
            OnGameLoaded
        );
        stateMachine.ChangeState(record);
    }

    public void OnGameLoaded(GameData? loaded)
    {
        loadingIndicator.SetActive(false);
        if (loaded is null)
        {
            CloseMatchScreen();
            return;
        }

        if (loaded.Walkover)
        {
            PrepareEndGame();
            return;
        }

        _ = Reported(ApplyBetweenPeriodsSettingAsync(loaded), "MatchScreen.ApplyBetweenPeriodsSettingAsync");
        PrepareMainMatch();
    }

    /// <summary>
    /// Switches the arena boards on when the remote setting "ads_showBetweenPeriods" is true. A setting that has not
    /// arrived yet is applied when it does, as long as the game still plays on this page.
    /// </summary>
    public async Task ApplyBetweenPeriodsSettingAsync(GameData loaded)
    {
        if (Session.RemoteConfig.RemoteConfigManager.Instance is not { } config)
        {
            return;
        }

        if (!config.TryGetBoolValue(Session.RemoteConfig.Strings.Ads.ShowBetweenPeriods, out var shown))
        {
            await Task.WhenAny(config.IsActivatedAsync, destroyed.Task);
            if (IsDestroyed || CurrentPage == MatchPanelState.MATCHSUMMARY)
            {
                return;
            }

            config.TryGetBoolValue(Session.RemoteConfig.Strings.Ads.ShowBetweenPeriods, out shown);
        }

        if (!shown)
        {
            return;
        }

        EnableBillboardAdvertisements();
        preGameBillboard?.Hide();
        if (
            loaded.GameType == GameType.DAILY_CUP_GAME
            && Home.Settings.StoredAppSettings.CreateAndLoadFromStoredSettings().HasEnabledAdvertisments
            && DataCollection.RewardedAdvertisements.IsRewardedAdvertismentAvailableSoon(DateTimeServer.UtcNow)
        )
        {
            _ = Ads.Rewarded.AsyncAdManager.Instance?.RefreshRewardedAdvertisementAsync();
        }
    }

    public void PrepareMainMatch()
    {
        if (isMainMatchPrepared || game is null)
        {
            return;
        }

        preGame = false;
        isMainMatchPrepared = true;
        if (SoundManager.Instance is { } sound)
        {
            if (sound.currentSong == SoundMusicTypes.IDLE)
            {
                sound.PlayMusic(SoundMusicTypes.MATCHLOOP);
            }
            else if (sound.currentSong == SoundMusicTypes.BUILD_UP)
            {
                sound.SoftQueueMusic(SoundMusicTypes.MATCHLOOP);
            }
        }

        var fromBeginning =
            playFromBeginningIfWithinThreshold
            && (DateTimeServer.UtcNow - game.StartTime).TotalSeconds < GAME_START_THRESHOLD_IN_SECONDS;
        SetCurrencyLock(true);
        jumbotron.InitializeEmblems(
            game.HomeTeam.Jersey,
            game.GuestTeam.Jersey,
            game.HomeTeam.Name,
            game.GuestTeam.Name
        );
        eventHandler.SetGame(game);
        if (eventHandler.TrySetupSequences(game, fromBeginning))
        {
            _ = SetupPeriodPauseAdvertisementAsync();
            eventHandler.PlayNextSequence(fromBeginning);
            if (skipStartAnimation)
            {
                SetMainGameState(MatchPanelState.GAME);
            }
            else
            {
                StartTasklet(FadeOutPreMatch());
            }

            GoToPage(MatchPanelState.GAME);
            _ = Ads.Tracking.Utilities.CallEventsAsync(
                DataCollection.Sponsor.Events,
                Frostvane.Protocol.Codes.Analytics.TriggerLocation.CENTER_ICE
            );
        }
        else
        {
            Debug.Log("Failed to setup sequences");
            closeButton.SetActive(true);
        }
    }

    /// <summary>Chooses the break's screen once per playback: the sponsor's video when it has one, else an ad unit.</summary>
    public async Task SetupPeriodPauseAdvertisementAsync()
    {
        if (!await TryShowSponsorVideoInPeriodPauseAsync() && !IsDestroyed)
        {
            jumbotron.advertisementScreenController?.SelectMenuUnitScreen();
        }
    }

    public async Task<bool> TryShowSponsorVideoInPeriodPauseAsync()
    {
        if (
            DataCollection.Sponsor.SponsorVideoName is not { Length: > 0 } name
            || SponsorLoader.Instance is not { } loader
        )
        {
            return false;
        }

        var path = await loader.GetSponsorVideoPathAsync(name);
        if (path is null || IsDestroyed || jumbotron.advertisementScreenController is not { } controller)
        {
            return false;
        }

        controller
            .SelectSponsorVideoScreen()
            .PrepareVideo(
                path,
                () =>
                    _ = Ads.Tracking.Utilities.CallEventsAsync(
                        DataCollection.Sponsor.Events,
                        Frostvane.Protocol.Codes.Analytics.TriggerLocation.SPONSOR_VIDEO_CLICKED
                    )
            );
        return true;
    }

    private IEnumerator<Wait> FadeOutPreMatch()
    {
        var box = preMatchRoot.Require<Box>();
        while (box.Alpha > 0)
        {
            box.Alpha = Math.Max(0, box.Alpha - animationSpeed);
            yield return Wait.FixedStep;
        }

        SetMainGameState(MatchPanelState.GAME);
    }

    /// <summary>Shows the summary; a page shows one summary however often the end is reached.</summary>
    public void PrepareEndGame()
    {
        if (game is null)
        {
            return;
        }

        if (game.Walkover)
        {
            var home = game.IsHomeTeamWalkover;
            (statGoals.value1, statGoals.value2) = home ? (0, 5) : (5, 0);
            statGoals.ApplyValues();
        }

        SoundManager.Instance?.PlayMusic(SoundMusicTypes.IDLE);
        preMatchRoot.SetActive(false);
        GoToPage(MatchPanelState.MATCHSUMMARY);
        DisableBillboardAdvertisements();
    }

    public void CloseMatchScreen() => PopupManager.Instance?.Close();

    /// <summary>The arena boards beside the ice of the live game.</summary>
    public IReadOnlyList<Ads.Units.Billboard> Billboards =>
        Node.Subtree(true)
            .Select(node => node.GetComponent<Ads.Arena.ArenaBoards>())
            .FirstOrDefault(boards => boards is not null)
            ?.Boards
        ?? [];

    /// <summary>Switches on the ads of the arena boards; the first time also tells the board ads that play began.</summary>
    public void EnableBillboardAdvertisements()
    {
        foreach (var board in Billboards)
        {
            board?.EnableAdvertisements();
        }

        if (!matchStarted)
        {
            matchStarted = true;
            Stage.Find<ISignageAds>()?.GameplayStarted();
        }
    }

    public void DisableBillboardAdvertisements()
    {
        foreach (var board in Billboards)
        {
            board?.DisableAdvertisements();
        }
    }

    /// <summary>Closes the popup and opens the team preparation of the home screen.</summary>
    public void PreparationBarPressed() =>
        CloseThen(() => Home.Screen.MainScreenManager.Instance?.EnablePreparationScreen());

    public void OpponentTeamClicked() => OpenClubInfoAfterClose(opponentTeam);

    public void HomeTeamClicked() => OpenClubInfoAfterClose(game?.HomeTeam);

    public void GuestTeamClicked() => OpenClubInfoAfterClose(game?.GuestTeam);

    private void OpenClubInfoAfterClose(GameTeamData? team)
    {
        if (team is { TeamGUID.Length: > 0 } club)
        {
            CloseThen(() => Home.Screen.MainScreenManager.Instance?.OpenClubInfoPopup(club.TeamGUID));
        }
    }

    /// <summary>Runs the action once the popup has closed, so that what it opens is not swept away with it.</summary>
    private void CloseThen(Action action)
    {
        if (PopupManager.Instance is not { } popups)
        {
            return;
        }

        popups.OnClosed = () =>
        {
            popups.OnClosed = null;
            action();
        };
        CloseMatchScreen();
    }

    public void SetCurrencyLock(bool locked)
    {
        if (locked == currencyLock || MainTopSectionInformation.Instance is not { } top)
        {
            return;
        }

        top.LockCash(locked);
        top.LockCoins(locked);
        top.LockExperience(locked);
        currencyLock = locked;
    }

    public void OnGameMenu(int index)
    {
        if (index == 0)
        {
            GoToPage(MatchPanelState.GAME);
        }
        else if (index == 1)
        {
            GoToPage(MatchPanelState.EVENTSPANEL);
        }
        else if (index == 2)
        {
            OnRatingsToggle();
        }
    }

    public void OnPreGameMenu(int index)
    {
        if (index == 0)
        {
            GoToPage(MatchPanelState.PREMATCH);
        }
        else if (index == 1)
        {
            GoToPage(MatchPanelState.PREMATCHPANEL);
        }
    }

    public void OnPreGameToggle() => GoToPage(MatchPanelState.PREMATCH);

    public void OnPreGameStatsToggle() => GoToPage(MatchPanelState.PREMATCHPANEL);

    public void OnPreGameTacticsToggle() => GoToPage(MatchPanelState.PREMATCHTACTICS);

    public void OnGameToggle() => GoToPage(MatchPanelState.GAME);

    public void OnEventsToggle() => GoToPage(MatchPanelState.EVENTSPANEL);

    public void OnStatsToggle() => GoToPage(MatchPanelState.STATSPANEL);

    public void OnRatingsToggle() => GoToPage(MatchPanelState.RATINGSPANEL);

    public void OnSkip() { }

    public void SetMainGameState(MatchPanelState state)
    {
        preMatchRoot.SetActive(false);
        switch (state)
        {
            case MatchPanelState.LOADING:
                closeButton.SetActive(false);
                loadingIndicator.SetActive(true);
                break;
            case MatchPanelState.PREMATCH:
                preMatchRoot.SetActive(true);
                preMatchRoot.Require<Box>().Alpha = 1;
                break;
            case MatchPanelState.GAME:
                preGameButtons.SetActive(false);
                closeButton.SetActive(false);
                break;
        }
    }

    public void GoToPage(MatchPanelState page)
    {
        CurrentPage = page;
        var live = page is MatchPanelState.GAME or MatchPanelState.EVENTSPANEL;
        // The ratings hide the page's views but keep the tabs, the way back to the rink.
        var ratings = page == MatchPanelState.RATINGSPANEL;
        var pre = page is MatchPanelState.DEFAULT or MatchPanelState.PREMATCH_ENTER or MatchPanelState.PREMATCH;
        // The line-ups, the events and the ratings give the board's room to their panel.
        var boardShown = pre || page is MatchPanelState.PREMATCHTACTICS or MatchPanelState.GAME;
        jumbotron.Node.SetActive(boardShown);
        pageRoom.Place(boardShown);
        preGameButtons.SetActive(
            !holdPreGameButtons && (pre || page is MatchPanelState.PREMATCHTACTICS or MatchPanelState.PREMATCHPANEL)
        );
        preGameMenu.Node.SetActive(pre || page == MatchPanelState.PREMATCHPANEL);
        if (page is MatchPanelState.PREMATCH or MatchPanelState.PREMATCHPANEL)
        {
            ShowTab(preGameMenu, page == MatchPanelState.PREMATCH ? 0 : 1);
        }
        else if (page is MatchPanelState.GAME or MatchPanelState.EVENTSPANEL or MatchPanelState.RATINGSPANEL)
        {
            ShowTab(
                gameMenu,
                page switch
                {
                    MatchPanelState.GAME => 0,
                    MatchPanelState.EVENTSPANEL => 1,
                    _ => 2,
                }
            );
        }
        gameButtons.SetActive(live || ratings);
        rinkPanel.SetActive(page == MatchPanelState.GAME);
        statsContainer.SetActive(page == MatchPanelState.GAME);
        eventPanel.SetActive(page == MatchPanelState.EVENTSPANEL);
        prePanel.SetActive(page == MatchPanelState.PREMATCHPANEL);
        preMatchHomeTeamContent.Container.SetActive(pre);
        preMatchGuestTeamContent.Container.SetActive(pre);
        preMatchHomeTeamContent.Container.Parent?.SetActive(pre);
        pregameTacticsScrollView.Node.Parent?.SetActive(pre);
        tacticsPanel.SetActive(pre);
        preferredTacticsLabel.SetActive(pre);
        if (
            page is MatchPanelState.PREMATCH or MatchPanelState.PREMATCH_ENTER
            && game?.HomeTeam.PersistentTeam is not null
        )
        {
            SetupHomeTeamAverages(game.HomeTeam);
            SetupGuestTeamAverages(game.GuestTeam);
            SetupTeamTacticsLabel(game.HomeTeam, preMatchHomeTeamContent.TacticsLabel);
            SetupTeamTacticsLabel(game.GuestTeam, preMatchGuestTeamContent.TacticsLabel);
        }
        lineEnergyContainer.SetActive(page == MatchPanelState.GAME);
        eventHandler.SetState(page);
        jumbotron.SetState(
            live
                ? (eventHandler.shootOut ? MatchScreenJumbotron.State.ShootOut : MatchScreenJumbotron.State.Game)
                : MatchScreenJumbotron.State.PreGame
        );
        if (page == MatchPanelState.MATCHSUMMARY)
        {
            ShowSummary();
        }

        if (page == MatchPanelState.GAME && tutorial)
        {
            tutorial = false;
            StartTasklet(
                Later(
                    0.6f,
                    () =>
                    {
                        if (!IsDestroyed)
                        {
                            Home.Notifications.NotificationManager.Instance?.ShowLineEnergyToolTip(this);
                        }
                    }
                )
            );
        }
    }

    /// <summary>Marks the tab of the shown page without choosing it again; a strip still making its tabs is marked
    /// once they are there.</summary>
    private void ShowTab(ScrollMenu menu, int index)
    {
        if (index < menu.buttons.Count)
        {
            menu.buttons[index].GetComponent<Engine.Widgets.Toggle>()?.Set(true, notify: false);
        }
        else if (menu.buttons.Count == 0 && !IsDestroyed && Node.ActiveInTree)
        {
            var page = CurrentPage;
            StartTasklet("MarkTab" + menu.selectionGroup, MarkTabWhenMade(menu, index, page));
        }
    }

    private IEnumerator<Wait> MarkTabWhenMade(ScrollMenu menu, int index, MatchPanelState page)
    {
        for (var frame = 0; frame < 600 && menu.buttons.Count == 0; frame++)
        {
            yield return Wait.EndOfFrame;
        }

        if (CurrentPage == page && index < menu.buttons.Count)
        {
            menu.buttons[index].GetComponent<Engine.Widgets.Toggle>()?.Set(true, notify: false);
        }
    }

    private void ShowSummary()
    {
        if (game is null)
        {
            return;
        }

        // One summary per match page: a second end of the match shows the one there is.
        if (SummaryPanel is null)
        {
            SummaryPanel = PopupManager.CreateMatchSummaryPanels(false, null, null);
            var main = SummaryPanel?.GetComponent<MatchSummaryMain>();
            main?.SetupPanel(game, DataCollection.TeamManager.MyTeam.TeamGUID, false);
            main?.TeamStatsSummary?.onPreparationPressed = PreparationBarPressed;
        }

        if (SummaryPanel is not null)
        {
            PopupManager.SetCurrentPanel(SummaryPanel);
        }
    }

    public void ShowPeriodSummary(GameData? match, int period)
    {
        if (match is not null)
        {
            periodSummaryView?.ApplyGame(match, period);
        }
    }

    public void PlayFaceOff(bool home)
    {
        faceOffAnimator?.SetTrigger("FaceOff");
        faceOffAnimator?.SetTrigger(home ? "FaceOffHome" : "FaceOffGuest");
    }

    protected override void OnDestroy()
    {
        SoundManager.Instance?.PlayMusic(SoundMusicTypes.IDLE);
        matchStarter?.Stop();
        SetCurrencyLock(false);
        if (stateMachine.CurrentState is not IdleState)
        {
            stateMachine.ChangeState(new IdleState());
        }

        UnhookDelegates();
        matchStarted = false;
        destroyed.TrySetResult();
    }
}
