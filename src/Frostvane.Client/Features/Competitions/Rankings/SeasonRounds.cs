using System.Globalization;
using Frostvane.Protocol.Codes;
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

    /// <summary>
    /// The round of the season now: the live or next game's when that is a league game, else the next league game's.
    /// A cup game that comes first has no round of the season, and would read "Round 0".
    /// </summary>
    public static string CurrentText()
    {
        var games = DataCollection.MatchManager;
        var active = games.CurrentActiveGame is { GameType: GameType.RANKED_LEAGUE_GAME } league
            ? league
            : games.NextRankedGame;
        return active is null ? "N/A" : active.SeasonGameNumber.ToString(CultureInfo.InvariantCulture);
    }
}
