/*
 * Runs a match from the line-up check to the finished result. The two benches gather the figures
 * while the rink plays the periods, and overtime and shoot-out follow only while the goals are
 * level. One Random serves every stage, so adding or reordering draws changes the outcome of a
 * given seed.
 */
namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>Plays a match. The same sides, balance and seed always give the same result.</summary>
public static class MatchSimulator
{
    public static MatchResult Play(MatchSide home, MatchSide guest, Random random, MatchBalance balance)
    {
        Bench homeBench = new(TeamSide.HOME_TEAM, home, balance);
        Bench guestBench = new(TeamSide.GUEST_TEAM, guest, balance);
        if (Forfeit(homeBench, guestBench) is { } forfeit)
            return forfeit;

        var rink = new Rink(homeBench, guestBench, random, balance);
        bool Level() => homeBench.Goals == guestBench.Goals;

        var decision = MatchDecision.RegularTime;
        for (byte period = 1; period <= MatchClock.Third; period++)
            rink.PlayPeriod(period);
        if (Level())
        {
            decision = MatchDecision.Overtime;
            rink.PlayPeriod(MatchClock.Overtime);
        }
        // Asked again after overtime; a match decided earlier skips this too.
        if (Level())
        {
            decision = MatchDecision.ShootOut;
            rink.Events.AddRange(ShootOut.Play(homeBench, guestBench, random, balance.Play));
        }

        // Comes after the shoot-out, so that its events are paced with the rest.
        var (events, playbackSeconds) = Pacing.Apply(rink.Events, random, balance.Playback);
        return new(homeBench.Finish(), guestBench.Finish(), decision, events, (ushort)rink.Now, playbackSeconds);
    }

    // There is always a winner: when neither side can play, the guests have forfeited.
    private static MatchResult? Forfeit(Bench home, Bench guest)
    {
        // The home side is checked only when the guests can play, so at most one side carries a
        // reason. MatchResult.HomeWon relies on this, as it looks at the guests' walkover first.
        var guestReason = guest.Walkover();
        var homeReason = guestReason == WalkOverType.NONE ? home.Walkover() : WalkOverType.NONE;
        return homeReason == WalkOverType.NONE && guestReason == WalkOverType.NONE
            ? null
            : new(
                home.Finish() with
                {
                    Walkover = homeReason,
                },
                guest.Finish() with
                {
                    Walkover = guestReason,
                },
                MatchDecision.Walkover,
                [],
                0,
                0
            );
    }
}
