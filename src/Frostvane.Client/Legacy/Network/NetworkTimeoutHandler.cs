using Frostvane.Client.Runtime.Frames;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Legacy.Network;

/// <summary>Times out registered operations on the fixed step, by expiry on the server clock; equal expiries leave in
/// the order they came. The checks run only while an operation waits.</summary>
public sealed class NetworkTimeoutHandler
{
    private readonly Frostvane.Protocol.Datastructures.PriorityQueue<DateTime, NetworkOperation> queue = new(
        Frostvane.Protocol.Datastructures.SortingOrder.Ascending
    );

    public int Count => queue.Count;

    /// <summary>Queues the operation at now plus its time-out, then activates it.</summary>
    public void Register(NetworkOperation operation)
    {
        operation.OnFinished = Finish;
        queue.Enqueue(DateTimeServer.UtcNow.AddMilliseconds(operation.Timeout), operation);
        if (queue.Count == 1)
            Hub.RegisterFixedUpdate(this, Check);
        operation.OnActivation();
    }

    public void Clear()
    {
        queue.Clear();
        Hub.RemoveFixedUpdate(this);
    }

    private static FrameUpdateHandler Hub =>
        Session.GameManager.ExistingFrameUpdateHandler
        ?? throw new InvalidOperationException("The frame-loop hub is not made yet.");

    private void Check()
    {
        var now = DateTimeServer.UtcNow;
        while (!queue.IsEmpty() && now >= queue.PeekPriority())
        {
            if (queue.Dequeue() is not { } operation)
                break;
            operation.State = OperationState.Timeout;
            operation.OnDeactivation();
            operation.OnTimeout();
        }
        if (queue.IsEmpty())
            Hub.RemoveFixedUpdate(this);
    }

    private void Finish(NetworkOperation operation)
    {
        operation.State = OperationState.Completed;
        operation.OnDeactivation();
        queue.Remove(operation);
        if (queue.IsEmpty())
            Hub.RemoveFixedUpdate(this);
    }
}
