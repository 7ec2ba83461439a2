using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Rewards;

/// <summary>The foot of a celebration: the reward and the one button.</summary>
public sealed class RewardBottomContainer : Component
{
    public required Sprite cardsSprite { get; init; }
    public required Sprite tournamentSprite { get; init; }
    public required Label valueLabel { get; init; }
    public required StyledButton button { get; init; }
}
