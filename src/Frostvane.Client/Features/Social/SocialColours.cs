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

    /// <summary>A plain text of the players' own, such as a group's name: shown as written, never translated.</summary>
    public static LabelSettings PlainText(int size, Colour colour) =>
        new()
        {
            fontSize = size,
            fontStyle = FontStyle.Bold,
            modifier = TextModifier.ToUppercase,
            colorTint = colour,
            useTranslation = false,
        };
}
