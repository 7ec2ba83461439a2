using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Text;

/// <summary>
/// Keeps labels that face each other at one text size: each may shrink to fit its own text, and then all take the
/// smallest of their sizes, so that a long name on one side does not leave the other side larger.
/// </summary>
public sealed class MatchedTextSize : Component
{
    private int[] fullSizes = [];
    private TextOverflow[] overflows = [];
    private bool fitting;

    public required IReadOnlyList<Label> labels { get; init; }

    /// <summary>Sizes the labels for their present texts; called by itself whenever one of the texts changes.</summary>
    public void Fit()
    {
        if (fitting)
            return;
        fitting = true;
        for (var i = 0; i < labels.Count; i++)
            (labels[i].FontSize, labels[i].Overflow) = (fullSizes[i], overflows[i]);
        // Each label's shrink as a share of its own size: labels of different sizes keep their proportion.
        var scale = labels
            .Select((label, i) => label.Text.Length > 0 ? label.ShownFontSize / fullSizes[i] : 1)
            .DefaultIfEmpty(1)
            .Min();
        if (scale < 1)
        {
            // At the shared size a text that did not fit even shrunk is cut short, as it was, rather than shrinking
            // on from there.
            for (var i = 0; i < labels.Count; i++)
                (labels[i].FontSize, labels[i].Overflow) = (
                    (int)MathF.Floor(fullSizes[i] * scale + 0.01f),
                    TextOverflow.Ellipsis
                );
        }
        fitting = false;
    }

    protected override void Awake()
    {
        fullSizes = [.. labels.Select(label => label.FontSize)];
        overflows = [.. labels.Select(label => label.Overflow)];
        foreach (var label in labels)
            label.TextChanged += Fit;
        Fit();
    }

    protected override void OnDestroy()
    {
        foreach (var label in labels)
            label.TextChanged -= Fit;
    }
}
