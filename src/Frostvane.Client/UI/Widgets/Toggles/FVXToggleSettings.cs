using Frostvane.Engine;
using Frostvane.Engine.Text;

namespace Frostvane.Client.UI.Widgets.Toggles;

/// <summary>The texts, colours and behaviour of an on/off switch.</summary>
public class FVXToggleSettings
{
    /// <summary>Translation key of the text on the left, the "on" side.</summary>
    public string leftLabelText = "general.on";

    public string rightLabelText = "general.off";
    public Colour leftLabelColor = Colour.White;
    public Colour rightLabelColor = Colour.White;
    public TextModifier leftLabelModifier = TextModifier.None;
    public TextModifier rightLabelModifier = TextModifier.None;
    public bool useTweenAnimation = true;

    /// <summary>Asked with the proposed state before a tap changes it; false refuses.</summary>
    public Func<bool, bool>? toggleCallback;
}
