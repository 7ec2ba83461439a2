/*
 * Moves a new club through its onboarding stages and runs what belongs to leaving each one.
 * OnStageFinished takes the next stage, sets it on the shared OnboardingManager and then acts on
 * the stage just left; leaving CONGRATULATIONS also starts the registration. ShowStageReward is
 * the other way on: for three stages it brings up the main scene and then goes through
 * OnStageFinished as well, and from GAME_INFO it also hands over to the guided tutorial. The
 * current stage lives in the manager, so this class itself holds only the background registration.
 */
using Frostvane.Client.Session.Registration;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;

namespace Frostvane.Client.Features.Onboarding;

/// <summary>The order of the onboarding stages and what the end of each one does.</summary>
public sealed class OnboardingStageHandler(OnboardingManager owner)
{
    /// <summary>The onboarding this handler moves through its stages.</summary>
    public OnboardingManager manager { get; } = owner;

    /// <summary>
    /// Null until an Apple or Facebook registration starts; opening the detailed registration
    /// screen does not set it.
    /// </summary>
    public BackgroundRegistrationMessageManager? registrationMessageManager { get; private set; }

    /// <summary>
    /// The enum's numbers do not give this order: CONGRATULATIONS (4) leads to REGISTER_TEAM (1),
    /// so comparing or incrementing them would go astray. GAME_INFO, DONE and unknown values give
    /// DONE.
    /// </summary>
    public static OnboardingStages GetStageAfter(OnboardingStages stage) =>
        stage switch
        {
            OnboardingStages.CREATE_TEAM => OnboardingStages.CHOOSE_COUNTRY,
            OnboardingStages.CHOOSE_COUNTRY => OnboardingStages.PLAYER_SUMMARY,
            OnboardingStages.PLAYER_SUMMARY => OnboardingStages.CONGRATULATIONS,
            OnboardingStages.CONGRATULATIONS => OnboardingStages.REGISTER_TEAM,
            OnboardingStages.REGISTER_TEAM => OnboardingStages.GAME_INFO,
            _ => OnboardingStages.DONE,
        };

    /// <summary>
    /// Mirrors GetStageAfter, so a change of order belongs in both. CREATE_TEAM has nothing before
    /// it and returns itself; DONE stays DONE instead of stepping back to GAME_INFO.
    /// </summary>
    public static OnboardingStages GetStageBefore(OnboardingStages stage) =>
        stage switch
        {
            OnboardingStages.CREATE_TEAM => OnboardingStages.CREATE_TEAM,
            OnboardingStages.REGISTER_TEAM => OnboardingStages.CONGRATULATIONS,
            OnboardingStages.CHOOSE_COUNTRY => OnboardingStages.CREATE_TEAM,
            OnboardingStages.PLAYER_SUMMARY => OnboardingStages.CHOOSE_COUNTRY,
            OnboardingStages.CONGRATULATIONS => OnboardingStages.PLAYER_SUMMARY,
            OnboardingStages.GAME_INFO => OnboardingStages.REGISTER_TEAM,
            _ => OnboardingStages.DONE,
        };

    /// <summary>The stage that the server's required onboarding state stands for.</summary>
    public static OnboardingStages IdentifyOnboardingStage() =>
        DataCollection.ObjectiveManager.OnboardingStates.CurrentRequiredOnboardingState switch
        {
            OnboardingState.DRAFT_PLAYERS => OnboardingStages.CREATE_TEAM,
            OnboardingState.SIGN_COACH => OnboardingStages.PLAYER_SUMMARY,
            OnboardingState.REGISTRATION or OnboardingState.REGISTER_NAME => OnboardingStages.CONGRATULATIONS,
            _ => OnboardingStages.DONE,
        };

    /// <summary>
    /// From DONE the next stage is DONE again, so the overload returns without doing anything.
    /// </summary>
    public void OnStageFinished() => OnStageFinished(GetStageAfter(manager.CurrentStage));

    public void OnStageFinished(OnboardingStages newStage)
    {
        // Read before SetToStage, since the switch below goes by the stage being left, not the one
        // entered.
        var left = manager.CurrentStage;
        if (newStage == left)
            return;

        manager.SetToStage(newStage);
        switch (left)
        {
            case OnboardingStages.CREATE_TEAM:
                manager.SetCurrentSubstep(OnboardingSubstep.Country, true);
                break;
            case OnboardingStages.CHOOSE_COUNTRY or OnboardingStages.GAME_INFO:
                manager.SetCurrentSubstep(OnboardingSubstep.PlayerSummary, true);
                break;
            case OnboardingStages.PLAYER_SUMMARY:
                manager.SetCurrentSubstep(OnboardingSubstep.TeamDone, true);
                break;
            case OnboardingStages.REGISTER_TEAM:
                manager.SetCurrentSubstep(OnboardingSubstep.HomeScreen, true);
                break;
            case OnboardingStages.CONGRATULATIONS:
                manager.SetCurrentSubstep(OnboardingSubstep.Register, true);
                StartRegistration();
                break;
        }
    }

    /// <summary>The closing action of the stages that leave the main scene's pages.</summary>
    public void ShowStageReward()
    {
        switch (manager.CurrentStage)
        {
            // When ShowMain returns a loader, the move to CHOOSE_COUNTRY waits for the callback
            // attached to it; without one there is nothing to wait for and the move happens at
            // once.
            case OnboardingStages.CREATE_TEAM:
                var loader = manager.ShowMain();
                manager.SetToStage(OnboardingStages.CREATE_TEAM);
                if (loader is null)
                    OnStageFinished(OnboardingStages.CHOOSE_COUNTRY);
                else
                    Runtime.EngineUtilities.AttachValidatorToLoader(
                        loader,
                        _ => OnStageFinished(OnboardingStages.CHOOSE_COUNTRY)
                    );
                break;
            case OnboardingStages.REGISTER_TEAM:
                manager.ShowMain();
                OnStageFinished(OnboardingStages.GAME_INFO);
                break;
            case OnboardingStages.GAME_INFO:
                manager.ShowMain();
                StartTutorial();
                OnStageFinished(OnboardingStages.DONE);
                break;
        }
    }

    private void StartRegistration()
    {
        // The stored intent decides: Apple and Facebook register in the background, while anything
        // else, including the 0 read when nothing is stored, opens the detailed screen.
        switch (RegistrationIntent.LoginType)
        {
            case LoginType.APPLE:
                registrationMessageManager = BackgroundRegistration();
                // Not awaited: the failures handled here come back through the callbacks set in
                // BackgroundRegistration.
                _ = registrationMessageManager.RegisterWithAppleIdAsync("");
                break;
            case LoginType.FACEBOOK:
                registrationMessageManager = BackgroundRegistration();
                _ = registrationMessageManager.RegisterWithFacebook("");
                break;
            default:
                manager.ShowDetailedRegistrationScreen();
                break;
        }
    }

    /// <summary>
    /// A registration that is not possible falls back to the detailed screen; other failures close
    /// the connection. The account's login type is read when the failure arrives, not when this
    /// object is built.
    /// </summary>
    private BackgroundRegistrationMessageManager BackgroundRegistration() =>
        new()
        {
            OnRegistrationNotPossible = _ => manager.ShowDetailedRegistrationScreen(),
            OnRegistrationOtherFailure = code =>
                Session.GameManager.Instance.CloseConnection(code, DataCollection.Account.LoginType),
        };

    // After the last stage the guided tutorial takes over, at the task that the server asks for. One that the login
    // started already, before the registration moved the server on, follows the server when it stands elsewhere.
    private static void StartTutorial()
    {
        var required = DataCollection.ObjectiveManager.OnboardingStates.CurrentRequiredOnboardingState;
        var tutorial = Missions.Tutorial.OnboardingTutorialStateManager.Instance;
        if (Home.Screen.MainScreenManager.tutorialStarted)
        {
            if (tutorial is not null && tutorial.StateID != required)
                tutorial.SetState(required);
            return;
        }
        // Set whether or not the tutorial is then shown, so a later call takes the branch above.
        Home.Screen.MainScreenManager.tutorialStarted = true;
        if (TutorialAnalytics.GetShowDecision())
            tutorial?.SetState(required);
    }
}
