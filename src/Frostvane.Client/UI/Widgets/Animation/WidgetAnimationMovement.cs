using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Moves a widget by offsets on its anchors, which an animation writes.</summary>
public sealed class WidgetAnimationMovement : Component
{
    public Widget? widget { get; private set; }

    public int HorizontalDisplacement;
    public int VerticalDisplacement;

    public int currentHorizontalDisplacement { get; private set; }

    public int currentVerticalDisplacement { get; private set; }

    public int defaultLeftAnchorPosition { get; private set; }

    public int defaultRightAnchorPosition { get; private set; }

    public int defaultTopAnchorPosition { get; private set; }

    public int defaultBottomAnchorPosition { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Takes the widget's anchor offsets as the defaults; false when that was done before.</summary>
    public bool Initialize()
    {
        if (IsInitialized)
        {
            return false;
        }

        widget = GetComponent<Widget>();
        if (widget is { } w)
        {
            (defaultLeftAnchorPosition, defaultRightAnchorPosition) = (w.LeftAnchor.Absolute, w.RightAnchor.Absolute);
            (defaultTopAnchorPosition, defaultBottomAnchorPosition) = (w.TopAnchor.Absolute, w.BottomAnchor.Absolute);
        }

        return true;
    }

    protected override void Start() => Initialize();

    protected override void LateUpdate()
    {
        if (
            widget is not { } w
            || (
                HorizontalDisplacement == currentHorizontalDisplacement
                && VerticalDisplacement == currentVerticalDisplacement
            )
        )
        {
            return;
        }

        w.TopAnchor.Absolute = defaultTopAnchorPosition + VerticalDisplacement;
        w.BottomAnchor.Absolute = defaultBottomAnchorPosition + VerticalDisplacement;
        w.LeftAnchor.Absolute = defaultLeftAnchorPosition + HorizontalDisplacement;
        w.RightAnchor.Absolute = defaultRightAnchorPosition + HorizontalDisplacement;
        (currentHorizontalDisplacement, currentVerticalDisplacement) = (HorizontalDisplacement, VerticalDisplacement);
        w.UpdateAnchors();
    }
}
