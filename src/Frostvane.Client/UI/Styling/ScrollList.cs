using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;

namespace Frostvane.Client.UI.Styling;

/// <summary>A table in a scroll view. Whatever is added to <see cref="Rows"/> lines up and scrolls.</summary>
public sealed class ScrollList : Component
{
    public required ScrollView View { get; init; }

    public required Table Rows { get; init; }

    protected override void Awake()
    {
        // The rows begin at the view's leading edge, whatever size the view is given.
        var area = Require<Box>();
        area.SizeChanged += () => PlaceRows(area);
        PlaceRows(area);
    }

    private void PlaceRows(Box area) =>
        Rows.Node.LocalPosition =
            View.Axis == ScrollAxis.Vertical
                ? new(0, area.Height / 2f - View.StartPadding)
                : new(View.StartPadding - area.Width / 2f, 0);
}
