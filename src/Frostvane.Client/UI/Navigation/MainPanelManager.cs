using System.Numerics;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Transitions;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Navigation;

/// <summary>The six main screens by index, and the slide between them.</summary>
public sealed class MainPanelManager : Component
{
    /// <summary>The scene group of each main screen, by index.</summary>
    public static readonly string[] ScreenGroups =
    [
        GameSceneTree.SocialLeagueScenes,
        GameSceneTree.SocialLeagueTeamScenes,
        GameSceneTree.TeamScenes,
        GameSceneTree.HomeScenes,
        GameSceneTree.DevelopmentScenes,
        GameSceneTree.ShopScenes,
    ];

    public IFVXScene?[] orderedScenes = new IFVXScene?[ScreenGroups.Length];
    public int previousScreen = 2;

    public static MainPanelManager? Instance =>
        Stage.CurrentOrNull?.Find<MainPanelManager>() is { IsDestroyed: false } manager ? manager : null;

    /// <summary>The menu's set-up after login, on the scenes that the scene manager holds now.</summary>
    public static bool PrepareMainMenu() =>
        PrepareMainMenu(FVXSceneManager.Instance?.GetScene(GameSceneTree.HomeScenes));

    /// <summary>
    /// Adds the manager to the parent of the home screens' root when it has none, and prepares it from the home scene
    /// group (none when the scene is no group); false before the home screens have loaded.
    /// </summary>
    public static bool PrepareMainMenu(IFVXScene? homeScenes)
    {
        if (homeScenes?.SceneRoot?.Parent is not { } parent)
        {
            return false;
        }

        var manager = parent.GetComponent<MainPanelManager>() ?? parent.Attach(new MainPanelManager());
        manager.PrepareScreen(homeScenes as FVXSceneGroup);
        return true;
    }

    /// <summary>
    /// Joins the tab bar to the main menu's screens once the login has loaded them; until then the tabs only lay out
    /// the bar.
    /// </summary>
    public void PrepareScreen(IFVXScene? group)
    {
        // The screens are found by name in the scene manager, whichever group the menu was prepared from.
        _ = group;
        Stage.Provide(this);
        MainNavigator.Instance?.panelManager = this;
        for (var index = 0; index < ScreenGroups.Length; index++)
        {
            orderedScenes[index] = FVXSceneManager.Instance?.GetScene(ScreenGroups[index]);
        }
    }

    /// <summary>The main screen that a scene belongs to, or none for a scene outside them, such as a popup's.</summary>
    public static int? ScreenOf(IFVXScene scene)
    {
        for (IFVXScene? each = scene; each is not null; each = each.SceneParent)
        {
            var index = Array.IndexOf(ScreenGroups, each.SceneName);
            if (index >= 0)
            {
                return index;
            }
        }

        return null;
    }

    /// <summary>Slides to a main screen: from the left towards a lower index, from the right towards a higher one.</summary>
    public void MoveToScreen(int screenNumber)
    {
        var direction =
            screenNumber == previousScreen ? new Vector2(0, 1)
            : screenNumber < previousScreen ? new Vector2(1, 0)
            : new Vector2(-1, 0);
        if (
            screenNumber >= 0
            && screenNumber < orderedScenes.Length
            && (orderedScenes[screenNumber] ??= FVXSceneManager.Instance?.GetScene(ScreenGroups[screenNumber]))
                is { } scene
        )
        {
            FVXSceneManager.Instance?.SetActiveScene(scene, new FVXSceneTransitionSlide(0.25f, direction));
        }

        previousScreen = screenNumber;
    }
}
