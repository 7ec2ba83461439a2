namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>Decides a match that overtime left level: three shots each, then one each until one side is ahead.</summary>
internal static class ShootOut
{
    private const int Rounds = 3;

    // Keeps the match short enough to watch: in this round the answer is whatever the first shot was not.
    private const int LastRound = 7;

    public static List<MatchEvent> Play(Bench home, Bench guest, Random random, MatchBalance.PlayValues odds)
    {
        Bench[] benches = [home, guest];
        List<Athlete>[] takers = [TakersOf(home), TakersOf(guest)];
        int[] goals = [0, 0];
        List<MatchEvent> shots = [];
        while (!IsDecided(goals, shots.Count))
        {
            var (round, side) = Math.DivRem(shots.Count, 2);
            var taker = takers[side][round % takers[side].Count];
            var edge = Talent(taker) + taker.Form - benches[1 - side].Goalkeeping;
            var scores =
                shots.Count == 2 * LastRound - 1
                    ? goals[0] == goals[1]
                    : random.Happens(odds.PenaltyShotGoal * Math.Exp(odds.GoalPerPoint * edge));
            goals[side] += scores ? 1 : 0;
            var type = scores ? GameEventType.PENALTY_SHOT_GOAL : GameEventType.PENALTY_SHOT_MISS;
            var second = MatchClock.Start(MatchClock.ShootOut) + 1 + shots.Count;
            shots.Add(new(type, (ushort)second, benches[side].Team) { PlayerId = taker.PlayerID });
        }

        var winner = goals[0] > goals[1] ? home : guest;
        winner.Periods.Add(new(MatchClock.ShootOut) { Goals = 1 });

        // The summary lists the takers only when it finds this one goal after overtime.
        var decider = shots.Last(shot => shot.Team == winner.Team && shot.Type == GameEventType.PENALTY_SHOT_GOAL);
        shots.Add(DecidingGoal(decider, shots[^1].Second));
        return shots;
    }

    /// <summary>The one goal that a won shoot-out counts, at the second of its last shot.</summary>
    public static MatchEvent DecidingGoal(MatchEvent decider, ushort second) =>
        decider with
        {
            Type = GameEventType.GOAL,
            Second = second,
            SubType = "sog",
            GoalType = GoalType.REGULAR,
        };

    private static bool IsDecided(int[] goals, int shots)
    {
        var (homeShots, guestShots) = ((shots + 1) / 2, shots / 2);
        var rounds = Math.Max(Rounds, homeShots);
        return goals[0] > goals[1] + rounds - guestShots || goals[1] > goals[0] + rounds - homeShots;
    }

    private static float Talent(Athlete skater) =>
        (skater.Skill(PlayerSkillType.PLAYER_SHOOTING) + skater.Skill(PlayerSkillType.PLAYER_COOLNESS)) / 2;

    private static List<Athlete> TakersOf(Bench bench) =>
        [
            .. bench
                .Tactics.PenaltyTakers.SelectMany(id => bench.Skaters.Where(skater => skater.PlayerID == id))
                .Union(bench.Skaters.OrderByDescending(Talent))
                .Where(skater => skater.IsAvailable),
        ];
}
