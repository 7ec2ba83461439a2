using Frostvane.Client.UI.Dialogs;
using Frostvane.Engine;
using Frostvane.Engine.Text;

namespace Frostvane.Client.Features.Social;

/// <summary>The colours and text styles that the group panels and dialogs share.</summary>
public static class SocialColours
{
    /// <summary>The light grey-blue of the group panels and dialogs.</summary>
    public static readonly Colour PanelBackground = Colour.Hex("E4ECEEFF");
    public static readonly Colour DialogBackground = Colour.Hex("E4ECEE");

    /// <summary>A bold title in capitals of the given size.</summary>
    public static LabelSettings Heading(int size) =>
        new()
        {
            fontSize = size,
            fontStyle = FontStyle.Bold,
            modifier = TextModifier.ToUppercase,
        };

    /// <summary>
    /// A bold text of the players' own, such as a group's name: never translated, and in capitals only where a title
    /// asks for them.
    /// </summary>
    public static LabelSettings PlainText(int size, Colour colour, bool capitals = false) =>
        new()
        {
            fontSize = size,
            fontStyle = FontStyle.Bold,
            modifier = capitals ? TextModifier.ToUppercase : TextModifier.None,
            colorTint = colour,
            useTranslation = false,
        };
}
