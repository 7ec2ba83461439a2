namespace Frostvane.Net.Connection.States;

/// <summary>Opens the socket to the game server that the load balancer named.</summary>
public sealed class ConnectToGameServerState(string address) : ConnectState(address)
{
    /// <summary>Frames before the login are dropped.</summary>
    public override void OnMessage(object? sender, MessageEventArgs e) { }

    public override void OnOpen(object? sender, EventArgs e)
    {
        StateContainer.Logger.Log("Server connection Opened");
        StateMachine.ChangeState(new LoginState());
    }
}
