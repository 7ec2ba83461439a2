/*
 * Ends the current socket and then hands control to the state given as nextState. The peer's
 * close, the timer and a missing or already closed socket lead to the same private method, which
 * drops the socket, marks the container closed and switches.
 */
namespace Frostvane.Net.Connection.States;

/// <summary>Closes the socket, waits a while for the peer to agree, and moves on.</summary>
public sealed class CloseWebSocketState(
    WebSocketState nextState,
    ushort closeStatusCode = CloseCode.Normal,
    string? closeReason = null
) : WebSocketState
{
    public override void Enter()
    {
        StateContainer.IsSendLoopActive = false;
        if (StateMachine.WebSocket is not { ReadyState: not SocketState.Closed } socket)
        {
            Closed();
            return;
        }
        StateContainer.State = SocketState.Closing;
        // The timer bounds the wait: without it, a peer that never answers would leave the
        // connection in Closing, where a repair request returns without doing anything.
        StartTimer(StateContainer.DefaultServerRequestTimeoutMilliseconds, Closed);
        socket.CloseAsync(closeStatusCode, closeReason);
    }

    public override void OnClose(object? sender, CloseEventArgs e) => Closed();

    /// <summary>Frames that arrive while closing are dropped.</summary>
    public override void OnMessage(object? sender, MessageEventArgs e) { }

    public override void OnError(object? sender, SocketErrorEventArgs e) { }

    public override void OnOpen(object? sender, EventArgs e) { }

    private void Closed()
    {
        StateMachine.AbandonWebSocket();
        StateContainer.State = SocketState.Closed;
        StateMachine.ChangeState(nextState);
    }
}
