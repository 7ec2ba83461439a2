using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Runtime;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Features.Development.Facilities;

/// <summary>A building's header picture at the building's current level, drawn again each time it shows.</summary>
public sealed class FacilityHeaderImage : Component
{
    public required TextureWidget headerImage { get; init; }

    /// <summary>The building whose picture it shows; 0 until the screen has been bound to one.</summary>
    public byte buildingType { get; set; }

    protected override void OnEnable() => Show();

    /// <summary>Shows the picture of the building's level, once the client and the development screen are up.</summary>
    public void Show()
    {
        if (
            buildingType == 0
            || Session.GameManager.Existing is null
            || DevelopmentScreenManager.Instance is null
            || FacilityLoader.Instance is not { } loader
        )
            return;
        var level = DataCollection.FacilityManager.GetOrCreate(buildingType).Level;
        _ = EngineUtilities.TryChangeTextureAsync(headerImage, () => loader.GetHeaderAsync(buildingType, level));
    }
}
