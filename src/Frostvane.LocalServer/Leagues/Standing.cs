namespace Frostvane.LocalServer.Leagues;

/// <summary>A club's slot in the league structure and its record in the running season, stored under the club's id.</summary>
public sealed class Standing
{
    public required string ClubId { get; init; }
    public byte LeagueId { get; set; }

    /// <summary>The division of a tiered league, or the group whose schedule the club plays in another.</summary>
    public int Division { get; set; }

    /// <summary>Run by a manager; otherwise a computer plays the club.</summary>
    public bool Managed { get; set; }

    /// <summary>Carried from season to season, and what the leagues below the top are ranked by.</summary>
    public int RankingPoints { get; set; }

    /// <summary>Wins in a row when positive, losses in a row when negative.</summary>
    public short Streak { get; set; }

    public int Points { get; set; }
    public int Wins { get; set; }
    public int OvertimeWins { get; set; }
    public int OvertimeLosses { get; set; }
    public int Losses { get; set; }
    public int GoalsFor { get; set; }
    public int GoalsAgainst { get; set; }
    public int SeasonRankingPoints { get; set; }

    /// <summary>Every cup win, those in overtime among them, which <see cref="CupOvertimeWins"/> counts apart.</summary>
    public int CupWins { get; set; }
    public int CupOvertimeWins { get; set; }
    public int CupLosses { get; set; }

    /// <summary>The skill average of the line-up at the season's start, which settles the games that nobody watches.</summary>
    public float Strength { get; set; } = 50;

    public int GamesPlayed => Wins + OvertimeWins + OvertimeLosses + Losses;
    public int GoalDifference => GoalsFor - GoalsAgainst;

    public void ClearRecord()
    {
        Points = Wins = OvertimeWins = OvertimeLosses = Losses = GoalsFor = GoalsAgainst = SeasonRankingPoints = 0;
        CupWins = CupOvertimeWins = CupLosses = 0;
    }
}
