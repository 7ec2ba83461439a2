/*
 * Asks the first server which game server to use. Opening the socket sends the version; the answer
 * either leads through a close of this socket to a connect to the named host, or fails the
 * connection with a code for the reason.
 */
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Net.Connection.States;

/// <summary>Tells the load balancer the client's version and learns the game server's address.</summary>
public sealed class ConnectToVersionHandlerState(string address) : ConnectState(address)
{
    public override void OnOpen(object? sender, EventArgs e)
    {
        StateContainer.Logger.Log("VersionHandler Opened");
        // This replaces the timer armed for opening the socket, so the answer gets a full period
        // of its own, 20 seconds by default.
        StartTimer(StateContainer.DefaultServerRequestTimeoutMilliseconds, OnTimeout);
        var request = new BLXDatabase(ClientRequests.SERVER_IP).Add(
            NET.RequestServerIP.VERSION,
            StateContainer.Version
        );
        // Send blocks until the frame has gone and throws when it cannot go, so both that and a
        // missing socket end in the same failure.
        try
        {
            (StateMachine.WebSocket ?? throw new InvalidOperationException("There is no socket to send on.")).Send(
                request.GetBytes()
            );
        }
        catch (Exception error)
        {
            StateContainer.Logger.LogError($"Version Connection Exception: {error.Message} {error.StackTrace}");
            StateMachine.Fail(ConnectionClosed);
        }
    }

    public override void OnMessage(object? sender, MessageEventArgs e)
    {
        BLXDatabase answer;
        try
        {
            answer = new(e.RawData);
        }
        catch (InvalidDataException error)
        {
            StateContainer.Logger.LogError($"Version Connection Exception: Message handling.\n{error.Message}");
            StateMachine.Fail(ConnectionClosed, CloseCode.InvalidData, "NetworkMessage error");
            return;
        }

        // An answer without a response code counts as succeeded, so one that carries only the host
        // is accepted.
        switch (answer.GetByte(NET.ResponseServerIP.RESPONSE_CODE) ?? NET.ResponseServerIP.ResponseCode.SUCCEEDED)
        {
            // Success also needs the right message type and a host; an answer lacking either falls
            // to the default and is reported as no server available.
            case NET.ResponseServerIP.ResponseCode.SUCCEEDED
                when answer.DatabaseIdentifier == ServerMessageType.SERVER_IP
                    && answer.GetString(NET.ResponseServerIP.IP) is { } host:
                ConnectToGameServerState next = new($"wss://{host}:{StateContainer.Port}");
                // The closing state gets the next state as its target, so this socket is given up
                // before the game server's is opened.
                StateMachine.ChangeState(new CloseWebSocketState(next, CloseCode.Normal, "Received game IP"));
                break;
            case NET.ResponseServerIP.ResponseCode.NEW_VERSION_AVAILABLE:
                StateMachine.Fail(NET.NetworkConnection.ResponseCode.NEW_VERSION_AVAILABLE);
                break;
            case NET.ResponseServerIP.ResponseCode.SERVER_MAINTENANCE:
                StateMachine.Fail(NET.NetworkConnection.ResponseCode.SERVER_MAINTENANCE);
                break;
            default:
                StateMachine.Fail(NET.NetworkConnection.ResponseCode.NO_SERVER_AVAILABLE);
                break;
        }
    }
}
