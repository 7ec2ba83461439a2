using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Features.Development.Arena;

/// <summary>One figure of the arena: the name of a property and the sum that the arena has of it, as a plain number.</summary>
public sealed class ArenaValue : Component
{
    public required TranslationLabel header { get; init; }
    public required Label value { get; init; }

    public void UpdateValue(byte arenaProperty) => UpdateValue(arenaProperty, arenaProperty);

    public void UpdateValue(byte arenaPropertyForName, byte arenaPropertyForValue)
    {
        header.SetKey(EngineUtilities.GetArenaPropertyNameKey(arenaPropertyForName));
        value.Text = DataCollection
            .FacilityManager.ArenaFacility.GetPropertySum(arenaPropertyForValue)
            .ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
