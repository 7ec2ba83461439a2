/*
 * Rewrites the node's text input in invariant capitals each time the input reports a change.
 */
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Text;

/// <summary>Turns what is typed into a text input into capitals.</summary>
public sealed class EnterTextAllCaps : Component
{
    public void MakeCaps()
    {
        if (GetComponent<TextInput>() is { } input)
        {
            var caps = input.Value.ToUpperInvariant();
            // Text that is already in capitals, or empty, is not written back.
            if (caps != input.Value)
            {
                input.Value = caps;
            }
        }
    }

    protected override void Awake() => GetComponent<TextInput>()?.Changed += MakeCaps;
}
