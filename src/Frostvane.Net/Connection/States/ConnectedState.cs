using Frostvane.Net.Logging;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Net.Connection.States;

/// <summary>Sends the queued frames one at a time and passes on whatever arrives.</summary>
public sealed class ConnectedState : WebSocketState
{
    public override void Enter()
    {
        if (StateContainer.State != SocketState.Open)
        {
            StateContainer.State = SocketState.Open;
            Report(NET.NetworkConnection.ResponseCode.CONNECTED);
        }
        SendNextQueuedMessage();
    }

    public override void Send(bool requireAuthentication, byte[] message)
    {
        base.Send(requireAuthentication, message);
        SendNextQueuedMessage();
    }

    public override void OnMessageSent(bool succeeded, byte[] message)
    {
        StateContainer.IsSendLoopActive = false;
        var name = Tools.GetRequestTypeString(MessageId(message) ?? ushort.MaxValue);
        if (succeeded)
        {
            StateContainer.Logger.Log($"Sent message of request type {name}");
            SendNextQueuedMessage();
        }
        else
        {
            StateContainer.Logger.LogWarning($"Failed to send message of request type {name}");
            StateMachine.Fail(ConnectionClosed);
        }
    }

    public override void OnMessage(object? sender, MessageEventArgs e) => PassOn(e.RawData);

    public override void OnClose(object? sender, CloseEventArgs e) => StateMachine.Fail(ConnectionClosed);

    public override void OnOpen(object? sender, EventArgs e) { }

    public override void Exit() => StateContainer.IsSendLoopActive = false;

    private void SendNextQueuedMessage()
    {
        var queue = StateContainer.MessageQueue;
        if (
            StateContainer.IsSendLoopActive
            || StateMachine.WebSocket is not { } socket
            || !queue.TryDequeue(out var entry)
        )
            return;

        StateContainer.IsSendLoopActive = true;
        var generation = queue.Generation;
        try
        {
            socket.SendAsync(
                entry.Item2,
                succeeded =>
                {
                    lock (StateContainer.LockObject)
                    {
                        // A frame from before a clear may belong to an account that has logged out since: sent again
                        // after the next login, it would act for whoever logged in then.
                        if (!succeeded && queue.Generation == generation)
                            queue.AddToQueue(entry.Item1, entry.Item2);
                        if (StateMachine.CurrentState == this)
                            OnMessageSent(succeeded, entry.Item2);
                    }
                }
            );
        }
        catch (Exception error)
        {
            // The frame is lost and its request times out; the loop stays held until this state is left.
            StateContainer.Logger.LogError($"SendMessage Exception: {error.Message} {error.StackTrace}");
        }
    }
}
