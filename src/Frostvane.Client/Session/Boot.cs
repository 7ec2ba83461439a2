using Frostvane.Client.Content;
using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Content.Downloads;
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Widgets.Devices;
using Frostvane.Client.Services;
using Frostvane.Client.Session.Legal;
using Frostvane.Client.Session.Login;
using Frostvane.Client.Session.RemoteConfig;
using Frostvane.Client.Session.Startup;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Scenes;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Session;

/// <summary>Registers the scenes of the session and what the always-loaded boot scene holds, then starts it.</summary>
internal static class Boot
{
    /// <summary>Above every screen and dialog, below the busy spinner.</summary>
    private const int DialogWindowDepth = GameScenes.SpinnerDepth - 1;

    /// <summary>
    /// Starts reading on worker threads what the boot scene's first frames read on the main thread: the loading
    /// screen's and the challenges' built-in pictures, the typefaces, and the client's types, among which the mission
    /// criteria's registry finds its kinds. The caches are safe from any thread; the main thread finds each read, or reads it
    /// itself if it comes first.
    /// </summary>
    public static void Preload()
    {
        _ = Task.Run(() =>
        {
            ArtLibrary.Shared.Find(UI.Loading.LoadingScreenLayout.DefaultPicture);
            ChallengeImageLoader.Preload();
        });
        _ = Task.Run(() =>
        {
            foreach (var face in Enum.GetValues<FontFace>())
                Fonts.Typeface(face);
        });
        _ = Task.Run(() =>
        {
            typeof(Boot).Assembly.GetTypes();
            // The session's root finds the kinds of mission criteria as it is set up, in the boot scene's second frame.
            Features.Missions.MissionCriterionFactory.Initialize();
            // The families of classes that the first answers and the stored home cards are built into are found by
            // their marks among every type, which would otherwise take the main thread in the middle of the login.
            State.Model.Items.ItemFactory.Instance.Prepare();
            State.Model.Rewards.RewardFactory.Instance.Prepare();
            State.Model.Trophies.TrophyFactory.Instance.Prepare();
            State.Model.Matches.EventFactory.Instance.Prepare();
            State.Model.SponsorEvents.EventFactory.Instance.Prepare();
            Features.Home.Cards.Model.NotificationFactory.Instance.Prepare();
        });
    }

    public static void Load(Stage stage)
    {
        stage.Scenes.Register(GameSceneTree.StartScreen, StartScreen);
        stage.Scenes.Register(GoToLoginScreenState.loginRegisterScreenName, LoginRegisterScreen);
        stage.Scenes.Register(GoToLoginScreenState.loginScreenName, LoginScreen);
        stage.Scenes.Register(
            GameSceneTree.RegistrationScreen,
            container =>
                Registration.RegistrationScreenLayout.Build(
                    SceneScreen.Create(container, GameSceneTree.RegistrationScreen)
                )
        );
        Features.Onboarding.OnboardingScenes.Register(stage);
        GameScenes.Register(stage, AddToStartup);
        GameScenes.Start(stage);
    }

    private static void AddToStartup(Node root, FVXSceneManager manager)
    {
        var environment = GameEnvironment.Current;
        // Before any widget that is sized for the device.
        root.Attach(new DeviceSpecificManager());
        root.AddChild("Content")
            .Attach(
                new SyncManager
                {
                    authenticationJson = SyncManager.CredentialsText(environment.Deployment.ObjectStore),
                    ServiceUrl = environment.Deployment.ObjectStore.ServiceUrl,
                    TemporaryCachePath = Path.Combine(environment.DataFolder, "cache"),
                    PersistentDataPath = Path.Combine(environment.DataFolder, "content"),
                    StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "assets", "streaming"),
                }
            );
        var downloads = root.Attach(new DownloadPromptController());
        downloads.displayer = DownloadPromptLayout.Build(root);
        downloads.displayer.Node.SetActive(false);
        root.Attach(new NativeUtility());
        Runtime.Frames.Invoker.Install();
        root.Attach(new Signin.ProfileManager());
        var loaders = root.AddChild("Loaders");
        loaders.Attach(new LoadingBackgroundLoader());
        loaders.Attach(new CardPackLoader());
        loaders.Attach(new ChallengeImageLoader());
        loaders.Attach(new FacilityLoader());
        loaders.Attach(new SponsorLoader());
        loaders.Attach(new CoachLoader());
        loaders.Attach(new AtlasLoader());
        loaders.Attach(new JerseyLoader());
        loaders.Attach(new QVImageLoader());
        root.Attach(
            new AnalyticsManager
            {
                Service = root.Stage.Find<IAnalyticsService>(),
                Attribution = root.Stage.Find<IAttributionService>(),
            }
        );
        Features.Ads.AdsStartup.AddToStartup(root);
        root.Attach(new RemoteConfigManager());
        root.Attach(new LegalTextLoader());
        var dialog = DialogWindowWidgetKitLayout.Build(root, DialogWindowDepth);
        manager.dialogWindow = dialog.Node;
        manager.FirstSceneLoadedHandler = root.Attach(new GameInitializer());
        Features.Onboarding.OnboardingScenes.AddToStartup(root, manager, GameEnvironment.Current.Version);
    }

    private static void StartScreen(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.StartScreen);
        SimpleAutoLoginLayout.Build(screen);
    }

    private static void LoginRegisterScreen(Node container)
    {
        var screen = SceneScreen.Create(container, GoToLoginScreenState.loginRegisterScreenName);
        // The title screen is where the language is chosen before there is a club; its new club goes on from there.
        var language = screen.Attach(new Registration.LanguageSelect());
        LoginRegisterScreenLayout.Build(
            screen,
            language.OnNextButtonPressed,
            () => FVXSceneManager.Instance?.SetActiveScene(GoToLoginScreenState.loginScreenName)
        );
    }

    private static void LoginScreen(Node container)
    {
        var screen = SceneScreen.Create(container, GoToLoginScreenState.loginScreenName);
        SimpleLoginLayout.Build(
            screen,
            () => FVXSceneManager.Instance?.SetActiveScene(GoToLoginScreenState.loginRegisterScreenName)
        );
    }
}
