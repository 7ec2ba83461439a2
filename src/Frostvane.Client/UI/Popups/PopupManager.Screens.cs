using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Popups;

public sealed partial class PopupManager
{
    /// <summary>How far the top bar reaches down from the top of the screen.</summary>
    public static int TopBarHeight() => 0;

    /// <summary>Shows or hides the screens behind a separate panel.</summary>
    public static bool TopBarExists() => false;

    public static void ShowScreens(bool shown)
    {
    }

    /// <summary>Where free dialogs, tooltips and separate panels hang.</summary>
    private Node OverlayParent => Node;

    private void SetPopupScreenActive(bool active) => sheet.SetActive(active);

    /// <summary>The root of the screen that the sheet covers.</summary>
    private Node? ActiveSceneRoot() => null;
}
