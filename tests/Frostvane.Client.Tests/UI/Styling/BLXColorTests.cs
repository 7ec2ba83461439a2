/*
 * Checks BLXColor's rules for text and colour by writing each parsed colour back through
 * ColorToHex, so one expected string covers parsing and writing together. Malformed text and the
 * day limit for contract colours are checked as well.
 */
using static Frostvane.Client.Runtime.EngineUtilities;
using static Frostvane.Client.UI.Styling.BLXColor;

namespace Frostvane.Client.Tests.UI.Styling;

public class BLXColorTests
{
    [Theory]
    [InlineData("#1770D5", false, "1770D5")]
    [InlineData("0x1770d5", true, "1770D5")]
    [InlineData("1770D580", true, "1770D580")]
    [InlineData("1770D580", false, "1770D5")]
    [InlineData("1770D5z", true, "1770D5")]
    public void HexTextsReadAndWriteBack(string text, bool useAlpha, string expected) =>
        Assert.Equal(expected, ColorToHex(HexToColor(text, useAlpha)));

    [Theory]
    [InlineData("1770D")]
    [InlineData("17G0D5")]
    public void BadHexIsAnErrorOrTheZeroColour(string text)
    {
        Assert.Throws<FormatException>(() => HexToColor(text));
        Assert.Equal("00000000", ColorToHex(StringToColor(text)));
    }

    [Fact]
    public void ShortFormsDoubleEachDigit() => Assert.Equal("FF00AA88", ColorToHex(StringToColor("f0a8")));

    /// <summary>
    /// White's 255 * 0.5 is 127.5, which is cut to 127, or 7F. Six digits rather than eight mean
    /// the alpha stayed full.
    /// </summary>
    [Fact]
    public void AShadeStaysVisible() => Assert.Equal("7F7F7F", ColorToHex(GetColorShade(White, 0.5f)));

    [Fact]
    public void AContractTurnsRedBelowElevenWholeDays()
    {
        // Part days are dropped, so 10 days 23 hours counts as 10.
        Assert.Equal(Red, GetPlayerContractButtonColor(new TimeSpan(10, 23, 0, 0)));
        Assert.Equal(Blue, GetPlayerContractButtonColor(TimeSpan.FromDays(11)));
    }
}
