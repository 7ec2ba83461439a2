using Frostvane.Client.Runtime.Widgets;
using Frostvane.Engine;
using Frostvane.Engine.Text;

namespace Frostvane.Client.UI.Widgets.Toggles;

/// <summary>The texts, colours and behaviour of an on/off switch.</summary>
public class FVXToggleSettings : ToggleButtonSettings
{
    /// <summary>Translation key of the text on the left, the "on" side.</summary>
    public string leftLabelText = "general.on";

    public string rightLabelText = "general.off";
    public Colour leftLabelColor = Colour.White;
    public Colour rightLabelColor = Colour.White;
    public TextModifier leftLabelModifier = TextModifier.None;
    public TextModifier rightLabelModifier = TextModifier.None;
}
