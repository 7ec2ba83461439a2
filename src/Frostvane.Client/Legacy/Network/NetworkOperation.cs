namespace Frostvane.Client.Legacy.Network;

/// <summary>A unit of network work that finishes, times out or is cancelled.</summary>
public abstract class NetworkOperation
{
    public Func<bool>? CancelCallback { get; set; }

    /// <summary>Milliseconds from registration to expiry.</summary>
    public int Timeout { get; set; }

    /// <summary>Set by the time-out handler: takes the operation out of its queue.</summary>
    public Action<NetworkOperation>? OnFinished { get; set; }

    public OperationState State { get; set; }

    /// <summary>False when there is nothing to cancel.</summary>
    public bool Cancel() => CancelCallback?.Invoke() ?? false;

    public abstract void OnActivation();

    public abstract void OnDeactivation();

    public abstract void OnTimeout();
}

/// <summary>Where a <see cref="NetworkOperation"/> stands.</summary>
public enum OperationState : byte
{
    InProgress = 0,
    Completed = 1,
    Timeout = 2,
    Cancelled = 3,
}
