/*
 * Shared opening step of the two connecting states, which supply what happens on open and on a
 * message. A socket still held is closed first, with this same instance as the state to return to,
 * so Enter can run twice for one connect.
 */
namespace Frostvane.Net.Connection.States;

/// <summary>Opens a fresh socket to an address, once the previous one is closed.</summary>
public abstract class ConnectState(string address) : WebSocketState
{
    private const int OpenTimeoutMilliseconds = 30_000;

    public string Address => address;

    public override void Enter()
    {
        if (StateMachine.WebSocket is not null)
        {
            StateMachine.ChangeState(new CloseWebSocketState(this));
            return;
        }
        StateContainer.State = SocketState.Connecting;
        StartTimer(OpenTimeoutMilliseconds, OnTimeout);
        StateMachine.CreateWebSocket(Address).ConnectAsync();
    }

    public override void OnClose(object? sender, CloseEventArgs e) => StateMachine.Fail(ConnectionClosed);

    protected void OnTimeout() => StateMachine.Fail(TimedOut);
}
