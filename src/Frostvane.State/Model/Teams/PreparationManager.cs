/*
 * Guards the preparation request with an in-flight flag and a cooldown.
 * RequestUpdateTeamPreparation sets the flag and the request's callback clears it, while the
 * cooldown restarts only when OnPreparationReceived fires. Dispose ends this manager's own
 * subscription, which matters because the event may be shared with a successor.
 */
namespace Frostvane.State.Model.Teams;

/// <summary>Refreshes the preparation of the user's team, no more often than its cooldown allows.</summary>
public sealed class PreparationManager : IDisposable
{
    private static readonly TimeSpan WaitWhileInFlight = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Starting at the present makes a new manager wait one full cooldown before an unforced
    /// request.
    /// </summary>
    private DateTime lastPreparationUpdate = Ambient.UtcNow;
    private bool requestInProgress;

    public PreparationManager()
        : this(new SubscribableEvent<byte>()) { }

    /// <summary>A fresh manager that keeps the subscribers of the given one.</summary>
    public PreparationManager(PreparationManager previous)
        : this(previous.OnPreparationReceived) { }

    private PreparationManager(SubscribableEvent<byte> onPreparationReceived)
    {
        OnPreparationReceived = onPreparationReceived;
        OnPreparationReceived.Subscribe(PreparationReceived);
    }

    public SubscribableEvent<byte> OnPreparationReceived { get; }
    public ushort PreparationRequestCooldownIntervalSeconds { get; set; } = 300;

    public TimeSpan TimeUntilNextPreparationRequest
    {
        get
        {
            if (requestInProgress)
                return WaitWhileInFlight;

            // With the last update at 12:00:00 and 300 seconds, 12:04:00 leaves 60 seconds and
            // 12:06:00 leaves zero, not a negative span.
            var left = lastPreparationUpdate.AddSeconds(PreparationRequestCooldownIntervalSeconds) - Ambient.UtcNow;
            return left > TimeSpan.Zero ? left : TimeSpan.Zero;
        }
    }

    public void RequestUpdateTeamPreparation(bool forceUpdate)
    {
        // Forcing skips the cooldown but never starts a second request beside one in flight.
        if (requestInProgress || (!forceUpdate && TimeUntilNextPreparationRequest > TimeSpan.Zero))
            return;

        // Set before sending, so that a callback that runs at once is not overwritten.
        requestInProgress = true;
        TeamRequests.RequestTeamPreparation(
            DataCollection.TeamManager.MyTeam.TeamGUID,
            (_, _) => requestInProgress = false
        );
    }

    public void Dispose() => OnPreparationReceived.Desubscribe(PreparationReceived);

    private void PreparationReceived(byte preparation) => lastPreparationUpdate = Ambient.UtcNow;
}
