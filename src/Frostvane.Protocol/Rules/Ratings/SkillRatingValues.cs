/*
 * Turns a player's skills into single-precision attack, defence and goalkeeping ratings, and
 * merges such ratings upward into a line, a goalkeeper pair or a side. The main constructor
 * rescales the skills and weighs them by tables that the strategy and the line-up category choose.
 * FromPlayer, FromPlayers, FromGoalkeepers and FromTeam build on it, and their merging ends in
 * Merge. Ratings are stored raw, and the strategy and synergy multipliers come in when a rating is
 * read, so Merge has to see that a strategy is applied once and not twice.
 */
using Frostvane.Protocol.Codes;
using static Frostvane.Protocol.Codes.PlayerSkillType;
using static Frostvane.Protocol.Codes.StrategyType;

namespace Frostvane.Protocol.Rules;

/// <summary>The attack, defence and goalkeeping ratings of a player, a line or a side.</summary>
/// <remarks>Precision and order of summation are part of the rule: client and server must agree to the digit.</remarks>
public sealed class SkillRatingValues
{
    /// <summary>
    /// With both goalkeepers present, ratings of 100 and 50 give 0.8 * 100 + 0.2 * 50 = 90.
    /// </summary>
    private const float MainGoalkeeperShare = 0.8f;
    private const float BackupGoalkeeperShare = 0.2f;

    // The server uses these literals, not exact ninths and thirds.
    private const float Minor = 0.1111f;
    /// <summary>
    /// Three skills at 0.2222 and three at 0.1111 add up to 0.9999, so a skater whose rescaled
    /// skills are all 60 gets about 59.994 and not 60.
    /// </summary>
    private const float Major = 0.2222f;
    private const float Third = 0.3333f;

    /// <summary>
    /// Heads every offensive table, at 0.2222 a skill, or at 0.3333 when no minor skills follow.
    /// </summary>
    private static readonly byte[] AttackCore = [PLAYER_SHOOTING, PLAYER_PASSING, PLAYER_TECHNICS];
    private static readonly byte[] DefenseCore = [PLAYER_MARKING, PLAYER_HITTING, PLAYER_WORK_RATE];

    /// <summary>
    /// Tells in which numbering a strategy is read when weights are chosen: overall, power play or
    /// box play.
    /// </summary>
    public enum LineupSkillCategory
    {
        Normal,
        Powerplay,
        Boxplay,
    }

    /// <summary>
    /// The ratings stay zero and the strategy is 0, which is how a missing player or an empty group
    /// enters a merge.
    /// </summary>
    public SkillRatingValues() { }

    public SkillRatingValues(IPlayer player, byte strategy, LineupSkillCategory skillCategory)
        : this(player, player.GetByteSkills(), strategy, skillCategory) { }

    /// <summary>Rescales <paramref name="skills"/> in place so that their mean is the player's skill average.</summary>
    /// <exception cref="InvalidOperationException">There are no skills.</exception>
    public SkillRatingValues(
        IPlayer player,
        IDictionary<byte, float> skills,
        byte strategy,
        LineupSkillCategory skillCategory
    )
    {
        // Set before the weights are fetched, because the table methods read this property and not
        // the parameter.
        Strategy = strategy;
        SkillCategory = skillCategory;

        // With a skill average of 60 and skills averaging 50 the factor is 1.2, so a skill of 40
        // becomes 48. The proportions between the skills stay; only their level moves.
        var modifier = player.SkillAverage / skills.Values.Average();
        // The keys are copied first, since a dictionary may refuse writes while its keys are being
        // enumerated.
        foreach (var skill in skills.Keys.ToArray())
            skills[skill] *= modifier;

        // A skater gets no goalkeeping rating and a goalie no attack or defence; a position that
        // is neither keeps zeros throughout.
        if (Player.IsSkater(player.Position))
        {
            var rescaled = skills.AsReadOnly();
            AttackRating = GetWeightedSkillValue(rescaled, GetOffensiveSkillWeights(skillCategory));
            DefenseRating = GetWeightedSkillValue(rescaled, GetDefensiveSkillWeights(skillCategory));
        }
        else if (player.Position == PlayerPosition.GOALIE)
            GoalkeeperRating = skills.Values.Average();
    }

    public float unmodifiedAttackRating { get; private set; }
    /// <summary>
    /// One is neutral. Merge does not carry it over, so a merged rating starts at one again.
    /// </summary>
    public float SynergyModifier { get; set; } = 1;
    public float unmodifiedDefenseRating { get; private set; }
    public float unmodifiedGoalkeeperRating { get; private set; }
    /// <summary>
    /// Changing it later changes what the ratings read, but not the weights already used to compute
    /// them.
    /// </summary>
    public byte Strategy { get; set; }
    public LineupSkillCategory SkillCategory { get; set; }

    public float AttackMultiplier => StrategyProfile.Of(Strategy).AttackMultiplier;
    public float DefenseMultiplier => StrategyProfile.Of(Strategy).DefenseMultiplier;
    public float GoalieMultiplier => StrategyProfile.Of(Strategy).GoalieMultiplier;

    /// <summary>Read with strategy and synergy applied, written without; so are the other two ratings.</summary>
    public float AttackRating
    {
        // Writing a read value back would apply the multipliers twice: raw 100 at 1.02 reads as
        // 102, and 102 stored reads as 104.04.
        get => unmodifiedAttackRating * AttackMultiplier * SynergyModifier;
        set => unmodifiedAttackRating = value;
    }

    public float DefenseRating
    {
        get => unmodifiedDefenseRating * DefenseMultiplier * SynergyModifier;
        set => unmodifiedDefenseRating = value;
    }

    public float GoalkeeperRating
    {
        get => unmodifiedGoalkeeperRating * GoalieMultiplier * SynergyModifier;
        set => unmodifiedGoalkeeperRating = value;
    }

    /// <summary>
    /// Rates the player once per strategy, with the even-strength weights, and averages the
    /// results. A null player or an empty strategy list gives zeros.
    /// </summary>
    public static SkillRatingValues FromPlayer(IPlayer? player, byte[] strategies) =>
        player is null
            ? new()
            : Combine(
                strategies.Select(strategy => new SkillRatingValues(player, strategy, LineupSkillCategory.Normal))
            );

    /// <summary>
    /// A null entry counts as a zero rating in the average: four players at 50 and one gap give 40.
    /// A null sequence gives zeros.
    /// </summary>
    public static SkillRatingValues FromPlayers(IEnumerable<IPlayer?>? players, byte[] strategies) =>
        Combine(players?.Select(player => FromPlayer(player, strategies)));

    /// <summary>Without a main goalkeeper the backup takes his share.</summary>
    public static SkillRatingValues FromGoalkeepers(
        IPlayer? mainGoalkeeper,
        IPlayer? secondaryGoalkeeper,
        byte line1Strategy,
        byte line2Strategy,
        byte line3Strategy,
        byte line4Strategy
    )
    {
        // Each goalkeeper is rated under all four line strategies, so each line's strategy weighs
        // a quarter of his rating.
        byte[] strategies = [line1Strategy, line2Strategy, line3Strategy, line4Strategy];
        // A missing goalkeeper enters as zero. With a backup of 50 and no main the ratio drops to
        // 0.2, giving 0.2 * 0 + 0.8 * 50 = 40; with a main of 100 and no backup the result is 80.
        return Combine(
            FromPlayer(mainGoalkeeper, strategies),
            FromPlayer(secondaryGoalkeeper, strategies),
            mainGoalkeeper is null ? BackupGoalkeeperShare : MainGoalkeeperShare
        );
    }

    /// <summary>
    /// Attack and defence come from the four lines, goalkeeping from the goalkeeper pair alone:
    /// what the lines yield for it is overwritten.
    /// </summary>
    public static SkillRatingValues FromTeam(
        IEnumerable<IPlayer?>? line1Players,
        IEnumerable<IPlayer?>? line2Players,
        IEnumerable<IPlayer?>? line3Players,
        IEnumerable<IPlayer?>? line4Players,
        IPlayer? mainGoalkeeper,
        IPlayer? secondaryGoalkeeper,
        byte line1Strategy,
        byte line2Strategy,
        byte line3Strategy,
        byte line4Strategy
    )
    {
        // Each line weighs a quarter, however many players it has, and an empty or null line pulls
        // the side down as zero.
        var side = Combine([
            FromPlayers(line1Players, [line1Strategy]),
            FromPlayers(line2Players, [line2Strategy]),
            FromPlayers(line3Players, [line3Strategy]),
            FromPlayers(line4Players, [line4Strategy]),
        ]);

        // As on the server, a side whose lines all share one strategy loses its multiplier here.
        side.Strategy = 0;
        // Read with the strategy multipliers already in it and stored as a raw value; that it is
        // not multiplied again relies on strategy 0 being neutral.
        side.GoalkeeperRating = FromGoalkeepers(
            mainGoalkeeper,
            secondaryGoalkeeper,
            line1Strategy,
            line2Strategy,
            line3Strategy,
            line4Strategy
        ).GoalkeeperRating;
        return side;
    }

    /// <summary>
    /// ToArray runs a lazy query once, since Merge goes through the values several times. The
    /// average is summed in double precision and rounded to float at the end, unlike the weighted
    /// skill sum.
    /// </summary>
    public static SkillRatingValues Combine(IEnumerable<SkillRatingValues>? multipleSkillRatingValues) =>
        multipleSkillRatingValues?.ToArray() is [_, ..] values
            ? Merge(values, rating => values.Average(rating))
            : new();

    /// <param name="ratio">The share of the first value.</param>
    public static SkillRatingValues Combine(
        SkillRatingValues skillRatingValues1,
        SkillRatingValues skillRatingValues2,
        float ratio
    ) =>
        Merge(
            [skillRatingValues1, skillRatingValues2],
            rating => rating(skillRatingValues1) * ratio + (1 - ratio) * rating(skillRatingValues2)
        );

    /// <summary>A skill that the player lacks adds nothing; the other weights are not scaled up for it.</summary>
    public static float GetWeightedSkillValue(
        IReadOnlyDictionary<byte, float> skills,
        IReadOnlyDictionary<byte, float> skillWeights
    ) => skillWeights.Aggregate(0f, (sum, weight) => sum + skills.GetValueOrDefault(weight.Key) * weight.Value);

    /// <summary>
    /// Works from the current Strategy; the category only decides how its number is translated. An
    /// unknown category is treated as Normal.
    /// </summary>
    public IReadOnlyDictionary<byte, float> GetOffensiveSkillWeights(LineupSkillCategory category) =>
        category switch
        {
            LineupSkillCategory.Powerplay => GetOffensiveSkillWeightsForPowerplayCategory(),
            LineupSkillCategory.Boxplay => GetOffensiveSkillWeightsForBoxplayCategory(),
            _ => GetOffensiveSkillWeightsForNormalCategory(),
        };

    public IReadOnlyDictionary<byte, float> GetDefensiveSkillWeights(LineupSkillCategory category) =>
        category switch
        {
            LineupSkillCategory.Powerplay => GetDefensiveSkillWeightsForPowerplayCategory(),
            LineupSkillCategory.Boxplay => GetDefensiveSkillWeightsForBoxplayCategory(),
            _ => GetDefensiveSkillWeightsForNormalCategory(),
        };

    // Even-strength lines number their strategies as the overall strategy does.
    public IReadOnlyDictionary<byte, float> GetOffensiveSkillWeightsForNormalCategory() => OffensiveWeights(Strategy);

    /// <summary>
    /// MANY_SHOTS, for one, leads to the total-attack table: three skills at 0.3333.
    /// </summary>
    public IReadOnlyDictionary<byte, float> GetOffensiveSkillWeightsForPowerplayCategory() =>
        OffensiveWeights(PowerplayLends(Strategy));

    public IReadOnlyDictionary<byte, float> GetOffensiveSkillWeightsForBoxplayCategory() =>
        OffensiveWeights(BoxplayLends(Strategy));

    public IReadOnlyDictionary<byte, float> GetDefensiveSkillWeightsForNormalCategory() => DefensiveWeights(Strategy);

    public IReadOnlyDictionary<byte, float> GetDefensiveSkillWeightsForPowerplayCategory() =>
        DefensiveWeights(PowerplayLends(Strategy));

    public IReadOnlyDictionary<byte, float> GetDefensiveSkillWeightsForBoxplayCategory() =>
        DefensiveWeights(BoxplayLends(Strategy));

    public static IReadOnlyDictionary<byte, float> GetOffensiveWeightsForDefensiveStrategy() =>
        Weights(AttackCore, Major, PLAYER_CREATIVITY, PLAYER_DISCIPLINE, PLAYER_FITNESS);

    public static IReadOnlyDictionary<byte, float> GetOffensiveWeightsForCounterStrategy() =>
        Weights(AttackCore, Major, PLAYER_CREATIVITY, PLAYER_SPEED, PLAYER_FACEOFF);

    public static IReadOnlyDictionary<byte, float> GetOffensiveWeightsForBalancedStrategy() =>
        Weights(AttackCore, Major, PLAYER_CREATIVITY, PLAYER_MOVEMENT, PLAYER_FITNESS);

    public static IReadOnlyDictionary<byte, float> GetOffensiveWeightsForOffensiveStrategy() =>
        Weights(AttackCore, Major, PLAYER_CREATIVITY, PLAYER_COOLNESS, PLAYER_LEADERSHIP);

    public static IReadOnlyDictionary<byte, float> GetOffensiveWeightsForTotalAttackStrategy() =>
        Weights(AttackCore, Third);

    public static IReadOnlyDictionary<byte, float> GetDefensiveWeightsForDefensiveStrategy() =>
        Weights(DefenseCore, Major, PLAYER_CHECKING, PLAYER_STRENGTH, PLAYER_FITNESS);

    public static IReadOnlyDictionary<byte, float> GetDefensiveWeightsForCounterStrategy() =>
        Weights(DefenseCore, Major, PLAYER_CHECKING, PLAYER_SPEED, PLAYER_DISCIPLINE);

    public static IReadOnlyDictionary<byte, float> GetDefensiveWeightsForBalancedStrategy() =>
        Weights(DefenseCore, Major, PLAYER_CHECKING, PLAYER_FACEOFF, PLAYER_LEADERSHIP);

    public static IReadOnlyDictionary<byte, float> GetDefensiveWeightsForOffensiveStrategy() =>
        Weights(DefenseCore, Major, PLAYER_CHECKING, PLAYER_MOVEMENT, PLAYER_COOLNESS);

    /// <summary>
    /// Hitting and work rate, which count in the other defensive tables, drop out here.
    /// </summary>
    public static IReadOnlyDictionary<byte, float> GetDefensiveWeightsForTotalAttackStrategy() =>
        Weights([PLAYER_MARKING, PLAYER_CHECKING, PLAYER_MOVEMENT], Third);

    // Special teams number their strategies apart and borrow the weights of an overall strategy.
    private static byte PowerplayLends(byte strategy) =>
        strategy switch
        {
            PowerplayStrategy.CONTROLLED => OverallStrategy.BALANCED,
            PowerplayStrategy.MANY_SHOTS => OverallStrategy.TOTAL_ATTACK,
            _ => OverallStrategy.OFFENSIVE,
        };

    /// <summary>
    /// Unlisted numbers fall to COUNTER here, but to OFFENSIVE on the power play.
    /// </summary>
    private static byte BoxplayLends(byte strategy) =>
        strategy switch
        {
            BoxplayStrategy.SMALL_BOX => OverallStrategy.DEFENSIVE,
            BoxplayStrategy.LARGE_BOX => OverallStrategy.BALANCED,
            _ => OverallStrategy.COUNTER,
        };

    /// <summary>
    /// An unknown number falls to the balanced table, in line with StrategyProfile.Of, which gives
    /// it neutral multipliers.
    /// </summary>
    private static IReadOnlyDictionary<byte, float> OffensiveWeights(byte overallStrategy) =>
        overallStrategy switch
        {
            OverallStrategy.DEFENSIVE => GetOffensiveWeightsForDefensiveStrategy(),
            OverallStrategy.COUNTER => GetOffensiveWeightsForCounterStrategy(),
            OverallStrategy.OFFENSIVE => GetOffensiveWeightsForOffensiveStrategy(),
            OverallStrategy.TOTAL_ATTACK => GetOffensiveWeightsForTotalAttackStrategy(),
            _ => GetOffensiveWeightsForBalancedStrategy(),
        };

    private static IReadOnlyDictionary<byte, float> DefensiveWeights(byte overallStrategy) =>
        overallStrategy switch
        {
            OverallStrategy.DEFENSIVE => GetDefensiveWeightsForDefensiveStrategy(),
            OverallStrategy.COUNTER => GetDefensiveWeightsForCounterStrategy(),
            OverallStrategy.OFFENSIVE => GetDefensiveWeightsForOffensiveStrategy(),
            OverallStrategy.TOTAL_ATTACK => GetDefensiveWeightsForTotalAttackStrategy(),
            _ => GetDefensiveWeightsForBalancedStrategy(),
        };

    // A new table on each call, in row order: the order of a single-precision sum changes its last digits.
    private static IReadOnlyDictionary<byte, float> Weights(byte[] core, float coreWeight, params byte[] minor) =>
        new OrderedDictionary<byte, float>([
            .. core.Select(skill => KeyValuePair.Create(skill, coreWeight)),
            .. minor.Select(skill => KeyValuePair.Create(skill, Minor)),
        ]).AsReadOnly<byte, float>();

    // A common strategy is carried over and applied on reading; mixed strategies are applied before merging.
    private static SkillRatingValues Merge(
        SkillRatingValues[] values,
        Func<Func<SkillRatingValues, float>, float> merge
    )
    {
        // Two raw attacks of 100 under TOTAL_ATTACK stay 100 and read as 102. With TOTAL_ATTACK
        // and DEFENSIVE the values 102 and 98 average to 100 and the strategy becomes 0. Both
        // callers pass at least one value, which values[0] needs.
        var common = values.All(value => value.Strategy == values[0].Strategy);
        return new()
        {
            Strategy = common ? values[0].Strategy : default,
            AttackRating = merge(value => common ? value.unmodifiedAttackRating : value.AttackRating),
            DefenseRating = merge(value => common ? value.unmodifiedDefenseRating : value.DefenseRating),
            GoalkeeperRating = merge(value => common ? value.unmodifiedGoalkeeperRating : value.GoalkeeperRating),
        };
    }
}
