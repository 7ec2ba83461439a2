/*
 * Builds the splash from fixed positions on a screen root made by SceneScreen, and runs when the
 * stage loads the scene that GameScenes registers with it.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Scenes;

/// <summary>The start scene: the splash that shows while the client checks the server and logs in.</summary>
public static class StartScreenLayout
{
    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.StartScreen);
        screen.Add(Theme.ArenaBackground());
        screen.Add(new Sprite().Fill().With(shade => shade.Gradient = new(Colour.Clear, BLXColor.DarkestBlue)));
        // The icon spans 700 to 1120, which leaves 60 above the headline at 1180.
        screen.Add(new Sprite("app_icon").Sized(420).CentreX().Top(700));
        screen.Add(Theme.Headline("FROSTVANE", Colour.White).CentreX().Top(1180));
        // Created with no text; the attached label carries the translation key.
        screen
            .Add(Theme.Body("", Theme.MutedWhite).CentreX().Top(1320).Aligned(TextAlignment.Center))
            .Attach(new TranslationLabel("general.start_screen.subtitle"));
    }
}
