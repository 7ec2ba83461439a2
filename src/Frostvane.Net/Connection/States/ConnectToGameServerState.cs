namespace Frostvane.Net.Connection.States;

/// <summary>Opens the socket to the game server that the load balancer named.</summary>
public sealed class ConnectToGameServerState(string address) : ConnectState(address)
{
    public override void OnOpen()
    {
        StateContainer.Logger.Log("Server connection Opened");
        StateMachine.ChangeState(new LoginState());
    }
}
