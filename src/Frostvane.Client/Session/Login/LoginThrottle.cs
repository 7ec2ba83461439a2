using Frostvane.Net;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Session.Login;

/// <summary>
/// Ignores presses of the login buttons while a login runs, for up to 15 seconds; after it ends, for 10 seconds on
/// success and 1 on failure.
/// </summary>
public sealed class LoginThrottle
{
    public static readonly TimeSpan PressWindow = TimeSpan.FromSeconds(15);
    public static readonly TimeSpan AfterSuccess = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan AfterFailure = TimeSpan.FromSeconds(1);

    /// <summary>Before this moment (device UTC) a press is ignored.</summary>
    public DateTime NextLoginAttempt { get; private set; } = DateTime.MinValue;

    private int closedAfterLogouts;

    public bool IsOpen => NextLoginAttempt <= Ambient.UtcNow;

    /// <summary>
    /// Runs the login unless the throttle is closed; ends when the login does, or after 15 seconds. The count of
    /// logouts so far tells sessions apart: a logout ends what the throttle guarded, so a player who logs out at
    /// once after a login can log in again.
    /// </summary>
    public async Task RunAsync(Func<Task<bool>> login, int logouts = 0)
    {
        if (logouts != closedAfterLogouts)
            NextLoginAttempt = DateTime.MinValue;
        if (!IsOpen)
            return;
        closedAfterLogouts = logouts;
        NextLoginAttempt = Ambient.UtcNow + PressWindow;
        using var delay = CancellableDelay.Delay(PressWindow);
        var attempt = login();
        if (await Task.WhenAny(attempt, delay.Task) != attempt)
        {
            NextLoginAttempt = Ambient.UtcNow + AfterFailure;
            return;
        }
        delay.Cancel();
        NextLoginAttempt = Ambient.UtcNow + (await attempt ? AfterSuccess : AfterFailure);
    }
}
