namespace Frostvane.State.Model.Rankings;

/// <summary>Serves pages of a league's ranking from memory, from a load under way, or else from the server.</summary>
public sealed class RankingCache
{
    private static readonly TimeSpan defaultCacheDuration = TimeSpan.FromSeconds(60);

    private readonly List<LoadingJob> loadingJobs = [];
    private MemoryCache memoryCache = new();

    /// <summary>The page (the first is 1), or null when it could not be loaded.</summary>
    public async Task<RankingPage?> GetOrLoadRankingPageAsync(
        byte leagueID,
        byte amount,
        ushort page,
        TimeSpan? cacheDuration = null
    )
    {
        var wanted = new RankingPage(leagueID, amount, page);
        if (TryFill(wanted))
            return wanted;
        if (loadingJobs.Find(job => job.Covers(wanted)) is { } running)
            return await running.TaskCompletionSource.Task is { } source ? Repackage(source, wanted) : null;

        var started = new LoadingJob(leagueID, amount, page);
        loadingJobs.Add(started);
        var loaded = await started.Start();
        if (loadingJobs.Remove(started) && loaded is not null)
            Store(loaded, Ambient.UtcNow + (cacheDuration ?? defaultCacheDuration));
        return loaded;
    }

    /// <summary>Forgets every team, and ends the loads under way with null.</summary>
    public void Clear()
    {
        LoadingJob[] abandoned = [.. loadingJobs];
        loadingJobs.Clear();
        memoryCache = new();
        foreach (var job in abandoned)
            job.TaskCompletionSource.TrySetResult(null);
    }

    private static RankingPage Repackage(RankingPage source, RankingPage wanted)
    {
        if (source.Amount == wanted.Amount && source.Page == wanted.Page)
            return source;
        wanted.Teams.AddRange(source.Teams.Skip(wanted.MinimumPosition - source.MinimumPosition).Take(wanted.Amount));
        return wanted;
    }

    private bool TryFill(RankingPage page)
    {
        List<RankingData> teams = [];
        for (var position = page.MinimumPosition; position <= page.MaximumPosition; position++)
        {
            if (!memoryCache.TryGetValue<RankingData>(new RankingKey(page.LeagueID, position), out var team))
                return false;
            if (team is { ObjectID: not null })
                teams.Add(team);
        }
        page.Teams.AddRange(teams);
        return true;
    }

    // Positions past the last team are stored as empty, so that the end of the ranking is remembered too.
    private void Store(RankingPage page, DateTime expiry)
    {
        for (var i = 0; i < Math.Max(page.Amount, page.Teams.Count); i++)
            memoryCache.Set(
                new RankingKey(page.LeagueID, page.MinimumPosition + i),
                page.Teams.ElementAtOrDefault(i) ?? new RankingData(),
                expiry
            );
    }

    /// <summary><see cref="Amount"/> consecutive positions of a league's ranking.</summary>
    public sealed class RankingPage(byte leagueID, byte amount, ushort page)
    {
        public List<RankingData> Teams { get; } = [];
        public byte LeagueID { get; } = leagueID;
        public byte Amount { get; } = amount;
        public ushort Page { get; } = page;

        public int MinimumPosition => GetMinimumPosition(Amount, Page);
        public int MaximumPosition => GetMaximumPosition(Amount, Page);

        public static int GetMinimumPosition(byte amount, ushort page) => (page - 1) * amount + 1;

        public static int GetMaximumPosition(byte amount, ushort page) => page * amount;
    }

    private readonly record struct RankingKey(byte LeagueID, int Position);

    /// <summary>A load of one page under way, which callers of positions that it covers join.</summary>
    private sealed class LoadingJob(byte leagueID, byte amount, ushort page)
    {
        public byte LeagueID { get; } = leagueID;
        public byte Amount { get; } = amount;
        public ushort Page { get; } = page;
        public TaskCompletionSource<RankingPage?> TaskCompletionSource { get; } = new();
        public bool Started { get; private set; }

        public int MinimumPosition => RankingPage.GetMinimumPosition(Amount, Page);
        public int MaximumPosition => RankingPage.GetMaximumPosition(Amount, Page);

        public bool Covers(RankingPage wanted) =>
            wanted.LeagueID == LeagueID
            && wanted.MinimumPosition >= MinimumPosition
            && wanted.MaximumPosition <= MaximumPosition;

        /// <summary>Sends the request, once however often it is called.</summary>
        public Task<RankingPage?> Start()
        {
            if (Started)
                return TaskCompletionSource.Task;
            Started = true;
            RankingRequests.RequestLeagueRank(
                Amount,
                LeagueID,
                (ushort)(Page - 1),
                (code, loaded) => TaskCompletionSource.TrySetResult(code == ResponseCode.SUCCEEDED ? loaded : null)
            );
            return TaskCompletionSource.Task;
        }
    }
}
