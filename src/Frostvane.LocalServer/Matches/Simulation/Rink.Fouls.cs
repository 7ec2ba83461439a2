/*
 * Handles the spells that end in a penalty or a hit, and the life of a penalty from start to end.
 * Penalise puts the offender in his bench's box, ReleaseServed lets him out on time, and
 * EmptyBoxes clears both boxes once play is over; both leave the removal to Release, which takes
 * the oldest entry. Penalise relies on its caller to have asked MayBePenalised. After a penalty or
 * an injury the units change before the face-off, so that its takers come from the new ones.
 */
using static Frostvane.Protocol.Codes.GameEventType;
using static Frostvane.Protocol.Codes.PenaltyReasonType;
using static Frostvane.Protocol.Codes.PlayerSkillType;

namespace Frostvane.LocalServer.Matches.Simulation;

internal sealed partial class Rink
{
    private const byte Minor = 2;
    private const byte DoubleMinor = 4;
    private const byte Major = 5;
    private const int BoxSeats = 2;

    // With the box full as well, the smallest side that may play still has a skater.
    private const int MostInjuries = 2;

    private static readonly Dictionary<byte, byte[]> Offences = new()
    {
        [Minor] = [HOOKING, TRIPPING, SLASHING, HOLDING, INTERFERENCE, ROUGHING, CROSSCHECKING, HIGHSTICKING, PUCK_OUT],
        [DoubleMinor] = [HIGHSTICKING, SPEARING, BUTT_ENDING],
        [Major] = [BOARDING, CHARGING, CHECKING_FROM_BEHIND, CHECK_TO_HEAD, KNEEING],
    };

    // The client keeps one penalty length at a time, so a long penalty runs alone.
    private bool MayBePenalised(Bench bench) =>
        bench.Box.Count < BoxSeats && home.Box.Concat(guest.Box).All(penalty => penalty.Minutes == Minor);

    private void Penalise(Bench bench)
    {
        var offender = random.Draw(bench.OnIce, skater => 1 / skater.Knack(PLAYER_DISCIPLINE));
        // A long penalty is drawn only while both boxes are empty, and MayBePenalised then bars
        // any other until it is over.
        var isLong = home.Box.Count + guest.Box.Count == 0 && random.Happens(odds.LongPenalty);
        var minutes =
            !isLong ? Minor
            : random.Happens(0.5) ? DoubleMinor
            : Major;
        bench.Period.MinorPenalties += minutes == Minor ? 1 : 0;
        bench.Period.DoubleMinorPenalties += minutes == DoubleMinor ? 1 : 0;
        bench.Period.MajorPenalties += minutes == Major ? 1 : 0;
        offender.InBox = true;
        offender.Result.PenaltyMinutes += minutes;
        offender.Rating += weights.Penalty;
        bench.Box.Add(new(offender, minutes, Now + minutes * 60));
        // Counts only if this bench now has more men in the box than the other: 1 to 0 or 2 to 1,
        // but not 1 to 1.
        if (bench.Box.Count > Other(bench).Box.Count)
            Other(bench).Period.Powerplays++;

        // The client starts the penalty clock at the second of the event before.
        Events.Add(Event(POSSESSION, Other(bench)) with { Second = (ushort)(Now - 1) });
        var reasons = Offences[minutes];
        Events.Add(
            Event(PENALTY, bench, offender) with
            {
                Amount = minutes,
                Reason = reasons[random.Next(reasons.Length)],
            }
        );
        ChangeUnits(all: true);
        Faceoff();
    }

    private void ReleaseServed()
    {
        foreach (var bench in benches)
        {
            // The first entry is also the first to run out, as all minors last 120 seconds and a
            // long penalty runs alone.
            while (bench.Box is [var oldest, ..] && oldest.Until <= Now)
            {
                var type = oldest.Minutes == Major ? MAJOR_PENALTY_EXPIRED : MINOR_PENALTY_EXPIRED;
                // Dated to when the time ran out: 220 for a minor given at 100, even if Now is
                // already 224. The floor keeps one that ran out around the break from landing in
                // the period before.
                Release(bench, type, Math.Max(oldest.Until, MatchClock.Start(period)));
            }
        }
    }

    private void EmptyBoxes()
    {
        foreach (var bench in benches)
        {
            while (bench.Box.Count > 0)
                Release(bench, PENALTY_TIME_EXPIRED, Now);
        }
    }

    private void Release(Bench bench, byte type, int second)
    {
        var offender = bench.Box[0].Offender;
        bench.Box.RemoveAt(0);
        offender.InBox = false;
        // Ends both shifts, so that the next ChangeUnits replaces both units even when it is not
        // told to change all.
        home.ShiftEnd = guest.ShiftEnd = Now;
        Events.Add(Event(type, bench, offender) with { Second = (ushort)second });
    }

    private void Hit(Bench bench)
    {
        var hitter = random.Draw(bench.OnIce, skater => skater.Skill(PLAYER_HITTING));
        hitter.Result.Hits++;
        Events.Add(Event(HIT, bench, hitter));

        var (victims, wear) = (Other(bench), balance.Wear);
        var victim = victims.OnIce[random.Next(victims.OnIce.Count)];
        // A rested victim faces the plain odds and an exhausted one the full factor: with a factor
        // of 3, a Tiredness of 0.5 doubles them. The cap counts the side's injuries over all its
        // periods.
        if (
            !random.Happens(wear.Injury * (1 + (wear.ExhaustedInjuryFactor - 1) * victim.Tiredness))
            || victims.Periods.Sum(figures => figures.Injuries) == MostInjuries
        )
            return;

        var type = (byte)random.Next(InjuryType.NECK, InjuryType.JAW + 1);
        victim.Result.Injury = new(
            type == InjuryType.ILLNESS ? InjuryType.UPPER_BODY : type,
            random.Next(wear.FewestInjuryHours, wear.MostInjuryHours + 1)
        );
        victims.Period.Injuries++;
        Events.Add(Event(INJURY, victims, victim));
        ChangeUnits(all: true);
        Faceoff();
    }
}
