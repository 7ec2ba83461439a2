using Frostvane.Client.Features.Players.Identity;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Tiles;

/// <summary>One previewed player of a pack: the club's jersey, a flag, the least rating and the contract.</summary>
public sealed class PlayerGridItem : Component
{
    public JerseyDisplayer? jersey { get; init; }
    public Sprite? flagSprite { get; init; }
    public required Label starValueLabel { get; init; }
    public required Label seasonsLabel { get; init; }
}
