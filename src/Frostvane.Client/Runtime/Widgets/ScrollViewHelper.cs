using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;

namespace Frostvane.Client.Runtime.Widgets;

/// <summary>Scrolls a list back to its start each time it comes on screen.</summary>
public sealed class ScrollViewHelper : Component
{
    public bool ResetScrollViewOnEnable;

    private ScrollView? scrollView;

    protected override void Awake() => scrollView = GetComponent<ScrollView>();

    protected override void OnEnable()
    {
        if (ResetScrollViewOnEnable)
        {
            scrollView?.ResetPosition();
        }
    }
}
