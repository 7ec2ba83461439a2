namespace Frostvane.Client.Content.Caching;

/// <summary>A preload that has nothing to do.</summary>
public sealed class FinishedPreloadState : IAsyncPreloadState
{
    public static readonly FinishedPreloadState Instance = new();

    public Task<Exception?> CompletedTask { get; } = Task.FromResult<Exception?>(null);
}
