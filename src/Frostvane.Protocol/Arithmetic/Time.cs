namespace Frostvane.Protocol.Arithmetic;

/// <summary>Counts cycles of a fixed length, such as the rounds of a season.</summary>
public static class Time
{
    public static long GetFullCyclesThatHavePassed(
        DateTime currentTime,
        DateTime referenceTime,
        TimeSpan cycleLength
    ) => (long)double.Floor(GetCyclesThatHavePassed(currentTime, referenceTime, cycleLength));

    /// <summary>A cycle without length never passes.</summary>
    public static double GetCyclesThatHavePassed(DateTime currentTime, DateTime referenceTime, TimeSpan cycleLength) =>
        cycleLength == TimeSpan.Zero
            ? 0
            : (currentTime - referenceTime).TotalMilliseconds / cycleLength.TotalMilliseconds;
}
