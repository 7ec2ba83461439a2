using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Text;

/// <summary>Centres two widgets side by side with a gap between them, each keeping its own width.</summary>
public sealed class LabelPairCentering : Component
{
    public Widget? firstWidget;
    public Widget? secondWidget;

    /// <summary>The second widget stands on the right.</summary>
    public bool dependentWidgetOnTheRight = true;

    public bool resizeThisWidget;
    public float padding;

    public void CenterLabelPair()
    {
        if (firstWidget is null || secondWidget is null)
        {
            return;
        }

        var (left, right) = dependentWidgetOnTheRight ? (firstWidget, secondWidget) : (secondWidget, firstWidget);
        var (wl, wr) = (GetWidth(left), GetWidth(right));
        var total = wl + wr + padding;
        if (resizeThisWidget && GetComponent<Widget>() is { } own)
        {
            own.Width = (int)total;
        }

        var half = total / 2;
        var parent = left.Node.Parent;
        left.RightAnchor.Set(parent, 0.5f, Nearest(wl - half));
        right.LeftAnchor.Set(parent, 0.5f, -Nearest(wr - half));
        left.LeftAnchor.Set(parent, 0, 0);
        right.RightAnchor.Set(parent, 1, 0);
        left.UpdateAnchors();
        right.UpdateAnchors();
    }

    /// <summary>0 for a disabled widget, the printed width of a label, else the widget's width.</summary>
    public static float GetWidth(Widget widget) =>
        !widget.Enabled ? 0
        : widget is Label label ? label.PrintedSize.X
        : widget.Width;

    protected override void OnEnable()
    {
        if (firstWidget is not null && secondWidget is not null)
        {
            CenterLabelPair();
        }
    }

    protected override void Start()
    {
        foreach (var label in GetComponentsInChildren<TranslationLabel>())
        {
            label.onLabelUpdate = CenterLabelPair;
        }
    }

    private static int Nearest(float value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
