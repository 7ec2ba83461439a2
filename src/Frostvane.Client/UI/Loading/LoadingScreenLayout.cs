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

namespace Frostvane.Client.UI.Loading;

/// <summary>The loading scene: the game's name over the arena, the loading bar with its percentage, and a tip.</summary>
public static class LoadingScreenLayout
{
    /// <summary>Beneath every screen, as it can stay on after a load.</summary>
    public const int Depth = -100;

    /// <summary>The picture of the loading screens that comes with the game.</summary>
    public const string DefaultPicture = "background_arena";

    public static readonly string[] Tips = [.. Enumerable.Range(1, 8).Select(i => $"general.loading_screen.tip_{i}")];

    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.LoadingScreen, Depth);
        var background = screen.Add(
            new TextureWidget { MainTexture = ArtLibrary.Shared.Find(DefaultPicture), Fit = PictureFit.Cover }.Fill()
        );
        screen.Add(new Sprite().Fill().With(shade => shade.Gradient = new(Colour.Clear, BLXColor.DarkestBlue)));
        var logo = screen.Add(new Sprite("app_icon").Sized(360).CentreX().Top(620));
        var name = screen.Add(Theme.Headline("FROSTVANE", Colour.White).CentreX().Top(1020));

        var stage = screen.Add(
            Theme.Text("", Theme.BodySize, FontFace.Bold, Colour.White).CentreX().Bottom(560).Named("LoadingStage")
        );
        var track = screen.Add(Theme.Shape(Colour.Black.WithAlpha(0.4f), 24).High(48).FillWidth(160).Bottom(480));
        var fill = track.Add(Theme.Shape(BLXColor.Yellow, 24).FillHeight().Left());
        fill.RightAnchor.SetToParent(0);
        var tip = screen.Add(
            Theme.Body("", Theme.MutedWhite).FillWidth(160).Bottom(260).Aligned(TextAlignment.Center).Named("Tip")
        );
        tip.MaxLines = 3;
        screen.Attach(
            new DynamicLoadingScreen
            {
                BackgroundTexture = background,
                FVXName = name.Attach(new MultiLabelController { Labels = [name] }),
                FVXLogo = logo,
                Tips = tip,
                LoadingStage = stage,
                ProgressBarBackground = track,
                ProgressBarFiller = fill,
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
