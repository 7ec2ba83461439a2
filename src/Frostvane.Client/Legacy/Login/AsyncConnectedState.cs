/*
 * Runs one loop that waits on four things at once: the state's exit, connection messages, request
 * time-outs and focus changes. The public callbacks only post to subscription handlers, so the
 * work is done in the loop and not in the callers. Time-outs and regained focus lead to a ping,
 * and a failed ping or a closed connection leads to ReconnectAsync, whose answer goes through
 * HandleConnectionMessageAsync like any other message. The three receive-task fields are shared by
 * the loop, the ping and the reconnect; whoever consumes a receive must reset its field. Enter has
 * to run before anything reads the subscriptions.
 */
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Session;
using Frostvane.Client.Session.States;
using Frostvane.Net.Async;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Legacy.Login;

/// <summary>Keeps a logged-in session alive with one awaitable loop: it answers connection messages, checks the
/// connection with a ping after a request time-out or on regaining focus, and reconnects.</summary>
public sealed class AsyncConnectedState : StateV2
{
    private readonly StateV2 onConnectionFailedState;
    private readonly bool checkIsConnected;
    /// <summary>
    /// Completed once by Exit and not reset, so an instance serves a single entry: a loop started
    /// after that would end at once. Continuations run asynchronously, so the waiting loop does not
    /// resume inside Exit while it is still disposing.
    /// </summary>
    private readonly TaskCompletionSource<bool> exitTaskCompletionSource = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );
    private readonly AsyncSubscriptionHandler<DateTime> onMessageTimeoutSubscriptionHandler = new();
    private readonly AsyncSubscriptionHandler<(
        byte Code,
        BLXDatabase? Message
    )> onConnectionMessageReceivedSubscriptionHandler = new();
    private readonly AsyncSubscriptionHandler<bool> onApplicationFocusSubscriptionHandler = new();
    /// <summary>
    /// Holds the three handlers from construction on and the three subscriptions that Enter adds
    /// through Keep; Exit disposes them in that order.
    /// </summary>
    private readonly List<IDisposable> disposables = [];
    private readonly Action<byte, byte> authenticationHandler = LoginState.OnAuthenticationResponse;
    private IAsyncSubscription<DateTime>? onMessageTimeoutSubscription;
    private IAsyncSubscription<(byte Code, BLXDatabase? Message)>? onConnectionMessageReceivedSubscription;
    private IAsyncSubscription<bool>? onApplicationFocusSubscription;
    private Task<(bool Received, DateTime Value)>? onMessageTimeoutReceivedTask;
    private Task<(bool Received, (byte Code, BLXDatabase? Message) Value)>? onConnectionMessageReceivedTask;
    private Task<(bool Received, bool Value)>? onApplicationFocusChangedTask;

    public AsyncConnectedState(bool checkIsConnectedOnEnter, StateV2 onConnectionFailedState)
    {
        checkIsConnected = checkIsConnectedOnEnter;
        this.onConnectionFailedState = onConnectionFailedState;
        disposables.AddRange([
            onMessageTimeoutSubscriptionHandler,
            onConnectionMessageReceivedSubscriptionHandler,
            onApplicationFocusSubscriptionHandler,
        ]);
    }

    /// <summary>The loop; it ends when the state exits.</summary>
    public Task? Loop { get; private set; }

    private static LoginManager Login =>
        GameManager.Instance.LoginManager ?? throw new InvalidOperationException("The root has no login manager.");

    private Task Exited => exitTaskCompletionSource.Task;

    public override void Enter()
    {
        Login.LoginStateSubscriptionManager.Post((this, 0));
        // The subscriptions must exist before the loop starts, because ConnectionLoopAsync runs
        // synchronously up to its first await and asks all three for a receive; Entered would
        // throw on a missing one.
        onMessageTimeoutSubscription = Keep(onMessageTimeoutSubscriptionHandler.Subscribe());
        onConnectionMessageReceivedSubscription = Keep(onConnectionMessageReceivedSubscriptionHandler.Subscribe());
        onApplicationFocusSubscription = Keep(onApplicationFocusSubscriptionHandler.Subscribe());
        ConnectionRequests.SubscribeAuthenticationResponse(authenticationHandler);
        ConnectionRequests.SubscribeToOnMessageTimeout(OnMessageTimeout);
        DataCollection.ConnectionManager.ConnectionCallback.Subscribe(OnConnectionMessageReceived);
        Hub.RegisterOnApplicationFocus(this, OnApplicationFocus);
        Loop = ConnectionLoopAsync();
        // Feeds a connection that is already down into the same path as a live message. The
        // message part can be null because the loop reads only the code.
        if (checkIsConnected && Login.ServerConnectionState != ResponseCode.SUCCEEDED)
            onConnectionMessageReceivedSubscriptionHandler.Post((Login.ServerConnectionState, null));
    }

    public override void Execute() { }

    public override void Exit()
    {
        // The outside sources are detached first, so that they no longer post to handlers that are
        // about to be disposed. Completing the exit task before disposal lets the loop see the
        // exit, which it checks ahead of the receives.
        ConnectionRequests.UnsubscribeAuthenticationResponse(authenticationHandler);
        ConnectionRequests.UnsubscribeToOnMessageTimeout(OnMessageTimeout);
        DataCollection.ConnectionManager.ConnectionCallback.Desubscribe(OnConnectionMessageReceived);
        Hub.RemoveOnApplicationFocus(this);
        exitTaskCompletionSource.TrySetResult(true);
        foreach (var disposable in disposables)
            disposable.Dispose();
    }

    public void OnConnectionMessageReceived(byte responseCode, BLXDatabase message) =>
        onConnectionMessageReceivedSubscriptionHandler.Post((responseCode, message));

    /// <summary>
    /// Only the fact of a time-out matters to the loop: the request and code are dropped, and the
    /// posted time is not read.
    /// </summary>
    public void OnMessageTimeout(byte request, byte code) =>
        onMessageTimeoutSubscriptionHandler.Post(Frostvane.Net.Ambient.UtcNow);

    /// <summary>
    /// Both directions are posted. The loop pings only when focus is gained, while ReconnectAsync
    /// treats either change as a signal.
    /// </summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        onApplicationFocusSubscriptionHandler.Post(hasFocus);
        Debug.Log("Focus:" + hasFocus);
    }

    private static FrameUpdateHandler Hub => GameManager.Instance.FrameUpdateHandler;

    /// <summary>
    /// Gives the same receive until its consumer sets the field to null, and only then starts
    /// another. Without that reset the completed task would come back on the next pass and its item
    /// would be handled again. NextTimeout and NextFocus work the same way.
    /// </summary>
    private Task<(bool Received, (byte Code, BLXDatabase? Message) Value)> NextMessage =>
        onConnectionMessageReceivedTask ??= Entered(onConnectionMessageReceivedSubscription).ReceiveAsync();

    private Task<(bool Received, DateTime Value)> NextTimeout =>
        onMessageTimeoutReceivedTask ??= Entered(onMessageTimeoutSubscription).ReceiveAsync();

    private Task<(bool Received, bool Value)> NextFocus =>
        onApplicationFocusChangedTask ??= Entered(onApplicationFocusSubscription).ReceiveAsync();

    // A receive that a pass leaves unused stays asked for, so that no item is lost between passes.
    private async Task ConnectionLoopAsync()
    {
        while (!Exited.IsCompleted)
        {
            var message = NextMessage;
            var timeout = NextTimeout;
            var focus = NextFocus;
            await Task.WhenAny(Exited, message, timeout, focus);
            if (Exited.IsCompleted)
                return;
            // Messages come before time-outs, and time-outs before focus. If a message and a
            // time-out are both ready, the time-out's task stays in its field and is seen on a
            // later pass.
            if (message.IsCompleted)
            {
                onConnectionMessageReceivedTask = null;
                var (received, item) = await message;
                if (received)
                    await HandleConnectionMessageAsync(item.Code, true);
            }
            else if (timeout.IsCompleted)
            {
                // Time-outs tend to mean one and the same trouble, so a burst costs one ping: with
                // three posted, the first completes the receive, the other two are dropped from
                // the queue, and a fresh receive is stored.
                onMessageTimeoutReceivedTask = await ClearSubscriptionAsync(Entered(onMessageTimeoutSubscription));
                await SendPingAndReconnectIfPingFails();
            }
            else
            {
                onApplicationFocusChangedTask = null;
                var (received, gained) = await focus;
                if (received && gained)
                    await SendPingAndReconnectIfPingFails();
            }
        }
    }

    private async Task HandleConnectionMessageAsync(byte responseCode, bool shouldReconnect)
    {
        // Loops so that the code from a reconnect is judged like a new message. CONNECTION_CLOSED,
        // for example, reconnects; an answer of SUCCEEDED then returns, while another
        // CONNECTION_CLOSED reconnects again.
        while (true)
        {
            switch (responseCode)
            {
                case ResponseCode.SUCCEEDED:
                    return;
                case ResponseCode.CONNECTION_CLOSED:
                    if (await ReconnectAsync() is not { } code)
                        return;
                    responseCode = code;
                    continue;
                // No reconnect here: the player is told of the other login and control passes to
                // the state given to the constructor.
                case ResponseCode.TEAM_ALREADY_REGISTERED:
                    Feedback.Window?.SetText(ConnectedState.LoggedInElsewhereText, true);
                    Login.StateMachine.ChangeState(onConnectionFailedState);
                    return;
                default:
                    LoginState.OnAuthenticationResponse(responseCode, 0);
                    return;
            }
        }
    }

    /// <summary>True when the ping was answered, false after a connection message or a reconnect, none on exit.</summary>
    private async Task<bool?> SendPingAndReconnectIfPingFails()
    {
        var answer = new TaskCompletionSource<byte>(TaskCreationOptions.RunContinuationsAsynchronously);
        // TrySetResult lets a late or repeated callback pass without an exception, even after this
        // method has stopped waiting.
        ConnectionRequests.PingServer(code => answer.TrySetResult(code), 10);
        var message = NextMessage;
        await Task.WhenAny(Exited, answer.Task, message);
        if (Exited.IsCompleted)
            return null;
        // Only a connection message can have ended the wait here. Its receive is left in the
        // field, so the loop handles it on its next pass.
        if (!answer.Task.IsCompleted)
            return false;
        if (await answer.Task == ResponseCode.SUCCEEDED)
            return true;
        if (await ReconnectAsync() is not { } code)
            return null;
        await HandleConnectionMessageAsync(code, true);
        return false;
    }

    /// <summary>The answer's code, or none when the state exited first. The timeline waits meanwhile.</summary>
    private async Task<byte?> ReconnectAsync()
    {
        var timeline = MainEventTimeLineComponent.Instance;
        // The finally block resumes this same instance on every way out, including the early
        // returns on exit.
        timeline?.SetPaused(true);
        try
        {
            // Empties what the old connection left in the queues, so that a queued notice of its
            // closing is not taken for the answer to the new attempt.
            ConnectionRequests.ClearMessages(true);
            await DropQueuedAsync(Entered(onMessageTimeoutSubscription));
            await DropQueuedAsync(Entered(onConnectionMessageReceivedSubscription));
            // Without focus no attempt is sent until a focus change arrives or the state exits.
            if (!Hub.IsApplicationFocused)
            {
                await Task.WhenAny(Exited, NextFocus);
                if (Exited.IsCompleted)
                    return null;
                onApplicationFocusChangedTask = null;
            }
            while (true)
            {
                ConnectionRequests.Reconnect();
                var message = NextMessage;
                var focus = NextFocus;
                await Task.WhenAny(Exited, message, focus);
                if (Exited.IsCompleted)
                    return null;
                if (message.IsCompleted)
                {
                    onConnectionMessageReceivedTask = null;
                    var (received, item) = await message;
                    return received ? item.Code : null;
                }
                // A focus change came before the answer, so this attempt is given up: the code
                // waits for one more change, such as the return after a loss, and then asks to
                // reconnect again. The message receive stays pending across attempts.
                onApplicationFocusChangedTask = null;
                await Task.WhenAny(Exited, NextFocus);
                if (Exited.IsCompleted)
                    return null;
                onApplicationFocusChangedTask = null;
            }
        }
        finally
        {
            timeline?.SetPaused(false);
        }
    }

    /// <summary>Takes the subscription's queued items and gives its next receive.</summary>
    private static async Task<Task<(bool Received, T? Value)>> ClearSubscriptionAsync<T>(
        IAsyncSubscription<T> subscription
    )
    {
        await DropQueuedAsync(subscription);
        // The receive is returned inside the method's own task, so awaiting the method gives the
        // pending receive itself and does not wait for the next item.
        return subscription.ReceiveAsync();
    }

    private static IAsyncSubscription<T> Entered<T>(IAsyncSubscription<T>? subscription) =>
        subscription ?? throw new InvalidOperationException("The connected state has not been entered.");

    private static async Task DropQueuedAsync<T>(IAsyncSubscription<T> subscription)
    {
        // Stops at the first dequeue that yields nothing, so it does not wait for items still to
        // come.
        while ((await subscription.TryDequeueAsync()).Received) { }
    }

    private IAsyncSubscription<T> Keep<T>(IAsyncSubscription<T> subscription)
    {
        disposables.Add(subscription);
        return subscription;
    }
}
