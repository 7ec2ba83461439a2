using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.Runtime.Widgets.Progress;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.UI.Loading;

/// <summary>The loading scene: the game's name over the arena, the loading bar with its percentage, and a tip.</summary>
public static class LoadingScreenLayout
{
    /// <summary>Beneath every screen, as it can stay on after a load.</summary>
    public const int Depth = -100;

    /// <summary>The picture of the loading screens that comes with the game.</summary>
    public const string DefaultPicture = "background_arena";

    public static readonly string[] Tips = [.. Enumerable.Range(1, 8).Select(i => $"general.loading_screen.tip_{i}")];

    /// <summary>The loading background: the picture of the moment over the whole screen, the arena until one comes.</summary>
    public static TextureWidget Background() =>
        new TextureWidget { MainTexture = ArtLibrary.Shared.Find(DefaultPicture), Fit = PictureFit.Cover }.Fill();

    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.LoadingScreen, Depth);
        var background = screen.Add(Background());

        // The splash hands over to this screen at every launch, so the mark, the bar and the tip stand where the
        // splash has them.
        var logo = screen.Add(new Sprite("app_icon").Sized(420).CentreX().Top(600));
        var mark = screen.Add(new Node("Name"));
        var name = mark.Add(Theme.Headline("FROSTVANE", Colour.White).CentreX().Top(1080));
        mark.Add(Theme.Body("", Theme.MutedWhite).CentreX().Top(1210))
            .Attach(new TranslationLabel("login.title.tagline"));

        var track = screen.Add(Theme.Shape(Colour.Black.WithAlpha(0.4f), 32).Sized(900, 32).CentreX().Bottom(620));
        var fill = track.Add(Theme.Shape(BLXColor.Yellow, 32).FillHeight().Left());
        fill.RightAnchor.SetToParent(0);
        var stage = screen.Add(
            Theme.Small("", Colour.White).CentreX().Bottom(530).Wide(1100).High(60).Named("LoadingStage")
        );
        stage.Alignment = TextAlignment.Center;
        var plate = screen.Add(Theme.Well(260).Bottom(220).Named("TipPlate"));
        plate.Add(Theme.Icon(MaterialIconKind.LightbulbOutline, 90, BLXColor.Yellow).Left(60).CentreY());
        var tip = plate.Add(Theme.Body("", Colour.White).Left(190).Right(60).FillHeight(30).Named("Tip"));
        tip.Alignment = TextAlignment.Left;
        tip.Overflow = TextOverflow.Shrink;
        var version = screen.Add(Theme.Small("", Theme.MutedWhite).CentreX().Bottom(100).Wide(1000).Named("Version"));
        version.Alignment = TextAlignment.Center;
        version.Attach(new TranslationLabel("general.loading_screen.version"));
        version.Attach(new VersionLabelComponent());
        screen.Attach(
            new DynamicLoadingScreen
            {
                BackgroundTexture = background,
                FVXName = mark.Attach(new MultiLabelController { Labels = [name] }),
                FVXLogo = logo,
                Tips = tip,
                TipsPlate = plate,
                LoadingStage = stage,
                Version = version,
                ProgressBarSettings = track.Attach(
                    new SpriteProgressBarSettings { BackgroundSprite = track, FillerSprite = fill }
                ),
            }
        );

        screen.Attach(
            new LoadingScreenManager
            {
                loadingBarImage = fill,
                displayLabel = stage.Attach(new TranslationLabel("general.loading_screen.loading")),
                tipsLabel = tip.Attach(new TranslationLabel()),
                tips = [.. Tips],
                fakeLoadingStartPercentAmount = 10,
            }
        );
    }
}
