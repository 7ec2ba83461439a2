namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>One side's figures for one period. Number 4 is overtime; number 5 only holds a shoot-out winner's goal.</summary>
public sealed record PeriodStatistics(byte Number)
{
    public int Goals { get; set; }

    /// <summary>Goals count as shots.</summary>
    public int Shots { get; set; }
    public int Icings { get; set; }
    public int Offsides { get; set; }
    public int Injuries { get; set; }
    public int MinorPenalties { get; set; }
    public int DoubleMinorPenalties { get; set; }
    public int MajorPenalties { get; set; }
    public int Powerplays { get; set; }
}
