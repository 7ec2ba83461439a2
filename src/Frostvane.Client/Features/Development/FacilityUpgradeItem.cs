using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Facilities;

namespace Frostvane.Client.Features.Development;

/// <summary>One building's tile on the development screen: its picture at its level, the level and a running upgrade's countdown.</summary>
public sealed class FacilityUpgradeItem : Component
{
    public Label? levelLabel { get; init; }
    public required TextureWidget image { get; init; }
    public required TimeCountdownComponent countdown { get; init; }

    public byte type;
    public FacilityData? building;

    public void UpdateFacility()
    {
        if (building is null)
            return;
        var upgrading = building.IsUpgrading;
        countdown.Node.SetActive(upgrading);
        if (upgrading)
            countdown.StartCountdown(building.UpgradeEndTime, null, building.UpgradeStartTime);
        levelLabel?.Text = $"{DialogText.Get("club.training_facilities.lvl")} {building.Level}";
        _ = LoadPicturesAsync(building.FacilityType, building.Level);
    }

    private async Task LoadPicturesAsync(byte buildingType, byte level)
    {
        if (FacilityLoader.Instance is not { } loader)
            return;
        // The header is only fetched, so that the building's screen has it at hand.
        _ = loader.GetHeaderAsync(buildingType, level);
        await EngineUtilities.TryChangeTextureAsync(image, () => loader.GetThumbnailAsync(buildingType, level));
    }
}
