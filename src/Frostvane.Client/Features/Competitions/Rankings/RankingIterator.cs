/*
 * Walks through an open league's ranking while holding up to three converted pages: the current
 * one and those directly above and below. The Async methods return tasks, while their callback
 * counterparts put the same tasks in a list that Update checks from the frame loop. The first
 * queued task registers Update, and Update removes itself once both lists are empty. A move shifts
 * the held pages by one slot before it reloads, so a neighbour already loaded can be returned at
 * once. Above means a lower page number, closer to the leader.
 */
using Frostvane.Client.Runtime.Frames;
using Frostvane.Net.Logging;
using Frostvane.State;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings;

/// <summary>
/// A cursor over the ranking of one open league: it loads the page it stands on with its two neighbours, moves a
/// page at a time and fetches the leader. Callbacks run from the frame loop, never inside the call that asked.
/// </summary>
public sealed class RankingIterator : IDisposable
{
    private readonly List<(Task<RankingResult?> Task, Action<RankingResult?>? Callback)> pageTasks = [];
    private readonly List<(Task<RankingData?> Task, Action<RankingData?>? Callback)> topTeamTasks = [];
    private readonly FrameUpdateHandler? frames;
    private readonly RankingPageSource source;
    private RankingResult? cachedAbovePageResult;
    private RankingResult? cachedCurrentPageResult;
    private RankingResult? cachedBelowPageResult;

    public RankingIterator(
        byte pageSize,
        LeaguePlacementData placement,
        LeagueData league,
        FrameUpdateHandler? frames = null,
        RankingPageSource? source = null
    )
        : this(pageSize, league, frames, source) =>
        // A team without a placement starts on the first page rather than on none.
        CurrentPageID = (ushort)Math.Clamp(Math.Ceiling(placement.Placement / (double)pageSize), 1, ushort.MaxValue);

    public RankingIterator(
        byte pageSize,
        LeagueData league,
        FrameUpdateHandler? frames = null,
        RankingPageSource? source = null
    )
    {
        ArgumentOutOfRangeException.ThrowIfZero(pageSize);
        PageSize = pageSize;
        LeagueID = league.LeagueID;
        // Rounds up without fractions: with 25 rows a page, 100 participants give 99 / 25 + 1 = 4
        // pages and 101 give 5. There is at least one page even when nobody takes part.
        Pages = (ushort)Math.Max(1, (league.ParticipantCount - 1) / pageSize + 1);
        CurrentPageID = 1;
        this.frames = frames;
        this.source = source ?? PendingCallbacks.CacheSource;
    }

    /// <summary>Leaves the frame loop, for a screen that drops the iterator with loads still under way.</summary>
    public void Dispose()
    {
        // The loads themselves aren't cancelled; with the lists emptied, their callbacks are
        // simply no longer held here.
        pageTasks.Clear();
        topTeamTasks.Clear();
        DisableUpdateSubscription();
    }

    public byte PageSize { get; }
    public ushort CurrentPageID { get; private set; }
    public ushort Pages { get; }
    public byte LeagueID { get; }

    /// <summary>
    /// A handler passed to the constructor wins; otherwise the session's handler is looked up at
    /// each use.
    /// </summary>
    private FrameUpdateHandler? Frames => frames ?? Session.GameManager.ExistingFrameUpdateHandler;

    /// <summary>None for an unknown league or one shown by division.</summary>
    public static RankingIterator? Create(
        byte pageSize,
        LeaguePlacementData placement,
        FrameUpdateHandler? frames = null,
        RankingPageSource? source = null
    ) =>
        DataCollection.RankingManager.Leagues.TryGetValue(placement.LeagueID, out var league) && league.IsOpenLeague
            ? new RankingIterator(pageSize, placement, league, frames, source)
            : null;

    public static RankingIterator? Create(
        byte pageSize,
        LeagueData league,
        FrameUpdateHandler? frames = null,
        RankingPageSource? source = null
    ) => league.IsOpenLeague ? new RankingIterator(pageSize, league, frames, source) : null;

    public void GetOrLoadTopTeam(Action<RankingData?>? callback, TimeSpan? cacheDuration = null)
    {
        topTeamTasks.Add((GetOrLoadTopTeamAsync(cacheDuration), callback));
        EnableUpdateSubscription();
    }

    public async Task<RankingData?> GetOrLoadTopTeamAsync(TimeSpan? cacheDuration = null)
    {
        // The leader is read as a page of one row. A page that can't be had throws, which sets it
        // apart from a page that came back without teams.
        var page = await source(LeagueID, 1, 1, cacheDuration) ?? throw new InvalidOperationException("No top page.");
        return page.Teams.FirstOrDefault();
    }

    public void GetOrLoadPage(ushort page, Action<RankingResult?>? callback, TimeSpan? cacheDuration = null) =>
        Queue(GetOrLoadPageAsync(page, cacheDuration), callback);

    public async Task<RankingResult?> GetOrLoadPageAsync(ushort pageID, TimeSpan? cacheDuration = null)
    {
        int pageAboveID = pageID - 1,
            pageBelowID = pageID + 1;
        // The requests are all started before the first await, so they can overlap instead of
        // running one after another. Page 1 asks for nothing above it and the last page for
        // nothing below.
        var wanted = source(LeagueID, PageSize, pageID, cacheDuration);
        var above = pageAboveID > 0 ? source(LeagueID, PageSize, (ushort)pageAboveID, cacheDuration) : null;
        var below = pageBelowID <= Pages ? source(LeagueID, PageSize, (ushort)pageBelowID, cacheDuration) : null;
        // The same request that GetOrLoadTopTeamAsync makes, started here without waiting for its
        // result.
        _ = source(LeagueID, 1, 1, cacheDuration);

        var page = await wanted;
        var abovePage = above is null ? null : await above;
        var belowPage = below is null ? null : await below;
        // The neighbours are stored even if the wanted page itself turns out to be null.
        foreach (var neighbour in new[] { abovePage, belowPage })
            if (neighbour is not null)
                SetCachedPageResult(neighbour.Page, new(neighbour.Page, CreateRankingPlacements(neighbour)!));
        if (page is null)
            return null;
        var result = new RankingResult(page.Page, CreateRankingPlacements(page)!);
        SetCachedPageResult(page.Page, result);
        return result;
    }

    public void Current(Action<RankingResult?>? callback, TimeSpan? cacheDuration = null) =>
        Queue(CurrentAsync(cacheDuration), callback);

    public Task<RankingResult?> CurrentAsync(TimeSpan? cacheDuration = null) =>
        GetOrLoadPageAsync(CurrentPageID, cacheDuration);

    public void MoveUp(Action<RankingResult?>? callback, TimeSpan? cacheDuration = null) =>
        Queue(MoveUpAsync(cacheDuration), callback);

    public Task<RankingResult?> MoveUpAsync(TimeSpan? cacheDuration = null)
    {
        // On the first page nothing moves or loads, and the result carries only page number 0,
        // outside the valid range.
        if (CurrentPageID < 2)
            return Task.FromResult<RankingResult?>(new RankingResult((ushort)(CurrentPageID - 1)));
        // Going from page 5 to 4, page 5 becomes the one below, the held page 4 becomes current,
        // and the slot above stays empty until page 3 is loaded.
        CurrentPageID--;
        (cachedBelowPageResult, cachedCurrentPageResult, cachedAbovePageResult) = (
            cachedCurrentPageResult,
            cachedAbovePageResult,
            null
        );
        return AfterMove(cacheDuration);
    }

    public void MoveDown(Action<RankingResult?>? callback, TimeSpan? cacheDuration = null) =>
        Queue(MoveDownAsync(cacheDuration), callback);

    public Task<RankingResult?> MoveDownAsync(TimeSpan? cacheDuration = null)
    {
        // On the last page nothing moves: with 4 pages the result carries only page number 5.
        if (CurrentPageID >= Pages)
            return Task.FromResult<RankingResult?>(new RankingResult((ushort)(CurrentPageID + 1)));
        CurrentPageID++;
        (cachedAbovePageResult, cachedCurrentPageResult, cachedBelowPageResult) = (
            cachedCurrentPageResult,
            cachedBelowPageResult,
            null
        );
        return AfterMove(cacheDuration);
    }

    // A page already held is handed out at once while a reload refreshes it and its neighbours behind it.
    private Task<RankingResult?> AfterMove(TimeSpan? cacheDuration)
    {
        // Relies on the caller having changed CurrentPageID and shifted the slots already, since
        // both the held page and the reload follow from them.
        if (cachedCurrentPageResult is not { } held)
            return CurrentAsync(cacheDuration);
        pageTasks.Add((CurrentAsync(cacheDuration), null));
        EnableUpdateSubscription();
        return Task.FromResult<RankingResult?>(held);
    }

    private void Queue(Task<RankingResult?> task, Action<RankingResult?>? callback)
    {
        pageTasks.Add((task, callback));
        EnableUpdateSubscription();
    }

    private void SetCachedPageResult(ushort pageID, RankingResult result)
    {
        // The slot is chosen by where the cursor stands when the load finishes, not when it began.
        // With the cursor on page 4, page 3 is stored as above and page 5 as below, while page 7
        // is stored nowhere.
        if (pageID == CurrentPageID)
            cachedCurrentPageResult = result;
        else if (pageID == CurrentPageID - 1)
            cachedAbovePageResult = result;
        else if (pageID == CurrentPageID + 1)
            cachedBelowPageResult = result;
    }

    /// <summary>
    /// Positions count on from the page's first one: if MinimumPosition is 26, the third team gets
    /// 28.
    /// </summary>
    private static List<RankingPlacement>? CreateRankingPlacements(RankingCache.RankingPage? page) =>
        page is null ? null : [.. page.Teams.Select((team, i) => new RankingPlacement(page.MinimumPosition + i, team))];

    private void EnableUpdateSubscription()
    {
        // Registers only when the lists hold exactly one task together, so call it after each
        // single addition. A move that returns a held page adds its reload first and registers;
        // the caller's own task then makes two and doesn't register again.
        if (pageTasks.Count + topTeamTasks.Count == 1)
            Frames?.RegisterUpdate(this, Update);
    }

    private void DisableUpdateSubscription() => Frames?.RemoveUpdate(this);

    private void Update()
    {
        PendingCallbacks.HandleCallbacks(
            pageTasks,
            error => Debug.LogError("RankingIterator PageTasks callback Exception " + PendingCallbacks.Describe(error))
        );
        PendingCallbacks.HandleCallbacks(
            topTeamTasks,
            error => Debug.LogError("RankingIterator TopTeam callback Exception " + PendingCallbacks.Describe(error))
        );
        // Checked after both lists are handled, so work added by a callback keeps the subscription
        // alive.
        if (pageTasks.Count == 0 && topTeamTasks.Count == 0)
            DisableUpdateSubscription();
    }
}
