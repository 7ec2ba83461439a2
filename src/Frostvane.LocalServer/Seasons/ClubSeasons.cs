namespace Frostvane.LocalServer.Seasons;

/// <summary>A managed club's past seasons, newest last, stored under the club's id.</summary>
public sealed class ClubSeasons
{
    public const int Kept = 10;

    public required string ClubId { get; init; }
    public List<SeasonRecord> Seasons { get; init; } = [];
}

/// <summary>How a club's season went, in the league and in the cups.</summary>
/// <param name="Division">The division of a league that shows them, else none.</param>
/// <param name="Wins">Wins in regulation time; <paramref name="OvertimeGames"/> holds those in overtime or a shoot-out,
/// and <paramref name="Losses"/> every loss, so that the three add up to the games played. The cups' alike.</param>
public sealed record SeasonRecord(
    int Number,
    byte LeagueId,
    int? Division,
    int Placement,
    int Wins,
    int OvertimeGames,
    int Losses,
    int RankingPoints,
    int CupWins,
    int CupOvertimeGames,
    int CupLosses,
    byte NewLeagueId
)
{
    /// <summary>What the league season pays: cash by points, coins for a place at the top.</summary>
    public int RankedCash { get; init; }
    public int RankedCoins { get; init; }

    /// <summary>Coins for going up into a higher league.</summary>
    public int PromotionCoins { get; init; }
    public int CupCoins { get; init; }

    /// <summary>Set once the manager has collected the rewards of the league, and of the cups.</summary>
    public bool RankedClaimed { get; set; }
    public bool CupClaimed { get; set; }

    public bool Claimed => RankedClaimed && CupClaimed;
}
