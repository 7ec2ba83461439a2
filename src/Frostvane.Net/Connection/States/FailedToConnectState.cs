namespace Frostvane.Net.Connection.States;

/// <summary>Reports why the socket is closed, and rests until the next request.</summary>
public sealed class FailedToConnectState(byte reasonCode) : WebSocketState
{
    public override void Enter() => Report(reasonCode);
}
