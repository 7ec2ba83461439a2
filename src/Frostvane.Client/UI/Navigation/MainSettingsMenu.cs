using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Navigation;

/// <summary>The settings menu of the main screens; its control closes it by removing it.</summary>
public sealed class MainSettingsMenu : Component
{
    public void ToggleSettings() => Node.Destroy();
}
