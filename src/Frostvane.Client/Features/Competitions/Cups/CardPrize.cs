using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>A card pack's prize: the number of its cards.</summary>
public sealed class CardPrize : Component
{
    public required Label CardCountLabel { get; init; }

    public void SetCardAmount(int count) => CardCountLabel.Text = CupLook.Number(count);
}
