using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Worlds;
using Counter = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed.wwStat;
using StatsKey = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed.Stats;

namespace Frostvane.LocalServer.Seasons;

/// <summary>A managed club's player's figures: this season's and the last, and of all time; stored under his id.</summary>
public sealed class PlayerStatistics
{
    // The client keeps the ratings of this many games for a player's form.
    private const int KeptRatings = 10;

    public required string PlayerId { get; init; }
    public Span Current { get; set; } = new();
    public Span Last { get; set; } = new();
    public Span AllTime { get; init; } = new();

    /// <summary>Counts a game for every player of the side who was on the ice.</summary>
    public static void Count(World world, string seasonId, byte gameType, SideResult side)
    {
        var table = world.Table<PlayerStatistics>();
        foreach (var player in side.Players.Where(player => player.IceSeconds > 0))
        {
            var statistics = table.GetOrAdd(
                player.PlayerId,
                () =>
                    new()
                    {
                        PlayerId = player.PlayerId,
                        Current = new() { SeasonId = seasonId },
                    }
            );
            foreach (var span in new[] { statistics.Current, statistics.AllTime })
            {
                var counters = gameType == GameType.DAILY_CUP_GAME ? span.Cup : span.Ranked;
                Add(counters, player);
            }
            var current = statistics.Current;
            var games =
                current.Ranked.GetValueOrDefault(Counter.GAMES_PLAYED)
                + current.Cup.GetValueOrDefault(Counter.GAMES_PLAYED);
            var ratings = current.Ratings;
            ratings.Add(new((byte)Math.Min(games, byte.MaxValue), player.Rating));
            if (ratings.Count > KeptRatings)
                ratings.RemoveAt(0);
        }
    }

    /// <summary>Makes this season's figures the last season's, for everyone, as a new season begins.</summary>
    public static void Turn(World world, string seasonId)
    {
        var table = world.Table<PlayerStatistics>();
        foreach (var id in table.All.Where(s => s.Current.SeasonId != seasonId).Select(s => s.PlayerId).ToList())
        {
            var statistics = table[id];
            (statistics.Last, statistics.Current) = (statistics.Current, new() { SeasonId = seasonId });
        }
    }

    /// <summary>The statistics object of a detailed player.</summary>
    public void AddTo(IBLXContainer stats)
    {
        void Counters(BLXObject span, Span figures)
        {
            span.AddObject(NET.wPlayerDetailed.wStat.RANKED, o => Fill(o, figures.Ranked))
                .AddObject(NET.wPlayerDetailed.wStat.CUP, o => Fill(o, figures.Cup));
            if (figures.SeasonId is { } seasonId)
                span.Add(StatsKey.Current.CONTEXT, seasonId)
                    .AddObjects(
                        StatsKey.Current.MATCH_RATINGS,
                        figures.Ratings,
                        (o, rating) =>
                            o.Add(StatsKey.Current.MatchRating.GAME_NUMBER, rating.Game)
                                .Add(StatsKey.Current.MatchRating.RAW_RATING, rating.Rating)
                    );
        }

        stats
            .AddObject(StatsKey.ALLTIME, span => Counters(span, AllTime))
            .AddObject(StatsKey.SEASON, span => Counters(span, Current))
            .AddObject(StatsKey.LAST_SEASON, span => Counters(span, Last));
    }

    private static void Fill(IBLXContainer o, Dictionary<ushort, int> counters)
    {
        foreach (var (key, value) in counters.OrderBy(counter => counter.Key))
            o.Add(key, value);
    }

    private static void Add(Dictionary<ushort, int> counters, PlayerResult player)
    {
        BLXObject game = new(0);
        MatchWire.AddStatistics(game, player);
        foreach (var (key, field) in game)
        {
            if (field is BLXInt32 number)
                counters[key] = counters.GetValueOrDefault(key) + number.Value;
        }
    }

    /// <summary>One span's counters by their wire key, for league and cup games apart.</summary>
    public sealed class Span
    {
        public string? SeasonId { get; init; }
        public Dictionary<ushort, int> Ranked { get; init; } = [];
        public Dictionary<ushort, int> Cup { get; init; } = [];
        public List<GameRating> Ratings { get; init; } = [];
    }

    /// <summary>A game's number in the season and its rating in tenths.</summary>
    public sealed record GameRating(byte Game, byte Rating);
}
