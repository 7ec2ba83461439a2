/*
 * Averages a player's latest ratings and compares the result with the two configured thresholds.
 * The overloads that take a player compute the average anew on each call; those that take an
 * average let a caller reuse one.
 */
namespace Frostvane.Protocol.Rules;

/// <summary>Judges a player's form from his latest match ratings.</summary>
public static class TemperatureManager
{
    public static float GetAverageRating(IPlayer player, IChemistryConfiguration configuration)
    {
        var history = player.RatingHistory;
        var count = Math.Min(history.Count, configuration.MatchRatingAmountToUseForTemperatureCalculations);
        var sum = 0f;
        // Counts back from the end, where the newest rating is. Ratings 6, 7, 8 with a limit of 2
        // give (8 + 7) / 2 = 7.5.
        for (var back = 1; back <= count; back++)
            sum += history[^back].Rating;
        return count == 0 ? 0 : sum / count;
    }

    /// <summary>An average of 0 means that the player has no ratings yet.</summary>
    public static bool IsCold(float average, IChemistryConfiguration configuration) =>
        average > 0 && average <= configuration.ColdRatingThreshold;

    public static bool IsHot(float average, IChemistryConfiguration configuration) =>
        average >= configuration.HotRatingThreshold;

    public static bool IsCold(IPlayer player, IChemistryConfiguration configuration) =>
        IsCold(GetAverageRating(player, configuration), configuration);

    public static bool IsHot(IPlayer player, IChemistryConfiguration configuration) =>
        IsHot(GetAverageRating(player, configuration), configuration);

    /// <summary>
    /// Cold is tested first and wins if the thresholds overlap. A player without ratings is
    /// lukewarm while the hot threshold is above 0.
    /// </summary>
    public static Temperature GetTemperature(IPlayer player, IChemistryConfiguration configuration) =>
        IsCold(player, configuration) ? Temperature.COLD
        : IsHot(player, configuration) ? Temperature.HOT
        : Temperature.LUKEWARM;
}
