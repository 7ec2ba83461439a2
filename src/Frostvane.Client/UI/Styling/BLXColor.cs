/*
 * Holds the palette as static colours, parsed from text by HexToColor, and converts and blends
 * colours. ButtonStyle, StyledButton and Theme read these fields, so a changed entry shows
 * wherever it is used. HexToColor turns bytes into channels from 0 to 1, and ColorToHex goes the
 * other way through ToByte. GetColorTint and GetColorShade return new colours, with a factor from
 * 0 for no shift to 1 for full white or black.
 */
using Frostvane.Engine;

namespace Frostvane.Client.UI.Styling;

/// <summary>The game's palette, and colours to and from hexadecimal text.</summary>
public static class BLXColor
{
    /// <summary>
    /// The palette is parsed when the type is initialised, so a malformed literal surfaces as a
    /// TypeInitializationException at the first use of a field. No entry asks for alpha, so they
    /// are all opaque.
    /// </summary>
    public static readonly Colour DarkBlueGray = HexToColor("182134");
    public static readonly Colour FadedWhite = HexToColor("F1F5F6");
    public static readonly Colour DarkestBlue = HexToColor("002F64");
    public static readonly Colour DarkerBlue = HexToColor("145CB2");
    public static readonly Colour DarkBlue = HexToColor("0A468B");
    public static readonly Colour SemiDarkerBlue = HexToColor("135BB9");
    public static readonly Colour SemiDarkBlue = HexToColor("1567BB");
    /// <summary>
    /// Also the second colour of Theme.SelectedTab, after TopGradientShopBlue, so a change here
    /// alters the selected tab as well.
    /// </summary>
    public static readonly Colour Blue = HexToColor("1770D5");
    public static readonly Colour LightBlue = HexToColor("00C7FB");
    public static readonly Colour Red = HexToColor("FE4A4A");
    public static readonly Colour Yellow = HexToColor("F9B22C");
    /// <summary>
    /// Gradient takes the top colour first and the bottom one second; this pair is the face of
    /// ButtonStyle.Main.
    /// </summary>
    public static readonly Colour TopGradientYellow = HexToColor("FFCC2F");
    public static readonly Colour BottomGradientYellow = HexToColor("FFA201");
    public static readonly Colour Green = HexToColor("3DCA7C");
    public static readonly Colour LightGray = HexToColor("E4ECEE");
    public static readonly Colour VeryDarkGray = HexToColor("323232");
    public static readonly Colour Gold = HexToColor("A4935F");
    public static readonly Colour AltGold = HexToColor("B09F6D");
    public static readonly Colour Pink = HexToColor("FD76AC");
    public static readonly Colour JerseyWhite = HexToColor("F5F5F5");
    public static readonly Colour JerseyBlack = HexToColor("151515");
    public static readonly Colour Black = HexToColor("000000");
    public static readonly Colour BrightBlue = HexToColor("04CDFC");
    public static readonly Colour TopGradientBlue = HexToColor("3674BA");
    public static readonly Colour BottomGradientBlue = HexToColor("0E3664");
    public static readonly Colour SpecialSkillIconBronze = HexToColor("B18558");
    public static readonly Colour SpecialSkillIconSilver = HexToColor("A0A0A0");
    public static readonly Colour SpecialSkillIconGold = HexToColor("A79259");
    public static readonly Colour AchievementGold = HexToColor("B0A074");
    public static readonly Colour BottomGradientShopBlue = HexToColor("156ACA");
    public static readonly Colour TopGradientShopBlue = HexToColor("338BEF");
    public static readonly Colour TopGradientPink = HexToColor("E53771");
    public static readonly Colour BottomGradientPink = HexToColor("A61B70");
    /// <summary>
    /// Besides being ink and a face colour in ButtonStyle, this is the DisabledColour that
    /// StyledButton.SetStyle sets.
    /// </summary>
    public static readonly Colour White = HexToColor("FFFFFF");
    public static readonly Colour Energy = HexToColor("00CF74");
    public static readonly Colour Morale = HexToColor("FFD32B");
    public static readonly Colour Injury = HexToColor("FF3041");
    public static readonly Colour TopGradientEnergy = HexToColor("63E0AA");
    /// <summary>
    /// ButtonStyle.Positive pairs this with Green, not with TopGradientEnergy, so it affects those
    /// buttons too.
    /// </summary>
    public static readonly Colour BottomGradientEnergy = HexToColor("26BE7C");
    public static readonly Colour TopGradientMorale = HexToColor("FFD462");
    public static readonly Colour BottomGradientMorale = HexToColor("FFAB00");
    public static readonly Colour TopGradientInjury = HexToColor("FE6C6C");
    public static readonly Colour BottomGradientInjury = HexToColor("ED3B3B");
    public static readonly Colour TopGradientLightBlue = HexToColor("D9F1FF");
    public static readonly Colour BottomGradientLightBlue = HexToColor("B8E2FE");
    public static readonly Colour TopGradientDarkBlue = HexToColor("99C9FF");
    public static readonly Colour BottomGradientDarkBlue = HexToColor("4FA1FF");
    public static readonly Colour TopGradientBronze1 = HexToColor("BF9054");
    public static readonly Colour BottomGradientBronze1 = HexToColor("7E5A31");
    public static readonly Colour TopGradientBronze2 = HexToColor("E1B69B");
    public static readonly Colour BottomGradientBronze2 = HexToColor("9F7A64");
    public static readonly Colour TopGradientSilver1 = HexToColor("E5E5E5");
    public static readonly Colour BottomGradientSilver1 = HexToColor("B5B5B5");
    public static readonly Colour TopGradientSilver2 = HexToColor("C5C5C5");
    public static readonly Colour BottomGradientSilver2 = HexToColor("878787");
    public static readonly Colour TopGradientSilver3 = HexToColor("949494");
    public static readonly Colour BottomGradientSilver3 = HexToColor("464646");
    public static readonly Colour TopGradientGold1 = HexToColor("F7ECCA");
    public static readonly Colour BottomGradientGold1 = HexToColor("C3B890");
    public static readonly Colour TopGradientGold2 = HexToColor("D7CA9C");
    public static readonly Colour BottomGradientGold2 = HexToColor("9A8E60");
    public static readonly Colour TopGradientDiamond = HexToColor("00A1D5");
    public static readonly Colour BottomGradientDiamond = HexToColor("017BA3");

    /// <summary>Reads RRGGBB, or RRGGBBAA when asked to; "0x" and "#" are ignored wherever they stand.</summary>
    /// <exception cref="FormatException">The text is too short or not hexadecimal.</exception>
    public static Colour HexToColor(string hex, bool useAlpha = false)
    {
        // The match is case-sensitive: "0x1770D5" becomes "1770D5", but "0X1770D5" keeps its
        // prefix and fails as hexadecimal below.
        var digits = hex.Replace("0x", "").Replace("#", "");
        // Refuses empty text and the three-digit shorthand here, because the slice to six digits
        // below would throw a different exception.
        if (digits.Length < 6)
            throw new FormatException($"'{hex}' is not a colour.");

        // Alpha counts only when it is asked for and there are exactly eight digits; otherwise the
        // first six are kept and made opaque. So "1770D580" has alpha 128 with useAlpha and 255
        // without, and a seventh or ninth digit is dropped unread. Both branches pass on eight
        // digits, hence the four bytes indexed next.
        var bytes = Convert.FromHexString(useAlpha && digits.Length == 8 ? digits : digits[..6] + "FF");
        // For "1770D5" the bytes 23, 112, 213 and 255 become about 0.09, 0.44, 0.84 and 1.
        return new Colour(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);
    }

    /// <summary>Six digits for an opaque colour, eight for a translucent one.</summary>
    public static string ColorToHex(Colour colour) =>
        $"{ToByte(colour.R):X2}{ToByte(colour.G):X2}{ToByte(colour.B):X2}"
        + (colour.A < 1 ? $"{ToByte(colour.A):X2}" : "");

    /// <summary>
    /// Clamps first, so that a channel outside 0 to 1 gives 0 or 255 and the cast stays in range.
    /// The cast cuts the fraction off: 0.5 gives 127.5 and so 127. An alpha of 0.999 counts as
    /// translucent in ColorToHex and is written as FE.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255);

    /// <summary>The colour moved towards white, opaque.</summary>
    public static Colour GetColorTint(Colour colour, float tintFactor) =>
        new(
            float.Lerp(colour.R, 1, tintFactor),
            float.Lerp(colour.G, 1, tintFactor),
            float.Lerp(colour.B, 1, tintFactor),
            1
        );

    /// <summary>The colour moved towards black, with its own alpha.</summary>
    public static Colour GetColorShade(Colour colour, float shadeFactor) =>
        new(colour.R * (1 - shadeFactor), colour.G * (1 - shadeFactor), colour.B * (1 - shadeFactor), colour.A);
}
