/*
 * Keeps computer-run clubs supplied with players under contract by an event that schedules its own
 * successor. Start sets off the first review once per world, and each Review plans the next a day
 * later.
 */
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Clubs;

/// <summary>Once a day the computer-run clubs extend the contracts that are running out and set their lines anew.</summary>
/// <remarks>A manager's club is left alone: extending a contract is the manager's decision.</remarks>
internal static class ContractReview
{
    /// <summary>
    /// The row with this id shows that the chain of reviews has begun. Under a new id, a world that
    /// already has the old row would start a second chain.
    /// </summary>
    private const string MarkId = "contracts";
    private static readonly TimeSpan Interval = TimeSpan.FromDays(1);

    public static void Register(World world)
    {
        world.On<WorldStarted>(_ => Start(world));
        world.On<ContractsReviewed>(_ => Review(world));
    }

    private static void Start(World world)
    {
        if (world.Table<ClubChore>().Peek(MarkId) is not null)
            return;
        world.Table<ClubChore>()[MarkId] = new(MarkId);
        world.At(world.Now + Interval, new ContractsReviewed());
    }

    private static void Review(World world)
    {
        var (now, random) = (world.Now, world.Random);
        var values = ClubBalance.Current;
        // Two days leave a day to spare: a contract with 49 hours left waits, and still has 25 at
        // the next review.
        var horizon = now + 2 * Interval;
        var due = world
            .Table<Club>()
            .All.Where(club => club.IsComputerRun && club.Players.Any(player => player.ContractEnd < horizon))
            .Select(club => club.Id)
            .ToList();
        foreach (var id in due)
        {
            var club = world.Table<Club>()[id];
            foreach (var player in club.Players.Where(player => player.ContractEnd < horizon))
            {
                // The upper bound of Next is exclusive, hence the + 1.
                var seasons = random.Next(
                    values.Players.ShortestContractSeasons,
                    values.Players.LongestContractSeasons + 1
                );
                player.ContractStart = now;
                player.ContractEnd = now + values.Season * seasons;
            }
            ClubFactory.FillLineup(club, now);
        }
        world.At(now + Interval, new ContractsReviewed());
    }

    /// <summary>The daily review is due.</summary>
    public sealed record ContractsReviewed;
}
