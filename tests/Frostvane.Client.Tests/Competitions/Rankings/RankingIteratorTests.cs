/*
 * Checks how RankingIterator pages through an open league and how RankingManager hands out single
 * pages. FakeRanking supplies the pages: its Source records each request, builds the page and
 * either answers at once or holds the answer until AnswerAll. The iterator's callbacks are
 * delivered from a frame, so a test asks, optionally releases the held answers, calls Frame and
 * then asserts. The async moves can complete without a frame when the wanted page is already held.
 */
using Frostvane.Client.Features.Competitions.Rankings;
using Frostvane.Client.Tests.Runtime;
using Frostvane.State.Model.Rankings;
using RankingManager = Frostvane.Client.Features.Competitions.Rankings.RankingManager;

namespace Frostvane.Client.Tests.Competitions.Rankings;

/// <summary>A league of numbered teams whose pages answer when the test says, or at once.</summary>
internal sealed class FakeRanking(int teams)
{
    /// <summary>
    /// Requests are noted in the order they come and before they are answered, so a held one is
    /// listed too.
    /// </summary>
    public List<(byte Amount, ushort Page)> Asked { get; } = [];
    /// <summary>
    /// Read at each request, so switching it affects later requests and leaves those already held
    /// waiting.
    /// </summary>
    public bool AnswerAtOnce { get; set; } = true;
    private readonly List<(
        TaskCompletionSource<RankingCache.RankingPage?> Source,
        RankingCache.RankingPage Page
    )> held = [];

    public RankingPageSource Source =>
        (league, amount, page, _) =>
        {
            Asked.Add((amount, page));
            var made = new RankingCache.RankingPage(league, amount, page);
            // The upper bound is cut at the number of teams: with 30 teams, page 2 of 25 holds 26
            // to 30, and a page past the end stays empty. Points fall with the position, which
            // keeps the numbering and the ranking in step.
            for (var p = made.MinimumPosition; p <= Math.Min(made.MaximumPosition, teams); p++)
                made.Teams.Add(
                    new RankingData
                    {
                        ObjectID = $"t{p}",
                        TeamName = $"Team {p}",
                        RankingPoints = 1000 - p,
                    }
                );
            if (AnswerAtOnce)
                return Task.FromResult<RankingCache.RankingPage?>(made);
            var source = new TaskCompletionSource<RankingCache.RankingPage?>();
            held.Add((source, made));
            return source.Task;
        };

    /// <summary>
    /// Refusing completes the requests with null instead of an exception, which is how a page that
    /// could not be had reaches the caller.
    /// </summary>
    public void AnswerAll(bool refuse = false)
    {
        // Loops over a copy because completing a task may run its continuation at once, and that
        // can ask for another page and add to the held list during the loop.
        foreach (var (source, page) in held.ToList())
            source.TrySetResult(refuse ? null : page);
        held.Clear();
    }

    public static LeagueData League(int participants)
    {
        var league = new LeagueData(1) { ParticipantCount = participants };
        return league;
    }
}

public sealed class RankingIteratorTests : RuntimeTest
{
    /// <summary>
    /// The count is rounded up, so 108 participants need 5 pages (4 full ones and 8 left over). An
    /// empty league still has one page.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(25, 1)]
    [InlineData(26, 2)]
    [InlineData(108, 5)]
    public void ALeagueHasAsManyPagesAsItsParticipantsFill(int participants, int pages) =>
        Assert.Equal(pages, new RankingIterator(25, FakeRanking.League(participants), Hub).Pages);

    /// <summary>
    /// The page is (placement - 1) / 25 + 1, so 25 is still on page 1 and 26 starts page 2. Sixty
    /// teams make three pages; the own page is asked for first, then the one above and the one
    /// below, where they exist.
    /// </summary>
    [Theory]
    [InlineData(25, 1, new ushort[] { 1, 2 })]
    [InlineData(26, 2, new ushort[] { 2, 1, 3 })]
    [InlineData(51, 3, new ushort[] { 3, 2 })]
    public void APlacementStartsOnItsPageAndLoadsTheNeighboursThatExist(int placement, ushort page, ushort[] loaded)
    {
        var ranking = new FakeRanking(60);
        var iterator = new RankingIterator(
            25,
            new LeaguePlacementData { LeagueID = 1, Placement = placement },
            FakeRanking.League(60),
            Hub,
            ranking.Source
        );
        RankingResult? result = null;

        iterator.Current(r => result = r);
        // Even an answer that is there at once reaches the callback in the next frame and not
        // inside the call.
        Assert.Null(result);
        Frame();

        Assert.Equal(page, iterator.CurrentPageID);
        Assert.Equal(page, result!.Page);
        Assert.Equal((page - 1) * 25 + 1, result.Rankings[0].Placement);
        Assert.Equal($"t{(page - 1) * 25 + 1}", result.Rankings[0].Ranking.ObjectID);
        // Filtered by amount because the iterator also asks for the top team, as a page of size 1;
        // the next assertion covers that request.
        Assert.Equal([.. loaded], ranking.Asked.Where(a => a.Amount == 25).Select(a => a.Page));
        Assert.Contains(((byte)1, (ushort)1), ranking.Asked);
    }

    [Fact]
    public void MovesBeyondEitherEndYieldEmptyPagesAndAskNothing()
    {
        var ranking = new FakeRanking(30);
        var iterator = new RankingIterator(25, FakeRanking.League(30), Hub, ranking.Source);
        RankingResult? up = null,
            down = null,
            last = null;

        iterator.MoveUp(r => up = r);
        Frame();
        Assert.Equal((0, 0), (up!.Page, up.Rankings.Count));
        // An empty list also shows that creating the iterator loads nothing by itself.
        Assert.Empty(ranking.Asked);

        iterator.MoveDown(r => down = r);
        Frame();
        // The step above the top did not move the position: the next move goes from page 1 to 2,
        // which holds the remaining 5 of 30 teams.
        Assert.Equal((2, 5), (down!.Page, down.Rankings.Count));
        iterator.MoveDown(r => last = r);
        Frame();
        Assert.Equal((3, 0), (last!.Page, last.Rankings.Count));
        // A move past the end reports page 3 with no rows, but the iterator stays on page 2.
        Assert.Equal(2, iterator.CurrentPageID);
    }

    [Fact]
    public async Task AHeldNeighbourAnswersAMoveAtOnceAndALateResultLandsInTheSlotThatFitsIt()
    {
        var ranking = new FakeRanking(200);
        var iterator = new RankingIterator(25, FakeRanking.League(200), Hub, ranking.Source);
        // A null callback is accepted; the call is made here to load page 1 and its neighbour,
        // page 2.
        iterator.Current(null);
        Frame();
        ranking.AnswerAtOnce = false;

        // Page 2 was loaded beside page 1: the move needs no wait, while a reload runs behind it.
        var moved = iterator.MoveDownAsync();
        Assert.True(moved.IsCompleted);
        Assert.Equal(26, (await moved)!.Rankings[0].Placement);

        // Page 3 is not held: the second move waits; a move back before it arrives keeps page 3 as the lower slot.
        var further = iterator.MoveDownAsync();
        Assert.False(further.IsCompleted);
        ranking.AnswerAll();
        Frame();
        Assert.Equal(51, (await further)!.Rankings[0].Placement);
        var back = iterator.MoveUpAsync();
        Assert.True(back.IsCompleted);
        Assert.Equal(26, (await back)!.Rankings[0].Placement);
        // Releases the requests that the moves left open, so none is still waiting when the test
        // ends.
        ranking.AnswerAll();
        Frame();
    }

    [Fact]
    public void CallbacksRunFromTheFrameInOrderAndAFailingOneIsLoggedWithoutStoppingTheNext()
    {
        var ranking = new FakeRanking(10);
        var iterator = new RankingIterator(25, FakeRanking.League(10), Hub, ranking.Source);
        List<string> calls = [];

        iterator.Current(_ => throw new InvalidOperationException("broken row"));
        iterator.GetOrLoadTopTeam(top => calls.Add(top!.TeamName!));
        iterator.Current(r => calls.Add($"page {r!.Page}"));
        Assert.Empty(calls);
        Frame();

        // The top team was asked for before the second page call, yet its callback comes last: the
        // page callbacks run ahead of the top team's. The first one throws and does not hold up
        // the others.
        Assert.Equal(["page 1", "Team 1"], calls);
        Assert.Contains(
            LoggedErrors,
            e => e.StartsWith("[Error] RankingIterator PageTasks callback Exception broken row")
        );
        LoggedErrors.Clear();
    }

    [Fact]
    public void ARefusedPageGivesNoneAndAMissingTopPageIsLoggedWithoutACall()
    {
        var ranking = new FakeRanking(10) { AnswerAtOnce = false };
        var iterator = new RankingIterator(25, FakeRanking.League(10), Hub, ranking.Source);
        var pageCalled = false;
        var topCalled = false;
        // Starts as a non-null result, so finding null later proves that the callback was handed
        // null.
        RankingResult? page = new();

        iterator.Current(r => (pageCalled, page) = (true, r));
        iterator.GetOrLoadTopTeam(_ => topCalled = true);
        ranking.AnswerAll(refuse: true);
        Frame();

        Assert.True(pageCalled);
        Assert.Null(page);
        // The two calls treat a refusal differently: a page callback runs with null, whereas the
        // top team's callback is skipped and an error is logged.
        Assert.False(topCalled);
        Assert.Contains(LoggedErrors, e => e.StartsWith("[Error] RankingIterator TopTeam callback Exception"));
        LoggedErrors.Clear();
    }

    [Fact]
    public void TheManagerCallsBackAtOnceForAHeldPageAndFromTheFrameOtherwise()
    {
        var ranking = new FakeRanking(10);
        var manager = new RankingManager(Hub, ranking.Source);
        var calls = 0;

        manager.GetOrLoadRankingPage(1, 50, _ => calls++);
        Assert.Equal(1, calls);

        ranking.AnswerAtOnce = false;
        // This asks for the same page again, and the callback still waits for the new answer. It
        // ran at once above because the source's task was already complete.
        manager.GetOrLoadRankingPage(1, 50, _ => calls++);
        Assert.Equal(1, calls);
        ranking.AnswerAll();
        Frame();
        Assert.Equal(2, calls);
    }

    [Fact]
    public void AClosedLeagueOrAnUnknownOneHasNoIterator()
    {
        Assert.Null(
            RankingIterator.Create(
                25,
                new LeaguePlacementData { LeagueID = 99, Placement = 3 },
                Hub,
                new FakeRanking(1).Source
            )
        );
        // A single division is enough to make a league closed, and Create then returns null as it
        // does for the league id 99, which this test does not register.
        var closed = new LeagueData(12);
        closed.Divisions.Add(new LeagueData.Division { ID = 0 });
        Assert.Null(RankingIterator.Create(25, closed, Hub));
    }
}
