using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Desktop;

/// <summary>Puts the game on a stage that the host has made ready.</summary>
internal static class GameLauncher
{
    public static void Start(Stage stage, LaunchOptions options)
    {
        // TODO(login): start the local server unless options.ServerFile is set, then the client in place of this.
        var screen = stage.Root.Add(new Panel());
        screen.Add(Theme.ArenaBackground());
        screen.Add(new Sprite("app_icon").Sized(420).CentreX().Top(700));
        screen.Add(Theme.Headline("FROSTVANE", BLXColor.White).CentreX().Top(1180));
    }
}
