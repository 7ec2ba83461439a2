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
            OnClose();
            return;
        }
        StateContainer.State = SocketState.Closing;
        StartTimer(StateContainer.DefaultServerRequestTimeoutMilliseconds, OnClose);
        socket.CloseAsync(closeStatusCode, closeReason);
    }

    public override void OnClose()
    {
        StateMachine.AbandonWebSocket();
        StateContainer.State = SocketState.Closed;
        StateMachine.ChangeState(nextState);
    }

    public override void OnError(string error) { }
}
