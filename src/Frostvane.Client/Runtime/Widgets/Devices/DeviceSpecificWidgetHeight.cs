/*
 * Applies, once on Awake, the heights listed for the current device to the widget on the same
 * node. The device manager must have woken earlier, since until then the device reads as Default
 * and pairs for other kinds are passed over. The height is either set directly or produced by
 * moving anchors, with the pivot choosing which edge stays.
 */
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Widgets.Devices;

/// <summary>A height for one kind of device.</summary>
public sealed record DeviceWidgetHeightPair(Device device, int height);

/// <summary>Gives its widget another height on the kinds of device that need one, such as a notched phone.</summary>
public sealed class DeviceSpecificWidgetHeight : Component
{
    public bool useAnchors;

    public List<DeviceWidgetHeightPair> deviceWidgetHeightPairs { get; init; } = [];

    protected override void Awake()
    {
        var widget = GetComponent<Widget>();
        if (widget is null)
        {
            return;
        }

        foreach (var pair in deviceWidgetHeightPairs.Where(pair => pair.device == DeviceSpecificManager.Current))
        {
            if (!useAnchors)
            {
                widget.Height = pair.height;
                continue;
            }

            var (top, bottom) = (widget.TopAnchor, widget.BottomAnchor);
            switch (widget.Pivot)
            {
                case Pivot.TopLeft or Pivot.Top or Pivot.TopRight:
                    // The bottom takes the top's target and relative position, so only the offsets
                    // differ: top at -10 and height 120 put it at -130.
                    bottom.Set(top.Target, top.Relative, top.Absolute - pair.height);
                    break;
                case Pivot.BottomLeft or Pivot.Bottom or Pivot.BottomRight:
                    top.Set(bottom.Target, bottom.Relative, bottom.Absolute + pair.height);
                    break;
                default:
                    // With no top or bottom pivot, both edges move outwards from their present
                    // offsets by an integer half: 101 moves each by 50.
                    bottom.Absolute -= pair.height / 2;
                    top.Absolute += pair.height / 2;
                    break;
            }

            widget.UpdateAnchors();
        }
    }
}
