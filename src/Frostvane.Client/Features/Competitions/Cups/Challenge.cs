/*
 * Connects the home screen's cup button, the cups popup and the server requests for cups,
 * tournaments and the trophy road. Start hooks the controller to timeline events and manager
 * callbacks and launches the daily refresh loop; OnDestroy removes the hooks, and the loop stops
 * with the node. Answers to requests are checked by code and then redraw ChallengeTop.Instance,
 * which is tested for null because the popup may not exist. Planning a game runs from the team
 * checks through a confirm dialog and the request to HandleCupMatchPlannedResponse and, on
 * success, StartMatch. UpdateState draws the button's face.
 */
using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Features.Home.Matches;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Runtime.References;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Session;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Net;
using Frostvane.Net.Async;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Challenges;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Rewards;
using Frostvane.State.Model.Teams;
using Frostvane.State.Model.Tournaments;
using CupCode = Frostvane.Protocol.Identifiers.NET.ResponseGetNewCupGame.ResponseCode;
using JoinCode = Frostvane.Protocol.Identifiers.NET.ResponseTournamentJoin.ResponseCode;
using PackCode = Frostvane.Protocol.Identifiers.NET.ResponseTrophyRoadClaimPuckPack.ResponseCode;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>
/// The cups controller behind the home screen's cup button: it keeps the button's face, asks for cups, rankings,
/// tournaments and the trophy road, checks and plans cup games, and redraws the cups popup while it is open.
/// </summary>
public sealed class Challenge : Component, ITimedEventHandler
{
    /// <summary>The throttle of lobby refreshes.</summary>
    public const double ChallengeMessageTimeSpanSeconds = 5.0;

    /// <summary>
    /// Two answers to a planned game that the dialog looks up by their English text, which shows where a language
    /// gives none.
    /// </summary>
    public const string NotEligibleText = "You are not eligible for this challenge.";

    /// <summary>
    /// Shown for FAILED_UNAVAILABLE. The English wording doubles as the lookup key, so rewording it
    /// here would lose its translations.
    /// </summary>
    public const string UnavailableText = "Temporarily unavailable. Please try again later.";

    /// <summary>
    /// Start and OnDestroy both walk this list, which keeps subscribing and unsubscribing in step.
    /// A type added here also needs a case in HandleEvent, which ignores types it does not list.
    /// </summary>
    private static readonly TimedEventType[] Subscribed =
    [
        TimedEventType.MatchEnd,
        TimedEventType.ChallengeEnded,
        TimedEventType.ChallengeRefresh,
        TimedEventType.ChallengeStarted,
        TimedEventType.ChallengeQueueTimeEnded,
    ];

    /// <summary>
    /// The pause before the daily loop asks again after a refresh that failed or brought no later
    /// update time.
    /// </summary>
    private static readonly TimeSpan FailedRefreshWait = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Holds the subscriptions that are ended by disposing them. The others are ended in OnDestroy
    /// by passing the same method again, which an inline lambda could not do.
    /// </summary>
    private readonly List<IDisposable> subscriptions = [];
    private AsyncOnDestroyComponent? asyncOnDestroyComponent;

    /// <summary>
    /// Set in Awake, so code running earlier finds null; RefreshLobbyAsync allows for that.
    /// </summary>
    public static Challenge? Instance { get; private set; }

    public required Sprite cupBackground { get; init; }
    public required Widget trophy { get; init; }
    /// <summary>
    /// UpdateState shows exactly one of this container and latestContainer, so a new face for the
    /// button must switch both.
    /// </summary>
    public required Node defaultContainer { get; init; }
    public required Node latestContainer { get; init; }
    public required Label latestCupLabel { get; init; }
    public required TimeCountdownComponent latestCupTimer { get; init; }
    public Label? titleLabel { get; init; }

    /// <summary>The default face's label; on this button the default face is the tile's own caption.</summary>
    public Label? defaultLabel { get; init; }

    /// <summary>
    /// Read once at construction and again in Awake, then used for tournament requests and the
    /// division in analytics. The energy check and the match history read the team manager's MyTeam
    /// afresh instead.
    /// </summary>
    public TeamData myTeam { get; private set; } = DataCollection.TeamManager.MyTeam;
    /// <summary>
    /// Keeps its last value when the newest cup game's cup is unknown, so UpdateState tests
    /// CanQueueGames before showing it.
    /// </summary>
    public ChallengeData? latestChallenge { get; set; }
    public Colour topGradientButtonBlue { get; } = BLXColor.HexToColor("55AAFF", true);
    public Colour bottomGradientButtonBlue { get; } = BLXColor.HexToColor("2687E8", true);
    /// <summary>
    /// Kept so that the end of the queue time can close a confirmation still on screen. The player
    /// may have closed it already, so a value here does not mean an open dialog.
    /// </summary>
    public ModularDialog? confirmCupDialog { get; private set; }

    /// <summary>The end of the current claim day: midnight after today on the server's clock.</summary>
    public static DateTime RewardClaimEndTime => DateTimeServer.UtcNow.Date.AddDays(1);

    /// <summary>Whether the team has a game running or starting sooner than a cup game may be planned before it.</summary>
    public static bool IsMatchTooSoon =>
        DataCollection.MatchManager.CurrentActiveGame is { } game
        && (game.StartTime - DateTimeServer.UtcNow).TotalMinutes
            < DataCollection.Config.DailyCupMinimumMinutesToNextGame;

    private static State.Model.Challenges.ChallengeManager Manager => DataCollection.ChallengeManager;

    protected override void Awake()
    {
        Instance = this;
        myTeam = DataCollection.TeamManager.MyTeam;
    }

    protected override void Start()
    {
        // Fetched before the loop starts, because the loop uses its task to notice the end of the
        // node.
        asyncOnDestroyComponent = AsyncOnDestroyComponent.GetOrAdd(Node);
        if (MainEventTimeLineComponent.Instance is { } timeline)
        {
            foreach (var type in Subscribed)
                timeline.Subscribe(type, this);
        }
        Manager.TournamentInPlayCallback.Subscribe(HandleTournamentInPlayUpdate);
        subscriptions.Add(Manager.OnChallengeUpdatedMessageReceived.Subscribe(OnChallengeChanged));
        DataCollection.MatchManager.OnMatchHistoryReceived.Subscribe(OnMatchHistoryReceived);
        subscriptions.Add(Manager.OnNewChallengeAvailable.Subscribe(_ => RedrawWhileShown()));
        UpdateDailyChallengeLoopAsync().Forget();
    }

    // The login's history, which holds the cup game last played, and the cups, which hold its cup, may both come
    // after the button was first drawn.
    private void OnMatchHistoryReceived(string team)
    {
        // Histories of other teams can arrive through the same callback and have no bearing on
        // this button.
        if (team == DataCollection.TeamManager.MyTeam.TeamGUID)
            RedrawWhileShown();
    }

    private void RedrawWhileShown()
    {
        // Callbacks can arrive late, so a destroyed node is left alone. A hidden button can skip
        // the redraw because OnEnable calls UpdateState when it shows again.
        if (!IsDestroyed && Node.ActiveInTree)
            UpdateState();
    }

    protected override void OnEnable()
    {
        UpdateState();
        // Stopping first keeps a single animation loop running when the button is hidden and shown
        // repeatedly; the method's name is the key for both calls.
        StopTasklet(nameof(AnimateTrophySpark));
        StartTasklet(nameof(AnimateTrophySpark), AnimateTrophySpark());
    }

    protected override void OnDestroy()
    {
        if (MainEventTimeLineComponent.Instance is { } timeline)
        {
            foreach (var type in Subscribed)
                timeline.Unsubscribe(type, this);
        }
        // These two calls need the same method references that Start subscribed, so replacing
        // either with a lambda in Start would leave it attached.
        Manager.TournamentInPlayCallback.Desubscribe(HandleTournamentInPlayUpdate);
        DataCollection.MatchManager.OnMatchHistoryReceived.Desubscribe(OnMatchHistoryReceived);
        foreach (var subscription in subscriptions)
            subscription.Dispose();
        subscriptions.Clear();
    }

    /// <summary>Refreshes the daily challenges whenever they are due, for as long as the controller lives.</summary>
    public async Task UpdateDailyChallengeLoopAsync()
    {
        // The task completes when the node is destroyed. Each wait below races against it, so the
        // loop ends promptly instead of sleeping out a long delay.
        var destroyed = (asyncOnDestroyComponent ??= AsyncOnDestroyComponent.GetOrAdd(Node)).OnDestroyedAsync();
        while (!destroyed.IsCompleted)
        {
            var cache = Manager.DailyChallengeCache;
            // Refreshes come five seconds after the due time. With an update due at 12:00:00 and a
            // clock at 11:59:50, the wait is 15 seconds; a time already past gives a negative wait
            // and goes straight to the refresh.
            var wait = cache.NextUpdateTime.AddSeconds(5) - DateTimeServer.UtcNow;
            if (wait.TotalMilliseconds >= 1)
            {
                // After the delay the loop starts over and reads the due time again, since another
                // refresh may have moved it meanwhile.
                await Task.WhenAny(Ambient.Delay(wait), destroyed);
                continue;
            }

            var refresh = cache.RefreshDailyChallengesAsync();
            // If the node goes first, the method returns without awaiting the refresh, whose
            // result then has no one to use it.
            if (await Task.WhenAny(refresh, destroyed) == destroyed)
                return;
            var (succeeded, _) = await refresh;
            // A refresh that leaves the next update in the past would ask again at once: it waits like a failure.
            if (!succeeded || cache.NextUpdateTime.AddSeconds(5) <= DateTimeServer.UtcNow)
                await Task.WhenAny(Ambient.Delay(FailedRefreshWait), destroyed);
        }
    }

    /// <summary>Brings the list of cups and their timeline events up to date.</summary>
    public async Task RequestChallengeLobbyRefreshAsync(bool performExtraRefreshIfNeeded, TimeSpan? throttle = null)
    {
        // A failed request or a missing list returns early and leaves both the popup and the
        // timeline as they were.
        var (code, challenges) = await Manager.RequestActiveChallengesAsync(0, throttle);
        if (code != ResponseCode.SUCCEEDED || challenges is null)
            return;
        // A cup whose new definition was not due yet at the first pass is fetched once more.
        if (performExtraRefreshIfNeeded && challenges.Exists(challenge => challenge.IsUpdateRequired()))
            (code, challenges) = await Manager.RequestActiveChallengesAsync(0, throttle);
        // The second fetch overwrites both variables, so its answer needs the same check. If it
        // fails, the first list is neither drawn nor put on the timeline here.
        if (code != ResponseCode.SUCCEEDED || challenges is null)
            return;
        // The popup is redrawn only if it exists, but the timeline events are set up in either
        // case, as they concern the button too.
        ChallengeTop.Instance?.RefreshAll();
        GameManager.Instance?.LoginManager?.SetupChallengeEvents(challenges);
    }

    /// <summary>
    /// Allows the second fetch and passes the five-second throttle. Without a controller it returns
    /// a finished task, so callers can forget the result without a null check.
    /// </summary>
    private static Task RefreshLobbyAsync() =>
        Instance?.RequestChallengeLobbyRefreshAsync(true, TimeSpan.FromSeconds(ChallengeMessageTimeSpanSeconds))
        ?? Task.CompletedTask;

    private void OnChallengeChanged(byte challengeID)
    {
        // The whole list is fetched again whichever cup changed, and only if there is a popup to
        // show it.
        if (ChallengeTop.Instance is not null)
            RefreshLobbyAsync().Forget();
    }

    private void HandleTournamentInPlayUpdate(TournamentData tournament, TournamentData.TournamentInstance instance)
    {
        // The arguments are not used: the active, lobby and history lists are redrawn as a whole,
        // and the dialog's tables are recalculated last, once those lists have their new content.
        if (ChallengeTop.Instance is not { } top)
            return;
        top.RefreshActiveTournaments();
        top.RefreshTournamentLobby();
        top.RefreshTournamentHistory();
        top.RecalculateLobbyDialogTables();
    }

    public void HandleEvent(TimedEventType type, object? data)
    {
        switch (type)
        {
            case TimedEventType.MatchEnd:
                UpdateState();
                break;
            case TimedEventType.ChallengeEnded:
                var timeline = MainEventTimeLineComponent.Instance;
                // One pending refresh is enough for several cups ending close together, so no
                // second event is added while one is waiting.
                if (timeline is null || timeline.GetFirstEventOfType(TimedEventType.ChallengeRefresh) is not null)
                    break;
                var now = DateTimeServer.UtcNow;
                // The refresh is set 30 seconds ahead instead of run at once. A cup ending at
                // 18:00:00 that needs an update puts the event at about 18:00:30.
                if (Manager.Challenges.Exists(challenge => challenge.IsUpdateRequired(now)))
                    timeline.AddEvent(TimedEventType.ChallengeRefresh, now.AddSeconds(30), null);
                break;
            case TimedEventType.ChallengeRefresh:
                // The need is tested again because the cups may have been updated since the event
                // was added.
                if (
                    Manager.Challenges.Exists(challenge => challenge.IsUpdateRequired())
                    && ChallengeTop.Instance is not null
                )
                    RefreshLobbyAsync().Forget();
                break;
            case TimedEventType.ChallengeQueueTimeEnded:
                // Once the queue time is over the open question is pointless, so it is closed,
                // unless it is already gone, before the popup is redrawn.
                if (confirmCupDialog is { IsDestroyed: false } open)
                    open.CloseDialog();
                confirmCupDialog = null;
                OnChallengeStarted();
                break;
            case TimedEventType.ChallengeStarted:
                OnChallengeStarted();
                break;
        }
    }

    /// <summary>
    /// Serves both the start of a cup and the end of its queue time, as either changes what the
    /// popup may offer.
    /// </summary>
    private static void OnChallengeStarted()
    {
        if (ChallengeTop.Instance is not { } top)
            return;
        top.RefreshAll();
        top.RefreshSelectedChallenge();
    }

    public void HandleMatchEndEvent() => UpdateState();

    /// <summary>The cup of the team's newest cup game, if it is still known.</summary>
    public void UpdateLatestCupGame()
    {
        // Only daily cup games count, and the latest start time wins. MaxBy gives null for a
        // history without such games, and latestChallenge then stays as it is.
        var newest = DataCollection
            .MatchManager.MatchHistory(DataCollection.TeamManager.MyTeam.TeamGUID)
            .Where(game => game.GameType == GameType.DAILY_CUP_GAME)
            .MaxBy(game => game.StartTime);
        if (newest is not null && Manager.TryGetChallenge(newest.GameTag, out var cup))
            latestChallenge = cup;
    }

    /// <summary>Redraws the cup button: the latest cup with its queue countdown while it takes games, else the plain face.</summary>
    public void UpdateState()
    {
        // Must come first, because the popup and the choice of face below both use
        // latestChallenge.
        UpdateLatestCupGame();
        cupBackground.Colour = Colour.White;
        cupBackground.Gradient = new(topGradientButtonBlue, bottomGradientButtonBlue);
        if (ChallengeTop.Instance is { } top)
        {
            top.RefreshChallenge();
            top.latestChallenge = latestChallenge;
        }

        // A null cup fails this pattern too, so a team without a known cup gets the plain face.
        if (latestChallenge is { CanQueueGames: true } latest)
        {
            defaultContainer.SetActive(false);
            latestContainer.SetActive(true);
            latestCupLabel.Text = latest.Name;
            // The countdown receives this same method as its callback. Once the queue end has
            // passed, CanQueueGames decides again and the button can fall back to the plain face.
            latestCupTimer.StartCountdown(latest.QueueEndTime, UpdateState);
        }
        else
        {
            defaultContainer.SetActive(true);
            latestContainer.SetActive(false);
        }
    }

    /// <summary>The trophy sparkles every ten seconds, the first time two seconds after the button shows.</summary>
    private IEnumerator<Wait> AnimateTrophySpark()
    {
        // Collected once when the loop starts, so a tweener added to the trophy later joins in
        // only after the button is shown again.
        var tweens = trophy.Node.Components.OfType<Tweener>().ToList();
        while (true)
        {
            // The two waits add up to the ten-second rhythm: sparks come at 2, 12 and 22 seconds
            // after the button shows.
            yield return Wait.Seconds(2);
            foreach (var tween in tweens)
            {
                // A tween that has already run stands at its end, so it is rewound before it plays
                // again.
                tween.ResetToBeginning();
                tween.PlayForward();
            }
            yield return Wait.Seconds(8);
        }
    }

    /// <summary>The cup button: opens the cups popup, and on the first press on this device the cups introduction.</summary>
    public void ButtonPressed()
    {
        AnalyticsManager.Instance?.LogEventAsync(Analytics.Strings.Home.Challenge).Forget();
        // Nothing is opened when no panel could be created; the introduction below does not depend
        // on it.
        if (PopupManager.CreateChallengePanel() is not null)
            PopupManager.Instance?.Open();
        if (FirstVisits.Take(IntroScreenSettingKeys.Cups))
            ShowIntroductionAsync().Forget();
    }

    private static async Task ShowIntroductionAsync()
    {
        // The dialog waits for this picture to load, so it can appear a little after the popup.
        // Without a loader it is shown with no picture.
        var picture = QVImageLoader.Instance is { } loader
            ? await loader.GetTextureAsync(loader.QVStartSocialLeagueCups)
            : null;
        PopupManager.CreateInfoDialog(
            "general.info.cups.title",
            "general.info.cups.text",
            picture,
            true,
            null,
            Engine.Text.TextAlignment.Center
        );
    }

    /// <summary>Checks energy, the next game and the cup's end, asks to confirm, then asks the server for the game.</summary>
    public void RequestNextCupMatch(ChallengeData cup)
    {
        // The checks run before the question is asked and are not repeated on confirming. What
        // changes in between comes back as an answer code in HandleCupMatchPlannedResponse.
        if (!PassesTeamChecks())
            return;
        // With an end at 12:00, a press at 12:04 compares with 11:59 and still passes, while one
        // at 12:06 compares with 12:01 and is turned away.
        if (HasEnded(cup, DateTimeServer.UtcNow))
        {
            PopupManager.UnavailableCupDialog();
            return;
        }
        confirmCupDialog = PopupManager.ConfirmCupDialog(() =>
            ChallengeRequests.RequestNewChallengeGame(cup.Type, HandleCupMatchPlannedResponse)
        );
    }

    /// <summary>
    /// Whether a cup ended more than five minutes ago. The clock is moved back rather than the end forward, so that a
    /// cup without an end (the largest date) cannot overflow.
    /// </summary>
    public static bool HasEnded(ChallengeData cup, DateTime now) => cup.EndTime < now.AddMinutes(-5);

    /// <summary>As a cup game, without the end check; the home tab shows while the game is planned.</summary>
    public void RequestNextTrophyRoadMatch(TrophyRoadData road, int gameID)
    {
        if (!PassesTeamChecks())
            return;
        confirmCupDialog = PopupManager.ConfirmCupDialog(() =>
        {
            // The request goes out before the view changes, and its answer is handled by the same
            // method as a cup game's. Nothing is sent or closed unless the player confirms.
            ChallengeRequests.RequestNewTrophyRoadGame(road.TrophyRoadID, gameID, HandleCupMatchPlannedResponse);
            MainNavigator.Instance?.SetToMain();
            PopupManager.Instance?.Close();
        });
    }

    /// <summary>
    /// Shared by cup and trophy-road games. It shows the reason itself when it returns false, so
    /// callers just return; energy is tested first, so a team failing both checks sees only that
    /// dialog.
    /// </summary>
    private bool PassesTeamChecks()
    {
        if (DataCollection.TeamManager.MyTeam.AverageEnergy < DataCollection.Config.ChallengeMinTeamEnergyAllowed)
        {
            PopupManager.TooLowEnergyForCupDialog();
            return false;
        }
        // A game already running counts as too soon: a start ten minutes ago gives -10, which is
        // below any minimum of zero or more.
        if (IsMatchTooSoon)
        {
            PopupManager.UnavailableCupDialog();
            return false;
        }
        return true;
    }

    /// <summary>
    /// Calls that open a message or the match popup must follow this one, since it closes the popup
    /// manager's current content.
    /// </summary>
    private static void Leave()
    {
        MainNavigator.Instance?.SetToMain();
        PopupManager.Instance?.Close();
    }

    /// <summary>
    /// Takes a translation key, whereas OneButton is given the English sentence itself.
    /// </summary>
    private static void Inform(string textKey) => PopupManager.InformationDialog("general.cup.cup_game", textKey);

    private static void OneButton(string text) =>
        PopupManager.CreateOneButtonDialog("general.cup.cup_game", text, "onboarding.ok", true, () => { });

    /// <summary>The answer to a planned cup or trophy-road game.</summary>
    public void HandleCupMatchPlannedResponse(byte code, GameData? game)
    {
        switch (code)
        {
            // Answers about the team's own state, such as its lineup, injuries or other games,
            // lead back to the main screen before the message.
            case CupCode.FAILED_INCOMPLETE_LINEUP:
                Leave();
                Inform("general.cup.adjustments");
                break;
            // The popup stays open here, so the player can try again from the same place.
            case CupCode.FAILED_TO_FIND_OPPONENT:
                Inform("generalpopup.challenge.failed_to_find_opponent");
                break;
            case CupCode.FAILED_UPCOMING_GAME:
                Leave();
                Inform("general.home_screen.cup_locked");
                break;
            // A success without a game matches no case and changes nothing, as does a code not
            // listed here; StartMatch can therefore rely on a game.
            case ResponseCode.SUCCEEDED when game is not null:
                StartMatch(game);
                break;
            case CupCode.FAILED_TOO_MANY_INJURIES:
                Leave();
                Inform("generalpopup.challenge.too_many_injuries");
                break;
            case ResponseCode.REJECTED:
                OneButton(NotEligibleText);
                break;
            case CupCode.FAILED_GAME_IN_PROGRESS:
                Leave();
                Inform("generalpopup.challenge.game_in_progress");
                break;
            case CupCode.FAILED_UNAVAILABLE:
                OneButton(UnavailableText);
                break;
        }
    }

    private void StartMatch(GameData game)
    {
        // Comes first because the match popup opened below would otherwise be closed again.
        Leave();
        ScheduleOnTimeline(game);
        MainScreenManager.Instance?.UpdateMainScreenMatches();
        PopupManager.Instance?.OpenMatchPopup(game, !game.ContainsFullData, true, false);
        // The result is ignored because an unknown cup just leaves this null, and the analytics
        // event then carries "N/A" as the name.
        Manager.TryGetChallenge(game.GameTag, out var cup);
        UpdateState();
        AnalyticsManager
            .Instance?.LogEventAsync(
                Analytics.Strings.Challenge.StartGame,
                new AnalyticsParameter(
                    Analytics.Strings.Challenge.Parameters.Division,
                    DivisionManager.Visuals(myTeam.Division).DivisionName
                ),
                new AnalyticsParameter(Analytics.Strings.Challenge.Parameters.ChallengeName, cup?.Name ?? "N/A")
            )
            .Forget();
    }

    /// <summary>
    /// Puts a planned game's start and its one end on the timeline by the home's rule: the end at the game's end, or
    /// at the server's finish notice while its length is not known yet, so that it never fires at the start.
    /// </summary>
    public static void ScheduleOnTimeline(GameData game)
    {
        _ = game;
        // Takes no argument, so the events come from the games the manager reads itself and not
        // from the one passed in.
        UpcomingGameManager.Instance.SetupUpcomingGames();
    }

    /// <summary>Asks for the cup's ranking, as many teams as it has prize places, and then its past winners.</summary>
    public void RequestRankingRefresh(ChallengeData cup) =>
        ChallengeRequests.RequestChallengeRankings(
            cup,
            (ushort)Math.Min(cup.PrizeList.Count, ushort.MaxValue),
            true,
            (code, _) => HandleChallengeRankingsResponse(code, cup)
        );

    /// <summary>
    /// The winners are requested only after the ranking has succeeded, and the popup is redrawn
    /// once after both. If either fails, the old view stays.
    /// </summary>
    private static void HandleChallengeRankingsResponse(byte code, ChallengeData cup)
    {
        if (code != ResponseCode.SUCCEEDED)
            return;
        ChallengeRequests.RequestChallengeWinnerTopList(
            cup.Type,
            (winnersCode, _) =>
            {
                // The popup is looked up when the answer arrives, not when the request is sent,
                // because it may have gone in between.
                if (winnersCode != ResponseCode.SUCCEEDED || ChallengeTop.Instance is not { } top)
                    return;
                top.RefreshChallengeLobby(true);
                top.RefreshSelectedChallenge();
            }
        );
    }

    public void HandleChallengeRankingResponse(byte code, ChallengeData cup)
    {
        if (code == ResponseCode.SUCCEEDED)
            ChallengeTop.Instance?.RefreshRanking();
    }

    public void HandleChallengeLobbyResponse(byte code)
    {
        if (code == ResponseCode.SUCCEEDED)
            ChallengeTop.Instance?.RefreshChallengeLobby(true);
    }

    public void HandleGameFinishedResponse(GameData game)
    {
        ChallengeTop.Instance?.RefreshChallenge();
        MainScreenManager.Instance?.UpdateMainScreenMatches();
        UpdateState();
    }

    /// <summary>
    /// The list is requested only after the status has succeeded, so a failed status leaves the
    /// shown tournaments untouched.
    /// </summary>
    public void RequestTournamentStatus() =>
        ChallengeRequests.RequestTournamentStatus(
            myTeam.TeamGUID,
            (code, _) =>
            {
                if (code == ResponseCode.SUCCEEDED)
                    RequestTournamentList();
            }
        );

    public void RequestTournamentList() =>
        ChallengeRequests.RequestTournaments(
            myTeam.TeamGUID,
            code =>
            {
                if (code != ResponseCode.SUCCEEDED || ChallengeTop.Instance is not { } top)
                    return;
                top.RefreshTournamentLobby();
                top.RefreshActiveTournaments();
                top.RefreshTournamentHistory();
                top.RecalculateLobbyDialogTables();
            }
        );

    public void RequestJoinTournament(string tournamentTypeID, string teamID) =>
        ChallengeRequests.RequestJoinTournament(
            tournamentTypeID,
            teamID,
            (code, tournament) =>
            {
                // Gives its message and then falls through to the next test, where the code is not
                // a success and the method returns.
                if (code == JoinCode.INVITATION_REQUIRED)
                    Feedback.Window?.SetText("INVITATION REQUIRED", true);
                if (code != ResponseCode.SUCCEEDED || tournament is null || ChallengeTop.Instance is not { } top)
                    return;
                // The bracket page is made current before the tournament is drawn on it. The
                // button back to the previous panel is then enabled only for invite-only
                // tournaments; leaving a tournament enables it again.
                if (top.bracketPanel is { } page)
                    PopupManager.SetCurrentPanel(page);
                PopupManager.Instance?.EnablePreviousPanelButton(tournament.IsInviteOnly);
                top.TournamentUpdate(tournament, true);
            }
        );

    public void RequestLeaveTournament(string tournamentTypeID, string teamID) =>
        ChallengeRequests.RequestLeaveTournament(
            tournamentTypeID,
            teamID,
            (code, tournament) =>
            {
                if (code != ResponseCode.SUCCEEDED || tournament is null || ChallengeTop.Instance is not { } top)
                    return;
                PopupManager.Instance?.EnablePreviousPanelButton(true);
                top.TournamentUpdate(tournament, false);
                top.RefreshTournamentLobby();
            }
        );

    /// <summary>
    /// Redraws whatever the answer code is, so the road's view must cope with a definition that did
    /// not arrive.
    /// </summary>
    public void RequestTrophyRoadDefinition() =>
        ChallengeRequests.RequestTrophyRoadDefinition(_ => ChallengeTop.Instance?.RefreshTrophyRoad());

    /// <summary>Freezes the top bar's cash and coins while a pack of the road is claimed; every outcome frees them.</summary>
    public void RequestTrophyRoadClaimPack(int trophyRoadID, TrophyRoadData.TrophyRoadPack pack)
    {
        // Locked before the request is sent, so that the answer cannot change the shown amounts
        // ahead of the pack's opening.
        LockCounters(true);
        // Clamping keeps the cast from wrapping: 300 is sent as 255, where a bare cast would give
        // 44.
        ChallengeRequests.RequestTrophyRoadClaimPack(
            (byte)Math.Clamp(trophyRoadID, 0, byte.MaxValue),
            pack,
            HandleTrophyRoadClaimPackResponse
        );
    }

    private static void LockCounters(bool locked)
    {
        MainTopSectionInformation.Instance?.LockCash(locked);
        MainTopSectionInformation.Instance?.LockCoins(locked);
    }

    public void HandleTrophyRoadClaimPackResponse(byte code, Reward? reward, CardPackContentData? content)
    {
        // Runs for failures as well, so the road is redrawn after every answer.
        ChallengeTop.Instance?.RefreshTrophyRoad();
        switch (code)
        {
            case ResponseCode.SUCCEEDED:
                AnalyticsManager.Instance?.LogEventAsync(Analytics.Strings.Challenge.TrophyRoadPack).Forget();
                // A reward of another kind gives an empty list, and the counters are then freed
                // without a pack being opened.
                List<ItemData> items = reward is ItemReward packed ? [.. packed.RewardedItems] : [];
                // This is the one path that leaves the counters locked on return;
                // OpenPackAfterClose takes over the duty of freeing them. A new case in this
                // switch must free them itself.
                if (items.Count > 0 && content is { ContainsDefinition: true } pack)
                    OpenPackAfterClose(items, pack);
                else
                    LockCounters(false);
                break;
            case PackCode.NOT_ENOUGH_PUCKS:
                LockCounters(false);
                Feedback.Window?.SetText("NOT ENOUGH PUCKS", true);
                break;
            case PackCode.TOO_MANY_PLAYERS:
                LockCounters(false);
                Feedback.Window?.SetText(Translate("generalpopup.too_many_players"), true);
                break;
            case PackCode.TOO_MANY_CARDS:
                LockCounters(false);
                ShowNoSpace();
                break;
            default:
                LockCounters(false);
                Feedback.Window?.SetText(Translate("general.lastbatch.errorfeedback.server_error"), true);
                break;
        }
    }

    private static void OpenPackAfterClose(List<ItemData> items, CardPackContentData pack)
    {
        // Runs once the current popup has closed. The counters stay frozen until the pack panel
        // closes, so the new amounts show only after the cards have been seen; if no panel could
        // be made they are freed at once.
        void Open()
        {
            var panel = PopupManager.CreatePackPanel(items, pack, null, false, true, false);
            if (panel is null)
            {
                LockCounters(false);
                return;
            }
            panel.OnClosed += () => LockCounters(false);
            PopupManager.Instance?.Open();
        }
        ChallengeTop.CloseActivePopupAndPerformActionOnClosed(Open);
    }

    private static void ShowNoSpace() =>
        PopupManager.CreateInfoDialog(
            "inventory.not_enough_space",
            "inventory.not_enough_space_description",
            null,
            true,
            () => NotificationManager.Instance?.GoToInventoryEnergyCard()
        );

    /// <summary>The answer to a cup reward claim.</summary>
    public void RewardResponseReceived(byte code)
    {
        // A full inventory gets its own dialog with a way to the inventory, and a success redraws
        // the button. Other codes pass without a message.
        if (code == PackCode.TOO_MANY_CARDS)
            ShowNoSpace();
        else if (code == ResponseCode.SUCCEEDED)
            UpdateState();
    }

    /// <summary>
    /// Falls back to the key itself when there is no translation service or no text for the key, so
    /// the player always gets some message.
    /// </summary>
    private static string Translate(string key) => Translation.Instance?.GetString(key) ?? key;
}
