using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Text;

/// <summary>
/// Lets a one-line label shrink to fit its text, but not below a size that still reads well: a text that would need
/// less keeps that size and is cut short instead.
/// </summary>
public sealed class ReadableShrink : Component
{
    /// <summary>A line's height for each unit of font size, as the text engine sets lines.</summary>
    public const float LineHeight = 1.2f;

    private Label? label;
    private int fullSize;

    /// <summary>The smallest font size the label may take.</summary>
    public int Smallest { get; init; } = 34;

    /// <summary>Sizes the label for its present text; called by itself whenever the text changes.</summary>
    public void Fit()
    {
        if (label is null)
            return;
        (label.FontSize, label.Overflow) = (fullSize, TextOverflow.Automatic);
        if (label.PrintedSize.Y < Smallest * LineHeight - 0.5f)
            (label.FontSize, label.Overflow) = (Smallest, TextOverflow.Ellipsis);
    }

    protected override void Awake()
    {
        label = Node.Require<Label>();
        fullSize = label.FontSize;
        label.TextChanged += Fit;
        Fit();
    }

    protected override void OnDestroy()
    {
        if (label is not null)
            label.TextChanged -= Fit;
    }
}
