using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Matches;

/// <summary>
/// The players' part of a game played from the clubs' strengths alone: who dressed, who scored, assisted, shot, hit
/// and sat in the box, drawn to agree with the score and the figures already drawn, so that its summary reads as a
/// watched game's does.
/// </summary>
internal static class QuickSheet
{
    private const int DefaultRating = 60;
    private const int GoalRating = 10;
    private const int AssistRating = 6;
    private const int MostRating = 100;
    private const int MinorMinutes = 2;
    private const int ShootOutRounds = 3;

    private static readonly byte[] Offences =
    [
        PenaltyReasonType.HOOKING,
        PenaltyReasonType.TRIPPING,
        PenaltyReasonType.SLASHING,
        PenaltyReasonType.HOLDING,
        PenaltyReasonType.INTERFERENCE,
        PenaltyReasonType.ROUGHING,
    ];

    /// <summary>Dresses both sides as they are now and gives the fixture a result that holds the drawn score.</summary>
    public static void Write(World world, IClubRoster roster, Fixture fixture, Random random, double hits)
    {
        if (fixture.HomePeriods is not { } homePeriods || fixture.GuestPeriods is not { } guestPeriods)
            return;

        (fixture.HomeLineup, fixture.HomePeople) = Dressed(world, roster, fixture.Home);
        (fixture.GuestLineup, fixture.GuestPeople) = Dressed(world, roster, fixture.Guest);

        // A penalty of one side is a power play of the other.
        foreach (var (ours, theirs) in new[] { (homePeriods, guestPeriods), (guestPeriods, homePeriods) })
        foreach (var period in ours)
            period.Powerplays = theirs.FirstOrDefault(other => other.Number == period.Number)?.MinorPenalties ?? 0;

        var overtime = fixture.Decision != MatchDecision.RegularTime;
        var gameSeconds = MatchClock.Start(MatchClock.Overtime) + (overtime ? OvertimeSeconds(fixture, random) : 0);
        List<MatchEvent> events = [];
        var home = Side(fixture.HomePeople, fixture.HomeLineup, TeamSide.HOME_TEAM, homePeriods, guestPeriods);
        var guest = Side(fixture.GuestPeople, fixture.GuestLineup, TeamSide.GUEST_TEAM, guestPeriods, homePeriods);
        if (fixture.Decision == MatchDecision.ShootOut)
            events.AddRange(ShootOut(random, fixture, home, guest));
        fixture.Result = new(
            new(homePeriods, home.Players),
            new(guestPeriods, guest.Players),
            fixture.Decision,
            [.. events.OrderBy(e => e.Second)],
            (ushort)gameSeconds,
            0
        );

        SheetSide Side(
            IReadOnlyList<MatchPerson> people,
            IReadOnlyDictionary<byte, string> lineup,
            byte team,
            List<PeriodStatistics> periods,
            List<PeriodStatistics> against
        )
        {
            var sheet = new SheetSide(people, lineup, team);
            foreach (var period in periods.Where(period => period.Number < MatchClock.ShootOut))
            {
                var end = period.Number == MatchClock.Overtime ? gameSeconds : MatchClock.End(period.Number);
                for (var goal = 0; goal < period.Goals; goal++)
                    events.AddRange(sheet.Goal(random, Second(random, period.Number, end)));
                for (var shot = period.Goals; shot < period.Shots; shot++)
                    sheet.Shot(random);
                for (var penalty = 0; penalty < period.MinorPenalties; penalty++)
                    events.AddRange(sheet.Penalty(random, Second(random, period.Number, end)));
            }
            sheet.Hits(random, MatchBook.Poisson(random, hits));
            sheet.Goalie(
                against.Where(p => p.Number < MatchClock.ShootOut).Sum(p => p.Shots),
                against.Where(p => p.Number < MatchClock.ShootOut).Sum(p => p.Goals),
                gameSeconds
            );
            sheet.Skaters(gameSeconds);
            return sheet;
        }
    }

    // The overtime ends at its goal, or runs out before a shoot-out.
    private static int OvertimeSeconds(Fixture fixture, Random random) =>
        fixture.Decision == MatchDecision.ShootOut
            ? MatchClock.End(MatchClock.Overtime) - MatchClock.Start(MatchClock.Overtime)
            : random.Next(10, MatchClock.End(MatchClock.Overtime) - MatchClock.Start(MatchClock.Overtime));

    private static int Second(Random random, byte period, int end) =>
        random.Next(MatchClock.Start(period) + 1, Math.Max(MatchClock.Start(period) + 2, end));

    // The line-up as it stands, which the fixture keeps a copy of, and those of it who are fit to play: the injured
    // sit the game out.
    private static (IReadOnlyDictionary<byte, string>, List<MatchPerson>) Dressed(
        World world,
        IClubRoster roster,
        string clubId
    )
    {
        var (lineup, fit) = roster.Dressing(world, clubId);
        return (lineup, [.. roster.PeopleOf(world, clubId).Where(person => fit.Contains(person.Id))]);
    }

    // Three takers a side, and only the winner's last one scores; as in a watched game, the winner's goal of the
    // score follows the last shot, credited to the taker who scored.
    private static List<MatchEvent> ShootOut(Random random, Fixture fixture, SheetSide home, SheetSide guest)
    {
        var second = MatchClock.Start(MatchClock.ShootOut) + 1;
        List<MatchEvent> shots = [];
        var sides = new[]
        {
            (Side: home, Takers: home.Takers(random, ShootOutRounds), Wins: fixture.HomeWon),
            (Side: guest, Takers: guest.Takers(random, ShootOutRounds), Wins: !fixture.HomeWon),
        };
        for (var round = 0; round < ShootOutRounds; round++)
            foreach (var (side, takers, wins) in sides)
            {
                if (round >= takers.Count)
                    continue;
                var scores = wins && round == takers.Count - 1;
                var type = scores ? GameEventType.PENALTY_SHOT_GOAL : GameEventType.PENALTY_SHOT_MISS;
                shots.Add(new(type, (ushort)second++, side.Team) { PlayerId = takers[round] });
            }
        if (shots.LastOrDefault(shot => shot.Type == GameEventType.PENALTY_SHOT_GOAL) is { } decider)
            shots.Add(Simulation.ShootOut.DecidingGoal(decider, shots[^1].Second));
        return shots;
    }

    /// <summary>One side's dressed players and what each did.</summary>
    private sealed class SheetSide
    {
        private readonly List<(MatchPerson Person, PlayerResult Result, double Weight)> skaters;
        private readonly PlayerResult? goalie;

        public SheetSide(IReadOnlyList<MatchPerson> people, IReadOnlyDictionary<byte, string> lineup, byte team)
        {
            Team = team;
            Players = new(lineup.Count);
            skaters = new(lineup.Count);
            // Each player once, by his first slot in slot order. A side has a few dozen of them, so plain walks over
            // these short lists cost less than the sets and maps that would be made for every game.
            Span<byte> slots = stackalloc byte[lineup.Count];
            var filled = 0;
            foreach (var slot in lineup.Keys)
                slots[filled++] = slot;
            slots.Sort();
            foreach (var slot in slots)
            {
                var id = lineup[slot];
                if (Listed(id) || Find(people, id) is not { } person)
                    continue;
                var result = new PlayerResult(id);
                Players.Add(result);
                if (person.Position != PlayerPosition.GOALIE)
                    skaters.Add((person, result, Weight(person)));
                else
                    goalie ??= result;
            }
        }

        public byte Team { get; }

        /// <summary>In line-up order; a second goalie stays on the bench.</summary>
        public List<PlayerResult> Players { get; }

        public IEnumerable<MatchEvent> Goal(Random random, int second)
        {
            if (skaters.Count == 0)
                yield break;
            var scorer = Pick(random, null);
            scorer.Goals++;
            scorer.GoalsByType[GoalType.FIVE_VS_FIVE] = scorer.GoalsByType.GetValueOrDefault(GoalType.FIVE_VS_FIVE) + 1;
            scorer.Shots++;
            scorer.Rating += (byte)GoalRating;
            yield return new(GameEventType.GOAL, (ushort)second, Team)
            {
                PlayerId = scorer.PlayerId,
                Amount = 1,
                GoalType = GoalType.FIVE_VS_FIVE,
            };
            List<PlayerResult> helpers = [];
            for (var assist = random.Next(3); assist > 0 && skaters.Count > helpers.Count + 1; assist--)
            {
                var helper = Pick(random, [scorer, .. helpers]);
                helpers.Add(helper);
                helper.Assists++;
                helper.Rating += (byte)AssistRating;
                yield return new(GameEventType.ASSIST, (ushort)second, Team)
                {
                    PlayerId = helper.PlayerId,
                    GoalType = GoalType.FIVE_VS_FIVE,
                };
            }
        }

        public void Shot(Random random)
        {
            if (skaters.Count > 0)
                Pick(random, null).Shots++;
        }

        public IEnumerable<MatchEvent> Penalty(Random random, int second)
        {
            if (skaters.Count == 0)
                yield break;
            var offender = skaters[random.Next(skaters.Count)].Result;
            offender.PenaltyMinutes += MinorMinutes;
            yield return new(GameEventType.PENALTY, (ushort)second, Team)
            {
                PlayerId = offender.PlayerId,
                Amount = MinorMinutes,
                Reason = Offences[random.Next(Offences.Length)],
            };
        }

        public void Hits(Random random, int count)
        {
            for (var hit = 0; hit < count && skaters.Count > 0; hit++)
                skaters[random.Next(skaters.Count)].Result.Hits++;
        }

        public void Goalie(int shotsAgainst, int goalsAgainst, int gameSeconds)
        {
            if (goalie is null)
                return;
            (goalie.ShotsAgainst, goalie.GoalsAgainst, goalie.IceSeconds) = (shotsAgainst, goalsAgainst, gameSeconds);
        }

        // Five skaters are on the ice at a time, and everyone dressed takes his turn.
        public void Skaters(int gameSeconds)
        {
            foreach (var (_, result, _) in skaters)
                result.IceSeconds = gameSeconds * 5 / skaters.Count;
            foreach (var result in Players.Where(result => result.IceSeconds > 0))
                result.Rating = (byte)Math.Min(MostRating, result.Rating + DefaultRating);
        }

        public List<string> Takers(Random random, int count) =>
            [
                .. skaters
                    .OrderByDescending(skater => skater.Weight * random.NextDouble())
                    .Take(count)
                    .Select(s => s.Person.Id),
            ];

        // Walks the skaters twice, in their order, so that the draw is the same as over a list of the open ones,
        // without making that list for every shot.
        private PlayerResult Pick(Random random, IReadOnlyCollection<PlayerResult>? besides)
        {
            var total = 0.0;
            foreach (var (_, result, weight) in skaters)
            {
                if (besides?.Contains(result) != true)
                    total += weight;
            }
            var roll = random.NextDouble() * total;
            PlayerResult? last = null;
            foreach (var (_, result, weight) in skaters)
            {
                if (besides?.Contains(result) == true)
                    continue;
                last = result;
                roll -= weight;
                if (roll < 0)
                    return result;
            }
            return last ?? throw new InvalidOperationException("Every skater is left out.");
        }

        private bool Listed(string id)
        {
            foreach (var result in Players)
            {
                if (result.PlayerId == id)
                    return true;
            }
            return false;
        }

        private static MatchPerson? Find(IReadOnlyList<MatchPerson> people, string id)
        {
            foreach (var person in people)
            {
                if (person.Id == id)
                    return person;
            }
            return null;
        }

        // Forwards score three times as often as defenders, the skilful more than the rest.
        private static double Weight(MatchPerson person) =>
            (person.Position == PlayerPosition.DEFENDER ? 1 : 3) * (1 + person.SkillAverage / 50.0);
    }
}
