namespace Frostvane.LocalServer.Cups;

/// <summary>A club's line in a cup run's table, stored under "run id/club id".</summary>
public sealed class CupEntry
{
    public required string RunId { get; init; }
    public required string ClubId { get; init; }
    public int Points { get; set; }
    public int Games { get; set; }
    public int GoalsFor { get; set; }
    public int GoalsAgainst { get; set; }

    /// <summary>When it last scored, so that of two level clubs the one that got there first stands higher.</summary>
    public DateTime Reached { get; set; }

    public int GoalDifference => GoalsFor - GoalsAgainst;

    public static string IdOf(string runId, string clubId) => $"{runId}/{clubId}";
}
