using System.Numerics;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development.Facilities;

/// <summary>One stat bar of a building: its current level, the share that the next level adds, and its fields.</summary>
public sealed class FacilityStatBar : Component
{
    public Label? title { get; init; }
    public Label? upgradeLabel { get; init; }
    public required Widget currentFill { get; init; }
    public required Widget extraFill { get; init; }

    /// <summary>The tooltip that a tap on the bar shows, when it has a text.</summary>
    public ShowToolTip? tooltip { get; init; }
    public Colour dividerColor = Colour.Hex("ffffff");
    public Func<Sprite>? dividerArchetype { get; init; }
    public Node? dividerParent { get; init; }
    public List<Node> dividers { get; } = [];

    private float current;

    public void SetText(string key)
    {
        if (title is not null)
            DialogText.Bind(title, key);
    }

    public void SetFill(float fill)
    {
        current = fill;
        currentFill.SpanX(0, Math.Clamp(fill, 0, 1));
    }

    public void SetExtraFill(float fill)
    {
        extraFill.SpanX(0, Math.Clamp(fill, 0, 1));
        SetUpgradeText(current < fill ? "+1" : "");
    }

    public void SetNumberOfFillableFields(int fields)
    {
        if (dividerArchetype is null)
            return;
        foreach (var divider in dividers)
            divider.Destroy();
        dividers.Clear();
        var parent = dividerParent ?? Node;
        for (var i = 1; i < fields; i++)
        {
            // Two units wide, centred on the field's edge.
            var divider = parent.Add(dividerArchetype().FillHeight().SpanX((float)i / fields, (float)i / fields, -1));
            divider.Colour = dividerColor;
            dividers.Add(divider.Node);
        }
    }

    public void SetUpgradeText(string text) => upgradeLabel?.Text = text;

    public void SetToolTipText(string text) => tooltip?.tooltipText = text;

    /// <summary>Shows the bar's tooltip just above the bar; a bar without a tooltip text shows nothing.</summary>
    public void ShowToolTip()
    {
        if (tooltip is null || string.IsNullOrEmpty(tooltip.tooltipText))
            return;
        var offset = EngineUtilities.GetObjectOffset(Node);
        tooltip.usePercentage = false;
        tooltip.position = new Vector2(offset.X, offset.Y + 100);
        tooltip.Show();
    }

    public void SetDividerColor(Colour colour)
    {
        dividerColor = colour;
        foreach (var divider in dividers)
            divider.Require<Sprite>().Colour = colour;
    }
}
