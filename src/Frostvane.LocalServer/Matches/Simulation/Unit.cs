/*
 * Works out who fills a unit and how strong it is. The constructor walks the slots once, from left
 * winger to right defender, and stores each athlete's attack and defence ratings with the effects
 * of tactics, synergy and position already in them. Strength adds form and injury, which it reads
 * afresh at each call, and averages over the slots.
 */
using Frostvane.Protocol.Rules;
using static Frostvane.Protocol.Codes.PlayerSkillType;
using static Frostvane.Protocol.Codes.StrategyType;

namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>A line or a special team: the skaters who take a shift together.</summary>
internal sealed class Unit
{
    private readonly List<Place> places = [];
    private readonly MatchBalance.FormValues form;
    /// <summary>
    /// Counts the slots that the category has, filled or not. Strength divides by it, so gaps pull
    /// the mean down and a category without slots would have no valid strength.
    /// </summary>
    private readonly int size;

    public Unit(byte category, MatchSide side, Func<byte, Athlete?> athleteIn, MatchBalance.FormValues form)
    {
        Category = category;
        this.form = form;
        var tactics = side.Tactics;
        var kind = LineupChemistrySkillRating.GetLineupSkillCategoryFromLineID(category);
        var strategy = kind switch
        {
            SkillRatingValues.LineupSkillCategory.Powerplay => tactics.Powerplay,
            SkillRatingValues.LineupSkillCategory.Boxplay => tactics.Boxplay,
            _ => tactics.LineStrategies[category],
        };

        for (var role = TeamLineupRole.LEFT_WINGER; role <= TeamLineupRole.RIGHT_DEFENDER; role++)
        {
            var slot = Lineup.GetTeamLineupPositionIDFromRole(category, role);
            if (slot == Lineup.None)
                continue;
            size++;
            // A slot with nobody in it, or with an athlete who already has a place, has been
            // counted in size and so weighs as empty.
            if (athleteIn(slot) is not { } athlete || places.Exists(place => place.Athlete == athlete))
                continue;

            var rating = new SkillRatingValues(athlete, strategy, kind)
            {
                SynergyModifier = side.Synergy.GetValueOrDefault(slot, 1),
            };
            var misplaced = Lineup.HasPositionSpecialization(athlete.Position, category, slot) ? 0 : form.OutOfPosition;
            // With a StyleShare of 0.2, passing of 80 and a skill average of 70 add 2 points under
            // a passing choice; one who passes below his own average loses points.
            var entry = Style(athlete, tactics.ZoneEntry, IntoZoneStrategy.PASSING, IntoZoneStrategy.DUMP_N_CHASE);
            var breakout = Style(athlete, tactics.Breakout, OutOfZoneStrategy.PASSING, OutOfZoneStrategy.RIM);
            places.Add(
                new(athlete, rating.AttackRating + entry - misplaced, rating.DefenseRating + breakout - misplaced)
            );
            // A listed slot replaces any earlier choice, so the last one in role order wins. The
            // centre steps in only if nobody has been chosen before him.
            if (tactics.FaceoffSlots.Contains(slot) || (role == TeamLineupRole.CENTER_FORWARD && FaceoffTaker is null))
                FaceoffTaker = athlete;
        }
        Skaters = [.. places.Select(place => place.Athlete)];
    }

    /// <summary>A <see cref="TeamLineupCategory"/>.</summary>
    public byte Category { get; }
    public IReadOnlyList<Athlete> Skaters { get; }
    public Athlete? FaceoffTaker { get; }
    public int SecondsPlayed { get; set; }
    /// <summary>
    /// Average throws on an empty list, hence the separate 0. The cast drops the fraction.
    /// </summary>
    public byte Energy => Skaters.Count == 0 ? (byte)0 : (byte)Skaters.Average(skater => skater.Energy);

    /// <summary>The mean over the unit's slots, in rating points.</summary>
    public (float Attack, float Defense) Strength()
    {
        // A gap costs EmptySlot besides adding no rating: four skaters worth 70 in five slots,
        // with an EmptySlot of 50, give (280 - 50) / 5 = 46.
        var attack = (places.Count - size) * form.EmptySlot;
        var defense = attack;
        foreach (var place in places)
        {
            // A team-mate covers for one who is hurt, and does it as well as anyone out of position.
            var today = place.Athlete.Form - (place.Athlete.Result.Injury is null ? 0 : form.OutOfPosition);
            attack += place.Attack + today;
            defense += place.Defense + today;
        }
        return (attack / size, defense / size);
    }

    // Moving the puck by passes suits good passers, and chasing it suits the strong; a mix suits all alike.
    private float Style(Athlete athlete, byte choice, byte passing, byte chasing) =>
        choice == passing ? form.StyleShare * (athlete.Skill(PLAYER_PASSING) - athlete.SkillAverage)
        : choice == chasing ? form.StyleShare * (athlete.Skill(PLAYER_STRENGTH) - athlete.SkillAverage)
        : 0;

    private readonly record struct Place(Athlete Athlete, float Attack, float Defense);
}
