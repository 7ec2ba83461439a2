/*
 * Lets concurrent callers share one websocket connection, with one connect attempt and one close
 * between them. ConnectAsync registers an attempt, opens a new AsyncWebsocket and starts a watcher
 * for drops. CloseAsync and the watcher both end in OnClosed, which completes the task from
 * OnClosedAsync and lets the next connect begin. After a connect gives false, await OnClosedAsync
 * before trying again, because until then ConnectAsync hands back the same false.
 */
using System.Net.Security;
using System.Security.Authentication;
using Frostvane.Net.Connection;

namespace Frostvane.Client.Legacy.Connection;

/// <summary>An awaitable websocket client: one connect attempt and one close at a time, TLS 1.2 with the caller's
/// certificate check, and a closed awaitable with the close code and reason. Every connect makes a new socket.</summary>
public sealed class WebsocketClient
{
    /// <summary>
    /// 1004 ends a connect that did not open, 1011 one that threw, and 1005 a close that threw.
    /// </summary>
    public const ushort FailedToConnect = 1004;
    public const ushort NoStatus = 1005;
    public const ushort InternalError = 1011;

    private readonly Lock lockObject = new();
    private string address = "";
    private RemoteCertificateValidationCallback? remoteCertificateValidationCallback;
    private AsyncWebsocket? webSocket;
    private TaskCompletionSource<(ushort Code, string Reason)> onClosedTaskCompletionSource;
    /// <summary>
    /// Set from the start of a connect until OnClosed clears it, so non-null means connecting,
    /// connected or not yet closed.
    /// </summary>
    private TaskCompletionSource<bool>? connectedTaskCompletionSource;
    private TaskCompletionSource<bool>? closingTaskCompletionSource;

    /// <summary>A new client counts as closed, with (1000, "").</summary>
    public WebsocketClient(string address, RemoteCertificateValidationCallback? remoteCertificateValidationCallback)
    {
        onClosedTaskCompletionSource = NewClosed();
        Initialize(address, remoteCertificateValidationCallback);
        onClosedTaskCompletionSource.SetResult((CloseCode.Normal, ""));
    }

    public async Task<bool> ConnectAsync()
    {
        if (connectedTaskCompletionSource is { } present)
            return await present.Task.ConfigureAwait(false);

        TaskCompletionSource<bool>? theirs = null;
        TaskCompletionSource<bool> attempt = new(TaskCreationOptions.RunContinuationsAsynchronously);
        TaskCompletionSource<bool>? closing = null;
        lock (lockObject)
        {
            if (connectedTaskCompletionSource is { } other)
            {
                theirs = other;
            }
            else
            {
                connectedTaskCompletionSource = attempt;
                onClosedTaskCompletionSource = NewClosed();
                // A close clears the connected source before the closing one, so a connect can
                // register in that gap. It then waits for the old close to finish before it makes
                // a socket.
                closing = closingTaskCompletionSource;
            }
        }
        if (theirs is not null)
            return await theirs.Task.ConfigureAwait(false);

        if (closing is not null)
            await closing.Task.ConfigureAwait(false);
        try
        {
            var socket = SetupWebSocket();
            await socket.ConnectAsync().ConfigureAwait(false);
            // The socket's connect also ends on an error, so only its state tells whether it
            // opened.
            if (socket.ReadyState == SocketState.Open)
            {
                attempt.TrySetResult(true);
                _ = WatchForDropAsync(socket);
                return true;
            }
            // The close started next waits for this result. It is not awaited here, so the caller
            // may get false before OnClosedAsync completes.
            attempt.TrySetResult(false);
            _ = CloseAsync(FailedToConnect, "Failed to connect");
        }
        catch (Exception failure)
        {
            attempt.TrySetResult(false);
            _ = CloseAsync(InternalError, failure.Message);
        }
        return false;
    }

    public Task CloseAsync() => CloseAsync(CloseCode.Normal, "Closed by client");

    /// <summary>Waits for a connect under way, whatever its result, then closes; a close under way is joined.</summary>
    public async Task CloseAsync(ushort closeStatus, string description)
    {
        TaskCompletionSource<bool>? underWay = null;
        TaskCompletionSource<bool>? connected;
        TaskCompletionSource<bool> closing = new(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (lockObject)
        {
            underWay = closingTaskCompletionSource;
            connected = connectedTaskCompletionSource;
            if (underWay is null && connected is not null)
                closingTaskCompletionSource = closing;
        }
        if (underWay is not null)
        {
            await underWay.Task.ConfigureAwait(false);
            return;
        }
        if (connected is null)
            return;

        await connected.Task.ConfigureAwait(false);
        try
        {
            if (webSocket is { } socket && socket.ReadyState != SocketState.Closed)
                await socket.CloseAsync(closeStatus, description).ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            (closeStatus, description) = (NoStatus, failure.Message);
        }
        // Reports the code this close was asked for, not the socket's own; a failed close still
        // gets here, so joined callers are released.
        OnClosed(closeStatus, description);
        lock (lockObject)
            closingTaskCompletionSource = null;
        closing.TrySetResult(true);
    }

    public Task<Exception?> SendAsync(byte[] bytes) =>
        webSocket?.SendAsync(bytes) ?? Task.FromResult<Exception?>(new InvalidOperationException("No socket is open."));

    /// <summary>
    /// Before the first connect this task never completes, so it can stand in a WhenAny without
    /// winning it.
    /// </summary>
    public Task<bool> MessageAvailableAsync() =>
        webSocket?.MessageAvailableAsync() ?? new TaskCompletionSource<bool>().Task;

    /// <summary>
    /// The socket is kept after a close, so frames already queued can be taken until the next
    /// connect replaces it.
    /// </summary>
    public bool TryGetMessage(out byte[]? message)
    {
        message = null;
        return webSocket?.TryGetMessage(out message) ?? false;
    }

    /// <summary>
    /// Take the task after the connect has started, since each new attempt replaces it.
    /// </summary>
    public Task<(ushort Code, string Reason)> OnClosedAsync()
    {
        lock (lockObject)
            return onClosedTaskCompletionSource.Task;
    }

    /// <summary>
    /// OnClosed completes this source while holding the lock; asynchronous continuations keep
    /// awaiters from running inside it.
    /// </summary>
    private static TaskCompletionSource<(ushort, string)> NewClosed() =>
        new(TaskCreationOptions.RunContinuationsAsynchronously);

    private void Initialize(string newAddress, RemoteCertificateValidationCallback? check)
    {
        address = newAddress;
        remoteCertificateValidationCallback = check;
    }

    private AsyncWebsocket SetupWebSocket()
    {
        // Detaches the old socket's handlers without closing it.
        webSocket?.Dispose();
        var socket = new AsyncWebsocket(address)
        {
            SslConfiguration = new SslClientAuthenticationOptions
            {
                EnabledSslProtocols = SslProtocols.Tls12,
                RemoteCertificateValidationCallback = remoteCertificateValidationCallback,
            },
        };
        webSocket = socket;
        return socket;
    }

    private void OnClosed(ushort closeStatus, string message)
    {
        lock (lockObject)
        {
            // Both steps share one lock, so no connect can swap in a new closed source between
            // them and have it completed by the old close.
            connectedTaskCompletionSource = null;
            onClosedTaskCompletionSource.TrySetResult((closeStatus, message));
        }
    }

    // A drop by the server or the network ends the connection as a close does, with the socket's own code.
    private async Task WatchForDropAsync(AsyncWebsocket socket)
    {
        var (_, close) = await socket.OnCloseAsync().ConfigureAwait(false);
        lock (lockObject)
        {
            // Ignores a replaced socket, a close under way, which reports its own code, and a
            // connection already ended. A network drop with 1006 passes all three checks and is
            // reported as 1006.
            if (webSocket != socket || closingTaskCompletionSource is not null || connectedTaskCompletionSource is null)
                return;
        }
        OnClosed(close.Code, close.Reason);
    }
}
