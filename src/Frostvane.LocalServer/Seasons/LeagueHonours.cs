using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Seasons;

/// <summary>
/// The trophies a managed club's league seasons have brought, kept for good (the season records keep only the
/// latest ones): a count per kind of honour, so that a club shows its whole past in the league.
/// </summary>
public sealed class LeagueHonours
{
    /// <summary>The places of a season that bring a league trophy.</summary>
    public const int TrophyPlaces = 3;

    public required string ClubId { get; init; }
    public List<Honour> Honours { get; init; } = [];

    /// <summary>One kind of honour: a promotion into a league, or a top place in a league (and division level).</summary>
    public sealed record Honour(ushort Type, byte LeagueId, byte DivisionLevel, byte Placement)
    {
        public int Amount { get; set; }
    }

    /// <summary>Books what the closed season brought: a place among the first three, and a promotion.</summary>
    public static void Book(World world, SeasonRecord record, string clubId)
    {
        var honours = world.Table<LeagueHonours>().GetOrAdd(clubId, () => new() { ClubId = clubId });
        if (record.Placement is >= 1 and <= TrophyPlaces)
        {
            var level = (byte)Math.Clamp(record.Division ?? 0, 0, byte.MaxValue);
            honours.Add(new(TrophyType.LEAGUE_CHAMPION, record.LeagueId, level, (byte)record.Placement));
        }
        if (record.NewLeagueId > record.LeagueId)
            honours.Add(new(TrophyType.PROMOTION, record.NewLeagueId, 0, 0));
    }

    private void Add(Honour kind)
    {
        var held = Honours.Find(honour =>
            (honour.Type, honour.LeagueId, honour.DivisionLevel, honour.Placement)
            == (kind.Type, kind.LeagueId, kind.DivisionLevel, kind.Placement)
        );
        if (held is null)
            Honours.Add(held = kind);
        held.Amount++;
    }

    /// <summary>The club's league trophies as the club information lists them.</summary>
    public static IEnumerable<Action<BLXArrayObject>> Trophies(World world, string clubId)
    {
        foreach (var honour in world.Table<LeagueHonours>().Peek(clubId)?.Honours ?? [])
        {
            var amount = (ushort)Math.Clamp(honour.Amount, 0, ushort.MaxValue);
            if (honour.Type == TrophyType.PROMOTION)
                yield return trophy =>
                    trophy
                        .Add(NET.BaseClass.Trophy.TROPHY_ID, TrophyType.PROMOTION)
                        .Add(NET.BaseClass.Trophy.AMOUNT, amount)
                        .Add(NET.BaseClass.Trophy.DYNAMIC_VALUE_1, honour.LeagueId);
            else
                yield return trophy =>
                    trophy
                        .Add(NET.BaseClass.Trophy.TROPHY_ID, TrophyType.LEAGUE_CHAMPION)
                        .Add(NET.BaseClass.Trophy.AMOUNT, amount)
                        .Add(NET.BaseClass.FVXGrandChampionTrophy.PLACEMENT, honour.Placement)
                        .Add(NET.BaseClass.FVXLeagueChampionTrophy.LEAGUE_ID, honour.LeagueId)
                        .Add(NET.BaseClass.FVXLeagueChampionTrophy.DIVISION_LEVEL, honour.DivisionLevel);
        }
    }
}
