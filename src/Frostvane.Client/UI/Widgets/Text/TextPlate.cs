using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Text;

/// <summary>
/// Shows a plate exactly while one of the labels that stand on it shows text, so that no empty plate is left where
/// a screen hides a text or has none to give. It sits on a node that stays active, since a hidden plate runs nothing.
/// </summary>
public sealed class TextPlate : Component
{
    public required Widget plate { get; init; }
    public required IReadOnlyList<Label> labels { get; init; }

    protected override void Update()
    {
        var shown = false;
        for (var i = 0; i < labels.Count && !shown; i++)
            shown = labels[i].Node.ActiveInTree && labels[i].Text.Length > 0;
        if (plate.Node.ActiveSelf != shown)
            plate.Node.SetActive(shown);
    }
}
