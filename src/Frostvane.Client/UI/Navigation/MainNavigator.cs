using Frostvane.Client.Runtime.Widgets.Devices;
using Frostvane.Client.UI.Scenes;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.UI.Navigation;

/// <summary>
/// The bottom tab bar: it picks the layout of the device, switches the main screens from its five tabs, makes the
/// selected tab wider, and lights up the shop tab while something free waits there.
/// </summary>
public sealed partial class MainNavigator : Component
{
    public const float SelectedTabSize = 0.24f;

    public int joinLeagueIndex;
    public int leagueGroupIndex = 1;
    public int teamPanelIndex = 2;
    public int mainPanelIndex = 3;
    public int developmentPanelIndex = 4;
    public int shopPanelIndex = 5;

    public MainPanelManager? panelManager;

    /// <summary>One layout for each kind of device.</summary>
    public List<(Device device, Navigator navigator)> deviceNavigatorPairs = [];

    public Navigator? currentNavigator;
    public int currentSelection;

    private readonly Dictionary<Device, Navigator> deviceNavigatorDictionary = [];
    private bool startedOnHome;

    public static MainNavigator? Instance =>
        Stage.CurrentOrNull?.Find<MainNavigator>() is { IsDestroyed: false } navigator ? navigator : null;

    public Widget? NavigatorWidget => currentNavigator?.navigatorWidget;

    public Toggle? SquadToggle => currentNavigator?.socialToggle;

    public Toggle? TeamToggle => currentNavigator?.teamToggle;

    public Toggle? MainToggle => currentNavigator?.mainToggle;

    public Toggle? ClubToggle => currentNavigator?.clubToggle;

    public Toggle? ShopToggle => currentNavigator?.shopToggle;

    public void SetToSocialLeague() => SquadToggle?.Set(true);

    public void SetToTeam() => TeamToggle?.Set(true);

    public void SetToMain() => MainToggle?.Set(true);

    public void SetToDevelopment() => ClubToggle?.Set(true);

    public void SetToShop() => ShopToggle?.Set(true);

    public bool IsInSquad() => currentSelection == leagueGroupIndex;

    public bool IsInTeam() => currentSelection == teamPanelIndex;

    public bool IsInMain() => currentSelection == mainPanelIndex;

    public bool IsInDevelopment() => currentSelection == developmentPanelIndex;

    public bool IsInShop() => currentSelection == shopPanelIndex;

    public void HighlightShopButton(bool highlight)
    {
        currentNavigator?.highlightedContainer?.Alpha = highlight ? 1 : 0;
        currentNavigator?.normalContainer?.Alpha = highlight ? 0 : 1;
    }

    public void TempDisableSocialToggle() => Button(SquadToggle)?.SetEnabled(false);

    public void TempDisableSquadToggle() => Button(TeamToggle)?.SetEnabled(false);

    public void TempDisableMainToggle() => Button(MainToggle)?.SetEnabled(false);

    public void TempDisableClubToggle() => Button(ClubToggle)?.SetEnabled(false);

    public void TempDisableShopToggle() => Button(ShopToggle)?.SetEnabled(false);

    public void ReenableAllToggles()
    {
        foreach (var toggle in currentNavigator?.Toggles ?? [])
        {
            Button(toggle)?.SetEnabled(true);
        }
    }

    public void SetCurrentButton(int index)
    {
        if (index != currentSelection)
        {
            currentSelection = index;
            currentNavigator?.SetAnchors(index, SelectedTabSize);
        }
    }

    /// <summary>
    /// Slides to the selected tab's screen when a main screen of another tab shows, as when a page of the tab that
    /// was left turned itself on during the slide away; otherwise it leaves the screen be.
    /// </summary>
    public void ShowSelectedScreen()
    {
        if (
            panelManager is null
            || FVXSceneManager.Instance?.ActiveScene is not { } shown
            || MainPanelManager.ScreenOf(shown) is not { } screen
            || Navigator.TabOf(screen) == Navigator.TabOf(currentSelection)
        )
        {
            return;
        }

        panelManager.MoveToScreen(currentSelection);
    }

    protected override void Awake()
    {
        Stage.Provide(this);
        foreach (var (device, navigator) in deviceNavigatorPairs)
        {
            deviceNavigatorDictionary.TryAdd(device, navigator);
        }

        currentNavigator =
            deviceNavigatorDictionary.GetValueOrDefault(DeviceSpecificManager.Current)
            ?? deviceNavigatorDictionary.GetValueOrDefault(Device.Default);
        foreach (var (device, navigator) in deviceNavigatorPairs)
        {
            // A device without a layout of its own shows the default one.
            navigator.SetActive(navigator == currentNavigator);
        }

        // A bar that wakes after the main menu was prepared joins the manager that the login placed.
        panelManager ??= MainPanelManager.Instance;
        Bind(SquadToggle, OnSocialLeagueToggle);
        Bind(TeamToggle, OnTeamToggle);
        Bind(MainToggle, OnMainToggle);
        Bind(ClubToggle, OnDevelopmentToggle);
        Bind(ShopToggle, OnShopToggle);
        currentNavigator?.SetAnchors(mainPanelIndex, SelectedTabSize);
        After(Wait.Seconds(0.3f), StartOnHome);
        HighlightShopButton(DataCollection.Sponsor.RewardIsAvailable);
    }

    protected override void Update() => HighlightShopButton(ShopHasSomethingFree());

    private static bool MainMenuShows(FVXSceneManager scenes)
    {
        if (scenes.IsSceneTransitionInProgress || scenes.IsSceneLoading)
        {
            return false;
        }

        for (var scene = scenes.ActiveScene; scene is not null; scene = scene.SceneParent)
        {
            if (scene.SceneName == GameSceneTree.GameScenes)
            {
                return true;
            }
        }

        return false;
    }

    // A tab chosen before the start on home is the player's: the start leaves it be.
    private void Bind(Toggle? toggle, Action handler) =>
        toggle?.Changes.Add(value =>
        {
            startedOnHome |= value;
            handler();
        });

    private static NavigatorButton? Button(Toggle? toggle) => toggle?.GetComponent<NavigatorButton>();

    /// <summary>A special pack given away: a definition that no store sells and whose coin price is set to 0.</summary>
    private static bool ShopHasSomethingFree() =>
        DataCollection.Shop.SpecialPacks.Exists(pack =>
            pack.ContainsDefinition
            && pack.Definition.ProductID.Length == 0
            && pack.Definition.TryGetCoinPrice(out var price)
            && price == 0
        ) || DataCollection.Sponsor.RewardIsAvailable;

    /// <summary>
    /// Selects home as after a tap. When another flow has taken the screen away meanwhile (a reconnect, a logout),
    /// the tabs are only set, so that this late start does not pull the player back to the home screen.
    /// </summary>
    private void StartOnHome()
    {
        // While the login's load or its switch to home still runs, wait for them: home then shows, and the switch
        // to it changes nothing, where one made during the load would carry out the login's own switch early.
        if (FVXSceneManager.Instance is { } busy && (busy.IsSceneLoading || busy.IsSceneTransitionInProgress))
        {
            After(Wait.Frame, StartOnHome);
            return;
        }

        if (startedOnHome)
        {
            return;
        }

        startedOnHome = true;
        var notify = FVXSceneManager.Instance is not { } scenes || MainMenuShows(scenes);
        SquadToggle?.Set(false, notify);
        TeamToggle?.Set(false, notify);
        MainToggle?.Set(true, notify);
        ClubToggle?.Set(false, notify);
        ShopToggle?.Set(false, notify);
        if (!notify)
        {
            SetCurrentButton(mainPanelIndex);
        }

        MainToggle?.GetComponentInChildren<Tweener>()?.PlayForward();
    }
}
