/*
 * Wraps a single connection from connect to close. RunAsync connects, raises OnOpen, then receives
 * until the peer closes or something fails, and its finally block raises OnClose on each of these
 * paths. Sends and the closing frame are chained on lastSend, so they leave in call order. The
 * gate guards that chain and the changes of readyState, while the abort token cancels whatever is
 * pending.
 */
using System.Buffers;
using System.Net.Security;
using System.Net.WebSockets;
using System.Security.Authentication;

namespace Frostvane.Net.Connection;

/// <summary>One attempt at a binary websocket, whose events and completions arrive on pool threads.</summary>
public sealed class WebSocketClient(string address, RemoteCertificateValidationCallback? validateCertificate = null)
{
    /// <summary>
    /// The longest message taken from the server, as the server takes none longer than a quarter of this from the
    /// client: some twenty-five times the largest answer.
    /// </summary>
    public const int MaxMessageBytes = 1024 * 1024;

    private readonly ClientWebSocket socket = new();
    private readonly CancellationTokenSource abort = new();
    private readonly Lock gate = new();
    /// <summary>
    /// Tail of the send chain: each new send waits for this task and then takes its place, under
    /// the gate.
    /// </summary>
    private Task lastSend = Task.CompletedTask;
    private volatile SocketState readyState = SocketState.Connecting;

    public event EventHandler? OnOpen;
    public event EventHandler<MessageEventArgs>? OnMessage;
    public event EventHandler<SocketErrorEventArgs>? OnError;

    /// <summary>Raised exactly once, however the socket ends.</summary>
    public event EventHandler<CloseEventArgs>? OnClose;

    public SocketState ReadyState => readyState;

    public void ConnectAsync() => _ = Task.Run(RunAsync);

    /// <summary>Sends a frame and returns once it has gone; throws when it cannot be sent.</summary>
    public void Send(byte[] frame)
    {
        // Only the chaining happens under the gate. The wait comes after it is released, so other
        // senders and the receiving side are not held up by a slow send.
        Task sending;
        lock (gate)
            lastSend = sending = SendAfterAsync(lastSend, frame);
        sending.GetAwaiter().GetResult();
    }

    /// <summary>Frames leave one at a time, in the order of the calls.</summary>
    public void SendAsync(byte[] frame, Action<bool> completed) =>
        Enqueue(() => socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, abort.Token), completed);

    public void CloseAsync(ushort code, string? reason)
    {
        lock (gate)
        {
            // Read before the state is overwritten below, as the choice between a handshake and an
            // abort depends on it.
            var wasOpen = readyState == SocketState.Open;
            if (readyState != SocketState.Closed)
                readyState = SocketState.Closing;
            // A socket that is not open has no handshake to make, so its connect is cancelled. The
            // abnormal code only describes a missing handshake and may not be sent in a close
            // frame, so it aborts too. Otherwise the close frame queues behind frames already
            // handed over.
            if (!wasOpen || code == CloseCode.Abnormal)
                Abort();
            else
                Enqueue(
                    () => socket.CloseOutputAsync((WebSocketCloseStatus)code, reason, abort.Token),
                    sent =>
                    {
                        if (!sent)
                            Abort();
                    }
                );
        }
    }

    public void Abort() => _ = abort.CancelAsync();

    private void Enqueue(Func<Task> send, Action<bool> completed)
    {
        lock (gate)
            lastSend = SendAfterAsync(lastSend, send, completed);
    }

    private async Task SendAfterAsync(Task previous, byte[] frame)
    {
        // The outcome of the previous send is ignored, so its failure reaches its own caller and
        // not this one.
        await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, abort.Token);
    }

    private static async Task SendAfterAsync(Task previous, Func<Task> send, Action<bool> completed)
    {
        // Yielding keeps the completion off the caller's stack, where the caller's locks are held.
        await previous.ConfigureAwait(ConfigureAwaitOptions.ForceYielding | ConfigureAwaitOptions.SuppressThrowing);
        // Running the delegate as a task also turns an exception thrown before its first await
        // into a failed task, so completed is still called, with false.
        var sending = Task.Run(send);
        await sending.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        completed(sending.IsCompletedSuccessfully);
    }

    private async Task RunAsync()
    {
        using HttpMessageInvoker transport = new(
            new SocketsHttpHandler
            {
                SslOptions =
                {
                    EnabledSslProtocols = SslProtocols.Tls12,
                    RemoteCertificateValidationCallback = validateCertificate,
                },
            }
        );
        try
        {
            await socket.ConnectAsync(new(address), transport, abort.Token);
            lock (gate)
            {
                // A close may have come in while the connect was finishing. OnOpen is then
                // skipped, but the finally block still raises OnClose.
                if (readyState != SocketState.Connecting)
                    return;
                readyState = SocketState.Open;
            }
            OnOpen?.Invoke(this, EventArgs.Empty);
            await ReceiveAsync();
        }
        catch (Exception error)
        {
            OnError?.Invoke(this, new(error.Message));
        }
        finally
        {
            // Without a close frame from the peer there is no status, and the end is reported as
            // abnormal.
            CloseEventArgs closed = new(
                (ushort?)socket.CloseStatus ?? CloseCode.Abnormal,
                socket.CloseStatusDescription
            );
            socket.Dispose();
            // The state changes before the event, so a handler of OnClose already sees a closed
            // socket.
            lock (gate)
                readyState = SocketState.Closed;
            OnClose?.Invoke(this, closed);
        }
    }

    private async Task ReceiveAsync()
    {
        ArrayBufferWriter<byte> message = new();
        while (true)
        {
            // Each piece is written behind the ones before it, so a message split over several
            // reads comes together in one buffer.
            var piece = await socket.ReceiveAsync(message.GetMemory(16 * 1024), abort.Token);
            if (piece.MessageType == WebSocketMessageType.Close)
                break;
            message.Advance(piece.Count);
            // Checked after each piece, so an endless message is stopped early: 1,048,576 bytes
            // pass, one more throws, which raises OnError and then OnClose.
            if (message.WrittenCount > MaxMessageBytes)
                throw new InvalidDataException($"A message is longer than {MaxMessageBytes} bytes.");
            if (!piece.EndOfMessage)
                continue;
            // The copy is needed because the buffer is reused for the next message, while the
            // handler may keep its array.
            OnMessage?.Invoke(this, new(message.WrittenSpan.ToArray()));
            message.ResetWrittenCount();
        }
        // Only a close begun by the peer still needs a reply; when this side has already sent its
        // close frame, the state is no longer CloseReceived.
        if (socket.State == WebSocketState.CloseReceived)
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
    }
}
