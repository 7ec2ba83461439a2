/*
 * Plays batches of simulated matches between made-up sides and holds the results against rules,
 * statistics and likelihoods. Most checks read one shared batch of 1000 matches between equal
 * sides, played once when the class is first used; the others play their own smaller batches with
 * one thing changed, such as skill, line-up or balance. CheckStatistics counts a match's event
 * stream again and compares it with the figures kept beside it, and Share turns a batch into a
 * fraction that a range can bound. The last tests take a result through JSON and through the wire
 * format.
 */
using System.Text.Json;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.Protocol.Codes;
using static Frostvane.Protocol.Codes.GameEventType;

namespace Frostvane.LocalServer.Tests.Matches;

public class MatchSimulatorTests
{
    /// <summary>
    /// Static fields are set in the order of the text, so both sides must stand above the batch
    /// that plays them.
    /// </summary>
    private static readonly MatchSide Home = Sides.Full("home");
    private static readonly MatchSide Guest = Sides.Full("guest");
    private static readonly MatchResult[] Even = Sides.Play(Home, Guest, 1000);

    [Fact]
    public void EveryStreamPlaysBackInThreeToFiveMinutes() =>
        Assert.All(
            Even.Concat(Sides.Play(Sides.Full("home", 95), Sides.Full("guest", 15), 50)),
            match =>
            {
                // Eighty points of skill between the sides in the extra fifty matches stretch the
                // stream towards its extremes, and it must still keep the playback rules.
                PlaybackRules.Check(match);
                Assert.InRange(match.PlaybackSeconds, 180, 300);
            }
        );

    [Fact]
    public void StatisticsAgreeWithTheStream() => Assert.All(Even, CheckStatistics);

    [Fact]
    public void OneLineSurvivesARoughMatch()
    {
        var standard = MatchBalance.Standard;
        // The copy leaves the standard balance as it was for the tests that play with it.
        var rough = standard with
        {
            Play = standard.Play with { Penalty = 0.3 },
            Wear = standard.Wear with { Injury = 0.5 },
        };
        // One line and the backup remain, so frequent penalties and injuries soon leave few
        // players to send on.
        var oneLine = Home.Keeping(player =>
            player.Id.StartsWith("home-0", StringComparison.Ordinal) || player.Id == "home-backup"
        );

        var matches = Sides.Play(oneLine, Guest, 100, rough);

        Assert.All(matches, PlaybackRules.Check);
        Assert.All(matches, CheckStatistics);
    }

    [Fact]
    public void EvenSidesPlayLikelyHockey()
    {
        Assert.InRange(Even.Average(match => match.Home.Goals + match.Guest.Goals), 4.5, 7);
        // Both sides' periods are added up for each match, so the range means 25 to 35 shots a
        // side.
        Assert.InRange(
            Even.Average(match => match.Home.Periods.Concat(match.Guest.Periods).Sum(period => period.Shots)),
            50,
            70
        );
        // Shoot-outs are among the matches not decided in regular time, so the next share is a
        // part of this one.
        Assert.InRange(Share(Even, match => match.Decision != MatchDecision.RegularTime), 0.15, 0.28);
        Assert.InRange(Share(Even, match => match.Decision == MatchDecision.ShootOut), 0.03, 0.15);
        // The range reaches further above one half than below it, which leaves room for a small
        // home advantage.
        Assert.InRange(Share(Even, match => match.HomeWon), 0.48, 0.58);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(80)]
    public void TenPointsBetterWinsMostMatches(float skill)
    {
        // The better side plays 500 matches at home and 500 away, so playing at home cannot
        // account for its wins.
        var (better, worse) = (Sides.Full("better", skill + 10), Sides.Full("worse", skill));
        Assert.InRange(Share(Sides.Play(better, worse, 500), match => match.HomeWon), 0.65, 0.85);
        Assert.InRange(Share(Sides.Play(worse, better, 500), match => !match.HomeWon), 0.65, 0.85);
    }

    [Theory]
    [InlineData("tired")]
    [InlineData("out of position")]
    [InlineData("without centres")]
    [InlineData("dispirited")]
    public void AHandicappedSideDoesWorse(string handicap)
    {
        // Out of position, a skater moves one code on, 1 to 2 and 4 back to 1, while goalies stay.
        // Without centres, home-3-1 is still kept, since a side with no centre at all forfeits.
        var side = handicap switch
        {
            "tired" => Sides.Full("home", energy: 50),
            "out of position" => Home with
            {
                Players =
                [
                    .. Home.Players.Select(p =>
                        p.Position == PlayerPosition.GOALIE ? p : p with { Position = (byte)(p.Position % 4 + 1) }
                    ),
                ],
            },
            "without centres" => Home.Keeping(p => p.Position != PlayerPosition.CENTER || p.Id == "home-3-1"),
            _ => Home with { Preparation = 0, Players = [.. Home.Players.Select(p => p with { Morale = 0 })] },
        };
        // The weakened side plays at home, where an equal side wins at least 0.48 of its matches;
        // 0.44 lies clearly below that.
        Assert.InRange(Share(Sides.Play(side, Guest, 400), match => match.HomeWon), 0.1, 0.44);
    }

    [Fact]
    public void MoreIceTimeCostsMoreEnergy()
    {
        var side = Home with { Tactics = new() { IceTimes = [4, 2, 3, 1] } };
        var players = Sides.Play(side, Guest, 1)[0].Home.Players.ToDictionary(player => player.PlayerId);

        Assert.True(players["home-0-2"].EnergyUsed > 2 * players["home-3-2"].EnergyUsed);
        Assert.Equal(0, players["home-backup"].EnergyUsed);
    }

    [Theory]
    [InlineData(PlayerPosition.GOALIE, WalkOverType.NO_GOALIES)]
    [InlineData(PlayerPosition.DEFENDER, WalkOverType.TOO_FEW_DEFENDERS)]
    [InlineData(PlayerPosition.CENTER, WalkOverType.TOO_FEW_CENTERS)]
    public void ASideThatCannotPlayForfeits(byte missing, byte reason)
    {
        // The guests lose every player of one position, so the home side wins without an event
        // being played.
        var match = Sides.Play(Home, Guest.Keeping(player => player.Position != missing), 1)[0];

        Assert.Equal((MatchDecision.Walkover, reason, true), (match.Decision, match.Guest.Walkover, match.HomeWon));
        Assert.Empty(match.Events);
    }

    [Fact]
    public void ASeedGivesOneResultWhichSurvivesStorage()
    {
        // Comparing the JSON text compares the nested lists by content. The first match of a batch
        // of one must equal the first of a thousand, so the size of the batch may not influence
        // it.
        var json = JsonSerializer.Serialize(Even[0]);

        Assert.Equal(json, JsonSerializer.Serialize(Sides.Play(Home, Guest, 1)[0]));
        Assert.Equal(json, JsonSerializer.Serialize(JsonSerializer.Deserialize<MatchResult>(json)));
    }

    [Fact]
    public void TheWireCarriesEventsAndScoreInTheClientsTypes()
    {
        // A home win in a shoot-out ends with the deciding goal, so the last event names a home
        // player whose events can be asked for.
        var match = Even.First(match => match is { Decision: MatchDecision.ShootOut, HomeWon: true });
        var decider = match.Events[^1];
        var message = new BLXDatabase(ServerMessageType.EVENTS);
        message.AddEvents(match);
        message.AddPeriods(match.Home);
        message.AddPlayerEvents(match.WithoutPlayback(), decider.PlayerId ?? "");

        var read = new BLXDatabase(message.GetBytes());

        // GoalType is not read back from the message, so it is cleared on the expected side before
        // the events are compared.
        Assert.Equal(
            match.Events.Select(e => e with { GoalType = null }),
            read.GetObjects(1)
                .Select(o => new MatchEvent(o.GetByte(0) ?? 0, o.GetUInt16(1) ?? 0, o.GetByte(7) ?? 0)
                {
                    Amount = o.GetByte(2),
                    PlayerId = o.GetString(3),
                    SubType = o.GetString(4),
                    Reason = o.GetByte(5),
                    Speed = o.GetFloat(6),
                    Line = o.GetByte(8),
                })
        );
        Assert.Equal(match.Home.Goals, read.GetObjects(7).Sum(period => period.GetByte(2)));
        Assert.False(read.GetObjects(7)[4].Has(3));
        Assert.Single(read.GetObjects(203), o => o.GetByte(1) == GOAL && o.GetUInt16(2) > 3900);
    }

    /// <summary>
    /// The cast comes before the division, which would otherwise cut each share to 0 or 1: 150 of
    /// 1000 gives 0.15.
    /// </summary>
    private static double Share(MatchResult[] matches, Func<MatchResult, bool> test) =>
        (double)matches.Count(test) / matches.Length;

    /// <summary>
    /// Counts each side's events again, by match, by period and by player. Goals of the whole match
    /// include the shoot-out's; the other counts stop at second 3900, where it starts.
    /// </summary>
    private static void CheckStatistics(MatchResult match)
    {
        foreach (
            var (team, side, other) in new[]
            {
                (TeamSide.HOME_TEAM, match.Home, match.Guest),
                (TeamSide.GUEST_TEAM, match.Guest, match.Home),
            }
        )
        {
            var events = match.Events.Where(e => e.Team == team && e.Type != POSSESSION).ToList();
            var played = events.FindAll(e => e.Second < 3900);
            Assert.Equal(events.Count(e => e.Type == GOAL), side.Goals);
            // A SHOT event is a shot that did not score, so it equals what the other side's
            // players faced less what they let in: 30 faced and 3 let in make 27.
            Assert.Equal(played.Count(e => e.Type == SHOT), other.Players.Sum(p => p.ShotsAgainst - p.GoalsAgainst));

            // A lookup gives an empty group for a missing key, so a period without an event of
            // some type counts 0.
            var byPeriod = played.ToLookup(e => (PlaybackRules.PeriodOf(e), e.Type));
            foreach (var p in side.Periods.Where(period => period.Number < 5))
            {
                int Count(byte type) => byPeriod[(p.Number, type)].Count();
                Assert.Equal(
                    (
                        Count(GOAL),
                        Count(GOAL) + Count(SHOT),
                        Count(ICING),
                        Count(OFFSIDE),
                        Count(INJURY),
                        Count(PENALTY)
                    ),
                    (
                        p.Goals,
                        p.Shots,
                        p.Icings,
                        p.Offsides,
                        p.Injuries,
                        p.MinorPenalties + p.DoubleMinorPenalties + p.MajorPenalties
                    )
                );
            }

            var byPlayer = played.ToLookup(e => (e.PlayerId, e.Type));
            foreach (var p in side.Players)
            {
                // An event with an amount counts by it, others count 1: penalties of 2 and 5
                // minutes give the 7 that PenaltyMinutes must show.
                int Count(byte type) => byPlayer[(p.PlayerId, type)].Sum(e => e.Amount ?? 1);
                Assert.Equal(
                    (
                        Count(GOAL),
                        Count(ASSIST),
                        Count(GOAL) + Count(SHOT),
                        Count(HIT),
                        Count(PENALTY),
                        Count(FACEOFF),
                        Count(INJURY)
                    ),
                    (p.Goals, p.Assists, p.Shots, p.Hits, p.PenaltyMinutes, p.FaceoffsWon, p.Injury is null ? 0 : 1)
                );
                // Both sides of the comparison must agree: who skated has a rating and a cost in
                // energy within range, and who did not skate may not have both.
                Assert.Equal(p.IceSeconds > 0, p.Rating is >= 10 and <= 100 && p.EnergyUsed is > 0 and <= 100);
            }
        }
    }
}
