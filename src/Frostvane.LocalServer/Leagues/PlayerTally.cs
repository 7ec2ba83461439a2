using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Leagues;

/// <summary>A club's players' figures over a season in a league that shows its divisions; stored under season and club.</summary>
public sealed class PlayerTally
{
    public required string Id { get; init; }
    public required int Season { get; init; }

    /// <summary>By player id; a player joins at his first game.</summary>
    public Dictionary<string, Figures> Players { get; init; } = [];

    public static string IdOf(int season, string clubId) => $"{season:D4}:{clubId}";

    public static PlayerTally Of(World world, int season, string clubId) =>
        world
            .Table<PlayerTally>()
            .GetOrAdd(IdOf(season, clubId), () => new() { Id = IdOf(season, clubId), Season = season });

    /// <summary>Counts a game, whether played in full or quickly.</summary>
    public static void Count(World world, Fixture fixture, MatchResult result)
    {
        foreach (var (clubId, side) in new[] { (fixture.Home, result.Home), (fixture.Guest, result.Guest) })
        {
            var tally = Of(world, fixture.Season, clubId);
            foreach (var player in side.Players.Where(player => player.IceSeconds > 0))
            {
                var figures = tally.For(player.PlayerId);
                figures.Games++;
                figures.Goals += player.Goals;
                figures.Assists += player.Assists;
                figures.Ratings += player.Rating;
                figures.ShotsAgainst += player.ShotsAgainst;
                figures.GoalsAgainst += player.GoalsAgainst;
            }
        }
    }

    /// <summary>Forgets the figures of a season that has ended.</summary>
    public static void Clear(World world, int season)
    {
        var tallies = world.Table<PlayerTally>();
        foreach (var id in tallies.All.Where(tally => tally.Season == season).Select(tally => tally.Id).ToList())
            tallies.Remove(id);
    }

    public Figures For(string playerId) =>
        Players.TryGetValue(playerId, out var figures) ? figures : Players[playerId] = new();

    /// <summary>One player's counts.</summary>
    public sealed class Figures
    {
        public int Games { get; set; }
        public int Goals { get; set; }
        public int Assists { get; set; }

        /// <summary>The sum of the games' ratings, in tenths.</summary>
        public int Ratings { get; set; }
        public int ShotsAgainst { get; set; }
        public int GoalsAgainst { get; set; }

        public float SavePercentage => ShotsAgainst == 0 ? 0 : (float)(ShotsAgainst - GoalsAgainst) / ShotsAgainst;
        public float Rating => Games == 0 ? 0 : Ratings / 10f / Games;
    }
}
