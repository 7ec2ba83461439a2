using System.Globalization;
using System.Numerics;
using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Cards.Strip;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Features.Home.Matches;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Rules;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Rankings;
using Frostvane.State.Model.Teams;
using Frostvane.State.Model.Trophies;

namespace Frostvane.Client.Features.Home.Screen;

/// <summary>
/// The home screen: fills the club header, the ranking block, the preparation bar and the arena, keeps the placement
/// and the preparation fresh, and switches between the layouts with and without cards.
/// </summary>
public sealed class MainScreenManager : Component, ITimedEventHandler
{
    public const int BACKGROUND_MID_LEVEL = 5;
    public const int BACKGROUND_HIGH_LEVEL = 8;

    /// <summary>Where the preparation block stands with cards, under the small slider, and without, under the large.</summary>
    private static readonly Vector2 PreparationWithCards = new(0, -40);
    private static readonly Vector2 PreparationWithoutCards = new(0, -420);

    public required Sprite backgroundLow { get; init; }
    public required Sprite backgroundMid { get; init; }
    public required Sprite backgroundHigh { get; init; }
    public required Widget contentPanel { get; init; }
    public required EmblemDisplayer myTeamEmblem { get; init; }
    public required Label myTeamName { get; init; }
    public required Label myName { get; init; }
    public required TranslationLabel welcome { get; init; }
    public Node? cupReference { get; init; }
    public required Label divisionRankingPoints { get; init; }
    public required Label divisionPositionLabel { get; init; }
    public required TranslationLabel divisionLabel { get; init; }
    public required CurrentDivisionProgressBar divisionProgressBar { get; init; }
    public required Sprite divisionIcon { get; init; }
    public required Label mySkill { get; init; }
    public required Label myStreak { get; init; }
    public required Label myTrophies { get; init; }
    public required ProgressBar skillProgressBar { get; init; }
    public required Node nextMatchParent { get; init; }
    public required GameSlideListComponent upcomingGames { get; init; }
    public required GameSlideListComponent upcomingGamesSmall { get; init; }

    /// <summary>The match slider in sight: the small one beside the cards, the large one without them.</summary>
    public GameSlideListComponent ShownUpcomingGames => CardsLayout ? upcomingGamesSmall : upcomingGames;
    public required MainScreenNotificationsContainer mainScreenNotificationsContainer { get; init; }
    public required Node preparationParent { get; init; }
    public required ProgressBar preparationBar { get; init; }
    public required TranslationLabel preparationBarLabel { get; init; }
    public Node? slotMachineParent { get; init; }

    /// <summary>The guided tutorial's tooltips: the first opponent, the gift in the shop, the mission button and the
    /// preparation bar.</summary>
    public UI.Widgets.Tooltips.ShowToolTip? rankTooltip { get; init; }
    public UI.Widgets.Tooltips.ShowToolTip? giftTooltip { get; init; }
    public UI.Widgets.Tooltips.ShowToolTip? missionTooltip { get; init; }
    public UI.Widgets.Tooltips.ShowToolTip? preparationTooltip { get; init; }

    /// <summary>The daily challenge button's caption; the day's wins stand under its pips.</summary>
    public TranslationLabel? dailyLabel { get; init; }

    private TeamData myTeam = DataCollection.TeamManager.MyTeam;
    private LeaguePlacementData? myLeaguePlacementData;
    private DateTime nextLeaguePlacementUpdate;
    private bool leaguePlacementUpdateInprogress;
    private bool started;

    /// <summary>The running preparation routine, while the screen shows.</summary>
    private Tasklet? requestPreparationTasklet;

    /// <summary>What stretches with the preparation bar, found below it on the first frame.</summary>
    private UI.Widgets.Progress.AnchorProgressBarSync? anchorprogressbarsync;

    public static MainScreenManager? Instance => StageSingleton.Find<MainScreenManager>();

    /// <summary>Set by the login chain and the onboarding once the guided tutorial has started in this run.</summary>
    public static bool tutorialStarted { get; set; }

    /// <summary>Set by the login chain once the main menu has loaded in this session.</summary>
    public static bool loadedMainScene { get; set; }

    public GameTeamData? opponent { get; private set; }

    public bool CardsLayout { get; private set; }

    public LeaguePlacementData? Placement => myLeaguePlacementData;

    protected override void Awake()
    {
        StageSingleton.Claim(this);
        myTeam = DataCollection.TeamManager.MyTeam;
        myLeaguePlacementData = DataCollection.RankingManager.MyLeaguePlacement;
        if (myLeaguePlacementData is not null)
            nextLeaguePlacementUpdate = Engine.Time.UtcNow.AddHours(1);
    }

    protected override void OnEnable()
    {
        UpdateTeamPreparationBar(myTeam.Preparation);
        anchorprogressbarsync?.SyncAnchors();
        UpdateHeader();
        UpdateBackground();
        requestPreparationTasklet?.Stop();
        requestPreparationTasklet = StartTasklet(RequestPreparationTasklet());
        RequestUpdateTeamLeaguePlacement(false);
        foreach (var tween in mainScreenNotificationsContainer.PositionTween)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    protected override void OnDisable()
    {
        requestPreparationTasklet?.Stop();
        requestPreparationTasklet = null;
    }

    // Besides the timed refreshes, which come an hour or 20 s apart: a placement that another screen asked for since,
    // the league screen's or a match summary's, is newer than the one shown, and the header takes it rather than show
    // a place that the ranking beside it contradicts. Nothing else would mend it within the hour: the hour holds for
    // the request at every activation and at a match's end, and the header is redrawn from the placement held here.
    protected override void Update()
    {
        if (
            started
            && !leaguePlacementUpdateInprogress
            && DataCollection.RankingManager.MyLeaguePlacement is { } latest
            && !ReferenceEquals(latest, myLeaguePlacementData)
        )
            PlacementKnown(latest);
    }

    protected override void Start()
    {
        started = true;
        UpcomingGameManager.Instance.OnUpcomingGamesUpdated.Subscribe(OnUpcomingGamesUpdated);
        DataCollection.TeamManager.PreparationManager.OnPreparationReceived.Subscribe(UpdateTeamPreparationBar);
        MainEventTimeLineComponent.Instance?.Subscribe(TimedEventType.MatchEnd, this);
        welcome.SetDynamicValue("0", "[B]" + myTeam.Name.ToUpperInvariant() + "[/B]");
        anchorprogressbarsync = preparationBar.Node.GetComponentInChildren<UI.Widgets.Progress.AnchorProgressBarSync>();
        var built = mainScreenNotificationsContainer.IsInitialized;
        mainScreenNotificationsContainer.OnIsActiveChanged += OnNotificationsIsActiveChanged;
        mainScreenNotificationsContainer.Initialize();
        // A strip that built itself at its own start, before home listened, told nobody: home would keep both match
        // sliders over each other until a card came or went.
        if (built)
            OnNotificationsIsActiveChanged(mainScreenNotificationsContainer.IsActive);
        UpdateMainScreenMatches();
        if (myLeaguePlacementData is null)
        {
            divisionProgressBar.Node.SetActive(false);
            RequestUpdateTeamLeaguePlacement(false);
        }
        if (mainScreenNotificationsContainer.scrollSelect.Node.GetComponent<Widget>() is { } selector)
            selector.Width = (int)contentPanel.Width;
    }

    protected override void OnDestroy()
    {
        if (!started)
            return;
        UpcomingGameManager.Instance.OnUpcomingGamesUpdated.Desubscribe(OnUpcomingGamesUpdated);
        DataCollection.TeamManager.PreparationManager.OnPreparationReceived.Desubscribe(UpdateTeamPreparationBar);
        MainEventTimeLineComponent.Instance?.Unsubscribe(TimedEventType.MatchEnd, this);
        mainScreenNotificationsContainer.OnIsActiveChanged -= OnNotificationsIsActiveChanged;
    }

    public void HandleEvent(TimedEventType type, object? data)
    {
        if (type == TimedEventType.MatchEnd && data is GameData game)
            OnMatchPlayedFinished(game);
    }

    public void UpdateHeader()
    {
        UpdateTeamWidget();
        UpdateRanking();
        UpdateHeaderBanner();
    }

    public void UpdateMainScreenMatches()
    {
        upcomingGames.SetUpcomingMatches();
        upcomingGamesSmall.SetUpcomingMatches();
    }

    public void OnMatchPlayedFinished(GameData game)
    {
        UpdateMainScreenMatches();
        LastLeftAppTime.Write(DateTimeServer.UtcNow);
        if (game.GameType == GameType.RANKED_LEAGUE_GAME)
            RequestUpdateTeamLeaguePlacement(true);
        UpdateHeader();
    }

    public void EnablePreparationScreen()
    {
        AnalyticsEvents.Log(Analytics.Strings.Home.Preparation);
        if (PopupManager.CreatePreparationPanel() is not null)
            PopupManager.Instance?.Open();
    }

    public void MyClubInfoOpen()
    {
        AnalyticsEvents.Log(Analytics.Strings.Home.Profile);
        OpenClubInfoPopup(myTeam.TeamGUID);
        if (FirstVisits.Take(IntroScreenSettingKeys.Profile))
            ShowClubHistoryIntroductionAsync().Forget();
    }

    private static async Task ShowClubHistoryIntroductionAsync()
    {
        var picture = QVImageLoader.Instance is { } loader
            ? await loader.GetTextureAsync(loader.QVArenaFanzoneHistoryFVL)
            : null;
        PopupManager.CreateInfoDialog(
            "general.info.club.history.title",
            "general.info.club.history.text",
            picture,
            true,
            null
        );
    }

    public void OpenClubInfoPopup(string teamID)
    {
        if (PopupManager.CreateClubPanel() is { } panel)
        {
            PopupManager.Instance?.Open();
            PopupManager.SetCurrentPanel(panel);
            Players.Club.ClubInformationPanel.Instance?.UpdateTeam(teamID);
        }
    }

    public void OpponentClubInfoOpen(GameData? game, bool switchStartPanel)
    {
        if (game is null)
        {
            Debug.LogError("No game found!");
            return;
        }
        opponent = game.HomeTeam.TeamGUID == myTeam.TeamGUID ? game.GuestTeam : game.HomeTeam;
        OpenClubInfoPopup(opponent.TeamGUID);
    }

    /// <summary>Finishes the onboarding stage that the home screen shows, as when the starter pack has been opened.</summary>
    public void NextStage() => Onboarding.OnboardingManager.Instance?.stageHandler.OnStageFinished();

    public void OpenInventoryPopup()
    {
        AnalyticsEvents.Log(Analytics.Strings.Home.Inventory);
        if (PopupManager.CreateInventoryPanel() is not null)
            PopupManager.Instance?.Open();
    }

    public void UpdateTeamPreparationBar(byte responseCode, TeamData? team)
    {
        if (responseCode == ResponseCode.SUCCEEDED && team is not null)
            UpdateTeamPreparationBar(team.Preparation);
    }

    public void UpdateTeamPreparationBar(byte preparation)
    {
        preparationBar.Value = Math.Min(preparation / 100f, 1);
        preparationBarLabel.SetDynamicValue("value", myTeam.Preparation.ToString());
    }

    public void StartEmblemSlotMachine(JerseyData emblem)
    {
        // The reel waits hidden: it is looked for among hidden nodes, and wakes when its parent shows.
        if (slotMachineParent?.GetComponentInChildren<EmblemSlotMachine>(true) is not { } machine)
            return;
        slotMachineParent.SetActive(true);
        machine.StartAnimation(emblem, SlotMachineFinished);
        upcomingGames.EnableScrolling(false);
        if (upcomingGames.SelectedListItem is { } selected)
            ShowSelectedParts(selected, false);
        foreach (var tween in upcomingGames.Node.GetComponentsInChildren<Tweener>(true))
            if (tween.Style == TweenStyle.Loop || tween.Style == TweenStyle.PingPong)
                tween.Stop();
    }

    /// <summary>Polls the preparation service: about every five minutes while the screen shows.</summary>
    public static IEnumerator<Wait> RequestPreparationTasklet()
    {
        var preparation = DataCollection.TeamManager.PreparationManager;
        while (true)
        {
            var wait = preparation.TimeUntilNextPreparationRequest;
            while (wait <= TimeSpan.Zero)
            {
                preparation.RequestUpdateTeamPreparation(false);
                wait = preparation.TimeUntilNextPreparationRequest;
            }
            yield return Wait.RealSeconds((float)wait.TotalSeconds);
        }
    }

    public void RequestUpdateTeamLeaguePlacement(bool forceUpdate)
    {
        if (!forceUpdate && leaguePlacementUpdateInprogress)
            return;
        if (nextLeaguePlacementUpdate > Engine.Time.UtcNow)
            return;
        // The home screen is built before the login; until the club has loaded the hub has no connection, and there
        // is nothing to ask about.
        if (!ClubLoaded.Yes)
            return;
        leaguePlacementUpdateInprogress = true;
        RankingRequests.RequestTeamLeaguePlacementWithSpamProtection(
            myTeam.TeamGUID,
            myTeam.DivisionID,
            (code, placement) =>
            {
                if (code != ResponseCode.SUCCEEDED || placement is null)
                {
                    PlacementFailed();
                    return;
                }
                if (
                    DataCollection.RankingManager.Leagues.TryGetValue(placement.LeagueID, out var league)
                    && !league.HasExpired
                )
                {
                    PlacementKnown(placement);
                    return;
                }
                RankingRequests.RequestLeagueOverview(
                    placement.LeagueID,
                    (overviewCode, _) =>
                    {
                        if (overviewCode == ResponseCode.SUCCEEDED)
                            PlacementKnown(placement);
                        else
                            PlacementFailed();
                    }
                );
            }
        );
    }

    public void UpdateRanking()
    {
        var placement = myLeaguePlacementData;
        var visuals = DivisionManager.Visuals(placement?.LeagueID ?? myTeam.Division);
        var append = "";
        if (placement is not null)
        {
            if (placement.LeagueID <= LeagueType.GOLD_LEAGUE_I)
                append = visuals.GetAppendText();
            if (DataCollection.RankingManager.Leagues.TryGetValue(placement.LeagueID, out var league))
            {
                if (
                    divisionProgressBar.initialized
                    && divisionProgressBar.LeagueID == placement.LeagueID
                    && divisionProgressBar.DivisionID == placement.DivisionID
                )
                    divisionProgressBar.UpdateRankProgressBar(
                        myTeam,
                        placement.LeagueID,
                        placement.RankingPoints,
                        placement.RelativeRankValue,
                        placement.DemotionThreshold,
                        placement.PromotionThreshold
                    );
                else
                    divisionProgressBar.InitializeProgressBar(
                        myTeam,
                        placement.LeagueID,
                        placement.DivisionID,
                        placement.RankingPoints,
                        placement.DemotionThreshold,
                        placement.PromotionThreshold,
                        placement.RelativeRankValue
                    );
                divisionProgressBar.Node.SetActive(true);
                if (placement.LeagueID >= LeagueType.ALL_STAR_LEAGUE)
                    append += TierText(league, placement.DivisionID);
            }
            else
            {
                divisionProgressBar.Node.SetActive(false);
                leaguePlacementUpdateInprogress = true;
                RankingRequests.RequestLeagueOverview(
                    placement.LeagueID,
                    (code, _) =>
                    {
                        if (code == ResponseCode.SUCCEEDED)
                            PlacementKnown(placement);
                        else
                            PlacementFailed();
                    }
                );
            }
            divisionPositionLabel.Text = placement.Placement.ToString(CultureInfo.InvariantCulture) + " ";
        }
        else
        {
            divisionProgressBar.Node.SetActive(false);
            divisionPositionLabel.Text = "";
        }
        divisionRankingPoints.Text = myTeam.RankingPoints.ToString(CultureInfo.InvariantCulture);
        divisionIcon.Colour = visuals.IconColor;
        divisionLabel.AppendText(append);
        divisionLabel.SetKey(visuals.DivisionTranslationKey);
    }

    public void UpdateBackground()
    {
        var level = DataCollection.FacilityManager.ArenaFacility.Level;
        backgroundHigh.Node.SetActive(level >= BACKGROUND_HIGH_LEVEL);
        backgroundMid.Node.SetActive(level is >= BACKGROUND_MID_LEVEL and < BACKGROUND_HIGH_LEVEL);
        backgroundLow.Node.SetActive(level < BACKGROUND_MID_LEVEL);
    }

    /// <summary>With cards the small slider and the strip share the middle; without, the large slider fills it.</summary>
    public void OnNotificationsIsActiveChanged(bool active)
    {
        CardsLayout = active;
        preparationParent.LocalPosition = active ? PreparationWithCards : PreparationWithoutCards;
        nextMatchParent.SetActive(!active);
        mainScreenNotificationsContainer.Node.SetActive(active);
        upcomingGamesSmall.Node.SetActive(active);
        if (active)
            upcomingGamesSmall.SetUpcomingMatches();
        else
            upcomingGames.SetUpcomingMatches();
    }

    private void UpdateTeamWidget()
    {
        _ = myTeamEmblem.ApplyAsync(myTeam.Jersey, true);
        myTeamName.Text = myTeam.Name;
        var account = DataCollection.Account;
        myName.Text =
            string.IsNullOrEmpty(account.FirstName) || string.IsNullOrEmpty(account.LastName)
                ? ""
                : account.FirstName[0] + ". " + account.LastName;
    }

    private void UpdateHeaderBanner()
    {
        mySkill.Text = "(/BIGSTAR)" + myTeam.CurrentSkillAverage;
        // Before the club has loaded there is no history to ask for.
        myStreak.Text = ClubLoaded.Yes ? EngineUtilities.GetStreakString(myTeam.TeamGUID, ShowArrivedStreak) : "";
        // Every trophy won counts, a title won three times three times, not the cabinet's entries.
        myTrophies.Text = Trophy.Count(myTeam.ClubInfo.Trophies) is > 0 and var trophies
            ? "(/TROPHY)" + trophies + "  "
            : "";
        var active = myTeam.GetActivePlayers();
        if (active.Count > 0)
        {
            var average = TeamSkillValueForMatching.GetSkillAverageWithMissingPlayerCompensationAsFloat(active);
            skillProgressBar.Value = average - MathF.Floor(average);
        }
    }

    // After a login the games come after the header was drawn; without this the form stayed empty until the next visit.
    private void ShowArrivedStreak()
    {
        if (Instance == this && DataCollection.MatchManager.MatchHistory(myTeam.TeamGUID).Count > 0)
            myStreak.Text = EngineUtilities.GetStreakString(myTeam.TeamGUID);
    }

    private void SlotMachineFinished()
    {
        slotMachineParent?.SetActive(false);
        upcomingGames.EnableScrolling(true);
        if (upcomingGames.SelectedListItem is { } selected)
            ShowSelectedParts(selected, true);
        UpdateMainScreenMatches();
    }

    private static void ShowSelectedParts(GameSlideListElement selected, bool shown)
    {
        selected.InfoSetActive(shown);
        selected.CountdownSetActive(shown);
        selected.ExtraSetActive(shown);
    }

    private void PlacementKnown(LeaguePlacementData placement)
    {
        leaguePlacementUpdateInprogress = false;
        myLeaguePlacementData = placement;
        UpdateRanking();
        nextLeaguePlacementUpdate = Engine.Time.UtcNow.AddHours(1);
    }

    private void PlacementFailed()
    {
        nextLeaguePlacementUpdate = Engine.Time.UtcNow.AddSeconds(20);
        leaguePlacementUpdateInprogress = false;
    }

    private void OnUpcomingGamesUpdated(List<GameData> games) => UpdateMainScreenMatches();

    /// <summary>The tier of a division as a number after the name; the first tier carries none.</summary>
    public static string TierText(LeagueData league, int divisionID)
    {
        var division = league.Divisions.Find(candidate => candidate.ID == divisionID);
        if (division is null)
            return "";
        var text = "";
        for (var index = 0; index < league.Tiers.Count; index++)
            if (league.Tiers[index].Tier == division.Tier && index != 0)
                text += " " + (index + 1);
        return text;
    }
}
