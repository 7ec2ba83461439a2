namespace Frostvane.LocalServer.Cups;

/// <summary>A started bracket of a tournament, stored under its own id.</summary>
public sealed class TournamentRun
{
    public required string Id { get; init; }
    public required string TournamentId { get; init; }
    public required DateTime Started { get; init; }

    /// <summary>The clubs in seat order; seats 1 and 2 meet in the first game, 3 and 4 in the second, and so on.</summary>
    public List<string> Seats { get; init; } = [];
    public List<BracketGame> Games { get; init; } = [];
    public string? WinnerId { get; set; }
    public DateTime? Finished { get; set; }

    /// <summary>One game of the bracket; its result is the fixture's.</summary>
    public sealed record BracketGame(
        string FixtureId,
        int Round,
        int Number,
        string Home,
        string Guest,
        DateTime Start
    );
}
