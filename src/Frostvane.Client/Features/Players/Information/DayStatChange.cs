/*
 * Draws one chart day as two labels and two bars: UpdateStats settles highestChangeVal, the scale
 * both bars share, before Size turns each change into a height on it.
 */
using System.Globalization;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>One day of the value chart: the skill gained above the line and the skill lost below it.</summary>
public sealed class DayStatChange : Component
{
    private const int EmptyHeight = 50;

    public required Label dayLabel { get; init; }
    public required Widget positiveBar { get; init; }
    public required Widget negativeBar { get; init; }
    public required Label positiveLabel { get; init; }
    public required Label negativeLabel { get; init; }
    public float highestChangeVal;

    public void UpdateStats(
        int maximumHeight,
        float positiveChange,
        float negativeChange,
        float highestPosVal,
        float highestNegVal
    )
    {
        positiveLabel.Text = positiveChange.ToString("F2", CultureInfo.InvariantCulture);
        negativeLabel.Text = negativeChange.ToString("F2", CultureInfo.InvariantCulture);
        highestChangeVal = Math.Abs(highestNegVal) >= Math.Abs(highestPosVal) ? highestNegVal : highestPosVal;
        Size(positiveBar, positiveChange, maximumHeight);
        Size(negativeBar, negativeChange, maximumHeight);
    }

    private void Size(Widget bar, float change, int maximumHeight)
    {
        // Both changes are expected as amounts above zero, the loss too; zero or less makes the
        // bar invisible but leaves it EmptyHeight high.
        var shown = change > 0;
        // A change of 1.5 with a highest value of 2 and a maximumHeight of 200 gives a height of
        // 150. A change above the highest value would exceed maximumHeight.
        bar.Height = shown
            ? (int)Math.Round(change / highestChangeVal * maximumHeight, MidpointRounding.ToEven)
            : EmptyHeight;
        bar.Alpha = shown ? 1 : 0;
    }
}
