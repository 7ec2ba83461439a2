/*
 * Builds the settings page as a filling panel under the given screen node and returns the handler
 * of the menu inside it. Open attaches the MainSettingsMenu to the panel first, because the close
 * button and the menu's Closed callback both need that one instance's ToggleSettings. Each call
 * builds a new layer, without looking for one already open.
 */
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Home.Settings;

/// <summary>The settings menu on a page of its own above the home screen, with a close button.</summary>
public static class SettingsPageLayer
{
    public const int Depth = 1400;

    public static SettingsPageHandler Open(Node screen)
    {
        var layer = screen.Add(
            new Panel { Depth = Depth }
                .Fill()
                .Named("SettingsLayer")
        );
        var settingsMenu = layer.Node.Attach(new MainSettingsMenu());
        layer.Add(Theme.Background().With(ground => ground.Touchable = true));
        var picture = layer.Add(
            new TextureWidget { Alpha = 0.3f }
                .Fill()
                .Named("MenuBackground")
        );
        picture.Node.Attach(new Backgrounds.MainBackgroundFetcher());
        var menu = SettingsMenuLayout.Build();
        layer.Add(menu.Node);
        // The close button uses the same top offset, 40 beyond the bar's height, so change both
        // together to keep them level.
        menu.Node.Require<Widget>().CentreX().Top(Theme.TopBarHeight + 40);
        var close = layer.Add(Theme.IconButton(MaterialIconKind.Close, Colour.White, 100));
        close.Node.Require<Widget>().Right(Theme.Margin).Top(Theme.TopBarHeight + 40);
        close.Node.Name = "CloseSettings";
        close.WhenClicked(settingsMenu.ToggleSettings);
        menu.Setup(null, true);
        menu.Closed = settingsMenu.ToggleSettings;
        return menu;
    }
}
