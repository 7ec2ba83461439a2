/*
 * Applies, once on Awake, the widths listed for the current device, which reads as Default until
 * the device manager has woken. Matching pairs are taken in list order, so with direct widths the
 * last one stands. With anchors, the pivot's side stays in place and the opposite edge moves.
 */
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Widgets.Devices;

/// <summary>A width for one kind of device.</summary>
public sealed record DeviceWidgetWidthPair(Device device, int width);

/// <summary>Gives its widget another width on the kinds of device that need one.</summary>
public sealed class DeviceSpecificWidgetWidth : Component
{
    public bool useAnchors;

    public List<DeviceWidgetWidthPair> deviceWidgetWidthPairs { get; init; } = [];

    protected override void Awake()
    {
        var widget = GetComponent<Widget>();
        if (widget is null)
        {
            return;
        }

        foreach (var pair in deviceWidgetWidthPairs.Where(pair => pair.device == DeviceSpecificManager.Current))
        {
            if (!useAnchors)
            {
                widget.Width = pair.width;
                continue;
            }

            var (left, right) = (widget.LeftAnchor, widget.RightAnchor);
            switch (widget.Pivot)
            {
                case Pivot.TopLeft or Pivot.Left or Pivot.BottomLeft:
                    // Sharing the left edge's target and relative position makes the offset
                    // difference the width: left at 10 and width 200 put the right at 210.
                    right.Set(left.Target, left.Relative, left.Absolute + pair.width);
                    break;
                case Pivot.TopRight or Pivot.Right or Pivot.BottomRight:
                    left.Set(right.Target, right.Relative, right.Absolute - pair.width);
                    break;
                default:
                    // A pivot on neither side widens both ways from the present offsets, by 100
                    // each for a width of 200.
                    left.Absolute -= pair.width / 2;
                    right.Absolute += pair.width / 2;
                    break;
            }

            widget.UpdateAnchors();
        }
    }
}
