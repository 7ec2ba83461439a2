using Frostvane.Client.Runtime.Frames;

namespace Frostvane.Client.Features.Ads.Units;

/// <summary>A stopwatch on the engine's real time that stands still while the game is out of focus.</summary>
public sealed class ApplicationFocusStopwatch : IDisposable
{
    private readonly Runtime.Timing.Stopwatch stopwatch = new();
    private bool isApplicationFocused = true;
    private bool isRunning;
    private bool innerRunning;
    private FrameUpdateHandler? hub;

    public TimeSpan Elapsed => stopwatch.Elapsed;

    public void Initialize()
    {
        hub = Session.GameManager.ExistingFrameUpdateHandler;
        isApplicationFocused = hub?.IsApplicationFocused ?? true;
        hub?.RegisterOnApplicationFocus(this, OnApplicationFocus);
    }

    public void Start()
    {
        if (isRunning)
            return;
        isRunning = true;
        if (isApplicationFocused)
            Resume();
    }

    public void Stop()
    {
        if (!isRunning)
            return;
        Pause();
        isRunning = false;
    }

    /// <summary>Back to zero; running or not stays as it was.</summary>
    public void Reset() => stopwatch.Reset();

    /// <summary>Completes once the elapsed time reaches the target; one that has is complete at once.</summary>
    public Task OnTimeElapsedAsync(TimeSpan targetTimespan, Task cancellationTask)
    {
        if (Elapsed >= targetTimespan)
            return Task.CompletedTask;
        var reached = new TaskCompletionSource();
        var handler = hub ?? Session.GameManager.ExistingFrameUpdateHandler;
        handler?.RunTasklet(Check(targetTimespan, cancellationTask, reached));
        return reached.Task;
    }

    public void Dispose()
    {
        hub?.RemoveOnApplicationFocus(this);
        Pause();
    }

    private IEnumerator<Frostvane.Engine.Tasklets.Wait> Check(
        TimeSpan target,
        Task cancellation,
        TaskCompletionSource reached
    )
    {
        while (true)
        {
            if (cancellation.IsCompleted)
                yield break;
            if (Elapsed >= target)
            {
                reached.TrySetResult();
                yield break;
            }
            // The time counts only while the game has the focus; it is looked at again when it could be up.
            yield return Frostvane.Engine.Tasklets.Wait.RealSeconds(
                Math.Max((float)(target - Elapsed).TotalSeconds, 1 / 60f)
            );
        }
    }

    private void OnApplicationFocus(bool focused)
    {
        if (focused == isApplicationFocused)
            return;
        isApplicationFocused = focused;
        if (focused)
            Resume();
        else
            Pause();
    }

    private void Pause()
    {
        if (!innerRunning)
            return;
        stopwatch.Stop();
        innerRunning = false;
    }

    private void Resume()
    {
        if (!isRunning || innerRunning)
            return;
        stopwatch.Start();
        innerRunning = true;
    }
}
