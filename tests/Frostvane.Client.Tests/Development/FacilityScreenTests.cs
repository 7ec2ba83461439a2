/*
 * Checks the figures and the look of the development screen: the arithmetic behind its economy
 * charts, the level that opens an academy slot, and the building tiles with their drawings, entry
 * fade and lock labels. The chart tests pass literal series to static helpers and need no stage.
 * The layout tests build the screen on an IdentityStage, run frames so that layout and animation
 * take effect, and then measure the widgets. DataCollection is static, so the class joins the
 * ClientStatics collection, whose tests do not run in parallel with each other.
 */
using Frostvane.Client.Features.Development;
using Frostvane.Client.Features.Development.Academy;
using Frostvane.Client.Features.Development.HeadOffice;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Seasons;

namespace Frostvane.Client.Tests.Development;

[Collection(ClientStatics.Name)]
public class FacilityScreenTests
{
    // Oldest first: 15000, 22000, 18000, 30000, 25000, 21000, 19000 income; then today, which the chart leaves out.
    private static readonly long[] WeekIncome = [15000, 22000, 18000, 30000, 25000, 21000, 19000, 99999];
    /// <summary>
    /// Entries pair with WeekIncome by position. The closing 99999 would push the top of the range
    /// far above 40000 if today were let into the window.
    /// </summary>
    private static readonly long[] WeekExpenses = [12000, 12000, 14000, 12000, 13000, 12000, 12000, 99999];

    [Fact]
    public void AWeekOfIncomeAndExpensesIsScaledFromTenToFortyThousandWithTheNewestDayAtTheRightEdge()
    {
        var (income, expenses) = EconomyFigures.Window(WeekIncome, WeekExpenses, 7);
        Assert.Equal(WeekIncome[..7], income);
        // One range serves both series. The lowest value, 12000, is cut to 10000; the highest,
        // 30000, is already a whole step and still moves up one, to 40000, so no point touches the
        // top.
        var (bottom, top, span) = EconomyFigures.Range(income, expenses);
        Assert.Equal((10000L, 40000L, 30000L), (bottom, top, span));
        Assert.Equal([40000L, 30000L, 20000L, 10000L], [top, bottom + 2 * span / 3, bottom + span / 3, bottom]);

        // The newest income, 19000, stands at the right edge, a fifth of the height below the middle.
        Assert.Equal((500, -500), (EconomyFigures.X(0, 7, 1000), EconomyFigures.X(6, 7, 1000)));
        // (19000 - 10000) / 30000 is 0.3 of the height, 180 of 600; measured from the middle that
        // is 180 - 300 = -120.
        Assert.Equal(-120, EconomyFigures.Y(19000, bottom, span, 600), 3);
    }

    /// <summary>
    /// The top is the highest value cut to a whole step plus one step, so 9000 gives 10000. Cutting
    /// -15000 toward zero gives -10000, not -20000. Even zeros alone span one step, which keeps the
    /// span usable as a divisor.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 5000, 9000 }, new long[] { 0, 0 }, 0, 10000)]
    [InlineData(new long[] { -15000, 2000 }, new long[] { 0, 0 }, -10000, 10000)]
    [InlineData(new long[] { 0, 0 }, new long[] { 0, 0 }, 0, 10000)]
    public void TheRangeCutsTowardZeroAndSpansAtLeastOneStep(long[] income, long[] expenses, long bottom, long top)
    {
        var range = EconomyFigures.Range(income, expenses);
        Assert.Equal((bottom, top), (range.Bottom, range.Top));
        Assert.True(range.Span >= EconomyFigures.Step);
    }

    [Fact]
    public void OnePastDayStandsInTheMiddleAndShortSeriesArePaddedAtTheFront()
    {
        // Each series first loses its last entry, today, leaving [500] and [1, 2, 3]. The shorter
        // one then gets zeros in front, so that the newest days still line up.
        var (income, expenses) = EconomyFigures.Window([500, 700], [1, 2, 3, 4], 7);
        Assert.Equal([0, 0, 500], income);
        Assert.Equal([1, 2, 3], expenses);
        Assert.Equal(400, EconomyFigures.X(0, 1, 800));
        // A single entry is today's, so no past day is left and the window is empty.
        Assert.Empty(EconomyFigures.Window([9], [], 7).Income);
    }

    [Theory]
    [InlineData(45, 30)]
    [InlineData(12, 12)]
    [InlineData(0, 0)]
    public void TheAverageDailyIncomeTakesTheLastThirtyPastDays(int pastDays, int counted)
    {
        // Day i earns i; today earns a fortune, which is not counted.
        var income = Enumerable.Range(1, pastDays).Select(day => (long)day).Append(1_000_000).ToList();
        // For 45 past days the last thirty are days 16 to 45: their sum, 915, divided by 30 is 30
        // in whole numbers. With no past day the answer is 0, and nothing is divided.
        var expected = counted == 0 ? 0 : Enumerable.Range(pastDays - counted + 1, counted).Sum() / counted;
        Assert.Equal(expected, EconomyFigures.AverageDailyIncome(income));
    }

    [Fact]
    public void TheSeasonResultMeasuresCashAgainstTheDayTheSeasonBegan()
    {
        var balance = Enumerable.Range(0, 91).Select(day => 1000L * day).ToList();
        // The starting balance is counted from the end of the list: 91 entries less 5 is index 86,
        // worth 86000. With 0 days nothing is subtracted, and with 91 the first entry is, which is
        // 0, so both give the full cash. An empty list gives 0.
        Assert.Equal(100_000 - 86_000, EconomyFigures.SeasonResult(100_000, balance, 5));
        Assert.Equal(100_000, EconomyFigures.SeasonResult(100_000, balance, 0));
        Assert.Equal(100_000, EconomyFigures.SeasonResult(100_000, balance, 91));
        Assert.Equal(0, EconomyFigures.SeasonResult(100_000, [], 3));

        var season = new SeasonData { SeasonStartTime = new(2030, 1, 1), CycleTime = TimeSpan.FromHours(2) };
        // Rounds count from 1, so 90 minutes into a two-hour cycle is still round 1. Thirty days
        // would hold 360 cycles, but the result stops at 20.
        Assert.Equal(1, season.GetPredictedCurrentRound(season.SeasonStartTime.AddMinutes(90)));
        Assert.Equal(20, season.GetPredictedCurrentRound(season.SeasonStartTime.AddDays(30)));
    }

    [Fact]
    public void TheOlderChartMovesAFewPointsToEndTodayAndStartTwentyDaysBefore()
    {
        var now = new DateTime(2030, 5, 20, 12, 0, 0, DateTimeKind.Utc);
        List<EconomyChart.DataPoint> points = [new(now, 12000), new(now.AddDays(-2), 8000), new(now.AddDays(-4), 4000)];
        var scale = EconomyChart.Scale(points, now, 12000, 0, now.AddDays(-4), now);
        // Points two days apart come out evenly spaced, 108 units from one to the next. Mid is
        // halfway between the limits 0 and 12000.
        Assert.Equal([10, 118, 226], scale.Positions.Select(point => (int)Math.Round(point.X)));
        Assert.Equal((6000L, 90f), (scale.Mid, scale.Positions[^1].Y));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 7)]
    [InlineData(9, 13)]
    public void ALockedAcademySlotNamesTheLowestLevelWithThatManySpots(int slot, int level)
    {
        DataCollection.Reset(true);
        var config = DataCollection.Config;
        byte[] spots = [2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 8, 8];
        // Levels start at 1, hence the i + 1. The first 3 is at index 2, so slot 3 names level 3;
        // the first 5 is at index 6, so slot 5 names level 7.
        for (var i = 0; i < spots.Length; i++)
            config.AcademyNumberOfSpots[(byte)(i + 1)] = spots[i];
        // No level offers nine spots, so slot 9 falls back to this highest level, 13.
        config.FacilityLevelUpgradesMax = 13;
        Assert.Equal(level, ScoutingEmptySlot.UnlockLevel(slot));
    }

    // At level 0, for which no thumbnail exists, and until a level's thumbnail had come, a tile showed an empty box.
    [Fact]
    public void EveryBuildingsTileShowsItsDrawingBeforeAnyThumbnail()
    {
        var world = new IdentityStage();
        DevelopmentScreenLayout.Build(world.Screen.Node);
        // The bounds compared below need a frame of layout first.
        world.Driver.Frames(1);

        var tiles = world.Screen.Node.GetComponentsInChildren<FacilityUpgradeItem>().ToList();
        Assert.Equal(4, tiles.Count);
        foreach (var tile in tiles)
        {
            var drawing = tile.Node.FindChild("BuildingDrawing")!.Require<Sprite>();
            Assert.NotNull(drawing.ShownPicture);
            Assert.Equal(tile.image.WorldBounds, drawing.WorldBounds);
        }
        var names = tiles.Select(tile => tile.Node.FindChild("BuildingDrawing")!.Require<Sprite>().SpriteName);
        // Four distinct names rule out one default picture shared by the tiles.
        Assert.Equal(4, names.Distinct().Count());
    }

    // The page's entry fades the tiles in each time it is shown, but not on the return from a building opened from it.
    [Fact]
    public void ThePageFadesItsTilesInExceptOnceAfterABuildingWasOpened()
    {
        var world = new IdentityStage();
        var page = DevelopmentScreenLayout.Build(world.Screen.Node);
        var grid = world.Screen.Node.FindDescendant("Buildings", true)!;
        var entry = grid.GetComponent<Frostvane.Engine.Animation.Animator>()!;
        string? Shown()
        {
            // Hiding and showing the screen is what replays the entry; the frame after it lets the
            // animator take up its clip.
            world.Screen.Node.SetActive(false);
            world.Screen.Node.SetActive(true);
            world.Driver.Frames(1);
            return entry.Current?.Name;
        }

        Assert.Equal(DevelopmentScreenLayout.EntryClip, Shown());
        Assert.True(grid.Require<Widget>().Alpha < 1);
        world.Driver.Frames(40);
        Assert.Equal(1, grid.Require<Widget>().Alpha);

        // This holds for one showing only: the next goes straight to Idle and the one after fades
        // again. The grid must be fully opaque in Idle, since no fade runs to bring it up.
        page.ClearAnimatedEntry();
        Assert.Equal("Idle", Shown());
        Assert.Equal(1, grid.Require<Widget>().Alpha);
        Assert.Equal(DevelopmentScreenLayout.EntryClip, Shown());
    }

    // A locked building's reason and level were written straight over its picture, whose windows ran through them:
    // they stand on a backing of their own, the lock above it, in every language.
    [Theory]
    [InlineData("en-US")]
    [InlineData("sv-SE")]
    [InlineData("de-DE")]
    public void ALockedBuildingsReasonAndLevelStandOnTheirOwnBacking(string language)
    {
        var world = IdentityStage.Speaking(language);
        var screen = DevelopmentScreenLayout.Build(world.Screen.Node);
        var locks = new[] { screen.academyLock!, screen.boardroomLock!, screen.medicalLock! };
        // A negative level marks a lock that shows its reason without a level, so it keeps that
        // value and is expected to have one text below. The others get level 5, which the status
        // of 1 set next does not reach.
        foreach (var lockable in locks.Where(lockable => lockable.levelToUnlock >= 0))
            (lockable.UnlockByConfigId, lockable.levelToUnlock) = (0, 5);
        foreach (var lockable in locks)
            lockable.SetLockStatus(1);
        world.Driver.Frames(1);
        world.Shot("facilities-locked-" + language);

        foreach (var lockable in locks)
        {
            var reason = lockable.reasonLabel!;
            var backing = reason.Node.Parent!.Require<Widget>().WorldBounds;
            var texts = new[] { reason, lockable.buttonLockLevelLabel }.OfType<Label>().ToList();
            Assert.Equal(lockable.levelToUnlock < 0 ? 1 : 2, texts.Count);
            foreach (var text in texts)
            {
                var (bounds, printed) = (text.WorldBounds, text.PrintedSize);
                Assert.False(text.Overflows, text.PlainText);
                // Width is checked on the printed text and not on the label's box. An empty text
                // would fit anywhere, so it must also have some width.
                Assert.True(
                    printed.X > 0 && printed.X <= DevelopmentScreenLayout.LockBackingWidth - 32,
                    text.PlainText
                );
                // Y grows upward, so lying inside means a bottom no lower and a top no higher than
                // the backing's.
                Assert.True(
                    bounds.Bottom >= backing.Bottom && bounds.Top <= backing.Top,
                    $"{text.PlainText} outside its backing"
                );
            }
        }
    }
}
