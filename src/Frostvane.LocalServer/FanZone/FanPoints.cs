using StatisticsKey = Frostvane.Protocol.Identifiers.NET.Fans.Statistics;

namespace Frostvane.LocalServer.FanZone;

/// <summary>Games and fan points over all time, in one season and in its latest round.</summary>
public sealed class FanPoints
{
    public int Games { get; set; }
    public int Points { get; set; }
    public string? SeasonId { get; set; }
    public int SeasonGames { get; set; }
    public int SeasonPoints { get; set; }
    public int Round { get; set; }
    public int RoundGames { get; set; }
    public int RoundPoints { get; set; }

    /// <summary>Books points of one round; a new season or round starts its figures from zero.</summary>
    public void Add(string seasonId, int round, int games, int points)
    {
        Turn(seasonId, round);
        (Games, Points) = (Games + games, Points + points);
        (SeasonGames, SeasonPoints) = (SeasonGames + games, SeasonPoints + points);
        (RoundGames, RoundPoints) = (RoundGames + games, RoundPoints + points);
    }

    /// <summary>Moves to the given season and round, forgetting what belonged to earlier ones.</summary>
    public void Turn(string seasonId, int round)
    {
        if (SeasonId != seasonId)
            (SeasonId, SeasonGames, SeasonPoints, Round, RoundGames, RoundPoints) = (seasonId, 0, 0, round, 0, 0);
        else if (Round != round)
            (Round, RoundGames, RoundPoints) = (round, 0, 0);
    }

    /// <summary>What counts now: season and round figures only while they are of the current season and round.</summary>
    public FanPoints Current(string seasonId, int round)
    {
        var season = SeasonId == seasonId;
        var latest = season && Round == round;
        return new()
        {
            Games = Games,
            Points = Points,
            SeasonId = seasonId,
            SeasonGames = season ? SeasonGames : 0,
            SeasonPoints = season ? SeasonPoints : 0,
            Round = round,
            RoundGames = latest ? RoundGames : 0,
            RoundPoints = latest ? RoundPoints : 0,
        };
    }

    public static FanPoints Sum(IEnumerable<FanPoints> parts, string seasonId, int round)
    {
        var sum = new FanPoints { SeasonId = seasonId, Round = round };
        foreach (var part in parts.Select(part => part.Current(seasonId, round)))
        {
            (sum.Games, sum.Points) = (sum.Games + part.Games, sum.Points + part.Points);
            (sum.SeasonGames, sum.SeasonPoints) = (
                sum.SeasonGames + part.SeasonGames,
                sum.SeasonPoints + part.SeasonPoints
            );
            (sum.RoundGames, sum.RoundPoints) = (sum.RoundGames + part.RoundGames, sum.RoundPoints + part.RoundPoints);
        }
        return sum;
    }

    public void Write(IBLXContainer target) =>
        target
            .Add(StatisticsKey.TOTAL_GAMES_PLAYED, Games)
            .Add(StatisticsKey.TOTAL_POINTS, Points)
            .Add(StatisticsKey.SEASON_ID, SeasonId ?? "")
            .Add(StatisticsKey.SEASON_GAMES_PLAYED, SeasonGames)
            .Add(StatisticsKey.SEASON_POINTS, SeasonPoints)
            .Add(StatisticsKey.ROUND_ID, Round)
            .Add(StatisticsKey.ROUND_GAMES_PLAYED, RoundGames)
            .Add(StatisticsKey.ROUND_POINTS, RoundPoints);
}

/// <summary>A fan club's own crowd, apart from the clubs that support it, and the titles that it has won.</summary>
public sealed class FanClubRecord
{
    public required string Id { get; init; }
    public FanPoints Crowd { get; init; } = new();
    public int RegionalTitles { get; set; }
    public int WorldTitles { get; set; }
}

/// <summary>The fan club that one club supports, and the points that the club has earned for it.</summary>
public sealed class FanSupport
{
    /// <summary>The supporting club's id.</summary>
    public required string Id { get; init; }
    public required string FanClubId { get; set; }
    public FanPoints Points { get; set; } = new();
}

/// <summary>The season and round that the fan points are counted in.</summary>
public sealed class FanCalendar
{
    public const string Key = "current";

    public required string Id { get; init; }
    public string SeasonId { get; set; } = "";
    public int Round { get; set; }
}
