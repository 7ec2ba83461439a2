/*
 * Moves a panel's top and bottom edges to the real heights of the shown bars each time it is
 * enabled, then lets a tasklet reset the scroll view and refresh dependent nodes once the layout
 * has settled. A missing bar leaves its edge as it was.
 */
using Frostvane.Client.UI.Navigation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.UI.Bars;

/// <summary>Fits a screen's panel between the top bar and the bottom tab bar.</summary>
public sealed class AnchorPanelHeight : Component
{
    public bool anchorToTopBar;
    public bool anchorToBottomBar;
    public ScrollView? scrollViewToReset;
    public List<Node> dependantObjects = [];

    protected override void OnEnable()
    {
        if (Node.Box is not { } panel)
        {
            return;
        }

        if (anchorToTopBar && MainTopSectionInformation.Instance?.TopSectionWidget is { } top)
        {
            // Measured from the parent's top edge: a bar 120 high puts the panel's top 120 below
            // it.
            panel.TopAnchor.SetToParent(1, -top.Height);
        }

        if (anchorToBottomBar && MainNavigator.Instance?.NavigatorWidget is { } bottom)
        {
            panel.BottomAnchor.SetToParent(0, bottom.Height);
        }

        StartTasklet(Settle());
    }

    private IEnumerator<Wait> Settle()
    {
        yield return Wait.WaitForEndOfFrame;
        yield return Wait.WaitForEndOfFrame;
        scrollViewToReset?.ResetPosition();
        yield return Wait.Seconds(0.25f);
        foreach (var dependant in dependantObjects)
        {
            dependant.Box?.UpdateAnchors();
        }
    }
}
