using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Leagues;

/// <summary>A player's figures over a season in a league that shows its divisions, stored under season and player.</summary>
public sealed class PlayerTally
{
    private const int DefaultRating = 60;
    private const int GoalRating = 10;
    private const int AssistRating = 6;
    private const double ShotsPerGoal = 11;

    public required string Id { get; init; }
    public required string PlayerId { get; init; }
    public required int Season { get; init; }
    public int Games { get; set; }
    public int Goals { get; set; }
    public int Assists { get; set; }

    /// <summary>The sum of the games' ratings, in tenths.</summary>
    public int Ratings { get; set; }
    public int ShotsAgainst { get; set; }
    public int GoalsAgainst { get; set; }

    public float SavePercentage => ShotsAgainst == 0 ? 0 : (float)(ShotsAgainst - GoalsAgainst) / ShotsAgainst;
    public float Rating => Games == 0 ? 0 : Ratings / 10f / Games;

    public static string IdOf(int season, string playerId) => $"{season:D4}:{playerId}";

    public static PlayerTally Of(World world, int season, string playerId) =>
        world
            .Table<PlayerTally>()
            .GetOrAdd(
                IdOf(season, playerId),
                () =>
                    new()
                    {
                        Id = IdOf(season, playerId),
                        PlayerId = playerId,
                        Season = season,
                    }
            );

    /// <summary>Counts a game that was played in full.</summary>
    public static void Count(World world, int season, MatchResult result)
    {
        foreach (var player in result.Home.Players.Concat(result.Guest.Players).Where(player => player.IceSeconds > 0))
        {
            var tally = Of(world, season, player.PlayerId);
            tally.Games++;
            tally.Goals += player.Goals;
            tally.Assists += player.Assists;
            tally.Ratings += player.Rating;
            tally.ShotsAgainst += player.ShotsAgainst;
            tally.GoalsAgainst += player.GoalsAgainst;
        }
    }

    /// <summary>Counts a game that was only settled: its goals go to skaters as their skill makes likely.</summary>
    public static void CountSettled(World world, IClubRoster roster, Fixture fixture)
    {
        // The goal that a shoot-out adds to its winner's score is nobody's.
        var shootOut = fixture.Decision == MatchDecision.ShootOut ? 1 : 0;
        foreach (
            var (clubId, scored, conceded) in new[]
            {
                (
                    fixture.Home,
                    fixture.HomeGoals - (fixture.HomeWon ? shootOut : 0),
                    fixture.GuestGoals - (fixture.HomeWon ? 0 : shootOut)
                ),
                (
                    fixture.Guest,
                    fixture.GuestGoals - (fixture.HomeWon ? 0 : shootOut),
                    fixture.HomeGoals - (fixture.HomeWon ? shootOut : 0)
                ),
            }
        )
        {
            var people = roster.PeopleOf(world, clubId);
            var skaters = people.Where(person => person.Position != PlayerPosition.GOALIE).ToList();
            if (skaters.Count == 0)
                continue;
            var tallies = skaters.ToDictionary(person => person.Id, person => Of(world, fixture.Season, person.Id));
            foreach (var tally in tallies.Values)
            {
                tally.Games++;
                tally.Ratings += DefaultRating;
            }
            for (var goal = 0; goal < scored; goal++)
            {
                var scorer = Pick(world.Random, skaters, null);
                tallies[scorer.Id].Goals++;
                tallies[scorer.Id].Ratings += GoalRating;
                for (var assist = world.Random.Next(3); assist > 0; assist--)
                {
                    var helper = Pick(world.Random, skaters, scorer);
                    tallies[helper.Id].Assists++;
                    tallies[helper.Id].Ratings += AssistRating;
                }
            }
            if (people.FirstOrDefault(person => person.Position == PlayerPosition.GOALIE) is { } goalie)
            {
                var tally = Of(world, fixture.Season, goalie.Id);
                tally.Games++;
                tally.Ratings += DefaultRating;
                tally.GoalsAgainst += conceded;
                tally.ShotsAgainst +=
                    conceded + (int)Math.Round(ShotsPerGoal * (conceded + 1) * world.Random.NextDouble());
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

    // Forwards score three times as often as defenders, the skilful more than the rest.
    private static MatchPerson Pick(Random random, List<MatchPerson> skaters, MatchPerson? besides)
    {
        double Weight(MatchPerson person) =>
            person == besides
                ? 0
                : (person.Position == PlayerPosition.DEFENDER ? 1 : 3) * (1 + person.SkillAverage / 50.0);
        var roll = random.NextDouble() * skaters.Sum(Weight);
        foreach (var person in skaters)
        {
            roll -= Weight(person);
            if (roll < 0)
                return person;
        }
        return skaters[0];
    }
}
