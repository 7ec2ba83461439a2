using Frostvane.Client.Content.Loaders;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Features.Development.Arena;

/// <summary>Builds the arena's details panel: the arena's header picture behind its figures and component rows.</summary>
public static class ArenaDetailsPanelCreator
{
    public static Func<ArenaUpgradeManager> ArenaDetailsWidgetArchetype { get; set; } = ArenaLayouts.DetailsWidget;
    public static Picture? infoTexture { get; set; }
    public static string infoTitleKey { get; set; } = "general.info.arena.title";
    public static string infoTextKey { get; set; } = "general.info.arena.text";

    public static ModularPanel? Create()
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
        var header = await loader.GetHeaderAsync(BuildingType.ARENA, level);
        if (header?.Value is { } picture && panel.IsAlive())
            panel.SetBackgroundTexture(picture, true, Colour.White);
    }
}
