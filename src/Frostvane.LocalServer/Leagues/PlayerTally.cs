using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Leagues;

/// <summary>A club's players' figures over a season in a league that shows its divisions; stored under season and club.</summary>
public sealed class PlayerTally
{
    private const int DefaultRating = 60;
    private const int GoalRating = 10;
    private const int AssistRating = 6;
    private const double ShotsPerGoal = 11;

    public required string Id { get; init; }
    public required int Season { get; init; }

    /// <summary>By player id; a player joins at his first game.</summary>
    public Dictionary<string, Figures> Players { get; init; } = [];

    /// <summary>Who may score for the club in a game that is only settled, and how likely: the season's first squad.</summary>
    public List<Scorer> Scorers { get; init; } = [];

    public static string IdOf(int season, string clubId) => $"{season:D4}:{clubId}";

    public static PlayerTally Of(World world, int season, string clubId) =>
        world
            .Table<PlayerTally>()
            .GetOrAdd(IdOf(season, clubId), () => new() { Id = IdOf(season, clubId), Season = season });

    /// <summary>Counts a game that was played in full.</summary>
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

    /// <summary>Counts a game that was only settled: its goals go to skaters as their skill makes likely.</summary>
    public static void CountSettled(World world, IClubRoster roster, Fixture fixture)
    {
        // The goal that a shoot-out adds to its winner's score is nobody's.
        var shootOut = fixture.Decision == MatchDecision.ShootOut ? 1 : 0;
        var (home, guest) = (
            fixture.HomeGoals - (fixture.HomeWon ? shootOut : 0),
            fixture.GuestGoals - (fixture.HomeWon ? 0 : shootOut)
        );
        foreach (var (clubId, scored, conceded) in new[] { (fixture.Home, home, guest), (fixture.Guest, guest, home) })
        {
            var tally = Of(world, fixture.Season, clubId);
            if (tally.Scorers.Count == 0)
                tally.Scorers.AddRange(
                    roster
                        .PeopleOf(world, clubId)
                        .Select(person => new Scorer(person.Id, person.Position, Weight(person)))
                );
            tally.CountSettled(world.Random, scored, conceded);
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

    private void CountSettled(Random random, int scored, int conceded)
    {
        var skaters = Scorers.Where(scorer => scorer.Position != PlayerPosition.GOALIE).ToList();
        if (skaters.Count == 0)
            return;
        foreach (var (id, _, _) in skaters)
        {
            var figures = For(id);
            figures.Games++;
            figures.Ratings += DefaultRating;
        }
        for (var goal = 0; goal < scored; goal++)
        {
            var scorer = Pick(random, skaters, null);
            For(scorer).Goals++;
            For(scorer).Ratings += GoalRating;
            for (var assist = random.Next(3); assist > 0; assist--)
            {
                var helper = Pick(random, skaters, scorer);
                For(helper).Assists++;
                For(helper).Ratings += AssistRating;
            }
        }
        if (Scorers.FirstOrDefault(scorer => scorer.Position == PlayerPosition.GOALIE)?.Id is { } goalie)
        {
            var figures = For(goalie);
            figures.Games++;
            figures.Ratings += DefaultRating;
            figures.GoalsAgainst += conceded;
            figures.ShotsAgainst += conceded + (int)Math.Round(ShotsPerGoal * (conceded + 1) * random.NextDouble());
        }
    }

    // Forwards score three times as often as defenders, the skilful more than the rest.
    private static double Weight(MatchPerson person) =>
        (person.Position == PlayerPosition.DEFENDER ? 1 : 3) * (1 + person.SkillAverage / 50.0);

    private static string Pick(Random random, List<Scorer> skaters, string? besides)
    {
        var roll = random.NextDouble() * skaters.Sum(skater => skater.Id == besides ? 0 : skater.Weight);
        foreach (var (id, _, weight) in skaters)
        {
            if (id == besides)
                continue;
            roll -= weight;
            if (roll < 0)
                return id;
        }
        return skaters[0].Id;
    }

    /// <summary>A player who may score in a settled game, and how likely against his team-mates.</summary>
    public sealed record Scorer(string Id, byte Position, double Weight);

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
