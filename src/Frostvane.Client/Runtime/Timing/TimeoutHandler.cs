using Frostvane.Client.Runtime.Frames;
using Frostvane.Net;

namespace Frostvane.Client.Runtime.Timing;

/// <summary>A time-out on the device's UTC clock, tested in every frame while it is armed.</summary>
public sealed class TimeoutHandler : IDisposable
{
    private readonly Action? onTimeout;
    private DateTime timeout;
    private TaskCompletionSource<bool> timeoutTaskCompletionSource = new();

    public TimeoutHandler(Action? onTimeout) => this.onTimeout = onTimeout;

    public TimeoutHandler(Action? onTimeout, TimeSpan timeout)
        : this(onTimeout) => Activate(timeout);

    public bool IsActive { get; private set; }

    /// <summary>Completes with true at the time-out. Stopping leaves it waiting.</summary>
    public Task<bool> OnTimeoutAsync => timeoutTaskCompletionSource.Task;

    private static FrameUpdateHandler Hub =>
        Session.GameManager.ExistingFrameUpdateHandler
        ?? throw new InvalidOperationException("The frame-loop hub is not made yet.");

    /// <summary>Re-arms from any state; callers already waiting wait for the new deadline unless it had fired.</summary>
    public void Activate(TimeSpan timeout)
    {
        Stop();
        this.timeout = Ambient.UtcNow + timeout;
        IsActive = true;
        if (timeoutTaskCompletionSource.Task.IsCompleted)
        {
            timeoutTaskCompletionSource = new();
        }

        Hub.RegisterUpdate(this, Step);
    }

    public void Stop()
    {
        if (IsActive)
        {
            IsActive = false;
            Hub.RemoveUpdate(this);
        }
    }

    public void Dispose() => Stop();

    private void Step()
    {
        if (Ambient.UtcNow >= timeout)
        {
            Stop();
            timeoutTaskCompletionSource.TrySetResult(true);
            onTimeout?.Invoke();
        }
    }
}
