using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Session.Clock;
using Frostvane.Client.Session.Handlers;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Scenes.Loading;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Seasons;
using static Frostvane.Client.Runtime.States.BasicStatesV2;
using StartupNames = Frostvane.Client.Features.Analytics.Strings.Startup;

namespace Frostvane.Client.Session;

public sealed partial class LoginManager
{
    /// <summary>Called by the content step: the main scene loads once per session, then the secondary data follows.</summary>
    public void OnPreloadFinished(bool succeeded)
    {
        Content.Downloads.DownloadPromptController.Instance?.HideDownloadPrompt();
        if (succeeded)
        {
            if (!mainMenuPrepared)
            {
                GameEnvironment.Current.Log("Started loading: " + DateTimeServer.UtcNow.ToString("O"));
                LoadMainScreen();
            }
            ContinueLoginInitialization();
            return;
        }
        AnalyticsLoginState.EndLoading(StartupNames.Reasons.Timeout);
        PopupManager.CloseAllTooltipsNoCloseEvents();
        Features.Home.Screen.MainScreenManager.tutorialStarted = false;
        Features.Missions.Tutorial.OnboardingTutorialStateManager.Instance?.Reset();
        GotoReconnectScreen();
    }

    public void ContinueLoginInitialization() =>
        StateMachine.ChangeState(
            new LoadMiscellaneousInformationState(
                new ConnectedState(
                    true,
                    new NetworkDataCleanupState(false, false, false, new GotoReconnectScreenState(new IdleState()))
                )
            )
        );

    public void LoadMainScreen()
    {
        AnalyticsLoginState.SetState(StartupNames.States.GameSceneLoad);
        // A switch that needed no load is a load with nothing left to do.
        LoadAllInformation(MainMenuScenes.SwitchToMain() ?? new DummyLoader());
    }

    /// <summary>With a loader, the menu is prepared once the loading screen reports it done; without, at once.</summary>
    public void LoadAllInformation(IFVXSceneLoader? loader)
    {
        if (loader is null or DummyLoader)
        {
            PrepareMainMenu();
            return;
        }
        AttachValidatorTo(loader);
        UI.Loading.LoadingScreenManager.Instance?.Load(loader);
    }

    /// <summary>A validator that lets the load finish, and the menu's set-up once the load is validated.</summary>
    public void AttachValidatorTo(IFVXSceneLoader loader) =>
        Runtime.EngineUtilities.AttachValidatorToLoader(loader, FinishValidation);

    public void FinishValidation(IFVXSceneLoader loader)
    {
        loader.OnValidationComplete -= FinishValidation;
        PrepareMainMenu();
    }

    public void PrepareMainMenu()
    {
        if (mainMenuPrepared)
            return;
        mainMenuPrepared = true;
        AnalyticsLoginState.EndLoading(StartupNames.Reasons.Completed);
        MainMenuScenes.PrepareMenuScenes();
        Features.Home.Notifications.NotificationManager.Instance?.Init();
        MainMenuLoaded();
    }

    /// <summary>What waits for the player at login.</summary>
    public void MainMenuLoaded()
    {
        if (DataCollection.TeamManager.MyTeam is { Frozen: true } team)
            PopupManager.CreateUnfreezeDialog(team.Name);
        awayGames = awayGames with { MenuUp = true };
        ShowGameFromAwayOnceKnown();
        TryCreateSeasonSummaryPanel();
        Features.Home.Screen.MainScreenManager.loadedMainScene = true;
        if (
            DataCollection.ObjectiveManager.OnboardingStates.OptionalOnboardingStates.Contains(
                Protocol.Codes.OnboardingState.REGISTRATION
            )
            && Features.Onboarding.TutorialAnalytics.CurrentStep == 0
        )
            Features.Home.Notifications.NotificationManager.Instance?.Notify(
                Features.Home.Notifications.NotificationManager.REGISTER_TEAM
            );
        Runtime.Frames.Invoker.Run(
            () => Features.Onboarding.OnboardingManager.Instance?.ResumeFromServerState(),
            1,
            Runtime.Frames.Invoker.DelayType.Frames
        );
        GameManager.Instance.ChatNetworkManager.ConnectToChatGroup();
    }

    /// <summary>The login's match history has answered, or failed to: the games that ended while the player was away
    /// are known now.</summary>
    public void OnLoginMatchHistory()
    {
        awayGames = awayGames with { HistoryIn = true };
        ShowGameFromAwayOnceKnown();
    }

    // A live game or one that ended while the player was away is learnt from the login's match history, which a slow
    // connection answers after the main menu is up; its popup waits for both, once a session. The check reads when
    // the player last left, so this session's time is stored only after it: stored with the menu, before a late
    // history, it would hide a game that ended while the player was away.
    private void ShowGameFromAwayOnceKnown()
    {
        if (awayGames is not { MenuUp: true, HistoryIn: true, Shown: false })
            return;
        awayGames = awayGames with { Shown = true };
        GameManager.Instance.UpcomingGameManager.OpenActiveOrOldGamePopup();
        Features.Home.Matches.LastLeftAppTime.Write(DateTimeServer.UtcNow);
    }

    public void TryCreateSeasonSummaryPanel()
    {
        if (DataCollection.TeamManager.MyTeam.LastSeasonSummary is { ContainsData: true } summary)
            CreateSeasonSummaryPanel(summary);
    }

    public void CreateSeasonSummaryPanel(SeasonSummaryData summary)
    {
        PopupManager.CreateSeasonSummaryPanel(summary);
    }

    /// <summary>
    /// A season that ends during play brings only its own summary; the club's list of seasons, which the seasons
    /// page shows, comes with the whole team, so the team is asked for again.
    /// </summary>
    private static void AskForPastSeasons(SeasonSummaryData summary)
    {
        if (DataCollection.Account.TeamObjectID is { Length: > 0 } teamGUID)
            TeamRequests.RequestTeamWithSpamProtection(teamGUID, null);
    }

    /// <summary>Sets the analytics user properties from the own team, and has them follow its changes.</summary>
    public void SetupAnalyticsUserProperties()
    {
        var team = DataCollection.TeamManager.MyTeam;
        var arena = DataCollection.FacilityManager.ArenaFacility;
        var account = DataCollection.Account;
        UserPropertiesUtility.SetDivisionUserProperty((byte)team.DivisionID);
        UserPropertiesUtility.SetArenaLevelUserProperty(arena.FacilityType, arena.Level);
        UserPropertiesUtility.SetManagerLevelUserProperty(account.Experience);
        UserPropertiesUtility.SetTeamAverageUserProperty(team.CurrentSkillAverage);
        UserPropertiesUtility.SetTeamGUIDUserProperty(team.TeamGUID);
        // A handler is known by its method, so a second team load does not subscribe it twice.
        team.DivisionEvent.Subscribe(UserPropertiesUtility.SetDivisionUserProperty);
        arena.FacilityLevelEvent.Subscribe(UserPropertiesUtility.SetArenaLevelUserProperty);
        account.ExperienceUpdated.Subscribe(UserPropertiesUtility.SetManagerLevelUserProperty);
        team.CurrentSkillAverageEvent.Subscribe(UserPropertiesUtility.SetTeamAverageUserProperty);
    }
}
