using System.Globalization;
using Frostvane.State;

namespace Frostvane.Client.Features.Competitions.Rankings;

/// <summary>
/// How many rounds the running season has, to stand beside the number of the current round: the season's games
/// count their rounds, which need not be the days of the configuration's season length.
/// </summary>
public static class SeasonRounds
{
    public static int Total()
    {
        var matches = DataCollection.MatchManager;
        if (matches.CurrentActiveGame is { SeasonLength: > 0 } game)
            return game.SeasonLength;
        if (matches.Season is { GameRoundsPerSeason: > 0 } season)
            return season.GameRoundsPerSeason;
        return DataCollection.Config.SeasonLength;
    }

    public static string TotalText() => Total().ToString(CultureInfo.InvariantCulture);
}
