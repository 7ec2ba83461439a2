/*
 * Splits a line-up by unit key: the goalie unit becomes one combined goalkeeper rating, and each
 * other unit gets its own chemistry rating. All the work happens in the constructor, and the
 * methods only read or average the stored results. A new line-up, strategy or time therefore needs
 * a new instance.
 */
using Frostvane.Protocol.Codes;
using static Frostvane.Protocol.Codes.TeamLineupCategory;

namespace Frostvane.Protocol.Rules;

/// <summary>Rates every unit of a line-up at once.</summary>
public sealed class TeamChemistrySkillRating
{
    /// <param name="lineStrategies">One for every skater unit, and for all four lines when the goalies are passed.</param>
    public TeamChemistrySkillRating(
        IEnumerable<KeyValuePair<byte, ILine>> lines,
        IReadOnlyDictionary<byte, byte> lineStrategies,
        IChemistryConfiguration configuration,
        DateTime currentTime
    )
    {
        Dictionary<byte, LineupChemistrySkillRating> ratings = [];
        foreach (var (key, line) in lines)
        {
            // Both goalies are rated against the strategies of all four lines, so a missing
            // strategy for any of them throws here, even if that line is not passed.
            if (key == GOALIES)
                GoalkeeperRating = SkillRatingValues.FromGoalkeepers(
                    line.IPositions[TeamLineup.GOALIE_1].IPlayer,
                    line.IPositions[TeamLineup.GOALIE_2].IPlayer,
                    lineStrategies[LINE1],
                    lineStrategies[LINE2],
                    lineStrategies[LINE3],
                    lineStrategies[LINE4]
                );
            else
                ratings[key] = new LineupChemistrySkillRating(line, lineStrategies[key], configuration, currentTime);
        }
        // Keyed by the key passed in, where a repeated key keeps its last line. The goalie unit is
        // never in this map.
        LineupSynergySkillRatings = ratings;
    }

    public IReadOnlyDictionary<byte, LineupChemistrySkillRating> LineupSynergySkillRatings { get; }
    public SkillRatingValues GoalkeeperRating { get; } = new();

    /// <summary>The mean of the even-strength lines' averages.</summary>
    public (float Attack, float Defense) GetRegularLineupAttackAndDefenseRatingAverage()
    {
        // Filters on the line's own LineID, not on the map key, and relies on the numeric order of
        // the category codes.
        var regular = LineupSynergySkillRatings
            .Values.Where(rating => rating.Line.LineID is < POWERPLAY1 or > GOALIES)
            .ToList();
        // Average throws on an empty sequence, so no regular lines gives (0, 0).
        return regular.Count == 0
            ? default
            : (
                regular.Average(rating => rating.AttackRatingAverage),
                regular.Average(rating => rating.DefenseRatingAverage)
            );
    }

    /// <summary>One line's totals, not its averages.</summary>
    public (float Attack, float Defense) GetLineupAttackAndDefenseRatingAverage(byte lineID) =>
        LineupSynergySkillRatings.TryGetValue(lineID, out var rating)
            ? (rating.AttackRating, rating.DefenseRating)
            : default;

    public float GetGoalkeeperRating() => GoalkeeperRating.GoalkeeperRating;
}
