/*
 * Base of the connection's states, holding what they share: access to the container and the
 * machine, the queue, the single timer and reports to the client. Link must run before Enter,
 * since both properties throw until then. The timer lives in the container, so one state's timer
 * replaces another's, and the base Exit stops it.
 */
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Net.Connection.States;

/// <summary>A state of the server connection. Every member is called with the connection lock held.</summary>
public abstract class WebSocketState : State
{
    protected const byte ConnectionClosed = NET.NetworkConnection.ResponseCode.CONNECTION_CLOSED;
    protected const byte TimedOut = NET.NetworkConnection.ResponseCode.TIME_OUT;

    protected IWebsocketStateContainer StateContainer
    {
        get => field ?? throw new InvalidOperationException("The state has not been entered.");
        private set;
    }

    protected WebSocketStateMachine StateMachine
    {
        get => field ?? throw new InvalidOperationException("The state has not been entered.");
        private set;
    }

    /// <summary>The socket has ended; <paramref name="e"/> carries its close status code and reason.</summary>
    public abstract void OnClose(object? sender, CloseEventArgs e);

    public abstract void OnMessage(object? sender, MessageEventArgs e);

    public virtual void OnError(object? sender, SocketErrorEventArgs e)
    {
        // An error while closing or after the end changes nothing here, because the socket raises
        // its close event after an error anyway.
        if (StateMachine.WebSocket?.ReadyState is SocketState.Connecting or SocketState.Open)
            StateMachine.Fail(ConnectionClosed, CloseCode.Abnormal, e.Message);
    }

    public abstract void OnOpen(object? sender, EventArgs e);

    /// <summary>
    /// Queues the frame without sending it; a state that can send at once overrides this and starts
    /// the sending itself.
    /// </summary>
    public virtual void Send(bool requireAuthentication, byte[] message) =>
        StateContainer.MessageQueue.AddToQueue(requireAuthentication, message);

    public virtual void OnMessageSent(bool succeeded, byte[] message) { }

    public override void Exit() => StopTimer();

    internal void Link(IWebsocketStateContainer container, WebSocketStateMachine machine) =>
        (StateContainer, StateMachine) = (container, machine);

    /// <summary>
    /// The identifier is the first two bytes, high byte first: 0x01 0x02 gives 258. A frame shorter
    /// than two bytes gives null.
    /// </summary>
    protected static ushort? MessageId(byte[] frame) =>
        frame is [var high, var low, ..] ? (ushort)(high << 8 | low) : null;

    protected void PassOn(byte[] frame) => StateContainer.MessageReceivedCallback.TriggerEvent(frame);

    /// <summary>
    /// The connection's own news takes the same path as server frames, so the client reads it as a
    /// message of the network connection type.
    /// </summary>
    protected void Report(byte code) =>
        PassOn(
            new BLXDatabase(ServerMessageType.NETWORK_CONNECTION)
                .Add(NET.NetworkConnection.RESPONSE_CODE, code)
                .GetBytes()
        );

    /// <summary>Arms the one timer; it does nothing once it has been stopped or replaced.</summary>
    protected void StartTimer(int milliseconds, Action expired)
    {
        StopTimer();
        ITimer? timer = null;
        StateContainer.Timer = timer = StateContainer.Time.CreateTimer(
            _ =>
            {
                lock (StateContainer.LockObject)
                {
                    // A callback may already be waiting for the lock when its timer is stopped or
                    // replaced. Disposing cannot call it back, but the container then holds null
                    // or another timer, so the comparison drops it.
                    if (StateContainer.Timer == timer)
                        expired();
                }
            },
            null,
            TimeSpan.FromMilliseconds(milliseconds),
            Timeout.InfiniteTimeSpan
        );
    }

    private void StopTimer()
    {
        StateContainer.Timer?.Dispose();
        StateContainer.Timer = null;
    }
}
