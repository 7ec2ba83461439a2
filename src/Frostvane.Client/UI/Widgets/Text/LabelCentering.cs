using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Text;

/// <summary>Centres a row of labels and icons as one group, and again whenever one of their texts changes.</summary>
public sealed class LabelCentering : Component
{
    public List<Widget> widgetList { get; init; } = [];

    public bool ignoreInactive = true;

    /// <summary>Gives the widget on this node the width of the group.</summary>
    public bool resizeThisWidget;

    public float padding;

    public void CenterLabelPair()
    {
        var shown = widgetList
            .Where(widget => widget.IsAlive() && widget.Enabled && (!ignoreInactive || widget.Node.ActiveInTree))
            .ToList();
        var total = shown.Sum(GetWidth) + padding * (shown.Count - 1);
        if (resizeThisWidget && GetComponent<Widget>() is { } own)
        {
            own.Width = (int)total;
        }

        var run = 0f;
        foreach (var widget in shown)
        {
            var width = GetWidth(widget);
            var x = run - total / 2 + widget.Pivot.Offset().X * width;
            widget.Node.LocalPosition = widget.Node.LocalPosition with { X = x };
            run += width + padding;
        }
    }

    /// <summary>The printed width of a label that follows its text, else the widget's width.</summary>
    public static float GetWidth(Widget widget) =>
        widget is Label { Overflow: TextOverflow.ResizeFreely } label ? label.PrintedSize.X : widget.Width;

    protected override void OnEnable()
    {
        if (widgetList.Count > 0)
        {
            CenterLabelPair();
        }
    }

    protected override void Start()
    {
        foreach (var label in GetComponentsInChildren<Label>())
        {
            label.TextChanged += CenterLabelPair;
        }

        CenterLabelPair();
    }
}
