using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Text;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>The style of one text row of a dialog.</summary>
public sealed class LabelSettings
{
    public int fontSize = 50;
    public TextEffect effect = TextEffect.None;
    public FontStyle fontStyle = FontStyle.Normal;
    public Colour colorTint = Colour.Black;
    public TextAlignment alignment = TextAlignment.Automatic;

    /// <summary>The row's content is a translation key, shown in the selected language.</summary>
    public bool useTranslation = true;

    public TextModifier modifier = TextModifier.None;
    public int spacingX;
    public int spacingY = 20;

    /// <summary>0 is no limit.</summary>
    public int maxLinesCount;

    /// <summary>Units between the text and each side of the dialog.</summary>
    public int margin = 100;

    /// <summary>Named values for the translation's "%{name}" placeholders.</summary>
    public List<(string Name, string Value)>? translationParam;

    /// <summary>A title: bold, 70 units, in capitals.</summary>
    public static LabelSettings Header() =>
        new()
        {
            fontStyle = FontStyle.Bold,
            fontSize = Theme.TitleSize,
            modifier = TextModifier.ToUppercase,
        };

    /// <summary>A page's title on a dark background: bold, white, centred, in capitals.</summary>
    public static LabelSettings WhiteTitle(int size) =>
        new()
        {
            fontSize = size,
            fontStyle = FontStyle.Bold,
            colorTint = Colour.White,
            alignment = TextAlignment.Center,
            modifier = TextModifier.ToUppercase,
        };

    /// <summary>Large text in the palette's very dark grey, bold or not.</summary>
    public static LabelSettings Large(bool bold) =>
        new()
        {
            fontSize = 80,
            colorTint = BLXColor.VeryDarkGray,
            fontStyle = bold ? FontStyle.Bold : FontStyle.Normal,
        };
}

/// <summary>The cut of a dialog's text.</summary>
public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
