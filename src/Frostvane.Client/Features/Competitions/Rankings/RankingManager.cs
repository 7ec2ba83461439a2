using Frostvane.Client.Runtime.Frames;
using Frostvane.Net.Logging;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings;

/// <summary>Loads one ranking page for a callback: at once when the page is at hand, else from the frame loop.</summary>
/// <remarks>Not the holder of leagues and the ranking cache in the game state, which it reads.</remarks>
public sealed class RankingManager(FrameUpdateHandler? frames = null, RankingPageSource? source = null)
{
    private readonly List<(
        Task<RankingCache.RankingPage?> Task,
        Action<RankingCache.RankingPage?>? Callback
    )> pendingPages = [];

    private FrameUpdateHandler? Frames => frames ?? Session.GameManager.ExistingFrameUpdateHandler;

    public void GetOrLoadRankingPage(
        byte leagueID,
        byte amount,
        Action<RankingCache.RankingPage?>? callback,
        ushort page = 1,
        TimeSpan? cacheDuration = null
    )
    {
        var task = (source ?? PendingCallbacks.CacheSource)(leagueID, amount, page, cacheDuration);
        if (task.IsCompleted)
        {
            try
            {
                callback?.Invoke(task.GetAwaiter().GetResult());
            }
            catch (Exception error)
            {
                Debug.LogError("RankingManager GetOrLoadRankingPage Exception " + PendingCallbacks.Describe(error));
            }
            return;
        }
        pendingPages.Add((task, callback));
        if (pendingPages.Count == 1)
            Frames?.RegisterUpdate(this, Update);
    }

    private void Update()
    {
        PendingCallbacks.HandleCallbacks(
            pendingPages,
            error => Debug.LogError("RankingManager Update Exception " + PendingCallbacks.Describe(error))
        );
        if (pendingPages.Count == 0)
            Frames?.RemoveUpdate(this);
    }
}
