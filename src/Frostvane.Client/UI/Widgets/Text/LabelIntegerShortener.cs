using Frostvane.Client.Runtime;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Text;

/// <summary>Rewrites a number label in its short form whenever its text changes: 1234 becomes 1.23K.</summary>
public sealed class LabelIntegerShortener : Component
{
    public string lastShortening { get; private set; } = "";

    public void OnValueChanged()
    {
        if (GetComponent<Label>() is not { } label || label.Text == lastShortening)
        {
            return;
        }

        lastShortening = EngineUtilities.GetShortenedMonetaryValue(label);
        label.Text = lastShortening;
    }

    protected override void Awake() => GetComponent<Label>()?.TextChanged += OnValueChanged;
}
