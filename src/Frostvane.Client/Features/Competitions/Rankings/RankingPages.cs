using Frostvane.State;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings;

/// <summary>Where the ranking screens get their pages: the ranking cache of the game state, unless a test says.</summary>
public delegate Task<RankingCache.RankingPage?> RankingPageSource(
    byte leagueID,
    byte amount,
    ushort page,
    TimeSpan? cacheDuration
);

/// <summary>One row of a page with its position, counted from 1.</summary>
public sealed record RankingPlacement(int Placement, RankingData Ranking);

/// <summary>One page as the iterator hands it out; empty for a move beyond either end.</summary>
public sealed class RankingResult
{
    public RankingResult() { }

    public RankingResult(ushort page) => Page = page;

    public RankingResult(ushort page, List<RankingPlacement> rankings) => (Page, Rankings) = (page, rankings);

    public ushort Page { get; }
    public List<RankingPlacement> Rankings { get; } = [];
}

/// <summary>Runs the callbacks of finished loads from the frame loop, and logs what they throw.</summary>
internal static class PendingCallbacks
{
    public static RankingPageSource CacheSource =>
        (league, amount, page, duration) =>
            DataCollection.RankingManager.RankingCache.GetOrLoadRankingPageAsync(league, amount, page, duration);

    /// <summary>Removes every finished entry in list order, calling its callback first.</summary>
    public static void HandleCallbacks<T>(List<(Task<T> Task, Action<T>? Callback)> list, Action<Exception> onException)
    {
        for (var i = 0; i < list.Count; )
        {
            var (task, callback) = list[i];
            if (!task.IsCompleted)
            {
                i++;
                continue;
            }
            list.RemoveAt(i);
            if (callback is null)
                continue;
            try
            {
                callback(task.GetAwaiter().GetResult());
            }
            catch (Exception error)
            {
                onException(error);
            }
        }
    }

    public static string Describe(Exception error) => error.Message + " " + error.StackTrace;
}
