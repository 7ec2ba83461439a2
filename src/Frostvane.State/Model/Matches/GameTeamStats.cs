using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.GameTeam.Period;

namespace Frostvane.State.Model.Matches;

/// <summary>One side's figures in a match. The arrays are indexed by period number minus one.</summary>
public sealed class GameTeamStats
{
    private const int PeriodsWithOvertime = 4;

    public int RankingPointsBeforeGame { get; set; }
    public int RankingChangeAfterGame { get; set; }

    /// <summary>Has one more entry than the others, for the shoot-out.</summary>
    public byte[] Goals { get; } = new byte[PeriodsWithOvertime + 1];
    public ushort[] Shots { get; } = new ushort[PeriodsWithOvertime];
    public ushort[] Icings { get; } = new ushort[PeriodsWithOvertime];
    public ushort[] Offsides { get; } = new ushort[PeriodsWithOvertime];
    public byte[] Injuries { get; } = new byte[PeriodsWithOvertime];
    public byte[] MajorPenalties { get; } = new byte[PeriodsWithOvertime];
    public byte[] MinorAndTenPenalties { get; } = new byte[PeriodsWithOvertime];
    public byte[] MinorDoublePenalties { get; } = new byte[PeriodsWithOvertime];
    public byte[] MinorPenalties { get; } = new byte[PeriodsWithOvertime];
    public byte[] PowerplaySessions { get; } = new byte[PeriodsWithOvertime];

    /// <summary>A history line gives only the total, so the total never falls to the sum of the periods.</summary>
    public byte TotalGoals
    {
        get => field = Math.Max(field, Sum(Goals));
        set;
    }
    public byte TotalPowerplaySessions => Sum(PowerplaySessions);

    public void Update(IBLXObject source)
    {
        foreach (var period in source.GetObjects(NET.BaseClass.GameTeam.PERIODS))
        {
            if (!period.TryGetByte(Key.PERIOD_NUMBER, out var number))
                continue;

            Store(Goals, number, period.GetByte(Key.GOALS));
            Store(Shots, number, period.GetUInt16(Key.SHOTS));
            Store(Icings, number, period.GetUInt16(Key.ICINGS));
            Store(Offsides, number, period.GetUInt16(Key.OFFSIDES));
            Store(Injuries, number, period.GetByte(Key.INJURIES));
            Store(MajorPenalties, number, period.GetByte(Key.MAJOR_PENALTIES));
            Store(MinorAndTenPenalties, number, period.GetByte(Key.MINOR_AND_TEN_PENALTIES));
            Store(MinorDoublePenalties, number, period.GetByte(Key.MINOR_DOUBLE_PENALTIES));
            Store(MinorPenalties, number, period.GetByte(Key.MINOR_PENALTIES));
            Store(PowerplaySessions, number, period.GetByte(Key.POWERPLAY_SESSIONS));
        }

        RankingPointsBeforeGame =
            source.GetInt32(NET.BaseClass.GameTeam.TEAM_RANKING_POINTS) ?? RankingPointsBeforeGame;
        RankingChangeAfterGame = source.GetInt32(NET.BaseClass.GameTeam.TEAM_RANKING_CHANGE) ?? RankingChangeAfterGame;
    }

    // A period with no slot (0, or past the end of the array) is skipped rather than thrown on: a throw would drop the
    // rest of the answer and leave its request without a callback.
    private static void Store<T>(T[] periods, int number, T? received)
        where T : struct
    {
        if (received is { } value && number >= 1 && number <= periods.Length)
            periods[number - 1] = value;
    }

    private static byte Sum(byte[] periods) => (byte)periods.Sum(count => count);
}
