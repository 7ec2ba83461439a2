using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Session;

/// <summary>Puts up the first scene.</summary>
internal static class Boot
{
    public static void Load(Stage stage)
    {
        var screen = stage.Root.Add(new Panel()).Named("TitleScreen");
        screen.Add(Theme.ArenaBackground());
        screen.Add(new Sprite("app_icon").Sized(420).CentreX().Top(700));
        screen.Add(Theme.Headline("FROSTVANE", BLXColor.White).CentreX().Top(1180));
    }
}
