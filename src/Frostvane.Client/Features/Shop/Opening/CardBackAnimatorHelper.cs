using System.Numerics;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Shop.Opening;

/// <summary>A card back that turns over when tapped, showing what lies under it.</summary>
public sealed class CardBackAnimatorHelper : Component
{
    public Node? front { get; init; }

    public void OnCardClicked() => StartTasklet(Turn());

    private IEnumerator<Engine.Tasklets.Wait> Turn()
    {
        yield return Engine.Tasklets.Wait.For(Motion.Over(0.15f, t => Node.LocalScale = new Vector2(1 - t, 1)));
        Node.SetActive(false);
        front?.SetActive(true);
        if (front is not null)
            yield return Engine.Tasklets.Wait.For(Motion.Over(0.15f, t => front.LocalScale = new Vector2(t, 1)));
    }
}
