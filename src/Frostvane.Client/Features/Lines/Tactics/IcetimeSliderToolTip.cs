/*
 * Shows a tooltip with the name of the chosen ice-time level each time a drag of the slider ends.
 * Start subscribes to the slider, and the handler sets the tooltip's position and text before it
 * calls Show.
 */
using System.Numerics;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>Names the ice-time level of a slider in a tooltip above it when the player lets go.</summary>
public sealed class IcetimeSliderToolTip : Component
{
    public required Slider slider { get; init; }

    public required ShowToolTip tooltip { get; init; }

    protected override void Start() => slider.DragFinished += OnSliderRelease;

    public void OnSliderRelease()
    {
        var offset = EngineUtilities.GetObjectOffset(tooltip.Node);
        tooltip.usePercentage = false;
        tooltip.position = new Vector2(offset.X, offset.Y + 100);
        tooltip.tooltipText = GetSliderLevel();
        tooltip.Show();
    }

    /// <summary>The translated level for the slider's value.</summary>
    public string GetSliderLevel()
    {
        var v = slider.Value;
        // The bounds fall between the values that IceTimeSlider.ValueOf gives the four levels: 0,
        // 0.33, 0.67 and 1. Another number of levels would need new bounds.
        var key = v switch
        {
            < 0.1f => "team.tactics.icetime.low",
            < 0.4f => "team.tactics.icetime.medium",
            < 0.8f => "team.tactics.icetime.high",
            _ => "team.tactics.icetime.intense",
        };
        if (v is < 0.1f or >= 0.8f)
            tooltip.settings.borderMargin = 20;
        // Without a Translation instance the key itself is shown.
        return Translation.Instance?.GetString(key, key) ?? key;
    }
}
