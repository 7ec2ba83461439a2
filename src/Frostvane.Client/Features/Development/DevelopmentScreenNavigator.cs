using System.Numerics;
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

    /// <summary>The two tabs: facilities, then arena.</summary>
    public required Toggle[] tabs { get; init; }

    public string sceneFacilities { get; init; } = GameSceneTree.FacilitiesScreen;
    public string sceneArena { get; init; } = GameSceneTree.ArenaScreen;

    /// <summary>0 on the facilities page, 1 on the arena page.</summary>
    public static int currentSelection { get; private set; }

    // Both strips show the page that is on.
    protected override void OnEnable()
    {
        for (var i = 0; i < tabs.Length; i++)
            tabs[i].Set(i == currentSelection, notify: false);
    }

    protected override void Awake()
    {
        if (main)
            instance = this;
        for (var i = 0; i < tabs.Length; i++)
        {
            var index = i;
            tabs[i]
                .Changes.Add(on =>
                {
                    if (!on)
                        return;
                    if (index == 0)
                        OnFacilitiesToggle();
                    else
                        OnArenaToggle();
                });
        }
    }

    public void OnFacilitiesToggle()
    {
        if (currentSelection == 0 || !TabIsSelected())
            return;
        // The page that comes up reads the selection for its own strip.
        currentSelection = 0;
        FVXSceneManager.Instance?.SetActiveScene(
            sceneFacilities,
            new FVXSceneTransitionSlide(0.25f, new Vector2(1, 0))
        );
    }

    public void OnArenaToggle()
    {
        if (currentSelection == 1 || !TabIsSelected())
            return;
        currentSelection = 1;
        FVXSceneManager.Instance?.SetActiveScene(sceneArena, new FVXSceneTransitionSlide(0.25f, new Vector2(-1, 0)));
    }

    // A page tapped on the strip while the tab slides away, or a delayed turn of a link after the player went
    // elsewhere, would bring the page back over the screen that the tab bar now shows.
    private static bool TabIsSelected() => MainNavigator.Instance?.IsInDevelopment() != false;

    public void SetToFacilities()
    {
        if (tabs.Length < 1)
            return;
        OnFacilitiesToggle();
        tabs[0].Set(true);
    }

    public void SetToArena()
    {
        if (tabs.Length < 2)
            return;
        OnArenaToggle();
        tabs[1].Set(true);
    }
}
