using System.Net.Security;
using Frostvane.Net.Async;
using Frostvane.Net.Connection;

namespace Frostvane.Client.Legacy.Connection;

/// <summary>One platform socket whose first open, error and close become awaitables and whose binary frames queue up.</summary>
public sealed class AsyncWebsocket : IDisposable
{
    private readonly PlatformWebSocket webSocket;
    private readonly TaskCompletionSource<(object Sender, EventArgs Event)> onOpenTaskCompletionSource =
        New<EventArgs>();
    private readonly TaskCompletionSource<(object Sender, string Error)> onErrorTaskCompletionSource = New<string>();
    private readonly TaskCompletionSource<(object Sender, WebSocketClose Close)> onCloseTaskCompletionSource =
        New<WebSocketClose>();
    private readonly AsyncConcurrentQueue<byte[]> messageQueue = new();

    public AsyncWebsocket(string address)
    {
        webSocket = new PlatformWebSocket(address);
        webSocket.OnOpen += OnOpen;
        webSocket.OnError += OnError;
        webSocket.OnClose += OnClose;
        webSocket.OnMessage += OnMessage;
    }

    public SocketState ReadyState => webSocket.ReadyState;

    public SslClientAuthenticationOptions SslConfiguration
    {
        get => webSocket.SslConfiguration;
        set => webSocket.SslConfiguration = value;
    }

    /// <summary>Completes with none once the socket has opened or reported an error; fails only when the connect could
    /// not be started.</summary>
    public async Task<Exception?> ConnectAsync()
    {
        webSocket.ConnectAsync();
        await Task.WhenAny(onOpenTaskCompletionSource.Task, onErrorTaskCompletionSource.Task).ConfigureAwait(false);
        return null;
    }

    /// <summary>None when the frame went out. A send that the socket reports as failed gives an error, so that a lost
    /// frame is not taken for a sent one; nothing is thrown.</summary>
    public async Task<Exception?> SendAsync(byte[] bytes)
    {
        try
        {
            var sent = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            webSocket.SendAsync(bytes, sent.SetResult);
            return await sent.Task.ConfigureAwait(false)
                ? null
                : new IOException($"The frame of {bytes.Length} bytes was not sent.");
        }
        catch (Exception failure)
        {
            return failure;
        }
    }

    public Task<(object Sender, WebSocketClose Close)> CloseAsync(ushort closeStatusCode, string reason)
    {
        webSocket.CloseAsync(closeStatusCode, reason);
        return onCloseTaskCompletionSource.Task;
    }

    public Task<(object Sender, WebSocketClose Close)> OnCloseAsync() => onCloseTaskCompletionSource.Task;

    public Task<(object Sender, string Error)> OnErrorAsync() => onErrorTaskCompletionSource.Task;

    public Task<bool> MessageAvailableAsync() => messageQueue.HasAvailableOutputAsync();

    public bool TryGetMessage(out byte[]? message) => messageQueue.TryDequeue(out message);

    public void Dispose()
    {
        webSocket.OnOpen -= OnOpen;
        webSocket.OnError -= OnError;
        webSocket.OnClose -= OnClose;
        webSocket.OnMessage -= OnMessage;
    }

    private static TaskCompletionSource<(object, T)> New<T>() =>
        new(TaskCreationOptions.RunContinuationsAsynchronously);

    private void OnOpen(PlatformWebSocket sender) => onOpenTaskCompletionSource.TrySetResult((sender, EventArgs.Empty));

    private void OnError(PlatformWebSocket sender, string error) =>
        onErrorTaskCompletionSource.TrySetResult((sender, error));

    private void OnClose(PlatformWebSocket sender, WebSocketClose close) =>
        onCloseTaskCompletionSource.TrySetResult((sender, close));

    // Text frames are not part of the game's protocol.
    private void OnMessage(PlatformWebSocket sender, WebSocketMessage message)
    {
        if (message.IsBinary)
            messageQueue.Enqueue(message.RawData);
    }
}
