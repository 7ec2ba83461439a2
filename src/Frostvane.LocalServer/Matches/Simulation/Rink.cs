/*
 * Plays a match period by period on a clock of game seconds and collects what happens as events.
 * PlayPeriod repeats the same steps: advance the clock, release served penalties, change units
 * whose shift is over, then let PlaySpell draw one outcome. The steps share the benches, the clock
 * and the event list, so their order matters: units follow from the boxes, and face-offs from the
 * units. Periods must be played in order, as score and unserved penalties carry over. Some events
 * are dated before Now, so the list needs sorting before playback.
 */
using static Frostvane.Protocol.Codes.GameEventType;
using static Frostvane.Protocol.Codes.PlayerSkillType;

namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>The run of play: a period is a row of short spells, in each of which one side has the puck.</summary>
internal sealed partial class Rink(Bench home, Bench guest, Random random, MatchBalance balance)
{
    // The client's clock moves only with events, and slow motion needs room between two shots.
    private const int ShortestSpell = 6;
    private const int LongestSpell = 10;
    /// <summary>
    /// The last possible spell starts 8 seconds before the end, so that a goal and its 2 seconds of
    /// celebration still fit in the period.
    /// </summary>
    private const int QuietLastSeconds = 8;
    private const int ShortestShift = 35;
    private const int LongestShift = 55;
    private const int ReportInterval = 150;
    /// <summary>
    /// In rating points; a wider gap counts no more, which keeps the odds built on it within
    /// bounds.
    /// </summary>
    private const float WidestEdge = 40;

    private readonly Bench[] benches = [home, guest];
    private readonly MatchBalance.PlayValues odds = balance.Play;
    private byte period;
    private int spells;
    private int homeSpells;

    public List<MatchEvent> Events { get; } = [];
    public int Now { get; private set; }

    /// <summary>
    /// Overtime starts level, so a difference in goals there means that the winner has fallen.
    /// </summary>
    private bool SuddenDeathOver => period == MatchClock.Overtime && home.Goals != guest.Goals;

    public void PlayPeriod(byte number)
    {
        (period, spells, homeSpells) = (number, 0, 0);
        Now = MatchClock.Start(period);
        foreach (var bench in benches)
        {
            bench.Periods.Add(new(period));
            bench.GoaliePulled = false;
        }

        // The face-off needs the units on the ice, but is the period's first event.
        var opening = Events.Count;
        ChangeUnits(all: true);
        Faceoff();
        // Home change, guest change, face-off becomes face-off, guest change, home change.
        Events.Reverse(opening, Events.Count - opening);
        Report();

        var end = MatchClock.End(period);
        var nextReport = Now + ReportInterval;
        while (Now < end - 1)
        {
            // Cut so that the loop ends exactly one second before the period does: with 5 seconds
            // left, the spell lasts 4.
            Advance(Math.Min(random.Next(ShortestSpell, LongestSpell + 1), end - 1 - Now));
            // Comes before the change of units, since a release ends both shifts.
            ReleaseServed();
            ChangeUnits(all: false);
            if (Now >= nextReport || Now == end - 1)
            {
                Report();
                nextReport += ReportInterval;
            }
            if (Now <= end - QuietLastSeconds)
                PlaySpell();
            else
                Events.Add(Event(POSSESSION, home));
            if (SuddenDeathOver)
                return;
        }

        // Otherwise, as from a level third period into overtime, unserved penalties carry over.
        if (period == MatchClock.Overtime || (period == MatchClock.Third && home.Goals != guest.Goals))
            EmptyBoxes();
        Advance(1);
        Events.Add(Event(END_OF_PERIOD, home) with { Amount = period });
        Advance(1);
    }

    private static float Edge(float points) => Math.Clamp(points, -WidestEdge, WidestEdge);

    private void PlaySpell()
    {
        foreach (var bench in benches)
            ConsiderPullingGoalie(bench);

        var (ours, theirs) = (StrengthOf(home), StrengthOf(guest));
        // The mean of the two margins: 70 and 60 against 64 and 58 gives (130 - 122) / 2 = 4.
        var control = Edge((ours.Attack + ours.Defense - theirs.Attack - theirs.Defense) / 2);
        var homeHasPuck = random.Happens(0.5 + odds.PossessionPerPoint * control);
        spells++;
        homeSpells += homeHasPuck ? 1 : 0;
        var (attackers, attack, defense) = homeHasPuck
            ? (home, ours.Attack, theirs.Defense)
            : (guest, theirs.Attack, ours.Defense);
        var defenders = Other(attackers);
        var pace = period == MatchClock.Overtime ? odds.OvertimePace : 1;

        // The first draw to succeed settles the spell, so a later chance applies only to what the
        // earlier ones left: after a shot chance of 0.4, a penalty chance of 0.1 comes to 0.06 of
        // spells. A penalty that may not be given falls through to the next draw.
        if (random.Happens(odds.Shot * pace * Math.Exp(odds.ShotPerPoint * Edge(attack - defense))))
            Shoot(attackers, attack);
        else if (random.Happens(odds.Penalty) && MayBePenalised(defenders))
            Penalise(defenders);
        else if (random.Happens(odds.Hit))
            Hit(defenders);
        else if (random.Happens(odds.Icing) && defenders.Box.Count <= attackers.Box.Count)
        {
            defenders.Period.Icings++;
            Whistle(ICING, defenders);
        }
        else if (random.Happens(odds.Offside))
        {
            attackers.Period.Offsides++;
            Whistle(OFFSIDE, attackers);
        }
        else
            Events.Add(Event(POSSESSION, attackers));
    }

    private (float Attack, float Defense) StrengthOf(Bench bench)
    {
        var (attack, defense) = bench.Strength();
        var urgency = bench.Goals < Other(bench).Goals ? balance.Form.Trailing : 0;
        return (attack + urgency, defense + urgency);
    }

    private void ConsiderPullingGoalie(Bench bench)
    {
        // 90 seconds left are 1.5 minutes, which passes a setting of 2 but not of 1. Spells stop
        // before the end, so this stays above 0 and a setting of 0 never passes.
        var minutesLeft = (MatchClock.End(MatchClock.Third) - Now) / 60f;
        if (
            period != MatchClock.Third
            || bench.GoaliePulled
            || minutesLeft > bench.Tactics.PullGoalieAtMinutesLeft
            || Other(bench).Goals - bench.Goals is not (1 or 2)
            || bench.Box.Count > 0
        )
            return;
        bench.GoaliePulled = true;
        Events.Add(Event(GOALIE_PULLED, bench, bench.Goalie));
    }

    private void Whistle(byte offence, Bench bench)
    {
        Events.Add(Event(offence, bench));
        Faceoff();
    }

    private void Faceoff()
    {
        // Without an available taker the first skater on the ice steps in, so OnIce must not be
        // empty.
        static Athlete TakerOf(Bench bench) =>
            bench.Unit.FaceoffTaker is { IsAvailable: true } taker ? taker : bench.OnIce[0];

        var (ours, theirs) = (TakerOf(home), TakerOf(guest));
        var edge = Edge(ours.Skill(PLAYER_FACEOFF) - theirs.Skill(PLAYER_FACEOFF));
        var (side, winner) = random.Happens(0.5 + odds.PossessionPerPoint * edge) ? (home, ours) : (guest, theirs);
        ours.Result.Faceoffs++;
        theirs.Result.Faceoffs++;
        winner.Result.FaceoffsWon++;
        Events.Add(Event(FACEOFF, side, winner) with { Amount = 1 });
    }

    private void ChangeUnits(bool all)
    {
        foreach (var bench in benches)
        {
            if (!all && Now < bench.ShiftEnd)
                continue;
            // The bench is told the other side's penalties, so both boxes must be up to date
            // before this call.
            bench.ChangeUnit(Other(bench).Box.Count);
            bench.ShiftEnd = Now + random.Next(ShortestShift, LongestShift + 1);
            Events.Add(Event(LINEUP_CHANGE, bench) with { Line = (byte)(bench.Unit.Category + 1) });
        }
    }

    private void Report()
    {
        foreach (var bench in benches)
        {
            foreach (var line in bench.Lines)
                Events.Add(
                    Event(ENERGY_FOR_LINE, bench) with
                    {
                        Line = (byte)(line.Category + 1),
                        Amount = line.Energy,
                    }
                );
        }
        // A whole percentage, rounded down: 7 of 20 spells are 35. Before the period's first spell
        // it is an even 50.
        Events.Add(
            Event(PERIOD_POSSESSION, home) with
            {
                Amount = (byte)(spells == 0 ? 50 : 100 * homeSpells / spells),
            }
        );
    }

    /// <summary>
    /// Clock and benches move together; to change Now alone would leave the seconds out of the
    /// benches' play.
    /// </summary>
    private void Advance(int seconds)
    {
        Now += seconds;
        home.Play(seconds);
        guest.Play(seconds);
    }

    private Bench Other(Bench bench) => bench == home ? guest : home;

    private MatchEvent Event(byte type, Bench bench, Athlete? athlete = null) =>
        new(type, (ushort)Now, bench.Team) { PlayerId = athlete?.PlayerID };
}
