using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Home.Backgrounds;

/// <summary>Draws one menu background at random for the whole run; the first picker of a run stays the picker.</summary>
public sealed class MainBackgroundManager : Component
{
    private static TaskCompletionSource<MainBackgroundManager> instanceTaskCompletionSource = NewSource();
    private Picture? selectedBackgroundTexture;

    public List<Picture> BackgroundPool { get; init; } = [];

    public static Task<MainBackgroundManager> InstanceAsync => instanceTaskCompletionSource.Task;

    public Picture? GetBackground() => selectedBackgroundTexture;

    /// <summary>Forgets the run's picker, as a new run would; for a host that starts the client again.</summary>
    public static void ResetRun() => instanceTaskCompletionSource = NewSource();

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

    private static TaskCompletionSource<MainBackgroundManager> NewSource() =>
        new(TaskCreationOptions.RunContinuationsAsynchronously);
}
