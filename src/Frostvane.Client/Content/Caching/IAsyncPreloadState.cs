namespace Frostvane.Client.Content.Caching;

/// <summary>What a preload gives: its task completes with the error of fetching the file, or none when it arrived.</summary>
public interface IAsyncPreloadState
{
    /// <summary>Never fails itself: errors are its result.</summary>
    Task<Exception?> CompletedTask { get; }
}
