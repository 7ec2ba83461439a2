using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development.HeadOffice;

/// <summary>One day's point on the economy chart.</summary>
public sealed class BoardRoomChartMarker : Component
{
    public required Sprite markerSprite { get; init; }
}
