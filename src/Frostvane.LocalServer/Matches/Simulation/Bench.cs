/*
 * Keeps the running state of one side of a match. The constructor turns the line-up into athletes
 * and units and works out the base ratings, which then stay fixed. After that ChangeUnit chooses
 * who is on the ice, Play charges them seconds and energy, and Strength and Goalkeeping read the
 * state as it stands. Penalties, goals and the pulled goalie are set from outside, and Finish
 * gathers the figures of everyone dressed.
 */
using Frostvane.Protocol.Rules;
using static Frostvane.Protocol.Codes.TeamLineupCategory;

namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>One side during a match: who is on the ice, who is in the box, and the figures so far.</summary>
internal sealed class Bench
{
    private const int FullStrength = 5;
    private const int SlotCount = 40;

    private readonly MatchSide side;
    private readonly MatchBalance balance;
    private readonly Dictionary<string, Athlete> dressed = [];
    /// <summary>
    /// Indexed by unit category, with the lines first, then the power-play units from POWERPLAY1
    /// and the box-play units from BOXPLAY1.
    /// </summary>
    private readonly Unit[] units;
    private readonly MatchBalance.ForecheckValues forecheck;
    private readonly float spirit;
    private readonly float goalieRating;

    public Bench(byte team, MatchSide side, MatchBalance balance)
    {
        Team = team;
        this.side = side;
        this.balance = balance;
        var lineup = side.Lineup.Where(slot => slot.Key < SlotCount).Select(slot => slot.Value).ToHashSet();
        foreach (var player in side.Players.Where(player => lineup.Contains(player.Id)))
            dressed[player.Id] = new Athlete(player, balance);

        // Set before the units are built, because SkaterIn compares against Goalie. The second
        // goalie slot counts only when the first names nobody dressed.
        Goalie = AthleteIn(TeamLineup.GOALIE_1) ?? AthleteIn(TeamLineup.GOALIE_2);
        units = [.. Enumerable.Range(0, GOALIES).Select(unit => new Unit((byte)unit, side, SkaterIn, balance.Form))];
        Lines = units[..POWERPLAY1];
        Skaters = [.. units.SelectMany(unit => unit.Skaters).Distinct()];
        Unit = units[LINE1];
        goalieRating = SkillRatingValues.FromPlayer(Goalie, [.. Tactics.LineStrategies]).GoalkeeperRating;
        // A forecheck without an entry is neutral: it adds nothing to attack or defence, and its
        // effort is 1 because effort multiplies energy use.
        forecheck = balance.Forechecking.GetValueOrDefault(Tactics.Forechecking) ?? new(0, 0, 1);

        var captains = Skaters.Where(skater => Tactics.Captains.Contains(skater.PlayerID));
        // Fixed for the whole match. A preparation of 50 adds nothing, and each captain adds
        // between 0.5 and 1.5 times the Captain value, as Knack is clamped to that range.
        spirit =
            (team == TeamSide.HOME_TEAM ? balance.Form.Home : 0)
            + balance.Form.Preparation * (side.Preparation / 100 - 0.5f)
            + balance.Form.Captain * captains.Sum(captain => captain.Knack(PlayerSkillType.PLAYER_LEADERSHIP));
    }

    /// <summary>A <see cref="TeamSide"/>.</summary>
    public byte Team { get; }
    public MatchTactics Tactics => side.Tactics;
    public IReadOnlyList<Unit> Lines { get; }
    public IReadOnlyList<Athlete> Skaters { get; }
    public Athlete? Goalie { get; }
    public List<PeriodStatistics> Periods { get; } = [];
    /// <summary>
    /// Throws until a period has been added to Periods.
    /// </summary>
    public PeriodStatistics Period => Periods[^1];
    public int Goals { get; set; }

    /// <summary>The running penalties, oldest first.</summary>
    public List<Penalty> Box { get; } = [];
    public Unit Unit { get; private set; }
    public List<Athlete> OnIce { get; private set; } = [];
    public bool GoaliePulled { get; set; }
    public Athlete? InNet => GoaliePulled ? null : Goalie;
    /// <summary>
    /// With one penalty running and the goalie pulled this is 5 - 1 + 1 = 5.
    /// </summary>
    public int SkaterCount => FullStrength - Box.Count + (GoaliePulled ? 1 : 0);
    public float Goalkeeping => goalieRating + spirit + (Goalie?.Form ?? 0);

    /// <summary>The second at which the unit on the ice comes off.</summary>
    public int ShiftEnd { get; set; }

    public (float Attack, float Defense) Strength()
    {
        var (attack, defense) = Unit.Strength();
        // Raises or lowers attack and defence alike; one skater short takes off one ExtraSkater.
        var shared = spirit + (SkaterCount - FullStrength) * balance.Form.ExtraSkater;
        return (attack + forecheck.Attack + shared, defense + forecheck.Defense + shared);
    }

    /// <summary>Sends out the unit that suits the penalties and is furthest behind its share of the ice time.</summary>
    public void ChangeUnit(int opponentsInBox)
    {
        // A side's own penalties come first, so with both boxes occupied it sends out a box-play
        // unit.
        Unit[] special =
            Box.Count > 0 ? units[BOXPLAY1..]
            : opponentsInBox > 0 ? units[POWERPLAY1..BOXPLAY1]
            : [];
        // NextOf gives null when no unit has an available skater, so the choice falls back to the
        // lines and then to the present unit.
        Unit = NextOf(special) ?? NextOf(Lines) ?? Unit;
        OnIce = [.. Unit.Skaters.Where(skater => skater.IsAvailable)];
        if (OnIce.Count == 0)
            OnIce = [.. Skaters.Where(skater => skater.IsAvailable)];
    }

    public void Play(int seconds)
    {
        var wear = balance.Wear;
        Unit.SecondsPlayed += seconds;
        InNet?.Play(seconds, wear.GoalieEnergyPerMinute);
        // Knack lies between 0.5 and 1.5, so poor fitness can double the energy used and good
        // fitness cut it to two thirds.
        foreach (var skater in OnIce)
            skater.Play(
                seconds,
                wear.SkaterEnergyPerMinute * forecheck.Effort / skater.Knack(PlayerSkillType.PLAYER_FITNESS)
            );
    }

    /// <summary>The <see cref="WalkOverType"/> that keeps this side from playing.</summary>
    public byte Walkover()
    {
        if (Goalie is null)
            return WalkOverType.NO_GOALIES;

        // Shared by the checks below, so nobody fills two roles. Take stops at the needed number,
        // which leaves a third defender uncounted and free to count as a winger.
        HashSet<Athlete> counted = [];
        bool Manned(int needed, params byte[] roles) =>
            Lines
                .SelectMany(line => roles.Select(role => Lineup.GetTeamLineupPositionIDFromRole(line.Category, role)))
                .Select(SkaterIn)
                .OfType<Athlete>()
                .Where(counted.Add)
                .Take(needed)
                .Count() == needed;

        // The order matters, since each check uses up athletes. The energy average is reached only
        // after five different skaters have been counted.
        return !Manned(2, TeamLineupRole.LEFT_DEFENDER, TeamLineupRole.RIGHT_DEFENDER) ? WalkOverType.TOO_FEW_DEFENDERS
            : !Manned(1, TeamLineupRole.LEFT_WINGER) ? WalkOverType.TOO_FEW_LEFT_WINGS
            : !Manned(1, TeamLineupRole.CENTER_FORWARD) ? WalkOverType.TOO_FEW_CENTERS
            : !Manned(1, TeamLineupRole.RIGHT_WINGER) ? WalkOverType.TOO_FEW_RIGHT_WINGS
            : Skaters.Average(skater => skater.Energy) < balance.Wear.LeastEnergy ? WalkOverType.NOT_ENOUGH_ENERGY
            : WalkOverType.NONE;
    }

    public SideResult Finish() => new(Periods, [.. dressed.Values.Select(athlete => athlete.Finish())]);

    /// <summary>
    /// Picks the lowest time played per share. Unused units with shares 3 and 2 give 1/3 and 1/2,
    /// so the first goes out; after 60 seconds it stands at 61/3 and the second follows. Without
    /// the added second, all unused units would tie at zero.
    /// </summary>
    private Unit? NextOf(IEnumerable<Unit> candidates) =>
        candidates
            .Where(unit => unit.Skaters.Any(skater => skater.IsAvailable))
            .MinBy(unit => (unit.SecondsPlayed + 1f) / ShareOf(unit));

    /// <summary>
    /// The added 1 leaves a line with an ice time of 0 some share. First special units get three
    /// parts to the second's two.
    /// </summary>
    private int ShareOf(Unit unit) =>
        unit.Category switch
        {
            < POWERPLAY1 => Tactics.IceTimes[unit.Category] + 1,
            POWERPLAY1 or BOXPLAY1 => 3,
            _ => 2,
        };

    private Athlete? AthleteIn(byte slot) =>
        side.Lineup.TryGetValue(slot, out var id) ? dressed.GetValueOrDefault(id) : null;

    /// <summary>
    /// A goalie named in a skater's slot leaves that slot empty.
    /// </summary>
    private Athlete? SkaterIn(byte slot) => AthleteIn(slot) is { } athlete && athlete != Goalie ? athlete : null;

    public sealed record Penalty(Athlete Offender, byte Minutes, int Until);
}
