/*
 * Ties the scene names of GameSceneTree to the code that builds each screen, and assembles the
 * bootstrap scene that runs them. Register only stores builders with the stage; nothing is built
 * until a scene is loaded. Start then loads the bootstrap scene, so it has to come after Register.
 * BuildStartup creates the node that carries the scene manager and the services beside it, and
 * gives the manager the tree's settings and the names of its start and loading scenes.
 */
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Input;
using Frostvane.Client.UI.Loading;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Scenes.Startup;
using Frostvane.Client.UI.Sound;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.UI.Scenes;

/// <summary>Registers the scenes of the game with the engine and starts the first one.</summary>
public static class GameScenes
{
    /// <summary>Above every screen, panel and dialog.</summary>
    public const int SpinnerDepth = 1_000_000;

    /// <summary>
    /// Registers the bootstrap scene and a scene for every screen of the tree that has none yet. A feature registers
    /// its own screen under the same name, before or after this.
    /// </summary>
    /// <param name="stage">The stage of the game.</param>
    /// <param name="addToStartup">Builds what else the bootstrap scene holds, such as the first-scene handler.</param>
    public static void Register(Stage stage, Action<Node, FVXSceneManager>? addToStartup = null)
    {
        // The lambda keeps addToStartup until the bootstrap scene is built, so the callback does
        // not run during registration.
        stage.Scenes.Register(FVXSceneManager.StartupSceneName, container => BuildStartup(container, addToStartup));
        foreach (var (name, build) in Screens())
        {
            // A name that is already taken keeps its builder. If a feature has registered
            // LoginScreen before this, the placeholder for it is skipped.
            if (!stage.Scenes.IsRegistered(name))
            {
                stage.Scenes.Register(name, build);
            }
        }
    }

    /// <summary>Loads the bootstrap scene; its scene manager takes it from there.</summary>
    public static void Start(Stage stage) => stage.Scenes.Load(FVXSceneManager.StartupSceneName);

    /// <summary>
    /// Builds everything under one SceneManager node. The spinner, the loading background and the
    /// match lock overlay are children of that node and not of Scenes, which is the parent given to
    /// the manager for the screens.
    /// </summary>
    private static void BuildStartup(Node container, Action<Node, FVXSceneManager>? addToStartup)
    {
        var root = container.AddChild("SceneManager");
        var sceneParent = root.AddChild("Scenes");
        sceneParent.Attach(new Panel());
        var spinner = root.Add(LoadingSpinnerLayout.Build()).AtDepth(SpinnerDepth);
        // The same preloader goes to DynamicLoadingBackgroundPreloader and into
        // FirstSceneAssetPreloaders, so the task that the one can complete is the task that the
        // other list exposes. Two separate instances would break that link.
        var background = root.AddChild("LoadingBackground").Attach(new AsyncAssetPreloaderImplementation());
        root.Attach(
            new DynamicLoadingBackgroundPreloader
            {
                AssetPreloader = background,
                DefaultTexture = ArtLibrary.Shared.Find(LoadingScreenLayout.DefaultPicture),
            }
        );
        // The initializer runs before Attach, so the manager already has its scenes, settings and
        // spinner when it joins the node. It also adds the match lock overlay to the root on the
        // way, after the spinner and the background.
        var manager = root.Attach(
            new FVXSceneManager
            {
                startScene = GameSceneTree.StartScreen,
                loadingScene = GameSceneTree.LoadingScreen,
                sceneParent = sceneParent,
                sceneSettingsList = GameSceneTree.Settings(),
                spinner = spinner,
                MatchLockOverlay = root.Add(Features.Match.Lock.MatchLockLayout.Overlay()),
                FirstSceneAssetPreloaders = [background],
            }
        );
        root.Attach(new Translation { languages = LanguageCatalogue.FromFolder(LanguageCatalogue.BundledFolder) });
        root.Attach(new TranslationFontManager());
        root.Attach(new FontManager());
        root.Attach(new SoundManager());
        root.Attach(new KeyboardInput());
        Features.Home.HomeStartup.Attach(root);
        // Comes last, so that the callback finds the manager and the services above already
        // attached to the root. Null adds nothing.
        addToStartup?.Invoke(root, manager);
    }

    /// <summary>
    /// Pairs each single screen of the tree with its builder. Groups have no entry, as they only
    /// hold other scenes; a new Scene entry in GameSceneTree needs a line here or a registration by
    /// its feature.
    /// </summary>
    private static IEnumerable<(string Name, Action<Node> Build)> Screens() =>
        [
            (GameSceneTree.LoadingScreen, LoadingScreenLayout.Factory),
            (GameSceneTree.StartScreen, StartScreenLayout.Factory),
            (GameSceneTree.PopupScreen, Popups.PopupManagerLayout.Scene),
            // The session registers the real login and registration screens; these stand in where the scene tree
            // runs without it.
            Placeholder(GameSceneTree.LoginScreen, MaterialIconKind.Login, "login"),
            Placeholder(GameSceneTree.EmailLoginScreen, MaterialIconKind.Login, "login"),
            Placeholder(GameSceneTree.RegistrationScreen, MaterialIconKind.AccountPlus, "registration"),
            (GameSceneTree.TopBar, MainTopBarLayout.Factory),
            (GameSceneTree.Navigator, MainNavigatorLayout.Factory),
            (GameSceneTree.FindGroupScreen, Features.Social.Join.GroupJoinLayout.Factory),
            (GameSceneTree.SocialNavigatorScreen, Features.Social.Leaderboards.SocialNavigatorLayout.Factory),
            (GameSceneTree.SocialGroupScreen, Features.Social.Groups.GroupPageLayout.Factory),
            (GameSceneTree.LeaderboardsScreen, Features.Social.Leaderboards.SocialLeaderboardLayout.Factory),
            (GameSceneTree.ChatScreen, Features.Social.Chat.SocialChatLayout.Factory),
            (GameSceneTree.TeamNavigator, Features.Lines.TeamStripLayout.Factory),
            (GameSceneTree.LinesScreen, Features.Lines.LinesScreenLayout.Factory),
            (GameSceneTree.TacticsScreen, Features.Lines.Tactics.TacticsScreenLayout.Factory),
            (GameSceneTree.SquadScreen, Features.Lines.Squad.SquadScreenLayout.Factory),
            (GameSceneTree.HomeScreen, Features.Home.Screen.HomeScreenLayout.Factory),
            (GameSceneTree.FacilitiesScreen, Features.Development.DevelopmentScreenLayout.FacilitiesFactory),
            (GameSceneTree.ArenaScreen, Features.Development.DevelopmentScreenLayout.ArenaFactory),
            (GameSceneTree.ShopScreen, Features.Shop.Screen.ShopScreenLayout.Factory),
        ];

    /// <summary>
    /// Makes both translation keys from one word: "login" gives general.placeholder.login.title and
    /// general.placeholder.login.text. The two login screens pass the same word and so share their
    /// texts.
    /// </summary>
    private static (string, Action<Node>) Placeholder(string name, MaterialIconKind icon, string key) =>
        (
            name,
            PlaceholderScreen.Factory(name, icon, $"general.placeholder.{key}.title", $"general.placeholder.{key}.text")
        );
}
