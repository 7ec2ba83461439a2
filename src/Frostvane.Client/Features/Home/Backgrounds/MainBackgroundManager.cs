using System.Runtime.CompilerServices;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Home.Backgrounds;

/// <summary>Draws one menu background at random for the whole run; the first picker of a run stays the picker.</summary>
public sealed class MainBackgroundManager : Component
{
    // One picker per run; a run is a stage, so games side by side in one process each draw their own.
    private static readonly ConditionalWeakTable<Stage, TaskCompletionSource<MainBackgroundManager>> instances = [];
    private Picture? selectedBackgroundTexture;

    public List<Picture> BackgroundPool { get; init; } = [];

    public static Task<MainBackgroundManager> InstanceAsync => Source(Stage.Current).Task;

    public Picture? GetBackground() => selectedBackgroundTexture;

    protected override void Awake()
    {
        var source = Source(Stage);
        if (source.Task.IsCompleted)
        {
            Node.Destroy();
            return;
        }
        // An empty pool leaves the fetchers' widgets as they are.
        if (BackgroundPool.Count > 0)
            selectedBackgroundTexture = BackgroundPool[Stage.Random.Next(BackgroundPool.Count)];
        BackgroundPool.Clear();
        source.TrySetResult(this);
    }

    private static TaskCompletionSource<MainBackgroundManager> Source(Stage stage) =>
        instances.GetValue(stage, _ => new());
}
