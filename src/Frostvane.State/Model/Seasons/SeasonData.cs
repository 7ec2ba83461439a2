using Key = Frostvane.Protocol.Identifiers.NET.ResponseSeasonInformation;

namespace Frostvane.State.Model.Seasons;

/// <summary>The timing of a ranked season: one round per cycle, each with a window for its match.</summary>
public sealed class SeasonData
{
    public string? SeasonId { get; set; }
    public DateTime SeasonStartTime { get; set; }
    public DateTime FirstMatchStartTime { get; set; }
    public byte GameRoundsPerSeason { get; set; } = 20;
    public TimeSpan MatchWindowTimeSpan { get; set; } = TimeSpan.FromHours(8);
    public TimeSpan CycleTime { get; set; } = TimeSpan.FromHours(24);
    public DateTime SeasonEndTime => SeasonStartTime + GameRoundsPerSeason * CycleTime;

    /// <summary>Null when the object gives no start time.</summary>
    public static SeasonData? CreateFrom(IBLXObject source)
    {
        if (!source.TryGetDateTime(Key.SEASON_START_TIME, out var start))
            return null;

        var season = new SeasonData
        {
            SeasonStartTime = start,
            FirstMatchStartTime = source.GetDateTime(Key.FIRST_MATCH_START_TIME) ?? default,
            SeasonId = source.GetString(Key.SEASON_ID),
        };
        if (source.TryGetInt64(Key.GAME_ROUND_CYCLE_LENGTH, out var cycle))
            season.CycleTime = TimeSpan.FromTicks(cycle);
        if (source.TryGetInt64(Key.MATCH_WINDOW_TIME_SPAN, out var window))
            season.MatchWindowTimeSpan = TimeSpan.FromTicks(window);
        return season;
    }

    /// <summary>0 before the season; the last round after it.</summary>
    public byte GetPredictedCurrentRound(DateTime serverTime) =>
        Math.Min(GetPredictedCurrentRoundInternal(serverTime), GameRoundsPerSeason);

    /// <summary>0 before the season; counts on past its last round, up to 255.</summary>
    /// <remarks>The count stops at 0 and 255 rather than wrapping: wrapped, a time two days before the season would
    /// be its last round, and the 257th day after its start its first round, with a match window.</remarks>
    public byte GetPredictedCurrentRoundInternal(DateTime serverTime) =>
        byte.CreateSaturating(
            Protocol.Arithmetic.Time.GetFullCyclesThatHavePassed(serverTime, SeasonStartTime, CycleTime) + 1
        );

    public bool TryGetRoundMatchWindow(byte round, out DateTime start, out DateTime end)
    {
        start = end = DateTime.MinValue;
        if (round == 0)
            return false;

        start = FirstMatchStartTime + (round - 1) * CycleTime;
        end = start + MatchWindowTimeSpan;
        return true;
    }

    public bool TryGetCurrentSeasonRoundMatchWindow(byte round, out DateTime start, out DateTime end)
    {
        start = end = DateTime.MinValue;
        return round <= GameRoundsPerSeason && TryGetRoundMatchWindow(round, out start, out end);
    }

    public bool TryGetCurrentSeasonRoundMatchWindow(DateTime serverTime, out DateTime start, out DateTime end) =>
        TryGetCurrentSeasonRoundMatchWindow(GetPredictedCurrentRoundInternal(serverTime), out start, out end);
}
