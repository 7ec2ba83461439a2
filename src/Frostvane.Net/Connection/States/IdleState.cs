namespace Frostvane.Net.Connection.States;

/// <summary>Nothing has been asked of the connection yet.</summary>
public sealed class IdleState : WebSocketState;
