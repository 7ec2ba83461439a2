using Frostvane.Net.Logging;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Net.Connection.States;

/// <summary>Logs in ahead of the queue, when a login is stored or anything needs one.</summary>
public sealed class LoginState : WebSocketState
{
    private byte[]? sent;

    /// <summary>The login's own time-out; none when it is not running.</summary>
    private ITimer? timer;

    public override void Enter()
    {
        var container = StateContainer;
        if (
            container.AuthenticationMessage is null
            && !container.AuthenticationRequired
            && !container.MessageQueue.AuthenticationRequired
        )
        {
            StateMachine.ChangeState(new ConnectedState());
            return;
        }

        sent = container.AuthenticationMessage ??= container.Authenticator?.Invoke();
        if (sent is null)
        {
            container.AuthenticationRequired = false;
            // Without credentials a frame that needs a login can never leave, and kept it would fail every later
            // connection here too, as a request sent just after a logout did. Its request times out.
            container.MessageQueue.RemoveAuthenticated();
            StateMachine.Fail(ConnectionClosed, CloseCode.Abnormal, "Missing authentication message");
            return;
        }
        ITimer? armed = null;
        timer = armed = container.Time.CreateTimer(
            _ =>
            {
                lock (container.LockObject)
                {
                    if (timer is not null && timer == armed)
                        StateMachine.Fail(TimedOut, CloseCode.Abnormal, "Timeout");
                }
            },
            null,
            TimeSpan.FromMilliseconds(container.LoginTimeoutMilliseconds),
            Timeout.InfiniteTimeSpan
        );
        try
        {
            StateMachine.SendDirectly(
                sent,
                () => StateMachine.Fail(ConnectionClosed, CloseCode.Abnormal, "Unable to send message")
            );
        }
        catch (Exception error)
        {
            container.Logger.LogError($"Exception on login message send.\n{error.StackTrace}\n");
            StateMachine.Fail(ConnectionClosed);
        }
    }

    public override void OnMessage(object? sender, MessageEventArgs e)
    {
        var frame = e.RawData;
        BLXDatabase message;
        try
        {
            message = new(frame);
        }
        catch (InvalidDataException error)
        {
            StateContainer.Logger.LogError($"Exception on message handling.\n{error.StackTrace}\n");
            StateMachine.Fail(ConnectionClosed);
            return;
        }

        var code = Tools.GetResponseCodeString(message.GetByte(NET.Default.RESPONSE_CODE) ?? 0);
        StateContainer.Logger.Log(
            $"Received message of request type {Tools.GetResponseTypeString(message.DatabaseIdentifier)} with response {code}"
        );
        // Another frame leaves the login's time-out running: stopped, a login that is never answered would hold the
        // connection in this state for good, with the queue waiting behind it and nothing to start it again.
        if (message.DatabaseIdentifier == ServerMessageType.LOGIN)
        {
            // A login that was handed over while this one was under way is still owed.
            var another = StateContainer.AuthenticationMessage is { } stored && stored != sent;
            StateMachine.ChangeState(another ? new LoginState() : new ConnectedState());
        }
        PassOn(frame);
    }

    public override void OnClose(object? sender, CloseEventArgs e) => StateMachine.Fail(ConnectionClosed);

    public override void OnOpen(object? sender, EventArgs e) { }

    public override void Exit()
    {
        base.Exit();
        timer?.Dispose();
        timer = null;
        if (StateContainer.AuthenticationMessage == sent)
            StateContainer.AuthenticationMessage = null;
    }
}
