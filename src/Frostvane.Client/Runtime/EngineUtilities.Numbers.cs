using System.Globalization;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Runtime;

public static partial class EngineUtilities
{
    private static readonly CultureInfo Numbers = CultureInfo.GetCultureInfo("en-US");

    /// <summary>A whole number in digit groups of three, in the en-US form of every number text: 3,000.</summary>
    public static string GetGroupedNumber(long value) => value.ToString("N0", Numbers);

    /// <summary>
    /// The culture that the platform knows by exactly that name; null when it knows none. Only that one is made:
    /// listing them all makes each of the hundreds that the platform knows, and the runtime keeps them for the run.
    /// </summary>
    public static CultureInfo? PlatformCulture(string name)
    {
        try
        {
            var culture = CultureInfo.GetCultureInfo(name, predefinedOnly: true);
            return culture.Name == name ? culture : null;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Three significant digits and a K, M or B, cut and never rounded up: 1,999 gives 1.99K. The decimals follow a full
    /// stop in every language.
    /// </summary>
    public static string GetShortenedMonetaryValue(long amount)
    {
        var magnitude = Math.Abs(amount);
        var (step, suffix) = magnitude switch
        {
            > 999_999_999 => (1_000_000_000L, "B"),
            > 999_999 => (1_000_000L, "M"),
            >= 1_000 => (1_000L, "K"),
            _ => (0L, ""),
        };
        if (step == 0)
        {
            return amount.ToString(Numbers);
        }

        var value = GetFlooredAmount(amount, step);
        return value.ToString("0." + GetDecimalString(amount, step), Numbers) + suffix;
    }

    /// <summary>Shortens the whole number that the label shows; any other text counts as 0.</summary>
    public static string GetShortenedMonetaryValue(Label label) =>
        GetShortenedMonetaryValue(int.TryParse(label.Text, NumberStyles.Integer, Numbers, out var shown) ? shown : 0);

    /// <summary>The amount in steps, cut to three significant digits.</summary>
    public static float GetFlooredAmount(long amount, long step)
    {
        var scale = (long)Math.Pow(10, 3 - IntegerDigits(amount, step));
        return (float)(amount * scale / step) / scale;
    }

    /// <summary>One optional decimal place for each digit that the integer part lacks of three.</summary>
    public static string GetDecimalString(long amount, long step) => new('#', 3 - IntegerDigits(amount, step));

    /// <summary>Days and hours from a day up, hours and minutes from an hour up, else minutes and seconds.</summary>
    public static string GetStringFromTimespan(TimeSpan span, bool onlyHighest)
    {
        if (span.TotalDays >= 1)
        {
            return onlyHighest ? $"{span.Days}d" : $"{span.Days}d:{span.Hours:00}h";
        }

        if (span.TotalHours >= 1)
        {
            return onlyHighest ? $"{span.Hours:00}h" : $"{span.Hours:00}h:{span.Minutes:00}m";
        }

        return onlyHighest ? $"{span.Minutes:00}m" : $"{span.Minutes:00}m:{span.Seconds:00}s";
    }

    /// <summary>
    /// Real seconds until a time left that runs down reaches its next whole second, a little past it: a countdown
    /// written to the second waits so long for its next text, rather than look at the clock every frame.
    /// </summary>
    public static float SecondsToTheNextWholeSecond(TimeSpan left)
    {
        var part = left.TotalSeconds - Math.Floor(left.TotalSeconds);
        return (float)(part > 0 ? part : 1) + 0.002f;
    }

    /// <summary>The clock runs down within each period: with 20 minutes, 00:00 shows 19:59 and 19:59 shows 20:00.</summary>
    public static string FormatMatchTime(TimeSpan elapsed, int periodMinutes)
    {
        var minutes = periodMinutes == 0 ? elapsed.Minutes : elapsed.Minutes % periodMinutes;
        var shownMinutes = Math.Abs(minutes - periodMinutes + 1);
        var shownSeconds = Math.Abs(elapsed.Seconds - 59);
        if (shownMinutes == 0 && shownSeconds == 0)
        {
            shownMinutes = periodMinutes;
        }

        return $"{shownMinutes:00}:{shownSeconds:00}";
    }

    /// <summary>
    /// Where the current time lies in the span, 0 to 1. A span of no length is over once it has begun, where the
    /// division would give no number, and a fade or count that waits for 1 would never end.
    /// </summary>
    public static float GetNormalizedTime01(float start, float duration, float current) =>
        duration <= 0 ? (current >= start ? 1 : 0) : Math.Clamp((current - start) / duration, 0, 1);

    /// <summary>Counts the label down to a server time; a second call restarts the same countdown.</summary>
    public static TimeCountdownComponent StartCountdownTimer(
        Label label,
        DateTime endTime,
        Action? onComplete,
        Func<TimeSpan, string>? formatting = null,
        Action? onUpdate = null
    )
    {
        var countdown = label.GetOrAttach<TimeCountdownComponent>();
        countdown.timeLabel = label;
        countdown.formattingAction = formatting;
        countdown.onUpdateAction = onUpdate;
        countdown.StartCountdown(endTime, onComplete);
        return countdown;
    }

    /// <summary>
    /// The English suffix of a placement, in every language. Only 11, 12 and 13 themselves take "th" against their
    /// last digit; 111 takes "st".
    /// </summary>
    public static string GetOrdinalSuffix(int number) =>
        (Math.Abs(number % 10), number) switch
        {
            (1, not 11) => "st",
            (2, not 12) => "nd",
            (3, not 13) => "rd",
            _ => "th",
        };

    /// <summary>A placement with its suffix: 1st, 2nd, 3rd, 4th, 11th, 21st in English.</summary>
    public static string GetOrdinal(int number) => number + GetOrdinalSuffix(number);

    public static string GetWeightBasedOnSettings(float kilograms) =>
        FVXPlayerSettings.GetUsingMetricMeasurement()
            ? $"{kilograms.ToString(Numbers)} kg"
            : $"{MathF.Round(kilograms * 2.2046f, MidpointRounding.ToEven).ToString(Numbers)} lbs";

    /// <summary>Imperial heights carry 12 inches into the feet: 182 cm is 6' 0".</summary>
    public static string GetHeightBasedOnSettings(float centimetres)
    {
        if (FVXPlayerSettings.GetUsingMetricMeasurement())
        {
            return $"{centimetres.ToString(Numbers)} cm";
        }

        var totalFeet = centimetres / 2.54f / 12;
        var feet = (int)MathF.Floor(totalFeet);
        var inches = (int)MathF.Round((totalFeet - MathF.Truncate(totalFeet)) * 12, MidpointRounding.ToEven);
        if (inches == 12)
        {
            (feet, inches) = (feet + 1, 0);
        }

        return $"{feet}' {inches}\"";
    }

    /// <summary>The signed effect of an arena property: a percentage for the supporter and comfort groups.</summary>
    public static string GetArenaPropertyAmountText(byte property, int amount)
    {
        var arena = DataCollection.FacilityManager.ArenaFacility;
        float? percent = property switch
        {
            ArenaProperty.SUPPORTER_AREA
            or ArenaProperty.MERCHANDISE
            or ArenaProperty.TIFO
            or ArenaProperty.CROWD_INTERACTION
            or ArenaProperty.HOTEL_AND_SHOPPING => arena.SingleSupporterEndorsementsPercent,
            ArenaProperty.SCOREBOARD
            or ArenaProperty.LIGHTS
            or ArenaProperty.PARKING_LOT
            or ArenaProperty.AMENITIES
            or ArenaProperty.EMPLOYEES => arena.SingleArenaComfortPercent,
            _ => null,
        };
        if (percent is not { } single)
        {
            return Signed(amount.ToString(Numbers), amount);
        }

        var value = single * amount;
        return Signed((value * 100).ToString("0", Numbers) + "%", value);
    }

    private static string Signed(string magnitude, float value) =>
        value switch
        {
            > 0 => "+" + magnitude,
            < 0 => magnitude,
            _ => "0",
        };

    private static int IntegerDigits(long amount, long step) => (Math.Abs(amount) / step).ToString(Numbers).Length;
}
