using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Rules;

namespace Frostvane.Protocol.Tests.Rules;

public class ClubRuleTests
{
    private static readonly DateTime Start = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void LevelsBeginAtTheirExperience()
    {
        Assert.Equal(
            [0, 1, 1, 2, 2, 3, 5],
            new[] { -5, 0, 99, 100, 299, 300, 1000 }.Select(points => (int)Experience.GetLevel(points))
        );
        for (ushort level = 1; level < 200; level++)
            Assert.Equal(
                (level - 1, level),
                (
                    Experience.GetLevel(Experience.GetExperienceNeeded(level) - 1),
                    Experience.GetLevel(Experience.GetExperienceNeeded(level))
                )
            );
    }

    [Theory]
    [InlineData(40, 2, 50)]
    [InlineData(60, 10, 100)]
    [InlineData(100, -5, 100)]
    public void EnergyRechargesUpToFull(double energy, int hours, double expected) =>
        Assert.Equal(expected, Player.GetCurrentEnergyAsDouble(energy, 0.05, Start.AddHours(hours), Start));

    [Theory]
    [InlineData(100, 10, 10, -32768, 60)]
    [InlineData(20, 1, 30, -32768, 25)]
    [InlineData(20, 1, 30, 0, 20)]
    public void AReductionLowersTheVisibleEnergy(
        double energy,
        int hours,
        double requested,
        double lowestBase,
        double expected
    ) =>
        Assert.Equal(
            expected,
            Player.GetEnergyReductionAsDouble(Start.AddHours(hours), Start, energy, 0.05, requested, 0, 100, lowestBase)
        );

    [Theory]
    [InlineData(10, false, 250)]
    [InlineData(10, true, 100)]
    [InlineData(-1, false, 0)]
    public void AReleaseRefundsPartOfTheContract(int days, bool injured, long refund) =>
        Assert.Equal(refund, Player.KickPlayerSalaryRefund(100, Start.AddDays(days), Start, injured));

    [Theory]
    [InlineData(50.5f, 0, 50)]
    [InlineData(51.5f, 0, 52)]
    [InlineData(10, 3, 0)]
    [InlineData(130, 0, 100)]
    public void PreparationRoundsToEvenAndIsClamped(float start, int injured, byte expected) =>
        Assert.Equal(
            expected,
            TeamPreparation.CalculateTeamPreparation(new(start, 0, 0, 5, 0, 0), new(0, 0, injured, false, false))
        );

    [Theory]
    [InlineData(50, 0, 100, 0)]
    [InlineData(300, 2, 600, 300)]
    [InlineData(900, 3, 0, 600)]
    public void GroupPointsClimbTheLadder(int points, int level, int next, int current) =>
        Assert.Equal(
            (level, next, current, 3),
            (
                Social.GetLevel([100, 300, 600], points, out var toNext, out var toCurrent, out var max),
                toNext,
                toCurrent,
                max
            )
        );

    [Fact]
    public void TimeCountsInWholeSeasonsAndCycles()
    {
        Assert.Equal((8, 0), (Player.Age(Start, Start.AddDays(250), 28), Player.Age(Start, Start.AddDays(250), 0)));
        Assert.Equal(-1, Arithmetic.Time.GetFullCyclesThatHavePassed(Start.AddHours(-12), Start, TimeSpan.FromDays(1)));
    }

    [Theory]
    [InlineData(2, 0.5f, 0.15)]
    [InlineData(4, 0, 0.2)]
    [InlineData(16, 0, 1)]
    public void AnAnalysisAdvancesByStage(int skills, float elapsed, double expected) =>
        Assert.Equal(expected, PlayerAnalysis.GetPercentageCompleted(skills, elapsed), 0.0001);

    [Fact]
    public void MissingCashIsRoundedUpToWholeCoins() =>
        Assert.Equal(
            (10, 11),
            (
                Conversion.GetCoinsFromCoinToCashConversion(1000, 1, 100),
                Conversion.GetCoinsFromCoinToCashConversion(1001, 1, 100)
            )
        );

    [Fact]
    public void DivisionsFormABinaryTree() =>
        Assert.Equal(
            [(0, 0), (1, 1), (2, 3), (3, 0)],
            new[] { 0, 2, 6, 7 }.Select(id => (League.GetDivisionTier(id), League.GetDivisionTierID(id)))
        );

    [Fact]
    public void NamesLoseLineBreaksAndSpareSpaces() =>
        Assert.Equal("Ice BearsFC\tII", StringUtility.TrimName("  Ice   Bears\r\nFC\tII  "));
}
