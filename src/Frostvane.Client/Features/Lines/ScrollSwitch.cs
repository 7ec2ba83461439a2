using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;

namespace Frostvane.Client.Features.Lines;

/// <summary>
/// Lets a scroll view scroll while this node is switched on: the rating box turns the lines screen's scrolling off
/// and on through it.
/// </summary>
public sealed class ScrollSwitch : Component
{
    public required ScrollView view { get; init; }

    protected override void OnEnable() => view.Enabled = true;

    // Only a switch of this node itself turns scrolling off; a screen put away keeps the state for its return.
    protected override void OnDisable()
    {
        if (!Node.ActiveSelf)
            view.Enabled = false;
    }
}
