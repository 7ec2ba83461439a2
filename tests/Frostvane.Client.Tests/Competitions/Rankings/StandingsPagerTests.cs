/*
 * Checks which placements a StandingsPager keeps while pages of a fake league are pulled in from
 * above and below. The paging tests reset the pager with the iterator's current page, then go
 * through the local PullAsync, which fetches a page with StandingsPaging and hands it to the
 * pager. Pages hold 25 rows, so the expected ends are page edges worked out from the rows held
 * before the pull. The last test needs no iterator and asks a pager directly for its reposition
 * order.
 */
using Frostvane.Client.Features.Competitions.Rankings;
using Frostvane.Client.Features.Competitions.Rankings.Standings;
using Frostvane.Client.Tests.Runtime;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Tests.Competitions.Rankings;

public sealed class StandingsPagerTests : RuntimeTest
{
    private async Task<List<int>> PullAsync(RankingIterator iterator, StandingsPager pager, Direction pull)
    {
        var task = StandingsPaging.PullAsync(iterator, pager, pull);
        // Up to ten frames are run for the fetch to finish. Taking the rows is a separate step
        // after it, and a null result would fail there, so a pull past the end of the league must
        // still give a result.
        for (var i = 0; i < 10 && !task.IsCompleted; i++)
            Frame();
        var result = await task;
        pager.Take(pull, result!.Rankings);
        return [.. pager.Rankings.Select(row => row.Placement)];
    }

    /// <summary>Every sequence of pulls keeps the rows unique, contiguous and at most three pages long, whatever
    /// the turns; the old rule reloaded a kept page after a turn and showed teams twice.</summary>
    [Theory]
    [InlineData(103, "UUUDU")]
    [InlineData(103, "UUUDDUUU")]
    [InlineData(60, "DUUDDDUU")]
    [InlineData(1, "DDDDUUUUU")]
    [InlineData(13, "DDUDUD")]
    public async Task PullsInAnyOrderKeepTheRowsUniqueContiguousAndShort(int placement, string pulls)
    {
        var ranking = new FakeRanking(108);
        var iterator = new RankingIterator(
            25,
            new LeaguePlacementData { LeagueID = 1, Placement = placement },
            FakeRanking.League(108),
            Hub,
            ranking.Source
        );
        var pager = new StandingsPager();
        pager.Reset((await iterator.CurrentAsync())!.Rankings);

        foreach (var pull in pulls)
        {
            // Copied before the pull, because the expected ends derive from the old rows: upward
            // from 101 gives (101 - 2) / 25 * 25 + 1 = 76, downward from 100 gives (100 / 25 + 1)
            // * 25 = 125, cut to 108.
            var before = pager.Rankings.Select(row => row.Placement).ToList();
            var direction = pull == 'U' ? Direction.UP : Direction.DOWN;
            var rows = await PullAsync(iterator, pager, direction);
            Assert.InRange(rows.Count, 1, StandingsPager.MAX_LIST_SIZE);
            // Equality with a run counted up from the first row proves order, uniqueness and the
            // absence of gaps at once.
            Assert.Equal(Enumerable.Range(rows[0], rows.Count), rows);
            // A pull brings the page of the row just beyond the kept ones on its side, unless the league ends there.
            if (direction == Direction.UP)
                Assert.Equal(before[0] == 1 ? 1 : (before[0] - 2) / 25 * 25 + 1, rows[0]);
            else
                Assert.Equal(before[^1] == 108 ? 108 : Math.Min(108, (before[^1] / 25 + 1) * 25), rows[^1]);
        }
    }

    [Fact]
    public async Task ATurnAfterDroppedRowsBringsTheRowsJustBeforeTheFirstKeptOne()
    {
        var ranking = new FakeRanking(108);
        var iterator = new RankingIterator(
            25,
            new LeaguePlacementData { LeagueID = 1, Placement = 103 },
            FakeRanking.League(108),
            Hub,
            ranking.Source
        );
        var pager = new StandingsPager();
        pager.Reset((await iterator.CurrentAsync())!.Rankings);

        // From 101 to 108 the third pull reaches 26 to 108, which is 83 rows; 25 are dropped,
        // leaving 26 to 83.
        foreach (var first in new[] { 76, 51, 26 })
            Assert.Equal(first, (await PullAsync(iterator, pager, Direction.UP))[0]);
        // The fourth page's 25 rows go from the bottom, the short last page's 8 with them.
        Assert.Equal(Enumerable.Range(26, 58), pager.Rankings.Select(row => row.Placement));
        Assert.True(pager.Removed);

        // Row 84 lies on the page 76 to 100, so that page adds just 84 to 100. The upward pull
        // then makes 100 rows and drops the last 25.
        Assert.Equal(Enumerable.Range(26, 75), await PullAsync(iterator, pager, Direction.DOWN));
        Assert.Equal(Enumerable.Range(1, 75), await PullAsync(iterator, pager, Direction.UP));
    }

    [Fact]
    public async Task APullBeyondEitherEndOfTheLeagueKeepsTheRows()
    {
        var ranking = new FakeRanking(30);
        var iterator = new RankingIterator(25, FakeRanking.League(30), Hub, ranking.Source);
        var pager = new StandingsPager();
        pager.Reset((await iterator.CurrentAsync())!.Rankings);

        Assert.Equal(Enumerable.Range(1, 25), await PullAsync(iterator, pager, Direction.UP));
        Assert.Equal(Enumerable.Range(1, 30), await PullAsync(iterator, pager, Direction.DOWN));
        Assert.Equal(Enumerable.Range(1, 30), await PullAsync(iterator, pager, Direction.DOWN));
    }

    [Theory]
    [InlineData(Direction.UP, false, 0, 10, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(Direction.DOWN, false, 8, 10, new[] { 2, 1, 0 })]
    [InlineData(Direction.DOWN, false, 0, 0, new int[0])]
    public void TheEntranceWalksOnlyRowsThatExist(Direction direction, bool removed, int added, int count, int[] order)
    {
        var pager = new StandingsPager();
        // With nothing added, the pager is asked as constructed, without Reset or Take.
        if (added > 0)
        {
            pager.Reset([]);
            pager.Take(
                direction,
                [.. Enumerable.Range(1, added).Select(p => new RankingPlacement(p, new RankingData()))]
            );
        }
        Assert.Equal(removed, pager.Removed);
        Assert.Equal(order, pager.RepositionOrder(direction, count));
    }
}
