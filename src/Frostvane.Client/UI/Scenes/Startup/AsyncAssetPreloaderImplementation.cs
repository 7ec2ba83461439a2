/*
 * Exposes the task of a completion source, so waiters go on once a holder of the component
 * completes that source.
 */
namespace Frostvane.Client.UI.Scenes.Startup;

/// <summary>A preloader whose owner completes it.</summary>
public sealed class AsyncAssetPreloaderImplementation : AsyncAssetPreloader
{
    public TaskCompletionSource<bool> AssetPreloadedTaskCompletionSource { get; } = new();

    public override Task OnAssetsPreloadedAsync => AssetPreloadedTaskCompletionSource.Task;
}
