using System.Buffers;
using System.Net.Security;
using System.Net.WebSockets;
using System.Security.Authentication;
using Frostvane.Net.Connection;

namespace Frostvane.Client.Legacy.Connection;

/// <summary>One websocket with events: open, message (binary or text), error and close arrive on pool threads, each
/// close exactly once with its status code and reason.</summary>
public sealed class PlatformWebSocket(string address)
{
    // The group chat's socket takes no longer message than the game server's.
    private const int MaxMessageBytes = WebSocketClient.MaxMessageBytes;

    private readonly ClientWebSocket socket = new();
    private readonly CancellationTokenSource abort = new();
    private readonly Lock gate = new();
    private Task lastSend = Task.CompletedTask;
    private volatile SocketState readyState = SocketState.Connecting;
    private ushort? requestedCode;
    private string requestedReason = "";

    public event Action<PlatformWebSocket>? OnOpen;
    public event Action<PlatformWebSocket, WebSocketMessage>? OnMessage;
    public event Action<PlatformWebSocket, string>? OnError;
    public event Action<PlatformWebSocket, WebSocketClose>? OnClose;

    public string Url { get; } = address;

    /// <summary>Headers of the opening request; read when the connect starts.</summary>
    public Dictionary<string, string> RequestHeaders { get; } = [];

    /// <summary>
    /// The reason with which a close reports a connect that the server refused as unauthorized, as it would report the
    /// server's own reason; without one such a connect fails as any other.
    /// </summary>
    public string? UnauthorizedReason { get; set; }

    /// <summary>The TLS settings of the connect; read when the connect starts.</summary>
    public SslClientAuthenticationOptions SslConfiguration { get; set; } = new();

    public SocketState ReadyState => readyState;

    /// <summary>Whether the socket is open and has not been asked to close.</summary>
    public bool IsAlive => readyState == SocketState.Open && socket.State == WebSocketState.Open;

    public void ConnectAsync() => _ = Task.Run(RunAsync);

    /// <summary>Frames leave one at a time, in the order of the calls; the callback tells whether this one went out.</summary>
    public void SendAsync(byte[] data, Action<bool> completed)
    {
        lock (gate)
            lastSend = SendAfterAsync(
                lastSend,
                () => socket.SendAsync(data, WebSocketMessageType.Binary, true, abort.Token),
                completed
            );
    }

    /// <summary>Code 1006 may not go on the wire: it cuts the socket, and the close reports it with the reason.</summary>
    public void CloseAsync(ushort code, string reason)
    {
        lock (gate)
        {
            if (readyState == SocketState.Closed || requestedCode is not null)
                return;
            var wasOpen = readyState == SocketState.Open;
            readyState = SocketState.Closing;
            (requestedCode, requestedReason) = (code, reason);
            if (!wasOpen || code == CloseCode.Abnormal)
            {
                _ = abort.CancelAsync();
                return;
            }
            lastSend = SendAfterAsync(
                lastSend,
                () => socket.CloseOutputAsync((WebSocketCloseStatus)code, reason, abort.Token),
                sent =>
                {
                    if (!sent)
                        _ = abort.CancelAsync();
                }
            );
        }
    }

    private static async Task SendAfterAsync(Task previous, Func<Task> send, Action<bool> completed)
    {
        await previous.ConfigureAwait(ConfigureAwaitOptions.ForceYielding | ConfigureAwaitOptions.SuppressThrowing);
        var sending = Task.Run(send);
        await sending.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        completed(sending.IsCompletedSuccessfully);
    }

    private async Task RunAsync()
    {
        var opened = false;
        var close = new WebSocketClose(CloseCode.Abnormal, "Connect failed.");
        var options = SslConfiguration;
        using HttpMessageInvoker transport = new(
            new SocketsHttpHandler
            {
                SslOptions =
                {
                    EnabledSslProtocols =
                        options.EnabledSslProtocols == SslProtocols.None
                            ? SslProtocols.Tls12
                            : options.EnabledSslProtocols,
                    RemoteCertificateValidationCallback = options.RemoteCertificateValidationCallback,
                    TargetHost = options.TargetHost,
                },
            }
        );
        foreach (var (name, value) in RequestHeaders)
            socket.Options.SetRequestHeader(name, value);
        socket.Options.CollectHttpResponseDetails = UnauthorizedReason is not null;
        try
        {
            await socket.ConnectAsync(new Uri(Url), transport, abort.Token);
            lock (gate)
            {
                if (readyState != SocketState.Connecting)
                    throw new OperationCanceledException("The socket was closed while it connected.");
                readyState = SocketState.Open;
            }
            opened = true;
            OnOpen?.Invoke(this);
            close = await ReceiveAsync();
        }
        catch (Exception error)
        {
            if (opened)
                close = new(CloseCode.Abnormal, error.Message);
            else if (
                UnauthorizedReason is { } reason
                && socket.HttpStatusCode == System.Net.HttpStatusCode.Unauthorized
            )
                close = new(CloseCode.Abnormal, reason);
            lock (gate)
            {
                if (requestedCode is { } code)
                    close = new(code, requestedReason);
            }
            OnError?.Invoke(this, error.Message);
        }
        finally
        {
            socket.Dispose();
            lock (gate)
                readyState = SocketState.Closed;
            OnClose?.Invoke(this, close);
        }
    }

    private async Task<WebSocketClose> ReceiveAsync()
    {
        ArrayBufferWriter<byte> message = new();
        while (true)
        {
            var piece = await socket.ReceiveAsync(message.GetMemory(16 * 1024), abort.Token);
            if (piece.MessageType == WebSocketMessageType.Close)
                break;
            message.Advance(piece.Count);
            if (message.WrittenCount > MaxMessageBytes)
                throw new InvalidDataException($"A message is longer than {MaxMessageBytes} bytes.");
            if (!piece.EndOfMessage)
                continue;
            OnMessage?.Invoke(
                this,
                new(piece.MessageType == WebSocketMessageType.Binary, message.WrittenSpan.ToArray())
            );
            message.ResetWrittenCount();
        }
        if (socket.State == WebSocketState.CloseReceived)
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
        return new((ushort)(socket.CloseStatus ?? WebSocketCloseStatus.Empty), socket.CloseStatusDescription ?? "");
    }
}

/// <summary>A received frame: binary, or text as its UTF-8 bytes.</summary>
public readonly record struct WebSocketMessage(bool IsBinary, byte[] RawData);

/// <summary>How a socket ended: its close status code and reason.</summary>
public readonly record struct WebSocketClose(ushort Code, string Reason);
