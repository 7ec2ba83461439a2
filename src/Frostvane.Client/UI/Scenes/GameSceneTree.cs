/*
 * Names the groups and screens of the game and describes them as one flat list of records, from
 * which the scene manager works. Settings builds a new list on each call, through Group for an
 * entry with children and Scene for a single screen. A link is written twice, once as the child's
 * parent and once in the group's child list, so moving a screen means changing both. GameScenes
 * hands the list to the manager when the bootstrap scene is built, and registers a builder for
 * each screen under these same constants.
 */
namespace Frostvane.Client.UI.Scenes;

/// <summary>The tree of the game's screens: which groups hold which scenes, and how each of them loads.</summary>
public static class GameSceneTree
{
    /// <summary>
    /// One of the two groups that no other group lists as a child; the other is GameScenes. It
    /// holds what is shown around the game itself, from the splash to the login.
    /// </summary>
    public const string FrameScenes = "Frame_Scenes";
    /// <summary>
    /// Also given to the scene manager as its loadingScene, so the manager and the tree must keep
    /// using this one constant.
    /// </summary>
    public const string LoadingScreen = "Loading_Screen_Portrait";
    /// <summary>
    /// The manager's startScene. It is marked as the active screen of its group but not as
    /// loadOnStart, unlike the loading and popup screens.
    /// </summary>
    public const string StartScreen = "Start_Screen_Portrait";
    public const string PopupScreen = "Popup_Screen_Portrait";
    /// <summary>
    /// The one entry with clearStackOnExit.
    /// </summary>
    public const string LoginScreen = "Login_Register_Screen_Portrait";
    /// <summary>
    /// The value is close to that of LoginScreen, yet they are two screens with an entry and a
    /// builder each; use the constants rather than the strings to keep them apart.
    /// </summary>
    public const string EmailLoginScreen = "Login_Screen_Portrait";
    public const string RegistrationScreen = "Registration_Menu";

    /// <summary>
    /// The only group that asks for the loading bar. The groups below it set loadParentScene
    /// instead, which ties their load to this one.
    /// </summary>
    public const string GameScenes = "Game_Scenes";
    public const string TopBar = "Main_Top_Bar_Portrait";
    public const string Navigator = "Main_Navigator_Portrait";

    public const string SocialLeagueScenes = "Social_League_Scenes";
    public const string FindGroupScreen = "Social_Find_Group_Portrait";
    /// <summary>
    /// A sibling of SocialLeagueScenes under GameScenes, not a child of it, so each of the two has
    /// its own starting screen.
    /// </summary>
    public const string SocialLeagueTeamScenes = "Social_League_Team_Scenes";
    public const string SocialNavigatorScreen = "Social_Navigator_Portrait";
    public const string SocialGroupScreen = "Social_Group_Portrait";
    public const string LeaderboardsScreen = "Social_Leaderboards_Portrait";
    public const string ChatScreen = "Social_Chat_Portrait";

    public const string TeamScenes = "Team_Scenes";
    /// <summary>
    /// Stays active beside whichever team screen is shown, and has no loadLater, so it is not put
    /// off as the other three screens of its group are.
    /// </summary>
    public const string TeamNavigator = "Training_Navigator_Portrait";
    public const string LinesScreen = "Prepare_Team_Screen_Portrait";
    public const string TacticsScreen = "Tactics_Screen_Portrait";
    public const string SquadScreen = "Squad_Screen_Portrait";

    public const string HomeScenes = "Home_Scenes";
    /// <summary>
    /// The only starting screen below GameScenes without loadLater; the other groups there put off
    /// even the screen that they open with.
    /// </summary>
    public const string HomeScreen = "Main_Portrait";

    public const string DevelopmentScenes = "Development_Scenes";
    public const string FacilitiesScreen = "Development_Facilities_Portrait";
    public const string ArenaScreen = "Development_Arena_Portrait";

    public const string ShopScenes = "Shop_Scenes";
    public const string ShopScreen = "Shop_Portrait";

    /// <summary>
    /// Every entry of the tree. The screens of the frame load at start, the loading scene first so that the
    /// loading bar is there for what follows; the game's screens load together at the first switch to any of them,
    /// but for those of the main screens that the switch does not show: those are built once it has been made.
    /// </summary>
    public static List<FVXSceneObjectSettings> Settings() =>
        [
            Group(
                FrameScenes,
                "",
                [LoadingScreen, StartScreen, PopupScreen, LoginScreen, EmailLoginScreen, RegistrationScreen]
            ),
            Scene(LoadingScreen, FrameScenes, loadOnStart: true, dontAddToStack: true),
            Scene(StartScreen, FrameScenes, startActive: true),
            Scene(PopupScreen, FrameScenes, loadOnStart: true, dontAddToStack: true),
            Scene(LoginScreen, FrameScenes, clearStackOnExit: true),
            Scene(EmailLoginScreen, FrameScenes),
            Scene(RegistrationScreen, FrameScenes),
            Group(
                GameScenes,
                "",
                [
                    TopBar,
                    Navigator,
                    SocialLeagueScenes,
                    SocialLeagueTeamScenes,
                    TeamScenes,
                    HomeScenes,
                    DevelopmentScenes,
                    ShopScenes,
                ],
                loadingBar: true
            ),
            Scene(TopBar, GameScenes, stayActive: true),
            Scene(Navigator, GameScenes, stayActive: true),
            Group(SocialLeagueScenes, GameScenes, [FindGroupScreen], loadParent: true),
            Scene(FindGroupScreen, SocialLeagueScenes, startActive: true, loadLater: true),
            Group(
                SocialLeagueTeamScenes,
                GameScenes,
                [SocialNavigatorScreen, SocialGroupScreen, LeaderboardsScreen, ChatScreen],
                loadParent: true
            ),
            Scene(SocialNavigatorScreen, SocialLeagueTeamScenes, stayActive: true),
            Scene(SocialGroupScreen, SocialLeagueTeamScenes, startActive: true, loadLater: true),
            Scene(LeaderboardsScreen, SocialLeagueTeamScenes, loadLater: true),
            Scene(ChatScreen, SocialLeagueTeamScenes, loadLater: true),
            Group(TeamScenes, GameScenes, [TeamNavigator, LinesScreen, TacticsScreen, SquadScreen], loadParent: true),
            Scene(TeamNavigator, TeamScenes, stayActive: true),
            Scene(LinesScreen, TeamScenes, startActive: true, loadLater: true),
            Scene(TacticsScreen, TeamScenes, loadLater: true),
            Scene(SquadScreen, TeamScenes, loadLater: true),
            Group(HomeScenes, GameScenes, [HomeScreen], loadParent: true),
            Scene(HomeScreen, HomeScenes, startActive: true),
            Group(DevelopmentScenes, GameScenes, [FacilitiesScreen, ArenaScreen], loadParent: true),
            Scene(FacilitiesScreen, DevelopmentScenes, startActive: true, loadLater: true),
            Scene(ArenaScreen, DevelopmentScenes, loadLater: true),
            Group(ShopScenes, GameScenes, [ShopScreen], loadParent: true),
            Scene(ShopScreen, ShopScenes, startActive: true, loadLater: true),
        ];

    /// <summary>
    /// Builds the record of a group. The flags that belong to a single screen, such as
    /// startActiveInGroup, are not set here and keep the defaults of the settings type. The child
    /// list is stored as passed, and the names in it must match the entries that name this group as
    /// parent.
    /// </summary>
    private static FVXSceneObjectSettings Group(
        string name,
        string parent,
        List<string> children,
        bool loadParent = false,
        bool loadingBar = false
    ) =>
        new()
        {
            sceneName = name,
            parentScene = parent,
            childScenes = children,
            editorSceneType = FVXSceneObjectTypes.GROUP,
            loadParentScene = loadParent,
            loadUsingLoadingBar = loadingBar,
        };

    /// <summary>
    /// Builds the record of a single screen, with no child list. Each flag is false unless named,
    /// so an entry in Settings shows only what is special about it: LinesScreen passes startActive
    /// and loadLater, which leaves the other four flags false.
    /// </summary>
    private static FVXSceneObjectSettings Scene(
        string name,
        string parent,
        bool startActive = false,
        bool stayActive = false,
        bool loadOnStart = false,
        bool dontAddToStack = false,
        bool clearStackOnExit = false,
        bool loadLater = false
    ) =>
        new()
        {
            sceneName = name,
            parentScene = parent,
            editorSceneType = FVXSceneObjectTypes.SCENE,
            startActiveInGroup = startActive,
            stayActiveInGroup = stayActive,
            loadOnStart = loadOnStart,
            dontAddToStack = dontAddToStack,
            clearStackOnExit = clearStackOnExit,
            loadLater = loadLater,
        };
}
