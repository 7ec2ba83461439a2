/*
 * Turns the links of one slot into a single multiplier and rates the slot's player with it. Links
 * starts empty and has to be filled before CalculateSkillRatingValues runs. The ratings are a
 * snapshot: later changes to the links, strategy or time show only after another run.
 */
namespace Frostvane.Protocol.Rules;

/// <summary>One slot's links to its neighbours, and its ratings with their bonuses.</summary>
public sealed class LineupPositionChemistry(ILineupPosition lineupPosition)
{
    public ILineupPosition LineupPosition { get; } = lineupPosition;
    public List<ChemistryLink> Links { get; } = [];
    public SkillRatingValues SkillRatingValues { get; private set; } = new();

    public float AttackRating => SkillRatingValues.AttackRating;
    public float DefenseRating => SkillRatingValues.DefenseRating;
    public float GoalkeeperRating => SkillRatingValues.GoalkeeperRating;

    internal bool HasNationalityLink =>
        Links.Any(link => link.Synergies.Any(chemistry => chemistry.Type == ChemistryType.NATIONALITY));

    public void CalculateSkillRatingValues(
        byte strategy,
        SkillRatingValues.LineupSkillCategory skillCategory,
        IChemistryConfiguration configuration,
        DateTime currentTime
    )
    {
        // An empty slot or an injured player gets fresh default ratings, so no result of an
        // earlier run survives.
        if (LineupPosition.IPlayer is not { } player || player.IsInjured(currentTime))
        {
            SkillRatingValues = new();
            return;
        }

        // Bonuses are added, not compounded: two special-skill synergies at 5 and a nationality
        // link at 10 give 1 + 0.05 + 0.05 + 0.10 = 1.20.
        var modifier = 1f;
        foreach (var chemistry in Links.SelectMany(link => link.Synergies))
        {
            if (chemistry is MentalityChemistry mentality)
            {
                // Written on every run, so the flag follows the latest strategy and is also
                // cleared.
                mentality.IsActive = mentality.Mentalities.Contains(strategy);
                if (mentality.IsActive)
                    modifier += configuration.MentalityPercentageBonus / 100;
            }
            else if (chemistry is SpecialSkillChemistry)
                modifier += configuration.SpecialSkillPercentageBonus / 100;
        }

        // Nationality counts once, however many neighbours share it.
        if (HasNationalityLink)
            modifier += configuration.NationalityPercentageBonus / 100;
        SkillRatingValues = new(player, strategy, skillCategory) { SynergyModifier = modifier };
    }
}
