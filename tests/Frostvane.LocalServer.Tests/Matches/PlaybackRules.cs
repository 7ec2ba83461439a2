/*
 * Asserts, with xUnit, that a simulated match's event list is consistent in order, timing, scoring
 * and penalties. Check tests the list as a whole, then groups it by period and hands each group to
 * CheckPeriod or CheckShootOut. Both return the playback seconds their events take, and the sum
 * plus the breaks must match the result's own figure. CheckPenalties then replays the full list,
 * relying on the order already proven.
 */
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.Protocol.Codes;
using static Frostvane.Protocol.Codes.GameEventType;

namespace Frostvane.LocalServer.Tests.Matches;

/// <summary>What the client's playback needs of an event stream.</summary>
internal static class PlaybackRules
{
    /// <summary>
    /// First second of each period; the entry after a period's own start also gives its end, so
    /// period 1 runs from 0 to 1199.
    /// </summary>
    private static readonly int[] Starts = [0, 1200, 2400, 3600, 3900];
    private static readonly byte[] Expiries =
    [
        PENALTY_TIME_EXPIRED,
        PENALTY_GOAL_EXPIRED,
        MINOR_PENALTY_EXPIRED,
        MAJOR_PENALTY_EXPIRED,
    ];
    private static readonly byte[] Personal =
    [
        GOAL,
        SHOT,
        INJURY,
        PENALTY,
        PENALTY_SHOT_GOAL,
        ASSIST,
        PENALTY_SHOT_MISS,
        .. Expiries,
    ];
    private static readonly MatchBalance.PlaybackValues Playback = MatchBalance.Standard.Playback;

    /// <summary>
    /// Counts the starts already reached, so second 1199 gives 1, 1200 gives 2 and 3900 gives 5.
    /// </summary>
    public static int PeriodOf(MatchEvent e) => Starts.Count(start => start <= e.Second);

    public static void Check(MatchResult match)
    {
        var events = match.Events;
        // The sort is stable, so events that tie keep their order. Within one second END_OF_PERIOD
        // leads and PENALTY_GOAL_EXPIRED trails, which puts the goal before the expiry it causes.
        Assert.True(
            events.SequenceEqual(
                events
                    .OrderBy(e => e.Second)
                    .ThenBy(e =>
                        e.Type switch
                        {
                            END_OF_PERIOD => 0,
                            PENALTY_GOAL_EXPIRED => 11,
                            _ => 10,
                        }
                    )
            )
        );
        Assert.NotEqual(match.Home.Goals, match.Guest.Goals);
        Assert.Equal(
            8,
            events.Count(e => e is { Type: ENERGY_FOR_LINE, Second: 0, Line: >= 1 and <= 4, Amount: <= 100 })
        );
        foreach (var e in events.Where(e => Personal.Contains(e.Type)))
            Assert.Contains(
                (e.Team == TeamSide.HOME_TEAM ? match.Home : match.Guest).Players,
                player => player.PlayerId == e.PlayerId
            );

        var periods = events.GroupBy(PeriodOf).ToList();
        // Groups appear in order of first event, so this also rejects a skipped period. A fourth
        // period is sudden death only when no fifth follows.
        Assert.Equal(Enumerable.Range(1, 3 + (int)match.Decision), periods.Select(period => period.Key));
        var length = periods.Sum(period =>
            period.Key == 5
                ? CheckShootOut([.. period], match)
                : CheckPeriod([.. period], suddenDeath: period.Key == 4 && periods.Count == 4)
        );
        // Each break between periods adds five seconds: three periods add 10.
        Assert.Equal(length + 5 * (periods.Count - 1), match.PlaybackSeconds, 0.05);
        CheckPenalties(events);
    }

    private static double CheckPeriod(MatchEvent[] events, bool suddenDeath)
    {
        var period = PeriodOf(events[0]);
        Assert.Equal((FACEOFF, 1, Starts[period - 1]), (events[0].Type, events[0].Amount ?? 0, (int)events[0].Second));
        // Starting at double.MinValue lets a period without goals pass the closing check on
        // lastGoal.
        var (speed, elapsed, lastGoal) = (Playback.TimeScale, 0.0, double.MinValue);
        foreach (var (before, e) in events.Zip(events.Skip(1)))
        {
            Assert.InRange(e.Second - before.Second, 0, 10);
            Assert.False(e.Type is PENALTY_SHOT_GOAL or PENALTY_SHOT_MISS || before.Type == END_OF_PERIOD);
            // The gap is charged at the speed in force before this event, so a TIME_SPEED event
            // affects only later gaps. At speed 0.5, four match seconds add two.
            elapsed += speed * (e.Second - before.Second);
            if (e.Type == ASSIST)
                Assert.True(before.Type is GOAL or ASSIST && before.Second == e.Second && before.Team == e.Team);
            if (e.Type == GOAL)
                lastGoal = elapsed;
            if (e.Type == TIME_SPEED)
            {
                Assert.NotEqual(speed, e.Speed);
                speed = Assert.NotNull(e.Speed);
            }
        }

        if (suddenDeath)
        {
            Assert.InRange(Assert.Single(events, e => e.Type == GOAL).Second, 3601, 3899);
            Assert.Equal(GOAL, events.Last(e => e.Type != ASSIST).Type);
            return elapsed;
        }
        Assert.Equal((END_OF_PERIOD, Starts[period] - 1), (events[^1].Type, events[^1].Second));
        Assert.True(events[^2].Second < events[^1].Second);
        // The next period is measured from this same speed, so any change must be undone before
        // the period ends.
        Assert.Equal(Playback.TimeScale, speed);
        Assert.True(elapsed - lastGoal >= 5.5, "The period ends before its last goal has been shown.");
        return elapsed;
    }

    private static double CheckShootOut(MatchEvent[] events, MatchResult match)
    {
        var shots = events[..^1];
        Assert.True(events[^1] is { Type: GOAL, SubType: "sog" });
        Assert.Equal(
            shots.Select((_, i) => (3901 + i, 1 + i % 2)),
            shots.Select(shot => ((int)shot.Second, (int)shot.Team))
        );
        var lead = shots
            .Where(shot => shot.Type == PENALTY_SHOT_GOAL)
            .Sum(shot => shot.Team == TeamSide.HOME_TEAM ? 1 : -1);
        // The shoot-out adds one goal to the winner whatever its margin: a lead of 2 still means a
        // final difference of 1.
        Assert.Equal(match.Home.Goals - match.Guest.Goals, Math.Sign(lead));
        return 1.5 + shots.Sum(shot => Playback.PenaltyShotSeconds + (shot.Type == PENALTY_SHOT_GOAL ? 2.2 : 1.2));
    }

    private static void CheckPenalties(IReadOnlyList<MatchEvent> events)
    {
        List<MatchEvent> running = [];
        foreach (var e in events)
        {
            if (Expiries.Contains(e.Type))
            {
                var penalty = Assert.Single(running, penalty => penalty.PlayerId == e.PlayerId);
                running.Remove(penalty);
                // The ?? applies to the whole subtraction, so a missing Amount yields -1 and
                // fails. A penalty of 2 given at second 100 must expire between 220 and 221.
                if (e.Type is MINOR_PENALTY_EXPIRED or MAJOR_PENALTY_EXPIRED)
                    Assert.InRange(e.Second - penalty.Second - 60 * penalty.Amount ?? -1, 0, 1);
                if (e.Type == PENALTY_GOAL_EXPIRED)
                    Assert.Contains(
                        events,
                        goal => goal.Type == GOAL && goal.Second == e.Second && goal.Team != e.Team
                    );
            }
            else if (e.PlayerId is not null && e.Second < 3900)
                Assert.DoesNotContain(running, penalty => penalty.PlayerId == e.PlayerId);

            // An overtime winner comes after the boxes have been emptied.
            if (e is { Type: GOAL, Second: < 3600 })
            {
                // Counted from the scorer's side: two opponents and one teammate penalised give
                // +1, index 3, "pp". The limit of two per team keeps the index within 0 to 4.
                var advantage = running.Sum(penalty => penalty.Team == e.Team ? -1 : 1);
                Assert.Equal(new[] { "3v5", "bp", null, "pp", "5v3" }[advantage + 2], e.SubType);
            }
            if (e.Type == PENALTY)
            {
                running.Add(e);
                Assert.True(e is { Amount: 2 or 4 or 5, Reason: >= 1 and <= 27, Second: > 1 });
                Assert.InRange(running.Count(penalty => penalty.Team == e.Team), 1, 2);
                Assert.All(running, penalty => Assert.Equal(e.Amount, penalty.Amount));
            }
        }
        Assert.Empty(running);
    }
}
