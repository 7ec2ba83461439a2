using System.Numerics;
using Frostvane.Client.Runtime.Sorting;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Tooltips;

/// <summary>
/// One tooltip configured on a screen object and shown on demand: its text key, its placement (fractions of the
/// screen, or a position in the backdrop's coordinates) and its settings, which every showing reuses.
/// </summary>
public sealed class ShowToolTip : Component
{
    public ToolTipSettings settings { get; set; } = new();

    /// <summary>Whether <see cref="position"/> holds fractions of the screen rather than a position.</summary>
    public bool usePercentage { get; set; } = true;

    public Vector2 position { get; set; }

    /// <summary>The translation key of the text.</summary>
    public string tooltipText { get; set; } = "";

    /// <summary>Placeholder names and their values, filled into the translated text.</summary>
    public List<TupleS> dynamicValues { get; } = [];

    public bool showGuides { get; set; } = true;

    /// <summary>Show the tooltip as soon as the component starts.</summary>
    public bool startActive { get; set; }

    protected override void Start()
    {
        if (startActive)
            Show();
    }

    /// <summary>Shows the configured tooltip above all screens; null when the overlay is not there.</summary>
    public ToolTip? Show() => Setup(PopupManager.CreateToolTip());

    /// <summary>Shows it under the given parent, outside the overlay's list of open tooltips.</summary>
    public ToolTip? ShowAndSetParent(Node parent) => Setup(PopupManager.CreateToolTipAndSetParent(parent));

    /// <summary>The text that the tooltip shows, translated with the dynamic values.</summary>
    public string Text =>
        Translation.Instance?.GetString(
            tooltipText,
            tooltipText,
            [.. dynamicValues.Select(value => (value.first, (string?)value.second))]
        )
        ?? tooltipText;

    private ToolTip? Setup(ToolTip? tooltip)
    {
        if (tooltip is null)
            return null;
        tooltip.shownFrom = Node;
        if (usePercentage)
        {
            tooltip.ApplySettings(settings);
            tooltip.SetupToolTip(Text, position.X, position.Y);
        }
        else
            tooltip.SetupToolTip(Text, position, settings);
        return tooltip;
    }
}
