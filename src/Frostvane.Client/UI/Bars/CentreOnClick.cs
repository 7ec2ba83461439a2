using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;

namespace Frostvane.Client.UI.Bars;

/// <summary>Scrolls the view above so that its target, a point on the button, comes to the middle.</summary>
public sealed class CentreOnClick : Component
{
    public Node? Target { get; set; }

    public void Centre(bool instant = false)
    {
        if (!Enabled || GetComponentInParent<ScrollView>() is not { } view || (Target ?? Node) is not { } target)
        {
            return;
        }

        if (instant)
        {
            view.Position = view.PositionCentring(target);
            view.PullInsideBounds();
        }
        else
        {
            view.ScrollTo(target);
        }
    }
}
