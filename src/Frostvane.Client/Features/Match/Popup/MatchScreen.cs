using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Features.Match.Rink;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.States;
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
using static Frostvane.Client.Runtime.States.BasicStatesV2;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>The match popup: decides between summary, preview and live playback, and switches the page's views.</summary>
public sealed partial class MatchScreen : Component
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

    /// <summary>The headings of the live ratings and of the lines' average skills, which stand where the board
    /// would.</summary>
    public IReadOnlyList<TeamHeading> teamHeadings { get; init; } = [];
    public required Node rinkPanel { get; init; }

    /// <summary>The picture on the centre ice: the club sponsor's, where it has one.</summary>
    public TextureWidget? Arena { get; init; }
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

    /// <summary>A button of the page that every page hides.</summary>
    public Node? nextButton { get; init; }
    public required Node closeButton { get; init; }

    /// <summary>The cross in the corner, shown on every page; the back key presses it.</summary>
    public Node? leaveButton { get; init; }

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

    // Completed at the page's start, or at its end should it go before it started. A direct await of it resumes in the
    // page's frames; a Task.WhenAny over it would come back by way of the thread pool, which on a busy machine kept the
    // page on its loading text while the match played on.
    private readonly TaskCompletionSource startedOrGone = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource destroyed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private bool tutorial;
    private bool showTeamStrength;

    /// <summary>Whether the page shows the first game of the guided tutorial.</summary>
    public bool IsTutorialGame => tutorial;

    protected override void Awake()
    {
        if (DataCollection.Sponsor.RinkImageName is { Length: > 0 } rink && SponsorLoader.Instance is { } loader)
        {
            _ = EngineUtilities.TryChangeTextureAsync(Arena, () => loader.GetSponsorRinkAsync(rink));
        }
    }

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
        startedOrGone.TrySetResult();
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

        await startedOrGone.Task;
        if (destroyed.Task.IsCompleted)
        {
            return;
        }

        game = match;
        playFromBeginningIfWithinThreshold = playFromBeginning && !match.IsFinished;
        tutorial = match.IsFirstOnboardingGame;
        this.showTeamStrength = showTeamStrength;
        opponentTeam = match.IsMyHomeGame ? match.GuestTeam : match.HomeTeam;
        myMatchTeam = match.IsMyHomeGame ? match.HomeTeam : match.GuestTeam;
        SetBoardTitle(match);
        jumbotron.InitializeEmblems(match.HomeTeam.Jersey, match.GuestTeam.Jersey);
        ShowBoardNames(match);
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
            ShowCloseButton();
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
            // A ranked game that the server gave no round (number 0, in a season of no length) would read
            // "Round 0 of 0", which is plainly wrong: it is named a league match instead.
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
        jumbotron.SetArenaCapacity(match.HomeTeam.ArenaLevel.ToString());
    }

    // The board's names under the emblems.
    private void ShowBoardNames(GameData match)
    {
        jumbotron.homeTeamNameLabel.Text = match.HomeTeam.Name ?? "";
        jumbotron.guestTeamNameLabel.Text = match.GuestTeam.Name ?? "";
    }

    private void SetupGame(GameData match)
    {
        (homePrimaryColor, guestPrimaryColor) = PrimaryColours(
            match.HomeTeam.Jersey.Color1,
            match.GuestTeam.Jersey.Color1
        );
        jumbotron.InitializePosessionBar(homePrimaryColor, guestPrimaryColor);
        foreach (var bar in Node.GetComponentsInChildren<VisualisationBar>(includeInactive: true))
        {
            bar.SetupColors(homePrimaryColor, guestPrimaryColor);
        }

        // The record may have gained its jerseys with the answers since the page was filled.
        jumbotron.InitializeEmblems(match.HomeTeam.Jersey, match.GuestTeam.Jersey);
        ShowBoardNames(match);
        var previewAnimation = SetupHomeAndGuestPreGameScreenAsync(match.HomeTeam, match.GuestTeam);
        _ = eventPanelHomeEmblem?.ApplyAsync(JerseyOf(match.HomeTeam), true);
        _ = eventPanelGuestEmblem?.ApplyAsync(JerseyOf(match.GuestTeam), true);
        eventPanelHomeTeamName?.Text = match.HomeTeam.Name;
        eventPanelGuestTeamName?.Text = match.GuestTeam.Name;
        foreach (var heading in teamHeadings)
        {
            heading.Apply(match);
        }

        // A page filled again while its loading chain runs, as the tracker does at the start of the match, goes on
        // saying that the match loads until the rink comes.
        loadingIndicator.SetActive(stateMachine.CurrentState is LoadGameDataState);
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

    /// <summary>The two sides' colours for bars and board; equal colours are pulled apart.</summary>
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
        TeamPrimaryColour(home ? match?.HomeTeam : match?.GuestTeam, home);

    /// <summary>A team's first jersey colour, or its side's colour where the jersey has none.</summary>
    public static Colour TeamPrimaryColour(GameTeamData? team, bool home) =>
        liveEventHandler.TeamColour(team?.Jersey.Color1, home ? BLXColor.Blue : BLXColor.Red);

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
        jumbotron.InitializeEmblems(game.HomeTeam.Jersey, game.GuestTeam.Jersey);
        ShowBoardNames(game);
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
            ShowCloseButton();
        }
    }

    /// <summary>The way out of a match that cannot be shown: the close button stands in the row of the pre-game
    /// buttons, which shows for it whatever the page hid before.</summary>
    private void ShowCloseButton()
    {
        closeButton.SetActive(true);
        preGameButtons.SetActive(true);
        preGameButtons.Require<Box>().Alpha = 1;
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

        string? walkoverReason = null;
        if (game.Walkover)
        {
            var home = game.IsHomeTeamWalkover;
            (statGoals.value1, statGoals.value2) = home ? (0, 5) : (5, 0);
            statGoals.ApplyValues();
            if (game.IsMyGame)
            {
                walkoverReason = Translation.Instance?.GetString(
                    WalkoverTextKey(game, DataCollection.TeamManager.MyTeam.TeamGUID)
                );
            }
        }

        SoundManager.Instance?.PlayMusic(SoundMusicTypes.IDLE);
        preMatchRoot.SetActive(false);
        GoToPage(MatchPanelState.MATCHSUMMARY);
        // The summary's head tells why the game was not played.
        if (walkoverReason is { Length: > 0 })
        {
            SummaryPanel?.GetComponent<MatchSummaryMain>()?.SummaryTop?.ShowNote(walkoverReason);
        }

        DisableBillboardAdvertisements();
    }

    /// <summary>Why a forfeited game was not played, told to the user's team: its missing goalie, its too few
    /// players, or an opponent that could not play.</summary>
    public static string WalkoverTextKey(GameData match, string myTeamID)
    {
        if (!match.TeamWalkover(myTeamID))
        {
            return "general.match.walkover.opponent";
        }

        var type = match.HomeTeam.TeamGUID == myTeamID ? match.HomeTeamWalkover : match.GuestTeamWalkover;
        return type == WalkOverType.NO_GOALIES
            ? "general.match.walkover.no_goalkeeper"
            : "general.match.walkover.missing_fieldplayers";
    }

    public void CloseMatchScreen() => PopupManager.Instance?.Close();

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

    /// <summary>Seconds before the start from which the build-up music plays.</summary>
    public const int BUILD_UP_SECONDS = 10;

    // The build-up music comes in the last seconds before the face-off, whatever page is shown, and is not restarted
    // while it plays. A game that is over has no build-up.
    protected override void Update()
    {
        if (
            preGame
            && game is { IsFinished: false } match
            && (match.StartTime - DateTimeServer.UtcNow).TotalSeconds < BUILD_UP_SECONDS
            && SoundManager.Instance is { currentSong: not SoundMusicTypes.BUILD_UP } sound
        )
        {
            sound.PlayMusic(SoundMusicTypes.BUILD_UP);
        }
    }

    protected override void OnDestroy()
    {
        SoundManager.Instance?.PlayMusic(SoundMusicTypes.IDLE);
        matchStarter?.Stop();
        SetCurrencyLock(false);
        if (stateMachine.CurrentState is not IdleState)
            stateMachine.ChangeState(new IdleState());

        UnhookDelegates();
        if (matchStarted)
        {
            Stage.Find<Services.ISignageAds>()?.GameplayEnded();
            matchStarted = false;
        }

        destroyed.TrySetResult();
        startedOrGone.TrySetResult();
    }
}
