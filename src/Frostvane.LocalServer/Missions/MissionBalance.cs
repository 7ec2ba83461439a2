using Criterion = Frostvane.Protocol.Codes.MissionCriterionType;

namespace Frostvane.LocalServer.Missions;

/// <summary>The missions of a season, the achievements and their levels.</summary>
public static class MissionBalance
{
    public static readonly TimeSpan SeasonLength = TimeSpan.FromDays(7);

    /// <summary>The amounts that the levels of an achievement ask for, level 1 first.</summary>
    public static readonly int[] AchievementSteps = [1, 10, 50];

    // What is counted in tens or in money asks for amounts of its own: a first goal of one cash or one goal
    // would be met by any first game.
    private static readonly Dictionary<ushort, int[]> OwnSteps = new()
    {
        [Criterion.SCORE_GOALS] = [10, 50, 200],
        [Criterion.GAIN_ASSISTS] = [10, 50, 200],
        [Criterion.PENALTY_MINUTES] = [10, 50, 200],
        [Criterion.CASH_EARNED] = [10_000, 100_000, 1_000_000],
    };

    /// <summary>The amounts that the levels of an achievement of the criterion ask for, level 1 first.</summary>
    public static int[] StepsOf(ushort criterion) => OwnSteps.GetValueOrDefault(criterion, AchievementSteps);

    public static List<StoredObjective> SeasonMissions(DateTime expires) =>
        [
            Mission(101, 7, expires, Of(Criterion.PLAY_MATCH, 3), Cash(6000)),
            Mission(102, 6, expires, Of(Criterion.WIN_MATCHES, 2), Coins(10)),
            Mission(103, 5, expires, Of(Criterion.WIN_CONSECUTIVE_MATCHES, 3), Pack(RookiePack)),
            Mission(104, 9, expires, Of(Criterion.CHANGE_TACTICS, 1), Cash(2000)),
            Mission(105, 4, expires, Of(Criterion.ASSIGN_TRAINING, 3), Cash(3000)),
            Mission(106, 3, expires, Of(Criterion.SHUTOUT_WIN_MATCHES, 1), Coins(10)),
            Mission(107, 2, expires, Of(Criterion.WIN_HIGHSCORING_MATCHES, 1, extra2: 5), Cash(4000)),
            Mission(108, 8, expires, Of(Criterion.EXTEND_PLAYER_CONTRACT, 1), Cash(2500)),
            Mission(109, 1, expires, Of(Criterion.PLAYER_ANALYSIS, 2), Coins(5)),
        ];

    /// <summary>The nine achievements, each at its first level.</summary>
    public static List<StoredObjective> Achievements() =>
        new (ushort Type, ushort Criterion)[]
        {
            (1, Criterion.PLAY_MATCH),
            (2, Criterion.WIN_MATCHES),
            (3, Criterion.SCORE_GOALS),
            (4, Criterion.UPGRADE_BUILDING_COMPONENT_AMOUNT),
            (5, Criterion.GAIN_ASSISTS),
            (6, Criterion.PENALTY_MINUTES),
            (7, Criterion.RECRUIT_PLAYER),
            (8, Criterion.CASH_EARNED),
            (9, Criterion.FINISH_SEASON),
        }
            .Select(each => new StoredObjective
            {
                Type = each.Type,
                MaxLevel = (byte)StepsOf(each.Criterion).Length,
                Criteria = [Of(each.Criterion, StepsOf(each.Criterion)[0])],
                Rewards = [Coins(LevelCoins(0))],
            })
            .ToList();

    /// <summary>Coins for claiming the level after <paramref name="claimedLevels"/>.</summary>
    public static int LevelCoins(int claimedLevels) => 5 * (claimedLevels + 1);

    /// <summary>Moves a claimed achievement on to its next level, keeping what was counted beyond the last.</summary>
    public static void RaiseLevel(StoredObjective achievement)
    {
        achievement.Level++;
        if (achievement.IsMaxLevel)
            return;
        var criterion = achievement.Criteria[0];
        criterion.Required = StepsOf(criterion.Type)[achievement.Level];
        achievement.Rewards = [Coins(LevelCoins(achievement.Level))];
    }

    private static StoredObjective Mission(
        ushort id,
        byte weight,
        DateTime expires,
        StoredCriterion criterion,
        StoredReward reward
    ) =>
        new()
        {
            Type = id,
            Category = MissionCategory.SEASONAL,
            Weight = weight,
            Expires = expires,
            Criteria = [criterion],
            Rewards = [reward],
        };

    private static StoredCriterion Of(ushort type, int required, byte extra1 = 0, int extra2 = 0) =>
        new()
        {
            Type = type,
            Required = required,
            Extra1 = extra1,
            Extra2 = extra2,
        };

    private static StoredReward Cash(int amount) => new(RewardType.CASH, amount);

    private static StoredReward Coins(int amount) => new(RewardType.COIN, amount);

    /// <summary>The shop's cheapest pack of coins, which a mission pays unopened.</summary>
    public const ushort RookiePack = 2;

    private static StoredReward Pack(ushort pack) => new(RewardType.ITEM, 1, pack);
}
