/*
 * Resting state before the first request: socket events are ignored, and the inherited Send only
 * puts the frame in the queue.
 */
namespace Frostvane.Net.Connection.States;

/// <summary>Nothing has been asked of the connection yet.</summary>
public sealed class IdleState : WebSocketState
{
    public override void OnClose(object? sender, CloseEventArgs e) { }

    public override void OnMessage(object? sender, MessageEventArgs e) { }

    public override void OnError(object? sender, SocketErrorEventArgs e) { }

    public override void OnOpen(object? sender, EventArgs e) { }
}
