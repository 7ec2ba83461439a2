using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Session.Login;

/// <summary>The splash: the arena, the game's mark, and below them the loading bar, the stage and a tip, or one of
/// the two panels of a lost connection.</summary>
internal static class SimpleAutoLoginLayout
{
    public static SimpleAutoLogin Build(Node parent)
    {
        var splash = parent.Add(new Node("Splash"));
        // The same background as the loading screen's, which follows the loading look of the moment.
        var background = splash.Add(UI.Loading.LoadingScreenLayout.Background());
        var loadingBackground = splash.Attach(new UI.Loading.DynamicLoadingScreen { BackgroundTexture = background });
        var mark = splash.Add(new Node("Mark"));
        mark.Add(new Sprite("app_icon").Sized(420).CentreX().Top(600));
        mark.Add(Theme.Headline("FROSTVANE", BLXColor.White).CentreX().Top(1080));
        mark.Add(Theme.Body("", Theme.MutedWhite).Keyed("login.title.tagline").CentreX().Top(1210));

        var loader = splash.Add(new Node("Loader"));
        var bar = loader.Add(Theme.Bar(BLXColor.Yellow, height: 32).Wide(900).CentreX().Bottom(620));
        var tipCard = loader.Add(Theme.Well(260).Bottom(220));
        tipCard.Add(Theme.Icon(MaterialIconKind.LightbulbOutline, 90, BLXColor.Yellow).Left(60).CentreY());
        var tip = tipCard.Add(Theme.Body("", BLXColor.White).Left(190).Right(60).FillHeight(30));
        tip.Alignment = TextAlignment.Left;
        tip.Overflow = TextOverflow.Shrink;
        var stage = splash.Add(Theme.Small("", Theme.MutedWhite).CentreX().Bottom(530).Wide(1100).High(60));
        stage.SupportsMarkup = false;

        var noConnection = splash.Add(Theme.Card(760).Bottom(200)).Named("NoConnection");
        noConnection.Add(Theme.RoundIcon(MaterialIconKind.WifiOff, BLXColor.Red, 160).CentreX().Top(60));
        noConnection.Add(
            Theme.Title("", Theme.Ink).UpperCase().Keyed("login.splash.no_connection_title").CentreX().Top(250)
        );
        var explanation = noConnection.Add(
            Theme.Body("", Theme.MutedInk).Keyed("login.splash.no_connection_text").FillWidth(80).Top(350).High(150)
        );
        explanation.Alignment = TextAlignment.Center;
        var reconnect = noConnection
            .Add(Theme.Button("", ButtonStyle.Main, width: 520).CentreX().Bottom(60))
            .Named("Reconnect");
        reconnect.Caption.UpperCase().Keyed("login.splash.reconnect");

        var reconnecting = splash.Add(Theme.Well(200).Bottom(320)).Named("Reconnecting");
        reconnecting.Add(Theme.Title("", BLXColor.White).Keyed("login.splash.reconnecting").CentreX().CentreY());

        var component = splash.Attach(
            new SimpleAutoLogin
            {
                fakeLoaderObjects = [loader],
                noServerConnectionParent = noConnection,
                reconnectToServerParent = reconnecting,
                // The arena stays while the splash is hidden: the start scene slides in over the loading screen
                // as the login decides where to go, and with nothing else on it the screen would go black.
                visualObjects = [mark, loader, stage.Node, noConnection.Node, reconnecting.Node],
                loadingBarImage = bar,
                tipsLabel = tip.Node.GetComponent<TranslationLabel>() ?? tip.Attach(new TranslationLabel()),
                LoadingStageLabel = stage,
                dynamicLoadingScreen = loadingBackground,
            }
        );
        reconnect.Clicks.Add(component.Reconnect);
        return component;
    }
}
