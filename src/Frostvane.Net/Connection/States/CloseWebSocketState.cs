namespace Frostvane.Net.Connection.States;

/// <summary>Closes the socket, waits a while for the peer to agree, and moves on.</summary>
public sealed class CloseWebSocketState(
    WebSocketState nextState,
    ushort closeStatusCode = CloseCode.Normal,
    string? closeReason = null
) : WebSocketState
{
    /// <summary>Set when a request comes while the socket closes for good: the request was taken, so once the failure
    /// has been reported the connection begins again, as it would for a request that came a moment later.</summary>
    public bool ConnectAfterwards { get; set; }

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
        if (ConnectAfterwards && nextState is FailedToConnectState && StateMachine.CurrentState == nextState)
            StateMachine.Restart();
    }

    public override void OnError(string error) { }
}
