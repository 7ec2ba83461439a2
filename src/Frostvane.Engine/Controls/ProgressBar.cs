using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Controls;

/// <summary>Shows a value from 0 to 1 by stretching a fill across its node's widget.</summary>
public class ProgressBar : Component
{
    /// <summary>A child of the bar, whose right edge follows the value.</summary>
    public required Widget Foreground { get; init; }

    /// <summary>A child of the bar that rides on the end of the fill.</summary>
    public Widget? Thumb { get; init; }

    /// <summary>The number of values that the bar can take, both ends included; below 2 for any.</summary>
    public int Steps { get; set; }

    public List<Action<float>> Changes { get; } = [];

    public float Value
    {
        get;
        set
        {
            value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (Steps > 1)
                value = MathF.Round(value * (Steps - 1)) / (Steps - 1);
            if (field == value)
                return;

            field = value;
            Show();
            Array.ForEach([.. Changes], change => Stage.Guard(() => change(value)));
        }
    }

    protected override void Awake() => Show();

    private void Show()
    {
        Foreground.SpanX(0, Value);
        Thumb?.CentreX(at: Value);
    }
}
