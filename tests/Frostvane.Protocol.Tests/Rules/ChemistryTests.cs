using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Rules;
using static Frostvane.Protocol.Codes.SpecialSkill.Type;
using static Frostvane.Protocol.Codes.StrategyType.OverallStrategy;
using static Frostvane.Protocol.Codes.TeamLineupCategory;

namespace Frostvane.Protocol.Tests.Rules;

public class ChemistryTests
{
    private static readonly Configuration Config = new();
    private static readonly TestPlayer Left = new(PlayerPosition.LEFT_WING);
    private static readonly TestPlayer Centre = new(PlayerPosition.CENTER);
    private static readonly TestPlayer Right = new(PlayerPosition.RIGHT_WING);
    private static readonly TestPlayer Defender = new(PlayerPosition.DEFENDER);

    [Fact]
    public void NationalityCountsOnceAndOnlyWhenTheWholeChainSharesIt()
    {
        Assert.Equal([3, 3, 3], Bonuses(Rate(Swede(Left), Swede(Centre), Swede(Right))));
        Assert.Equal([0, 0, 0], Bonuses(Rate(Swede(Left), Swede(Centre), Right)));
        Assert.Equal(
            [0, 0, 0, 3, 3],
            Bonuses(Rate(Left, Centre, Right with { Nationality = Defender.Nationality }, Defender, Defender))
        );
        Assert.Equal(
            Rate(Left, Centre, Right).AttackRating * 1.03,
            Rate(Swede(Left), Swede(Centre), Swede(Right)).AttackRating,
            0.001
        );
    }

    [Fact]
    public void TheFirstSharedMentalityCountsWhileTheLinePlaysIt()
    {
        var line = Rate(
            Left with
            {
                Mentality = [OFFENSIVE, BALANCED],
            },
            Centre with
            {
                Mentality = [OFFENSIVE, BALANCED],
            },
            Right
        );
        var before = (line.AttackRating, line.DefenseRating);
        Assert.Equal([0, 0, 0], Bonuses(line));

        line.ChangeStrategy(OFFENSIVE, Config, default);

        Assert.Equal([5, 5, 0], Bonuses(line));
        Assert.True(line.AttackRating > before.AttackRating && line.DefenseRating > before.DefenseRating);
    }

    [Fact]
    public void TotalAttackTradesDefenceForAttack()
    {
        var line = Rate(Left, Centre, Right);
        Assert.Equal(59.994, line.AttackRatingAverage, 0.001);

        line.ChangeStrategy(TOTAL_ATTACK, Config, default);

        Assert.Equal(59.994 * 1.02, line.AttackRatingAverage, 0.001);
        Assert.Equal(59.994 * 0.96, line.DefenseRatingAverage, 0.001);
    }

    [Fact]
    public void ASpecialSkillLinksOnlyFromItsActiveAndWellPlacedOwner()
    {
        var shooter = Left with { ISpecialSkills = [new Skill(PLAYER_SHARP_SHOOTER)] };
        ISpecialSkill[] suiting =
        [
            new Skill(PLAYER_ASSIST_KING),
            new Skill(PLAYER_CHIEF),
            new Skill(PLAYER_LOYALTY),
            new Skill(POWER_PLAY),
        ];

        Assert.Equal([2, 4], Bonuses(Rate(shooter, Centre with { ISpecialSkills = suiting })));
        Assert.Equal(
            [2, 0],
            Bonuses(Rate(shooter, Centre with { ISpecialSkills = [new Skill(PLAYER_CHIEF, IsActive: false)] }))
        );
        Assert.Equal([2, 0], Bonuses(Rate(shooter, Right with { ISpecialSkills = suiting })));
        Assert.Equal([0, 0], Bonuses(Rate(shooter, Left with { ISpecialSkills = suiting })));
        Assert.Equal(1, CompatibilityChart.GetNumberOfMatching(suiting, shooter.ISpecialSkills));
    }

    [Fact]
    public void AWingAndACentreSwappedOutOfPositionLoseOnlyTheirOwnLinks()
    {
        TestPlayer Offensive(TestPlayer player) => player with { Mentality = [OFFENSIVE] };
        LineupChemistrySkillRating Offence(params IPlayer?[] players) =>
            new(new TestLine(LINE1, players), OFFENSIVE, Config, default);

        var placed = Offence(Offensive(Left), Offensive(Centre), Offensive(Right));
        var swapped = Offence(Offensive(Centre), Offensive(Left), Offensive(Right));

        Assert.Equal([5, 10, 5], Bonuses(placed));
        // The right wing still links to whoever plays centre.
        Assert.Equal([0, 0, 5], Bonuses(swapped));
        Assert.True(swapped.AttackRatingAverage < placed.AttackRatingAverage);
        Assert.True(swapped.DefenseRatingAverage < placed.DefenseRatingAverage);

        // Without chemistry the slot itself costs nothing: a player's ratings come from his skills alone.
        Assert.Equal(
            (Rate(Left, Centre, Right).AttackRatingAverage, Rate(Left, Centre, Right).DefenseRatingAverage),
            (Rate(Centre, Left, Right).AttackRatingAverage, Rate(Centre, Left, Right).DefenseRatingAverage)
        );
    }

    [Fact]
    public void AnAddedEdgeSuitsBothWaysAndOnlyChemistrySkillsTakeOne()
    {
        // Two skills that nothing else in the game uses, as the chart is shared.
        ISpecialSkill[] first = [new Skill(158)];
        ISpecialSkill[] second = [new Skill(159)];
        Assert.False(CompatibilityChart.IsCompatible(first, second));

        CompatibilityChart.AddEdge(158, 159);

        Assert.True(CompatibilityChart.IsCompatible(first, second) && CompatibilityChart.IsCompatible(second, first));
        Assert.Throws<ArgumentOutOfRangeException>(() => CompatibilityChart.AddEdge(POWER_PLAY, PLAYER_CHIEF));
    }

    [Fact]
    public void ColdAndInjuredPlayersLoseTheirLinks()
    {
        var cold = Swede(Centre) with { Tenths = [90, 50, 40, 60] };
        Assert.Equal(Temperature.COLD, TemperatureManager.GetTemperature(cold, Config));
        Assert.Equal(Temperature.LUKEWARM, TemperatureManager.GetTemperature(Centre, Config));
        Assert.Equal(Temperature.HOT, TemperatureManager.GetTemperature(Centre with { Tenths = [80] }, Config));
        Assert.All(Rate(Swede(Left), cold, Swede(Right)).GetPositionSynergies(), entry => Assert.Empty(entry.Links));

        var line = Rate(Swede(Left), Swede(Centre) with { Injured = true }, Swede(Right));
        Assert.Equal(0, line.CenterSynergies?.AttackRating);
        Assert.Equal(59.994 * 2 / 3, line.AttackRatingAverage, 0.001);
    }

    [Fact]
    public void ATeamAveragesItsRegularLinesOnly()
    {
        var lines = new ILine[]
        {
            new TestLine(LINE1, Left, Centre),
            new TestLine(LINE2, Left, null),
            new TestLine(POWERPLAY1, Left with { SkillAverage = 99 }),
            new TestLine(GOALIES, new TestPlayer(PlayerPosition.GOALIE), null),
        };
        var team = new TeamChemistrySkillRating(
            lines.ToDictionary(line => line.LineID),
            Enumerable.Range(0, 8).ToDictionary(key => (byte)key, _ => BALANCED),
            Config,
            default
        );

        Assert.Equal(59.994 * 0.75, team.GetRegularLineupAttackAndDefenseRatingAverage().Attack, 0.001);
        Assert.Equal(59.994 * 2, team.GetLineupAttackAndDefenseRatingAverage(LINE1).Defense, 0.001);
        Assert.Equal(48, team.GetGoalkeeperRating(), 0.001);
    }

    private static TestPlayer Swede(TestPlayer player) => player with { Nationality = Location.SWEDEN };

    private static LineupChemistrySkillRating Rate(params IPlayer?[] players) =>
        new(new TestLine(LINE1, players), BALANCED, Config, default);

    private static IEnumerable<int> Bonuses(LineupChemistrySkillRating line) =>
        line.GetPositionSynergies()
            .Select(entry => (int)Math.Round((entry.SkillRatingValues.SynergyModifier - 1) * 100));

    private sealed record Skill(byte Type, bool IsActive = true, byte Value = 0, byte UnlockLevel = 0) : ISpecialSkill
    {
        public byte Type { get; set; } = Type;
    }

    private sealed record Configuration(
        byte MatchRatingAmountToUseForTemperatureCalculations = 3,
        float MentalityPercentageBonus = 5,
        float SpecialSkillPercentageBonus = 2,
        float NationalityPercentageBonus = 3,
        byte ColdRatingThreshold = 5,
        byte HotRatingThreshold = 8
    ) : IChemistryConfiguration;
}
