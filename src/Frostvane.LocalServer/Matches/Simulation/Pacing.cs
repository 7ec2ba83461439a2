/*
 * Turns a match's finished events into what the client plays back, and returns them with their
 * viewing length in real seconds. Apply takes the length at normal speed from PlainLength, then
 * its local Highlight puts TIME_SPEED events around chosen moments as long as the running total
 * stays within a limit. Goals are served before shots because both draw on that one total. The
 * list must not be empty, as its last event marks the end of playback.
 */
using static Frostvane.Protocol.Codes.GameEventType;

namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>Puts a match's events in playback order and shows its goals, and shots as time allows, in slow motion.</summary>
internal static class Pacing
{
    private const int LeadIn = 1;
    private const int FollowThrough = 4;

    // Real seconds that the client takes.
    private const float BreakSeconds = 5;
    private const float GoalDisplaySeconds = 5.6f;
    private const float ShootOutLeadInSeconds = 1.5f;
    private const float AfterPenaltyGoalSeconds = 2.2f;
    private const float AfterPenaltyMissSeconds = 1.2f;

    public static (List<MatchEvent> Events, float Seconds) Apply(
        List<MatchEvent> events,
        Random random,
        MatchBalance.PlaybackValues playback
    )
    {
        var seconds = PlainLength(events, playback);
        // Both speeds are real seconds per game second, so this is what one game second of slow
        // motion adds to the viewing time.
        var extraPerSecond = playback.SlowMotion - playback.TimeScale;
        var lastSecond = events[^1].Second;
        List<MatchEvent> speeds = [];

        void Highlight(MatchEvent moment, int followThrough, float limit)
        {
            var (from, until) = (moment.Second - LeadIn, Math.Min(moment.Second + followThrough, lastSecond));
            var extra = (until - from) * extraPerSecond;
            if (seconds + extra > limit)
                return;
            seconds += extra;
            speeds.Add(new(TIME_SPEED, (ushort)from, moment.Team) { Speed = playback.SlowMotion });
            if (until < lastSecond)
                speeds.Add(new(TIME_SPEED, (ushort)until, moment.Team) { Speed = playback.TimeScale });
        }

        // The game seconds of slow motion without which the period would end before the goal has been shown.
        int Needed(MatchEvent goal)
        {
            var left = MatchClock.End(MatchClock.PeriodOf(goal.Second)) - goal.Second;
            // With a TimeScale of 0.2 and a SlowMotion of 1.2, a goal 20 seconds before the end
            // needs ceil((5.6 - 4) / 1) = 2. Zero or less means that the time left is enough.
            return (int)MathF.Ceiling((GoalDisplaySeconds - left * playback.TimeScale) / extraPerSecond);
        }

        var goals = events.Where(e => e.Type == GOAL && MatchClock.PeriodOf(e.Second) < MatchClock.ShootOut);
        // Goals that cannot do without slow motion come first and have no limit; the others get
        // what then remains up to LongestSeconds.
        foreach (var goal in goals.OrderByDescending(Needed))
        {
            var needed = Needed(goal);
            Highlight(goal, Math.Max(needed, FollowThrough), needed > 0 ? float.MaxValue : playback.LongestSeconds);
        }

        var shots = events.Where(e => e.Type == SHOT).ToArray();
        random.Shuffle(shots);
        foreach (var shot in shots)
            Highlight(shot, FollowThrough, playback.UsualSeconds);

        // The doubled second leaves a gap for PENALTY_GOAL_EXPIRED: at second 100 it sorts as 201,
        // after all else at 200 and before 202. The sort is stable, so other ties keep their
        // order.
        return (
            [.. events.Concat(speeds).OrderBy(e => 2 * e.Second + (e.Type == PENALTY_GOAL_EXPIRED ? 1 : 0))],
            seconds
        );
    }

    private static float PlainLength(List<MatchEvent> events, MatchBalance.PlaybackValues playback)
    {
        var lastPeriod = MatchClock.PeriodOf(events[^1].Second);
        var seconds = (lastPeriod - 1) * BreakSeconds;
        for (var period = 1; period <= Math.Min(lastPeriod, MatchClock.Overtime); period++)
            seconds +=
                (Math.Min(MatchClock.End(period), events[^1].Second) - MatchClock.Start(period)) * playback.TimeScale;
        if (lastPeriod < MatchClock.ShootOut)
            return seconds;

        return seconds
            + ShootOutLeadInSeconds
            + events.Count(e => e.Type == PENALTY_SHOT_GOAL) * (playback.PenaltyShotSeconds + AfterPenaltyGoalSeconds)
            + events.Count(e => e.Type == PENALTY_SHOT_MISS) * (playback.PenaltyShotSeconds + AfterPenaltyMissSeconds);
    }
}
