namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>Where the periods lie on the game clock.</summary>
internal static class MatchClock
{
    public const byte Third = 3;
    public const byte Overtime = 4;
    public const byte ShootOut = 5;

    private static readonly int[] Starts = [0, 1200, 2400, 3600, 3900];

    public static int Start(int period) => Starts[period - 1];

    /// <summary>The period's last second, which belongs to its closing event alone.</summary>
    public static int End(int period) => Starts[period] - 1;

    public static int PeriodOf(int second) => Array.FindLastIndex(Starts, start => start <= second) + 1;
}
