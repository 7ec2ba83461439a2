using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Home.Backgrounds;

/// <summary>Draws one menu background at random for the whole run; the first picker of a run stays the picker.</summary>
public sealed class MainBackgroundManager : Component
{
    // Never reset within a run, so the first picker stays the picker for the whole run.
    private static TaskCompletionSource<MainBackgroundManager> instanceTaskCompletionSource = New();
    private Picture? selectedBackgroundTexture;

    public List<Picture> BackgroundPool { get; init; } = [];

    public static Task<MainBackgroundManager> InstanceAsync => instanceTaskCompletionSource.Task;

    public Picture? GetBackground() => selectedBackgroundTexture;

    /// <summary>For tests, and for a second run in one process: the next picker draws anew.</summary>
    public static void ResetForNewRun() => instanceTaskCompletionSource = New();

    protected override void Awake()
    {
        if (instanceTaskCompletionSource.Task.IsCompleted)
        {
            Node.Destroy();
            return;
        }
        // An empty pool leaves the fetchers' widgets as they are.
        if (BackgroundPool.Count > 0)
            selectedBackgroundTexture = BackgroundPool[Stage.Random.Next(BackgroundPool.Count)];
        BackgroundPool.Clear();
        instanceTaskCompletionSource.TrySetResult(this);
    }

    private static TaskCompletionSource<MainBackgroundManager> New() => new();
}
