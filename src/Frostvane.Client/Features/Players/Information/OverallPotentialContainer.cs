/*
 * Fills the overall-potential card from one player: a text with the known range, and a layered bar
 * whose middle layer ends at the known maximum and whose front layer ends at the current average.
 * Both lengths go through the same conversion, so they can be compared by eye.
 */
using System.Globalization;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The skill average now and the range it can reach, as far as the analyses know it.</summary>
public sealed class OverallPotentialContainer : Component
{
    public required TranslationLabel overallPotentialLabel { get; init; }
    public required AdvancedProgressBar overallPotentialBar { get; init; }

    public void SetValues(PlayerData player)
    {
        var analysis = player.PlayerAnalysis;
        overallPotentialLabel
            .SetDynamicValue("min", Known(analysis.SkillAverageMinValue))
            .SetDynamicValue("max", Known(analysis.SkillAverageMaxValue));
        // An unknown maximum still arrives here as 0; only the text swaps it for question marks.
        overallPotentialBar.ApplyMiddlegroundSizeBasedOnPercentage(CalculatePercentage(analysis.SkillAverageMaxValue));
        overallPotentialBar.ApplyForegroundSizeBasedOnPercentage(CalculatePercentage(player.PlayerScoreAverage));
        overallPotentialBar.ApplyText(player.PlayerScoreAverage.ToString(CultureInfo.InvariantCulture));
    }

    public static float CalculatePercentage(float value) => SkillWidget.CalculatePercentage(value);

    /// <summary>
    /// Zero marks a bound the analyses have not found, so 0 and 74 read "??" and "74".
    /// </summary>
    private static string Known(byte value) => value == 0 ? "??" : value.ToString(CultureInfo.InvariantCulture);
}
