/*
 * Adds an amount to the depth of the panels found from its node, once at Start by the configured
 * depth and again on each call.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Tooltips;

/// <summary>Shifts the drawing depth of every panel on and under its node.</summary>
public sealed class PanelDepthChanger : Component
{
    public int depth;

    /// <summary>
    /// The shift is relative and adds up, so a caller undoes it with the negated amount, as ToolTip
    /// does.
    /// </summary>
    public void ShiftDepth(int amount)
    {
        if (amount == 0)
        {
            return;
        }

        foreach (var panel in GetComponentsInChildren<Panel>(true))
        {
            panel.Depth += amount;
        }
    }

    public void DepthUp1() => ShiftDepth(1);

    public void DepthDown1() => ShiftDepth(-1);

    public void DepthUp10() => ShiftDepth(10);

    public void DepthDown10() => ShiftDepth(-10);

    protected override void Start() => ShiftDepth(depth);
}
