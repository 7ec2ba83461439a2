using System.Numerics;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Transitions;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development;

/// <summary>Switches the development tab between its facilities page and its arena page.</summary>
public sealed class DevelopmentScreenNavigator : Component
{
    /// <summary>The navigator of the facilities page; the arena page carries a strip of its own.</summary>
    public static DevelopmentScreenNavigator? Instance => instance is { IsDestroyed: false } live ? live : null;

    private static DevelopmentScreenNavigator? instance;

    /// <summary>Whether this strip is the one on the facilities page.</summary>
    public bool main { get; init; }

    /// <summary>The strip of two tabs: facilities, then arena.</summary>
    public required ScrollMenu scrollMenu { get; init; }

    public string sceneFacilities { get; init; } = GameSceneTree.FacilitiesScreen;
    public string sceneArena { get; init; } = GameSceneTree.ArenaScreen;

    public IFVXScene? facilitiesScene { get; private set; }
    public IFVXScene? arenaScene { get; private set; }

    /// <summary>0 on the facilities page, 1 on the arena page.</summary>
    public static int currentSelection { get; private set; }

    // Both strips show the page that is on, also once the strip has made its tabs again.
    protected override void OnEnable() => MarkSelection();

    protected override void Awake()
    {
        if (main)
            instance = this;
        scrollMenu.onItemSelected = index =>
        {
            if (index == 0)
                OnFacilitiesToggle();
            else
                OnArenaToggle();
        };
        scrollMenu.onMenuPopulated += MarkSelection;
    }

    protected override void Start() => FindScenes();

    // A page that has not loaded yet is looked up again when it is shown.
    private void FindScenes()
    {
        var manager = FVXSceneManager.Instance;
        facilitiesScene ??= manager?.GetScene(sceneFacilities);
        arenaScene ??= manager?.GetScene(sceneArena);
    }

    private void MarkSelection() => scrollMenu.MarkMenuItem(currentSelection);

    private Toggle? Tab(int index) => scrollMenu.buttons[index].GetComponent<Toggle>();

    public void OnFacilitiesToggle()
    {
        if (currentSelection == 0 || !TabIsSelected())
            return;
        // The page that comes up reads the selection for its own strip.
        currentSelection = 0;
        FindScenes();
        Show(facilitiesScene, sceneFacilities, new Vector2(1, 0));
    }

    public void OnArenaToggle()
    {
        if (currentSelection == 1 || !TabIsSelected())
            return;
        currentSelection = 1;
        FindScenes();
        Show(arenaScene, sceneArena, new Vector2(-1, 0));
    }

    private static void Show(IFVXScene? scene, string name, Vector2 direction)
    {
        var slide = new FVXSceneTransitionSlide(0.25f, direction);
        if (scene is not null)
            FVXSceneManager.Instance?.SetActiveScene(scene, slide);
        else
            FVXSceneManager.Instance?.SetActiveScene(name, slide);
    }

    // A page tapped on the strip while the tab slides away, or a delayed turn of a link after the player went
    // elsewhere, would bring the page back over the screen that the tab bar now shows.
    private static bool TabIsSelected() => MainNavigator.Instance?.IsInDevelopment() != false;

    public void SetToFacilities()
    {
        if (scrollMenu.buttons.Count < 1)
            return;
        OnFacilitiesToggle();
        Tab(0)?.Set(true);
    }

    public void SetToArena()
    {
        if (scrollMenu.buttons.Count < 2)
            return;
        OnArenaToggle();
        Tab(1)?.Set(true);
    }
}
