using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>The strip under the header: the manager's flag and name.</summary>
public sealed class ManagerTop : Component
{
    public required Sprite flag { get; init; }
    public required Label managerName { get; init; }
}
