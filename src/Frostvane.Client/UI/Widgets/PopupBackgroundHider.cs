using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets;

/// <summary>Hides the sheet's dim backdrop while its own node is on.</summary>
public sealed class PopupBackgroundHider : Component
{
    protected override void OnEnable() => Backdrop(false);

    protected override void OnDisable() => Backdrop(true);

    private static void Backdrop(bool drawn) => PopupManager.Instance?.staticBackgroundBlack.Enabled = drawn;
}
