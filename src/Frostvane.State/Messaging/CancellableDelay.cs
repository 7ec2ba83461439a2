/*
 * Starts the delay on construction and ends it early through a token source that it owns.
 */
namespace Frostvane.State.Messaging;

/// <summary>A delay on the client's clock that can be ended early.</summary>
public sealed class CancellableDelay : IDisposable
{
    private readonly CancellationTokenSource cancellationTokenSource = new();
    private bool isDisposed;

    private CancellableDelay(TimeSpan delay) => Task = Ambient.Delay(delay, cancellationTokenSource.Token);

    public Task Task { get; }

    public static CancellableDelay Delay(TimeSpan delay) => new(delay);

    public void Cancel() => cancellationTokenSource.Cancel();

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        // Only a delay still running is cancelled; the flag above makes a repeated Dispose do
        // nothing.
        if (!Task.IsCompleted)
            Cancel();
    }
}
