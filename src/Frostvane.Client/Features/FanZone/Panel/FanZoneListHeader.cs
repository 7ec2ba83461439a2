using Frostvane.Client.UI.Bars;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.FanZone.Panel;

/// <summary>The strip above the lists: the three tabs and the season choice.</summary>
public sealed class FanZoneListHeader : Component
{
    public required ScrollMenu scrollMenu { get; init; }
    public required Sprite background { get; init; }
    public required FanZoneSeasonToggleButton currentSeasonToggleButton { get; init; }
    public required FanZoneSeasonToggleButton allSeasonsToggleButton { get; init; }
}
