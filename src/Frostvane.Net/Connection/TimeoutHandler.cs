/*
 * Keeps a deadline and a callback that runs only from CheckTimer, so nothing happens unless the
 * owner keeps calling it; a time exactly equal to the deadline has not expired yet.
 */
namespace Frostvane.Net.Connection;

/// <summary>A one-shot deadline that its owner polls.</summary>
public sealed class TimeoutHandler
{
    private DateTime endTime;
    private Action? callback;
    private bool finished = true;

    public void StartTimer(DateTime end, Action? onTimeout) => (endTime, callback, finished) = (end, onTimeout, false);

    public void StopTimer() => (callback, finished) = (null, true);

    public void CheckTimer()
    {
        if (finished || Ambient.UtcNow <= endTime)
            return;
        callback?.Invoke();
        StopTimer();
    }
}
