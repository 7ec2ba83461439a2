using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Features.Development.Arena;

/// <summary>Builds the arena's details panel: the arena's header picture behind its figures and component rows.</summary>
public sealed class ArenaDetailsPanelCreator
{
    public static Func<ArenaUpgradeManager> ArenaDetailsWidgetArchetype { get; set; } = ArenaLayouts.DetailsWidget;
    public static Picture? infoTexture { get; set; }
    public static string infoTitleKey { get; set; } = "general.info.arena.title";
    public static string infoTextKey { get; set; } = "general.info.arena.text";

    public ModularPanel? Create()
    {
        if (PopupManager.CreatePanel(false, true) is not { } panel)
            return null;
        panel.Node.Name = "ArenaDetailsPanel";
        (panel.titleKey, panel.textKey, panel.texture, panel.smallImage) = (
            infoTitleKey,
            infoTextKey,
            infoTexture,
            true
        );
        panel.DisableHeadDialog();
        panel.SetBackgroundGradient(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        _ = ShowHeaderAsync(panel, DataCollection.FacilityManager.ArenaFacility.Level);

        var page = panel.AddDialog(false);
        // The figures card scrolled up passes under the sheet's info and close buttons, not over them.
        panel.ClipPagesBelowButtons();
        page.AddSpacer(300);
        var widget = page.AddWidget(ArenaDetailsWidgetArchetype, true);
        widget?.UpdateArena();
        PopupManager.SetCurrentPanel(panel);
        return panel;
    }

    private static async Task ShowHeaderAsync(ModularPanel panel, byte level)
    {
        if (FacilityLoader.Instance is not { } loader)
            return;
        // The panel's background layer holds the picture's reference until the panel goes.
        if (
            await EngineUtilities.TryChangeTextureAsync(
                panel,
                () => loader.GetHeaderAsync(BuildingType.ARENA, level),
                false,
                Colour.White
            ) && panel.BackgroundTextureReference.MainTexture is { } picture
        )
            PlaceHeader(panel, picture);
    }

    /// <summary>
    /// Stands the header picture at the top of the panel at its own proportions, its foot melting into the panel's
    /// colour. Stretched over the whole tall panel, a wide picture would show the middle of the building, blown up,
    /// behind the component rows.
    /// </summary>
    public static void PlaceHeader(ModularPanel panel, Picture picture)
    {
        var layer = panel.BackgroundTextureReference;
        layer.ClearAnchors();
        layer.FillWidth().Top();
        (layer.AspectRatio, layer.AspectLock) = (picture.AspectRatio, AspectLock.ByWidth);

        var ground = panel.BackgroundColorReference;
        var depth = Stage.Width / picture.AspectRatio / Math.Max(1, panel.Height);
        var foot = ground.Gradient is { } run
            ? Colour.Lerp(run.Top, run.Bottom, Math.Clamp(depth, 0, 1))
            : ground.Colour;
        // The picture's ground is covered where it starts, so that it leaves no pale band at the sides; the building
        // above it, which shows over the figures card, melts only at its foot.
        Sprite Cover(string name, float from, float to) =>
            layer.Node.FindChild(name)?.GetComponent<Sprite>()
            ?? layer.Add(new Sprite().FillWidth().SpanY(from, to).Named(name));
        Cover(FadeName, 0.55f, 0.75f).Gradient = new Gradient(foot.WithAlpha(0), foot);
        Cover(FootName, 0.75f, 1).Colour = foot;
    }

    private const string FadeName = "HeaderFade";
    private const string FootName = "HeaderFoot";
}
