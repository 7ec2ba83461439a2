/*
 * Turns a point total into a level by counting the leading thresholds it has reached, then reads
 * the thresholds on either side of that count.
 */
namespace Frostvane.Protocol.Codes;

public static partial class Social
{
    /// <summary>The number of ascending thresholds reached. At the top level the next requirement is 0.</summary>
    public static int GetLevel(
        IReadOnlyList<int> levelRequirements,
        int totalPoints,
        out int requiredPointsForNextLevel,
        out int requiredPointsForCurrentLevel,
        out byte maxLevel
    )
    {
        // An empty list is rejected, so the top level is at least 1.
        ArgumentOutOfRangeException.ThrowIfZero(levelRequirements.Count);
        // Counting stops at the first threshold above the total, hence the need for ascending
        // order. With 0, 100, 300 and 150 points, the level is 2, the next requirement 300 and the
        // current one 100.
        var level = levelRequirements.TakeWhile(threshold => threshold <= totalPoints).Count();
        requiredPointsForNextLevel = level < levelRequirements.Count ? levelRequirements[level] : 0;
        // Level 0 has no threshold behind it, so 0 is reported.
        requiredPointsForCurrentLevel = level > 0 ? levelRequirements[level - 1] : 0;
        maxLevel = (byte)levelRequirements.Count;
        return level;
    }
}
