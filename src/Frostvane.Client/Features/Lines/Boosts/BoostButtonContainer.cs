using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Lines.Boosts;

/// <summary>A boost button, with the shop marker that stands in for it while the club has no such card.</summary>
public sealed class BoostButtonContainer : Component
{
    public required Button boostButton { get; init; }

    public required Node coinSprite { get; init; }

    public bool IsEnabled { get; private set; }

    public void SetEnable(bool enable)
    {
        IsEnabled = enable;
        boostButton.IsEnabled = enable;
        boostButton.Node.SetActive(enable);
        coinSprite.SetActive(!enable);
    }
}
