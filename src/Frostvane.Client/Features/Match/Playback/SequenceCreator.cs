/*
 * Sorts a game's events into five period lists by their game second and wraps each list that isn't
 * empty in a Sequence. PlaybackHandler walks the result by index, so the list runs from the lowest
 * period up, and a period without events takes no slot in the schedule.
 */
using Frostvane.State;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Playback;

/// <summary>Cuts a match's event stream into one sequence per period.</summary>
public static class SequenceCreator
{
    public const ushort PERIOD_1_START_TIME = 0;
    public const ushort PERIOD_2_START_TIME = 1200;
    public const ushort PERIOD_3_START_TIME = 2400;
    public const ushort OVER_TIME_START_TIME = 3600;
    public const ushort SHOOT_OUT_START_TIME = 3900;

    /// <summary>The period (1 to 5) in which playback shows an event of that second.</summary>
    public static int PeriodOf(ushort gameTime) =>
        gameTime >= SHOOT_OUT_START_TIME ? 5
        : gameTime >= OVER_TIME_START_TIME ? 4
        : gameTime >= PERIOD_3_START_TIME ? 3
        : gameTime >= PERIOD_2_START_TIME ? 2
        : 1;

    public static List<Sequence> CreateSequences(GameData game)
    {
        var periods = Enumerable.Range(0, 5).Select(_ => new List<GameEventData>()).ToArray();
        foreach (var item in game.GameEvents)
        {
            // PeriodOf gives 1 to 5, hence the minus one: second 1199 goes to index 0, second 1200
            // to index 1. Events keep their stream order, the order in which Sequence sums the
            // gaps.
            periods[PeriodOf(item.GameTime) - 1].Add(item);
        }

        var scale = DataCollection.Config.MatchEventTimeScale;
        return
        [
            .. periods
                .Select((events, index) => (events, period: index + 1))
                .Where(p => p.events.Count > 0)
                .Select(p => new Sequence(scale, p.period, p.events)),
        ];
    }
}
