using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.FanZone.Panel;

/// <summary>The fan zone's head: the fan club's name, the round and the club's three colours.</summary>
public sealed class FanZoneHeader : Component
{
    public required Label topLabel { get; init; }
    public required TranslationLabel day { get; init; }
    public required Sprite stripe1 { get; init; }
    public required Sprite stripe2 { get; init; }
    public required Sprite stripe3 { get; init; }
}
