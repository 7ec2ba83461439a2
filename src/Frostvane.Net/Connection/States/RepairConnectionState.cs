using Frostvane.Protocol.Identifiers;

namespace Frostvane.Net.Connection.States;

/// <summary>Tests an open socket with a ping, and starts over when no pong comes.</summary>
public sealed class RepairConnectionState(byte[] pingMessage) : WebSocketState
{
    public override void Enter()
    {
        StartTimer(StateContainer.ServerPingTimeoutSecondsMilliseconds, StateMachine.Restart);
        try
        {
            StateMachine.SendDirectly(pingMessage, StateMachine.Restart);
        }
        catch (InvalidOperationException)
        {
            // No socket: the ping cannot go, which is a failed repair.
            StateMachine.Restart();
        }
    }

    public override void OnMessage(object? sender, MessageEventArgs e)
    {
        if (MessageId(e.RawData) == ServerMessageType.PONG)
            StateMachine.ChangeState(new ConnectedState());
        PassOn(e.RawData);
    }

    public override void OnClose(object? sender, CloseEventArgs e) => StateMachine.Restart();

    public override void OnOpen(object? sender, EventArgs e) { }
}
