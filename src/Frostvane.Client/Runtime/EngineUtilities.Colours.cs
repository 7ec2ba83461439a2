using Frostvane.Engine;
using static Frostvane.Client.UI.Styling.BLXColor;

namespace Frostvane.Client.Runtime;

/// <summary>Small conversions that many screens share.</summary>
public static partial class EngineUtilities
{
    /// <summary>Reads three, four, six or eight hexadecimal digits; anything else gives the all-zero colour.</summary>
    public static Colour StringToColor(string? text) =>
        text is { Length: 3 or 4 or 6 or 8 } && text.All(char.IsAsciiHexDigit)
            ? HexToColor(
                text.Length > 4 ? text : string.Concat(text.Select(digit => $"{digit}{digit}")),
                useAlpha: true
            )
            : new Colour(0, 0, 0, 0);

    public static Colour GetPlayerContractButtonColor(TimeSpan contractLength) => contractLength.Days < 11 ? Red : Blue;
}
