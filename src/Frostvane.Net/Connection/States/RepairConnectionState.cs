using Frostvane.Protocol.Identifiers;

namespace Frostvane.Net.Connection.States;

/// <summary>Tests an open socket with a ping, and starts over when no pong comes.</summary>
public sealed class RepairConnectionState(byte[] pingMessage) : WebSocketState
{
    public override void Enter()
    {
        StartTimer(StateContainer.ServerPingTimeoutSecondsMilliseconds, StateMachine.Restart);
        StateMachine.SendDirectly(pingMessage, StateMachine.Restart);
    }

    public override void OnMessage(byte[] frame)
    {
        if (MessageId(frame) == ServerMessageType.PONG)
            StateMachine.ChangeState(new ConnectedState());
        PassOn(frame);
    }

    public override void OnClose() => StateMachine.Restart();
}
