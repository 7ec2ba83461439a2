namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>What a match held for one player of the line-up. The shoot-out counts in none of the figures.</summary>
public sealed record PlayerResult(string PlayerId)
{
    public int Goals { get; set; }

    /// <summary>His goals by <see cref="GoalType"/>.</summary>
    public Dictionary<byte, int> GoalsByType { get; init; } = [];
    public int Assists { get; set; }
    public int Shots { get; set; }
    public int Hits { get; set; }
    public int PlusMinus { get; set; }
    public int PenaltyMinutes { get; set; }
    public int Faceoffs { get; set; }
    public int FaceoffsWon { get; set; }
    public int ShotsAgainst { get; set; }
    public int GoalsAgainst { get; set; }

    /// <summary>0 for one who never left the bench, such as the second goalie.</summary>
    public int IceSeconds { get; set; }

    /// <summary>In tenths, up to 100; 0 for one who did not play.</summary>
    public byte Rating { get; set; }

    /// <summary>On the scale of 0 to 100, and never more than he had.</summary>
    public float EnergyUsed { get; set; }
    public MatchInjury? Injury { get; set; }
}
