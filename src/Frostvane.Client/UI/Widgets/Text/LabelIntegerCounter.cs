/*
 * Shows an integer on the node's label and can run it to a goal frame by frame. CountTo either
 * sets the value at once or starts the Count tasklet, and both ways write through SetValue, which
 * keeps currentValue and the label in step.
 */
using System.Globalization;
using Frostvane.Client.Runtime;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Text;

/// <summary>Counts a number label up or down to a value within one second.</summary>
public sealed class LabelIntegerCounter : Component
{
    private const string Counting = "Count";

    public int currentValue { get; private set; }

    /// <summary>The label on the node.</summary>
    public Label? label => GetComponent<Label>();

    public void CountTo(int value, bool instant)
    {
        // A count still running would go on writing its own values over the new ones.
        StopTasklet(Counting);
        if (instant)
        {
            SetValue(value);
        }
        else
        {
            StartTasklet(Counting, Count(value));
        }
    }

    public void SetValue(int value)
    {
        currentValue = value;
        label?.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void CountTo1250253() => CountTo(1250253, false);

    public void CountTo100() => CountTo(100, false);

    private IEnumerator<Wait> Count(int goal)
    {
        var (start, from) = (Stage.Clock.Seconds, currentValue);
        while (currentValue != goal)
        {
            var t = EngineUtilities.GetNormalizedTime01((float)start, 1, (float)Stage.Clock.Seconds);
            // The cast drops the fraction: from 10 to 20 at t = 0.55 gives 15.
            SetValue((int)(from + (goal - from) * t));
            yield return Wait.Frame;
        }
    }
}
