/*
 * Measures the given widgets and anchors them side by side around the centre of this node, all at
 * the height of the tallest.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>Lays widgets out in one row, centred on itself.</summary>
public sealed class OnboardingPairItem : Component
{
    public Widget myWidget => Require<Widget>();

    public void SetItems(List<Widget> widgets)
    {
        foreach (var widget in widgets)
            widget.Node.SetParent(Node);

        var height = widgets.Count == 0 ? 0 : widgets.Max(widget => widget.Height);
        var widths = widgets.Select(WidthOf).ToList();
        // Widths 100 and 61 start at -161 / 2 = -80, giving -80 to 20 and 20 to 81.
        var left = -widths.Sum() / 2;
        for (var i = 0; i < widgets.Count; i++)
        {
            var widget = widgets[i];
            widget.BottomAnchor.Set(Node, 0.5f, -(height + 1) / 2);
            widget.TopAnchor.Set(Node, 0.5f, (height + 1) / 2);
            widget.LeftAnchor.Set(Node, 0.5f, left);
            widget.RightAnchor.Set(Node, 0.5f, left + widths[i]);
            left += widths[i];
        }
    }

    /// <summary>
    /// Hidden widgets take no room, and labels count by their printed text, so a later text change
    /// needs another SetItems.
    /// </summary>
    private static int WidthOf(Widget widget) =>
        !widget.Node.ActiveSelf ? 0
        : widget is Label label ? (int)Math.Round(label.PrintedSize.X, MidpointRounding.ToEven)
        : widget.Width;
}
