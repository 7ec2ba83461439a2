namespace Frostvane.State.Messaging;

/// <summary>Tells the client about the state of its connection and about the server's pings.</summary>
/// <param name="previous">The manager whose subscribers and waiters carry over.</param>
public sealed class ConnectionManager(ConnectionManager? previous = null)
{
    private TaskCompletionSource<(byte Code, BLXDatabase Message)> onConnectionMessageReceivedTaskCompletionSource =
        previous?.onConnectionMessageReceivedTaskCompletionSource ?? new();

    public SubscribableEvent<byte, BLXDatabase> ConnectionCallback { get; } = previous?.ConnectionCallback ?? new();
    public SubscribableEvent<byte, BLXDatabase> PingReceivedCallback { get; } = previous?.PingReceivedCallback ?? new();

    /// <summary>Completes with the next frame that is handed to <see cref="HandleConnectionMessage"/>.</summary>
    public Task<(byte Code, BLXDatabase Message)> OnConnectionMessageReceivedAsync() =>
        onConnectionMessageReceivedTaskCompletionSource.Task;

    public void HandleConnectionMessage(byte responseCode, BLXDatabase message)
    {
        ConnectionCallback.TriggerEvent(responseCode, message);
        var waiting = onConnectionMessageReceivedTaskCompletionSource;
        onConnectionMessageReceivedTaskCompletionSource = new();
        waiting.TrySetResult((responseCode, message));
    }
}
