using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Shop.Cards;

/// <summary>The dimming of a card in a card selector; the selector switches it off for the chosen card.</summary>
public sealed class CardOverlayContainer : Component
{
    public Node? overlay { get; init; }
}
