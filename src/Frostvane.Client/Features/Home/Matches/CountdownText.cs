namespace Frostvane.Client.Features.Home.Matches;

/// <summary>A time left as its two highest units: days and hours, hours and minutes, or minutes and seconds.</summary>
public static class CountdownText
{
    public static string Format(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        if (left.TotalDays >= 1)
            return $"{(int)left.TotalDays}d {left.Hours}h";
        if (left.TotalHours >= 1)
            return $"{left.Hours}h {left.Minutes:00}m";
        return $"{left.Minutes}m {left.Seconds:00}s";
    }
}
