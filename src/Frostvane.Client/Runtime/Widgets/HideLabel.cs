/*
 * Blanks a label by swapping its text for an empty one and puts the kept text back on Show. The
 * shown flag makes repeated calls harmless: a second Hide would otherwise keep the blank in place
 * of the real text.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Widgets;

/// <summary>Empties a label and gives its text back later, so a header can go without losing what it said.</summary>
public sealed class HideLabel : Component
{
    public Label? TargetLabel;

    public string Text { get; private set; } = "";

    public bool shown { get; private set; } = true;

    /// <summary>
    /// Reuses the component already on the label, as a second one would not know that the text is
    /// hidden.
    /// </summary>
    public static HideLabel GetOrAdd(Label label) =>
        label.GetComponent<HideLabel>() ?? label.Attach(new HideLabel { TargetLabel = label });

    public void Hide()
    {
        if (!shown || TargetLabel is null)
        {
            return;
        }

        Text = TargetLabel.Text;
        TargetLabel.Text = "";
        shown = false;
    }

    public void Show()
    {
        if (shown || TargetLabel is null)
        {
            return;
        }

        // Overwrites whatever was written to the label while it was hidden.
        TargetLabel.Text = Text;
        shown = true;
    }

    public void Show(bool show)
    {
        if (show)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }
}
