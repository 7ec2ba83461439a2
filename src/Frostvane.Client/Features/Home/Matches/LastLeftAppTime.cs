using System.Globalization;
using Frostvane.Engine;
using Frostvane.Engine.Storage;

namespace Frostvane.Client.Features.Home.Matches;

/// <summary>
/// The stored "LastLeftAppTime": a server-clock time written as the decimal text of its 64-bit binary form
/// (100-nanosecond ticks since 0001-01-01 with the UTC flag in bit 62).
/// </summary>
public static class LastLeftAppTime
{
    public const string Key = "LastLeftAppTime";

    /// <summary>The stored time, or none when absent or not a number.</summary>
    public static DateTime? Read()
    {
        var text = Stage.CurrentOrNull?.Find<StoredSettings>()?.GetString(Key, "") ?? "";
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
            return null;
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    public static void Write(DateTime serverNow) =>
        Stage
            .CurrentOrNull?.Find<StoredSettings>()
            ?.SetString(
                Key,
                DateTime.SpecifyKind(serverNow, DateTimeKind.Utc).ToBinary().ToString(CultureInfo.InvariantCulture)
            );
}
