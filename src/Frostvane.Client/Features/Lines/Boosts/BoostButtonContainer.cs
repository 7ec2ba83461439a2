using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Lines.Boosts;

/// <summary>
/// A boost button, with the shop marker that shows over it while the club has no such card; the button stays, off.
/// </summary>
public sealed class BoostButtonContainer : Component
{
    public required Button boostButton { get; init; }

    public required Node coinSprite { get; init; }

    public bool IsEnabled { get; private set; }

    public void SetEnable(bool enable)
    {
        IsEnabled = enable;
        boostButton.IsEnabled = enable;
        coinSprite.SetActive(!enable);
    }
}
