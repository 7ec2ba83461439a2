/*
 * Builds tooltips from a replaceable template and closes the listed ones together. Both ways of
 * creating one share the same building step, but only a tooltip made without an explicit parent
 * enters the open list, which is what the bulk close walks. That close runs with or without close
 * events, and DestroyPopup uses the latter.
 */
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

public sealed partial class PopupManager
{
    /// <summary>
    /// Invoked for each new tooltip, so a replacement affects only those created afterwards.
    /// </summary>
    public Func<ToolTip> m_ToolTip { get; set; } = ToolTipLayout.Build;

    /// <summary>The open tooltips, oldest first.</summary>
    public List<ToolTip> OpenTooltips { get; } = [];

    /// <summary>A new tooltip among the open ones; the caller sets it up.</summary>
    public static ToolTip? CreateToolTip()
    {
        if (Instance is not { } manager)
        {
            return null;
        }

        var tooltip = manager.NewToolTip(manager.OverlayParent);
        manager.OpenTooltips.Add(tooltip);
        return tooltip;
    }

    /// <summary>A tooltip under a given parent, which closing all tooltips does not reach.</summary>
    public static ToolTip? CreateToolTipAndSetParent(Node parent) => Instance?.NewToolTip(parent);

    public static void CloseAllTooltips() => Instance?.CloseTooltips(withEvents: true);

    public static void CloseAllTooltipsNoCloseEvents() => Instance?.CloseTooltips(withEvents: false);

    private ToolTip NewToolTip(Node parent)
    {
        var tooltip = parent.Add(m_ToolTip());
        tooltip.Require<Panel>().Fill();
        return tooltip;
    }

    /// <summary>
    /// Drops dead entries itself; live ones are only told to close and are not removed here.
    /// </summary>
    private void CloseTooltips(bool withEvents)
    {
        for (var i = OpenTooltips.Count - 1; i >= 0; i--)
        {
            // A close call may shrink the list by several entries: if closing index 2 leaves one,
            // index 1 is skipped and 0 still handled.
            if (i >= OpenTooltips.Count)
            {
                continue;
            }

            var tooltip = OpenTooltips[i];
            if (!tooltip.IsAlive())
            {
                OpenTooltips.RemoveAt(i);
            }
            else if (withEvents)
            {
                tooltip.Close();
            }
            else
            {
                tooltip.CloseWithoutCloseEvent();
            }
        }
    }
}
