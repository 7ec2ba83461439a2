using Counter = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed.wwStat;

namespace Frostvane.State.Tests.Club;

public sealed class SeasonStatsTests
{
    // The ties (0.05, 0.35, 0.95) lie just above the midpoint in float and would round up; in double they go to even.
    [Theory]
    [InlineData(215, 3, 7.2f)]
    [InlineData(5, 2, 0.2f)]
    [InlineData(1, 2, 0.0f)]
    [InlineData(7, 2, 0.4f)]
    [InlineData(19, 2, 1.0f)]
    [InlineData(0, 0, -1f)]
    public void The_average_rating_is_the_sum_in_tenths_per_game_rounded_to_even(int sum, int games, float average)
    {
        var stats = new PlayerSeasonStatsData.Stats();

        stats.Update(new BLXDatabase(0).Add(Counter.GAMES_PLAYED, games).Add(Counter.RATING, sum));

        Assert.Equal(average, stats.AverageRating);
    }
}
