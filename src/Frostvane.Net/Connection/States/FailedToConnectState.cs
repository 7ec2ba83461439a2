namespace Frostvane.Net.Connection.States;

/// <summary>Reports why the socket is closed, and rests until the next request.</summary>
public sealed class FailedToConnectState(byte reasonCode) : WebSocketState
{
    public override void Enter() => Report(reasonCode);

    public override void OnClose(object? sender, CloseEventArgs e) { }

    public override void OnMessage(object? sender, MessageEventArgs e) { }

    public override void OnError(object? sender, SocketErrorEventArgs e) { }

    public override void OnOpen(object? sender, EventArgs e) { }
}
