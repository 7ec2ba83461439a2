using Frostvane.Net;
using Frostvane.Net.Async;

namespace Frostvane.Client.Runtime.Timing;

/// <summary>
/// A delay whose clock can be paused: only the time while it is active counts. The counted time belongs to the
/// object, so a second delay on it starts from what the first one counted.
/// </summary>
public sealed class PausableAsyncDelay : IDisposable
{
    private readonly AsyncQueue<(bool IsActive, DateTime Time)> isActiveChangedQueue = new();
    private TimeSpan timePassedInternal;
    private DateTime startTime;

    public PausableAsyncDelay(bool isActive)
    {
        IsActive = isActive;
        isActiveChangedQueue.Enqueue((isActive, Ambient.UtcNow));
    }

    public bool IsActive { get; private set; }

    public void Pause() => isActiveChangedQueue.Enqueue((false, Ambient.UtcNow));

    public void Unpause() => isActiveChangedQueue.Enqueue((true, Ambient.UtcNow));

    /// <summary>Ends once the counted time reaches the span, or early, without failing, when cancelled while active.</summary>
    public async Task PausableDelayAsync(TimeSpan timeSpan, CancellationToken cancellationToken = default)
    {
        startTime = Ambient.UtcNow;
        while (timePassedInternal < timeSpan)
        {
            while (isActiveChangedQueue.Count > 0)
            {
                IsActive = isActiveChangedQueue.Dequeue().IsActive;
            }

            if (!IsActive)
            {
                await isActiveChangedQueue.HasAvailableOutputAsync();
                continue;
            }

            startTime = Ambient.UtcNow;
            using var stopWaiting = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
            var delay = Ambient.Delay(timeSpan - timePassedInternal, stopWaiting.Token);
            var changed = isActiveChangedQueue.HasAvailableOutputAsync();
            var first = await Task.WhenAny(delay, changed);
            timePassedInternal += Ambient.UtcNow - startTime;
            if (first == delay && delay.IsCanceled)
            {
                return;
            }

            if (first != delay)
            {
                // The abandoned delay must not keep its timer.
                stopWaiting.Cancel();
            }
        }
    }

    public void Dispose() { }
}
