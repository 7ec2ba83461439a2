using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Tiles;

/// <summary>The cards fanned out behind a pack tile; each pop gives every card a colour of its own.</summary>
public sealed class CardPopAnimated : Component
{
    public required List<Sprite> cards { get; init; }
    public required List<Colour> colors { get; init; }

    public void Pop()
    {
        var left = new List<Colour>(colors);
        foreach (var card in cards)
        {
            if (left.Count == 0)
                left.AddRange(colors);
            var index = Node.Stage.Random.Next(left.Count);
            card.Colour = left[index];
            left.RemoveAt(index);
        }
    }

    protected override void Start() => Pop();
}
