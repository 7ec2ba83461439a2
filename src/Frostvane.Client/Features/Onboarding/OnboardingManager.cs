/*
 * Keeps two separate positions: CurrentStep, which goes with the scene shown, and currentStage,
 * which decides which registered OnboardingComponent objects are visible. The Show and Choose
 * methods fill regContainer and move on through SetScene, until the name step sends the sign-up
 * and OnTempSignup either goes on to the session login or tells the player what is wrong. A
 * TimeoutHandler covers that wait and blocks a second press. Awake creates this handler and Start
 * the stageHandler, so both must have run before a sign-up or ResumeFromServerState. Components
 * register themselves, and ScanScene also collects them from each loaded scene.
 */
using System.Globalization;
using System.Numerics;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Services;
using Frostvane.Client.Session.Registration;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Loading;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Loading;
using Frostvane.Client.UI.Scenes.Transitions;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Players;
using Names = Frostvane.Client.Features.Analytics.Strings.Onboarding;

namespace Frostvane.Client.Features.Onboarding;

/// <summary>
/// Leads a first-time player from the login screen to a playable club: the team creation scenes, the temporary
/// sign-up, and the stages of the new club that the server's onboarding state decides.
/// </summary>
public sealed class OnboardingManager : Component
{
    public const string SceneLoginOrRegister = "Login_Register_Screen_Portrait";
    public const string SceneLogin = "Login_Screen_Portrait";
    public const string SceneInfoWithEmail = "Register_WithEmail_Screen_Portrait";
    public const string SceneStartTeamCreation = "Start_Team_Creation_Screen_Portrait";
    public const string SceneTeamColor = "Register_ColorPick_Screen_Portrait";
    public const string SceneTeamEmblem = "Register_EmblemPick_Screen_Portrait";
    public const string SceneTeamName = "Register_Teamname_Screen_Portrait";
    public const string SceneMainPortrait = "Main_Portrait";

    /// <summary>
    /// Covers the wait for the sign-up answer. On success OnTempSignup activates the same handler
    /// again with LoadingGuard, so login and scene loading get 30 seconds of their own.
    /// </summary>
    private static readonly TimeSpan SignUpGuard = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan LoadingGuard = TimeSpan.FromSeconds(30);
    /// <summary>
    /// Static, so the registrations outlive a manager that Renew replaces, and UnregisterComponent
    /// works when no manager is alive.
    /// </summary>
    private static readonly List<OnboardingComponent> registeredComponents = [];
    private static OnboardingManager? instance;

    /// <summary>
    /// Steps this manager has already logged. A renewed manager starts with an empty list and can
    /// log them again.
    /// </summary>
    private readonly List<OnboardingSubstep> sentSteps = [];
    private TimeoutHandler? timeoutHandler;

    /// <summary>
    /// The field is not cleared on destruction, so a destroyed manager is filtered out here.
    /// Callers must be ready for null.
    /// </summary>
    public static OnboardingManager? Instance => instance is { IsDestroyed: false } ? instance : null;

    public OnboardingStages currentStage { get; private set; } = OnboardingStages.DONE;

    /// <summary>The current stage, as <see cref="currentStage"/>.</summary>
    public OnboardingStages CurrentStage => currentStage;

    public OnboardingSubstep CurrentStep { get; set; } = OnboardingSubstep.LoginRegister;

    /// <summary>What the new club will be: colours, emblem, name and country.</summary>
    public RegistrationContainer regContainer { get; private set; } = new();

    public FVXSceneTransitionSlide? transitionNextStep { get; set; }

    public FVXSceneTransitionSlide? transitionBackStep { get; set; }

    /// <summary>
    /// Null until Start has run, despite the non-nullable type. Clear replaces the handler, so read
    /// it from here each time instead of keeping a reference.
    /// </summary>
    public OnboardingStageHandler stageHandler { get; private set; } = null!;

    /// <summary>Whether a temporary sign-up is under way.</summary>
    public bool IsSigningUp => timeoutHandler?.IsActive ?? false;

    /// <summary>The language that the device speaks, which proposes the club's country.</summary>
    public CultureInfo SystemLanguage { get; set; } = CultureInfo.InstalledUICulture;

    /// <summary>Raised whenever the stage changes, also when the registered components are left alone.</summary>
    public static event Action? StageChanged;

    public bool IsDoneStage() => currentStage == OnboardingStages.DONE;

    public void SetToStage(OnboardingStages stage)
    {
        if (stage == currentStage)
            return;

        // The new stage must be stored before the loop. Switching a node on or off can run its
        // component's OnEnable or OnDisable, which register again and apply currentStage; with the
        // old value still in place they would undo the change.
        currentStage = stage;
        StageChanged?.Invoke();
        // Iterates over a copy, because switching nodes can wake further components that add
        // themselves to the list.
        foreach (var component in registeredComponents.ToList())
            if (!component.IsDestroyed)
                component.SetToStage(stage);
    }

    /// <summary>
    /// The components keep their old visibility until they register again or the stage next
    /// changes. A later SetToStage with the same stage returns early and does not bring them up to
    /// date.
    /// </summary>
    public void SetToStageIgnoreComponents(OnboardingStages stage)
    {
        if (stage == currentStage)
            return;
        currentStage = stage;
        StageChanged?.Invoke();
    }

    public void RegisterComponent(OnboardingComponent component)
    {
        if (!registeredComponents.Contains(component))
            registeredComponents.Add(component);
        // Runs for known components too, so registering again is the way a component catches up
        // with the current stage.
        component.SetToStage(currentStage);
    }

    public static void UnregisterComponent(OnboardingComponent component)
    {
        // A component that is being destroyed also clears out other dead entries. It is spared by
        // the filter only because the next statement removes it anyway.
        if (component.IsDestroyed)
            registeredComponents.RemoveAll(entry => entry.IsDestroyed && entry != component);
        registeredComponents.Remove(component);
    }

    public IFVXSceneLoader? SetScene(OnboardingSubstep step, bool forward, bool sendAnalytics)
    {
        // HomeScreen counts as a change even when it is already current. For other steps a repeat
        // skips the log and the assignment, but the scene is still requested below.
        if (step == OnboardingSubstep.HomeScreen || step != CurrentStep)
        {
            // Logs the step being left, so it has to come before CurrentStep is overwritten.
            if (sendAnalytics)
                LogOnboardingStep(CurrentStep);
            CurrentStep = step;
        }

        // Gives null when there is no scene manager. The direction only chooses the transition,
        // not the scene.
        return FVXSceneManager.Instance?.SetActiveScene(
            GetSceneNameFromRegistration(step),
            forward ? transitionNextStep : transitionBackStep
        );
    }

    public void SetCurrentSubstep(OnboardingSubstep step, bool logAnalytics)
    {
        if (step == CurrentStep && step != OnboardingSubstep.HomeScreen)
            return;
        if (logAnalytics)
            LogOnboardingStep(CurrentStep);
        CurrentStep = step;
    }

    public void LogOnboardingStep() => LogOnboardingStep(CurrentStep);

    public void LoginOptions()
    {
        // Logs the step being left and moves to LoginOptions. SetScene then finds the step already
        // current and only loads the scene.
        SetCurrentSubstep(OnboardingSubstep.LoginOptions, true);
        SetScene(OnboardingSubstep.LoginOptions, forward: true, sendAnalytics: false);
    }

    public void Register(byte loginType)
    {
        // The login type is kept outside this manager, in RegistrationIntent, and has no influence
        // on the scene that follows.
        RegistrationIntent.LoginType = loginType;
        ShowStartTeamCreation();
    }

    public void ShowStartTeamCreation()
    {
        SetCurrentSubstep(OnboardingSubstep.TeamCreation, true);
        SetScene(OnboardingSubstep.TeamCreation, forward: true, sendAnalytics: false);
    }

    public void ShowColorSelect()
    {
        // Start has no scene of its own here; it is passed through so that it gets logged. Coming
        // from LoginRegister, that step is logged first, then Start, and SetScene moves on to
        // Color without logging.
        SetCurrentSubstep(OnboardingSubstep.Start, true);
        LogOnboardingStep(OnboardingSubstep.Start);
        SetScene(OnboardingSubstep.Color, forward: true, sendAnalytics: false);
    }

    public void ChooseTeamColorsNextButton(ColorPicker colorPicker)
    {
        // The colours must be stored before the scene changes, as they are read from the picker of
        // the screen being left. ChooseTeamNameNextButton sends them later.
        regContainer.primaryJerseyColor = colorPicker.GetPrimaryColor();
        regContainer.secondaryJerseyColor = colorPicker.GetSecondaryColor();
        regContainer.tertiaryJerseyColor = colorPicker.GetTertiaryColor();
        SetScene(OnboardingSubstep.Emblem, forward: true, sendAnalytics: true);
    }

    public void ChooseTeamEmblemNextButton()
    {
        // Without an emblem the player stays on this step and gets the picker popup instead, so
        // NotChosen does not pass from here to the name step.
        if (regContainer.emblemID == RegistrationContainer.NotChosen)
        {
            Stage.Root.GetComponentInChildren<EmblemPicker>()?.OpenOnboardingEmblemPickerPopup();
            return;
        }

        SetScene(OnboardingSubstep.TeamName, forward: true, sendAnalytics: true);
        FVXSceneManager.Instance?.CheckTransition(() => RegistrationTeamNameTooltipManager.Instance?.ShowTooltip());
    }

    public void ChooseTeamEmblemRedoButton()
    {
        // Setting the step first makes SetScene treat Color as current, so the step changes
        // without a step log; the redo has its own event below.
        CurrentStep = OnboardingSubstep.Color;
        SetScene(OnboardingSubstep.Color, forward: true, sendAnalytics: false);
        LogEvent(Names.RedoColorEmblem);
    }

    public void ChooseCountry() => SetScene(OnboardingSubstep.TeamName, forward: true, sendAnalytics: false);

    /// <summary>Checks the name and sends the temporary sign-up that founds the club; a second press meanwhile does nothing.</summary>
    public void ChooseTeamNameNextButton(string teamName)
    {
        // The active guard is what makes a second press do nothing. Before Awake there is no
        // handler, and the press is ignored as well.
        if (timeoutHandler is null || timeoutHandler.IsActive)
            return;

        timeoutHandler.Activate(SignUpGuard);
        LoadingSpinner.Instance?.EnableForceActive(SignUpGuard);
        LoadingSpinner.Instance?.SetSpinnerActive(true);
        // Null becomes empty, line breaks become spaces and the ends are trimmed, so "Ice\nBears "
        // is checked and sent as "Ice Bears".
        var name = (teamName ?? "").Replace("\n", " ", StringComparison.Ordinal).Trim();
        if (EngineUtilities.IsMalformed(name))
        {
            // The guard must be stopped on this way out, or the corrected name could not be sent
            // until it ran out.
            timeoutHandler.Stop();
            ShowText(Translate("general.lastbatch.errorfeedback.MALFORMED"));
            DeactivateForcedSpinner();
            return;
        }

        regContainer.teamName = name;
        LoginRequests.RequestTempTeamSignup(
            name,
            (byte)regContainer.emblemID,
            (byte)regContainer.symbolID,
            BLXColor.ColorToHex(regContainer.primaryJerseyColor),
            BLXColor.ColorToHex(regContainer.secondaryJerseyColor),
            BLXColor.ColorToHex(regContainer.tertiaryJerseyColor),
            regContainer.location,
            OnTempSignup
        );
        OutsideSignIns.SaveCredentials();
    }

    /// <summary>
    /// Leaves CurrentStep alone, whereas FinishRegistration reaches the same scene through
    /// HomeScreen and sets the step.
    /// </summary>
    public IFVXSceneLoader? ShowMain() => FVXSceneManager.Instance?.SetActiveScene(SceneMainPortrait);

    public void ShowDetailedRegistrationScreen() =>
        SetScene(OnboardingSubstep.Register, forward: true, sendAnalytics: false);

    public void FinishRegistration() => SetScene(OnboardingSubstep.HomeScreen, forward: true, sendAnalytics: false);

    /// <summary>The device's back key on the team creation screens.</summary>
    public void BackButtonPressed()
    {
        // Goes by CurrentStep, not by the steps set on a button as ChangeToScene does. Color
        // returns straight to LoginRegister, passing over TeamCreation, and a step without a case,
        // such as HomeScreen, ignores the key.
        switch (CurrentStep)
        {
            case OnboardingSubstep.LoginOptions or OnboardingSubstep.Register:
                SetToStage(OnboardingStages.DONE);
                SetScene(OnboardingSubstep.LoginRegister, forward: false, sendAnalytics: true);
                break;
            case OnboardingSubstep.TeamCreation:
                SetScene(OnboardingSubstep.TeamCreation, forward: false, sendAnalytics: true);
                break;
            case OnboardingSubstep.Color:
                SetScene(OnboardingSubstep.LoginRegister, forward: false, sendAnalytics: false);
                break;
            case OnboardingSubstep.Emblem:
                SetScene(OnboardingSubstep.Color, forward: false, sendAnalytics: false);
                break;
            case OnboardingSubstep.TeamName:
                SetScene(OnboardingSubstep.Emblem, forward: false, sendAnalytics: false);
                break;
        }
    }

    /// <summary>
    /// Undoes both calls made when the sign-up starts: the forced activation and the plain one.
    /// </summary>
    public void DeactivateForcedSpinner()
    {
        LoadingSpinner.Instance?.DisableForceActive();
        LoadingSpinner.Instance?.SetSpinnerActive(false);
    }

    /// <summary>The country proposed for the device's language.</summary>
    public byte GetUserDefaultLocation() =>
        SystemLanguage.TwoLetterISOLanguageName switch
        {
            "be" => Location.BELARUS,
            "cs" => Location.CZECH_REPUBLIC,
            "da" => Location.DENMARK,
            "en" => Location.USA,
            "et" => Location.ESTONIA,
            "fi" => Location.FINLAND,
            "fr" => Location.CANADA,
            "de" => Location.GERMANY,
            "hu" => Location.HUNGARY,
            "it" => Location.ITALY,
            "ja" => Location.JAPAN,
            "ko" => Location.SOUTH_KOREA,
            "lv" => Location.LATVIA,
            "lt" => Location.LITHUANIA,
            "nb" or "nn" or "no" => Location.NORWAY,
            "pl" => Location.POLAND,
            "ru" => Location.RUSSIA,
            "sk" => Location.SLOVAKIA,
            "sl" => Location.SLOVENIA,
            "sv" => Location.SWEDEN,
            "uk" => Location.UKRAINE,
            _ => Location.MIXED,
        };

    public List<PlayerData> GetOnboardingCoachChoices() =>
        [
            .. DataCollection.TeamManager.MyTeam.Players.Values.Where(player =>
                player.Status == PlayerStatus.SIGN_UP_EXTRA_PLAYER && player.Position == PlayerPosition.COACH
            ),
        ];

    /// <summary>
    /// Relies on the order of PlayerPosition: positions declared with a value above RIGHT_WING are
    /// left out.
    /// </summary>
    public List<PlayerData> GetOnboardingPlayerChoices() =>
        [
            .. DataCollection.TeamManager.MyTeam.Players.Values.Where(player =>
                player.Status == PlayerStatus.SIGN_UP_EXTRA_PLAYER && player.Position <= PlayerPosition.RIGHT_WING
            ),
        ];

    public void Clear()
    {
        regContainer = new RegistrationContainer();
        stageHandler = new OnboardingStageHandler(this);
        registeredComponents.RemoveAll(component => component.IsDestroyed);
        foreach (var component in registeredComponents.ToList())
            component.SetToStage(OnboardingStages.DONE);
    }

    /// <summary>What the main menu does one frame after it has loaded: the stage that the server's state stands for.</summary>
    public void ResumeFromServerState()
    {
        // The stage must be set first, since IsDoneStage reads it and decides whether the stage
        // handler has anything to continue.
        SetToStage(OnboardingStageHandler.IdentifyOnboardingStage());
        if (!IsDoneStage())
            stageHandler.OnStageFinished();
        // The guided tutorial resumes at the task that the server asks for, once per session.
        var required = DataCollection.ObjectiveManager.OnboardingStates.CurrentRequiredOnboardingState;
        // Either condition is enough to skip the tutorial: it was already started in this session,
        // or the required state comes before OPEN_STARTER_PACK. Only then is the skill reward
        // claimed.
        if (Home.Screen.MainScreenManager.tutorialStarted || required < OnboardingState.OPEN_STARTER_PACK)
        {
            ClaimSkillAverageAllTimeHigh();
            return;
        }
        // Set before the show decision is asked for, so a decision against the tutorial also holds
        // for later returns to the main menu, which then take the claiming branch.
        Home.Screen.MainScreenManager.tutorialStarted = true;
        if (TutorialAnalytics.GetShowDecision())
            Missions.Tutorial.OnboardingTutorialStateManager.Instance?.SetState(required);
    }

    /// <summary>
    /// Outside the tutorial's start, a skill average above the best one rewarded so far earns its coins at login,
    /// and the celebration shows them.
    /// </summary>
    public static void ClaimSkillAverageAllTimeHigh()
    {
        var team = DataCollection.TeamManager.MyTeam;
        // With 70 last claimed and a best of 74 the request goes out; with 74 and 74 there is
        // nothing to claim.
        if (team.LastClaimedSkillAverage >= team.AllTimeHighSkillAverage)
            return;
        AccountRequests.RequestClaimSkillAverageAllTimeHighReward(code =>
        {
            // The panel appears only after the server has accepted the claim; any other code ends
            // without a message.
            if (code != ResponseCode.SUCCEEDED)
                return;
            UI.Popups.PopupManager.CreateSkillAveragePanel(
                (byte)State.Model.Shopping.ShopItemData.CurrencyType.Coins,
                DataCollection.Config.AllTimeHighSkillReward
            );
            UI.Popups.PopupManager.TryShowSeparatePanels();
        });
    }

    /// <summary>A logout leaves a fresh manager on the same object.</summary>
    public void Renew()
    {
        // The node is fetched while this component still belongs to it, because it is needed after
        // the component is destroyed.
        var node = Node;
        DestroyComponent();
        node.Attach(new OnboardingManager());
    }

    public void Reset()
    {
        // Changes step and stage but loads no scene; that is left to the caller.
        CurrentStep = OnboardingSubstep.Reset;
        SetToStage(OnboardingStages.DONE);
    }

    public static string GetSceneNameFromRegistration(OnboardingSubstep step)
    {
        switch (step)
        {
            case OnboardingSubstep.LoginRegister:
                return SceneLoginOrRegister;
            case OnboardingSubstep.LoginOptions:
                return SceneLogin;
            case OnboardingSubstep.Register or OnboardingSubstep.Details:
                return SceneInfoWithEmail;
            case OnboardingSubstep.TeamCreation:
                return SceneStartTeamCreation;
            case OnboardingSubstep.Color:
                return SceneTeamColor;
            case OnboardingSubstep.Emblem:
                return SceneTeamEmblem;
            case OnboardingSubstep.TeamName or OnboardingSubstep.FirstGamePlanned:
                return SceneTeamName;
            // The range follows the numeric order of the enum, so a step inserted between
            // FirstGame and ThirdGameReward would also lead to the main scene.
            case OnboardingSubstep.CoachReward
            or (>= OnboardingSubstep.FirstGame and <= OnboardingSubstep.ThirdGameReward)
            or OnboardingSubstep.PlayerSummary
            or OnboardingSubstep.HomeScreen
            or OnboardingSubstep.Country:
                return SceneMainPortrait;
            default:
                Debug.LogError("No such scene!");
                return "";
        }
    }

    protected override void Awake()
    {
        instance = this;
        // Fills in only what is still unset, so a transition assigned beforehand is kept. The two
        // vectors are opposite, so going back slides the other way.
        transitionNextStep ??= new FVXSceneTransitionSlide(0.25f, new Vector2(-1, 0));
        transitionBackStep ??= new FVXSceneTransitionSlide(0.25f, new Vector2(1, 0));
        // Matched by the removal in OnDestroy; without it the scene manager would go on calling a
        // destroyed manager after Renew.
        FVXSceneManager.Instance?.OnSceneLoaded += ScanScene;
        timeoutHandler = new TimeoutHandler(DeactivateForcedSpinner);
    }

    protected override void Start()
    {
        stageHandler = new OnboardingStageHandler(this);
        // Only the language part of the culture counts: de-AT proposes GERMANY and en-GB proposes
        // USA, while a language not listed gives MIXED.
        regContainer.location = GetUserDefaultLocation();
        registeredComponents.RemoveAll(component => component.IsDestroyed);
        foreach (var component in registeredComponents.ToList())
            component.SetToStage(OnboardingStages.DONE);
    }

    protected override void OnDestroy()
    {
        timeoutHandler?.Stop();
        FVXSceneManager.Instance?.OnSceneLoaded -= ScanScene;
    }

    private void ScanScene(IFVXScene scene)
    {
        if (scene.SceneRoot is not { } root)
            return;
        // The stage pages are built only if the main scene does not have them yet, and before the
        // search below, so that components among them are registered in the same pass.
        if (
            scene.SceneName == SceneMainPortrait
            && root.FindDescendant(Stages.OnboardingStagePagesLayout.Name, true) is null
        )
            Stages.OnboardingStagePagesLayout.Build(root);
        // Inactive objects are included because a component hidden by its stage would otherwise be
        // missed. Those that registered themselves already are not added twice.
        foreach (var component in root.GetComponentsInChildren<OnboardingComponent>(includeInactive: true))
            RegisterComponent(component);
    }

    private void OnTempSignup(byte code)
    {
        switch (code)
        {
            case NET.ResponseTempSignup.ResponseCode.PROFANITY_DETECTED:
                // Stopping the guard lets the player press again with another name.
                timeoutHandler?.Stop();
                ShowText(
                    Translate("generalpopup.profanity").ToUpperInvariant()
                        + "\n\n"
                        + Translate("generalpopup.illegal_name")
                );
                DeactivateForcedSpinner();
                break;
            case ResponseCode.TEAM_ALREADY_REGISTERED:
                timeoutHandler?.Stop();
                ShowText(Translate("general.errorfeedback.team_already_registered"));
                OutsideSignIns.SaveCredentials();
                DeactivateForcedSpinner();
                break;
            case ResponseCode.SUCCEEDED:
                // The spinner stays on after success. It is released when the present scene is
                // left, or by the guard if that takes too long.
                timeoutHandler?.Activate(LoadingGuard);
                // Must come before the session login, so that the hook is on the scene now active
                // and not on one the login may bring.
                ReleaseSpinnerWhenSceneLeaves();
                LoginChains.Manager.SessionLogin();
                SetCurrentSubstep(OnboardingSubstep.LoadingScreen, true);
                LogOnboardingStep(OnboardingSubstep.LoadingScreen);
                break;
            default:
                timeoutHandler?.Stop();
                LoginChains.Manager.SessionLogin();
                DeactivateForcedSpinner();
                break;
        }
    }

    private void ReleaseSpinnerWhenSceneLeaves()
    {
        if (FVXSceneManager.Instance?.ActiveScene is not { } scene)
            return;

        // Wraps the existing callback instead of replacing it: the old one runs first and is then
        // put back, so the release happens once.
        var previous = scene.OnSceneDisable;
        scene.OnSceneDisable = () =>
        {
            previous();
            scene.OnSceneDisable = previous;
            timeoutHandler?.Stop();
            DeactivateForcedSpinner();
        };
    }

    private void LogOnboardingStep(OnboardingSubstep step)
    {
        // Each step is logged once per manager. The event name below is looked up from
        // CurrentStep, so callers pass the step that is current at that moment.
        if (sentSteps.Contains(step))
            return;

        sentSteps.Add(step);
        LogEvent(
            CurrentStep switch
            {
                OnboardingSubstep.LoginOptions => Names.LoginOptions,
                OnboardingSubstep.Color => Names.ChooseColor,
                OnboardingSubstep.Emblem => Names.JerseyDone,
                OnboardingSubstep.TeamName => Names.ChooseTeamName,
                OnboardingSubstep.LoadingScreen => Names.ScreenLoadingGame,
                OnboardingSubstep.CoachReward => Names.ClaimedStaff,
                OnboardingSubstep.TeamDone => Names.TeamDone,
                OnboardingSubstep.PlayerSummary => Names.SquadShowed,
                OnboardingSubstep.HomeScreen => Names.HomeScreen,
                OnboardingSubstep.Country => Names.ChooseCountry,
                OnboardingSubstep.Start => Names.StartSignupClub,
                _ => "",
            }
        );
    }

    private static void LogEvent(string name) => AnalyticsEvents.Log(name);

    /// <summary>
    /// Falls back to the key itself when there is no translation service or it returns null, so the
    /// caller always has a text to show.
    /// </summary>
    private static string Translate(string key) => Translation.Instance?.GetString(key) ?? key;

    private static void ShowText(string text) => RegistrationFeedback.Show(text);
}
