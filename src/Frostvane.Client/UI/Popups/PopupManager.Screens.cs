using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Scenes;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

public sealed partial class PopupManager
{
    /// <summary>How far the top bar reaches down from the top of the screen.</summary>
    public static int TopBarHeight() => MainTopSectionInformation.Instance?.TopSectionWidget?.Height ?? 0;

    public static bool TopBarExists() => MainTopSectionInformation.Instance is not null;

    /// <summary>Shows or hides the screens behind a separate panel.</summary>
    public static void ShowScreens(bool shown)
    {
        if (FVXSceneManager.Instance?.sceneParent?.GetComponent<Panel>() is { } screens)
        {
            screens.Alpha = shown ? 1 : 0;
        }
    }

    /// <summary>Where free dialogs, tooltips and separate panels hang: the scene manager's node when there is one.</summary>
    private Node OverlayParent => FVXSceneManager.Instance?.Node ?? Node;

    private void SetPopupScreenActive(bool active)
    {
        sheet.SetActive(active);
        if (FVXSceneManager.Instance?.GetScene(GameSceneTree.PopupScreen) is { } scene)
        {
            scene.Active = active;
        }
    }

    /// <summary>The root of the screen that the sheet covers.</summary>
    private static Node? ActiveSceneRoot() => FVXSceneManager.Instance?.ActiveScene?.SceneRoot;
}
