/*
 * Shifts a widget without resizing it by adding a displacement to the stored offsets of its four
 * anchors. Start calls Initialize, which takes the anchors and their offsets; LateUpdate then
 * compares the wanted displacement with the applied one and rewrites the anchors when they differ.
 * The wanted values are public fields that may be set at any time between two updates.
 */
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Moves a widget by offsets on its anchors, which an animation writes.</summary>
public sealed class WidgetAnimationMovement : Component
{
    public Widget? widget { get; private set; }

    /// <summary>The widget's anchor points, taken with their offsets when the component is initialised.</summary>
    public Anchor? LeftAnchor { get; private set; }

    public Anchor? RightAnchor { get; private set; }

    public Anchor? TopAnchor { get; private set; }

    public Anchor? BottomAnchor { get; private set; }

    public int HorizontalDisplacement;
    public int VerticalDisplacement;

    /// <summary>
    /// The displacement that the anchors now carry, kept to tell whether the wanted one has
    /// changed.
    /// </summary>
    public int currentHorizontalDisplacement { get; private set; }

    public int currentVerticalDisplacement { get; private set; }

    /// <summary>
    /// The base that displacements are added to, so that they replace one another and do not add
    /// up.
    /// </summary>
    public int defaultLeftAnchorPosition { get; private set; }

    public int defaultRightAnchorPosition { get; private set; }

    public int defaultTopAnchorPosition { get; private set; }

    public int defaultBottomAnchorPosition { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Takes the widget, its anchor points and their offsets as the defaults; false when that was done before.</summary>
    public bool Initialize()
    {
        if (IsInitialized)
        {
            return false;
        }

        widget = GetComponent<Widget>();
        // Without a widget the anchors stay null and LateUpdate does nothing.
        if (widget is { } w)
        {
            (LeftAnchor, RightAnchor, TopAnchor, BottomAnchor) = (
                w.LeftAnchor,
                w.RightAnchor,
                w.TopAnchor,
                w.BottomAnchor
            );
            (defaultLeftAnchorPosition, defaultRightAnchorPosition) = (LeftAnchor.Absolute, RightAnchor.Absolute);
            (defaultTopAnchorPosition, defaultBottomAnchorPosition) = (TopAnchor.Absolute, BottomAnchor.Absolute);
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

        // Opposite edges move by the same amount: left 10 and right 110 with a displacement of 5
        // become 15 and 115, still 100 apart.
        TopAnchor?.Absolute = defaultTopAnchorPosition + VerticalDisplacement;
        BottomAnchor?.Absolute = defaultBottomAnchorPosition + VerticalDisplacement;
        LeftAnchor?.Absolute = defaultLeftAnchorPosition + HorizontalDisplacement;
        RightAnchor?.Absolute = defaultRightAnchorPosition + HorizontalDisplacement;
        (currentHorizontalDisplacement, currentVerticalDisplacement) = (HorizontalDisplacement, VerticalDisplacement);
        // Called after all four offsets are written, so that the widget takes them together.
        w.UpdateAnchors();
    }
}
