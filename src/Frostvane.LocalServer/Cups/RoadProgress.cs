namespace Frostvane.LocalServer.Cups;

/// <summary>A club's way along one trophy road, stored under "road id/club id".</summary>
public sealed class RoadProgress
{
    public required int RoadId { get; init; }
    public required string ClubId { get; init; }

    /// <summary>The opponent of each game, chosen once, each a little stronger than the one before.</summary>
    public List<string> Opponents { get; init; } = [];
    public List<RoadResult> Results { get; init; } = [];
    public List<int> ClaimedPacks { get; init; } = [];

    /// <summary>The game being played now, if any: its fixture and its index on the road.</summary>
    public string? PlayingFixture { get; set; }
    public int PlayingGame { get; set; }

    public int NextGame => Results.FindIndex(result => !result.Won) is var next and >= 0 ? next : Results.Count;

    public static string IdOf(int roadId, string clubId) => $"{roadId}/{clubId}";

    /// <summary>One game of the road: won, by a big margin, without conceding.</summary>
    public sealed class RoadResult
    {
        public bool Won { get; set; }
        public bool BigWin { get; set; }
        public bool Shutout { get; set; }

        public int Pucks => (Won ? 1 : 0) + (BigWin ? 1 : 0) + (Shutout ? 1 : 0);
    }
}
