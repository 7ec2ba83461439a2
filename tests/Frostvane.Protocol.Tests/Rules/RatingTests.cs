using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Rules;
using static Frostvane.Protocol.Codes.PlayerPosition;

namespace Frostvane.Protocol.Tests.Rules;

public class RatingTests
{
    private static readonly TestPlayer Defender = new(DEFENDER) { Skills = [1, 2, 3, 5, 14, 16, 61] };

    [Fact]
    public void APlayerIsRescaledAndRatedToTheDigit()
    {
        var balanced = SkillRatingValues.FromPlayer(Defender, [3]);

        Assert.Equal(
            (39.996002f, 46.662003f, 0f),
            (balanced.AttackRating, balanced.DefenseRating, balanced.GoalkeeperRating)
        );
        Assert.Equal(61.193874f, SkillRatingValues.FromPlayer(Defender, [5]).AttackRating);
    }

    [Fact]
    public void CombiningAppliesEachMultiplierOnce()
    {
        var same = SkillRatingValues.FromPlayer(Defender, [4, 4]);
        var mixed = SkillRatingValues.FromPlayer(Defender, [1, 4]);
        var side = SkillRatingValues.FromTeam(
            [Defender],
            [Defender],
            [Defender],
            [Defender],
            null,
            new TestPlayer(GOALIE),
            4,
            4,
            4,
            4
        );

        Assert.Equal((4, 0), (same.Strategy, mixed.Strategy));
        Assert.Equal(39.996 * 1.01, same.AttackRating, 0.001);
        Assert.Equal(39.996 * 0.995, mixed.AttackRating, 0.001);
        Assert.Equal(39.996, side.AttackRating, 0.001);
        Assert.Equal(60 * 0.8 * 0.985, side.GoalkeeperRating, 0.001);
    }

    [Theory]
    [InlineData(SkillRatingValues.LineupSkillCategory.Normal, new byte[] { 3, 1, 2, 3, 4, 5 })]
    [InlineData(SkillRatingValues.LineupSkillCategory.Powerplay, new byte[] { 4, 4, 4, 3, 4, 5 })]
    [InlineData(SkillRatingValues.LineupSkillCategory.Boxplay, new byte[] { 2, 1, 2, 3, 2, 2 })]
    public void SpecialTeamsBorrowAnOverallStrategysWeights(
        SkillRatingValues.LineupSkillCategory category,
        byte[] borrowed
    )
    {
        for (byte strategy = 0; strategy < borrowed.Length; strategy++)
        {
            var lent = new SkillRatingValues { Strategy = borrowed[strategy] };
            var line = new SkillRatingValues { Strategy = strategy };
            Assert.Equal(
                [.. lent.GetOffensiveSkillWeights(SkillRatingValues.LineupSkillCategory.Normal)],
                line.GetOffensiveSkillWeights(category)
            );
            Assert.Equal(
                [.. lent.GetDefensiveSkillWeights(SkillRatingValues.LineupSkillCategory.Normal)],
                line.GetDefensiveSkillWeights(category)
            );
        }
    }

    [Fact]
    public void AWeightTableKeepsItsRowOrder()
    {
        Assert.Equal(
            [
                KeyValuePair.Create(PlayerSkillType.PLAYER_MARKING, 0.2222f),
                KeyValuePair.Create(PlayerSkillType.PLAYER_HITTING, 0.2222f),
                KeyValuePair.Create(PlayerSkillType.PLAYER_WORK_RATE, 0.2222f),
                KeyValuePair.Create(PlayerSkillType.PLAYER_CHECKING, 0.1111f),
                KeyValuePair.Create(PlayerSkillType.PLAYER_STRENGTH, 0.1111f),
                KeyValuePair.Create(PlayerSkillType.PLAYER_FITNESS, 0.1111f),
            ],
            SkillRatingValues.GetDefensiveWeightsForDefensiveStrategy()
        );
    }

    [Fact]
    public void RoleWeightsSkipMissingSkills()
    {
        Weight<byte, byte>[][] roles =
        [
            [new(1, 3), new(2, 1), new(3, 9)],
            [new(3, 1)],
            [],
            [],
            [],
        ];
        ISkill[] skills = [new Skill { Type = 1, Value = 80 }, new Skill { Type = 2, Value = 40 }];

        Assert.Equal(
            [70, 0, 0],
            new[] { RIGHT_WING, CENTER, SCOUT }.Select(position =>
                PlayerSkillWeights.GetWeightedAverageSkill(position, roles, skills)
            )
        );
    }

    [Theory]
    [InlineData(CENTER, TeamLineup.BP_1_ATT_LEF, true)]
    [InlineData(CENTER, TeamLineup.LINE_1_ATT_LEF, false)]
    [InlineData(RIGHT_WING, TeamLineup.BP_1_ATT_CEN, true)]
    [InlineData(RIGHT_WING, TeamLineup.PP_2_ATT_RIG, true)]
    [InlineData(DEFENDER, TeamLineup.PP_2_DEF_LEF, true)]
    [InlineData(GOALIE, TeamLineup.GOALIE_1, false)]
    [InlineData(RIGHT_WING, Lineup.None, false)]
    public void SlotsSuitPositions(byte position, byte slot, bool suits) =>
        Assert.Equal(suits, Lineup.HasPositionSpecialization(position, slot));

    [Fact]
    public void ASquadIsWorthItsBestPlayersLessItsGaps()
    {
        TestPlayer[] ignored = [new(COACH, 99), new(CENTER, 99) { Status = PlayerStatus.TRANSFER_OFFER }];

        Assert.Equal(
            1150f / 22,
            Value([
                .. Enumerable.Repeat(new TestPlayer(CENTER, 50), 24),
                new(GOALIE, 60),
                new(GOALIE, 70),
                new(GOALIE, 80),
                .. ignored,
            ])
        );
        Assert.Equal(58.2, Value([.. Enumerable.Repeat(Defender, 17)]), 0.001);
        Assert.Equal(0, Value(ignored));

        static float Value(TestPlayer[] squad) =>
            TeamSkillValueForMatching.GetSkillAverageWithMissingPlayerCompensationAsFloat(squad);
    }

    private sealed class Skill : ISkill
    {
        public byte Type { get; set; }
        public float Value { get; set; }
    }
}
