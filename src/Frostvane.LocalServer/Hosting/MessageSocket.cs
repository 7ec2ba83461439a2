using System.Buffers;
using System.Net.WebSockets;
using Frostvane.LocalServer.Requests;

namespace Frostvane.LocalServer.Hosting;

/// <summary>Carries the messages of one session over its websocket until either side ends it.</summary>
internal static class MessageSocket
{
    private const int MaxMessageBytes = 256 * 1024;
    private const int KeptBufferBytes = 16 * 1024;

    public static async Task RunAsync(
        WebSocket socket,
        Session session,
        Action<BLXDatabase> receive,
        CancellationToken stopping
    )
    {
        var sending = SendAsync(socket, session, stopping);
        var receiving = ReceiveAsync(socket, receive, stopping);
        await Task.WhenAny(sending, receiving);
        session.Close();
        await UntilPeerLeaves(sending);
        if (session.CutOff.IsCancellationRequested)
            socket.Abort();
        // Closing in turn is what the client waits for; every other ending is a cut line.
        if (session.Ending is { } ending && socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            await UntilPeerLeaves(socket.CloseOutputAsync(ending.Status, ending.Reason, stopping));
        else if (socket.State == WebSocketState.CloseReceived)
            await UntilPeerLeaves(socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, stopping));
        else if (socket.State == WebSocketState.Open)
            await UntilPeerLeaves(socket.CloseOutputAsync(WebSocketCloseStatus.EndpointUnavailable, null, stopping));
        await UntilPeerLeaves(receiving);
    }

    private static async Task SendAsync(WebSocket socket, Session session, CancellationToken stopping)
    {
        using var sending = CancellationTokenSource.CreateLinkedTokenSource(stopping, session.CutOff);
        await foreach (var frame in session.Outgoing.ReadAllAsync(sending.Token))
        {
            await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, sending.Token);
            session.Sent(frame);
        }
    }

    /// <summary>Ends at the peer's close, and at the first frame that is no message.</summary>
    private static async Task ReceiveAsync(WebSocket socket, Action<BLXDatabase> receive, CancellationToken stopping)
    {
        ArrayBufferWriter<byte> frame = new();
        while (true)
        {
            var piece = await socket.ReceiveAsync(frame.GetMemory(4096), stopping);
            frame.Advance(piece.Count);
            if (piece.MessageType != WebSocketMessageType.Binary || frame.WrittenCount > MaxMessageBytes)
                return;
            if (!piece.EndOfMessage)
                continue;
            if (Parse(frame.WrittenSpan.ToArray()) is not { } message)
                return;
            // A long frame's room is not kept for the socket's life: most frames are short.
            if (frame.Capacity > KeptBufferBytes)
                frame = new();
            else
                frame.ResetWrittenCount();
            receive(message);
        }
    }

    private static BLXDatabase? Parse(byte[] frame)
    {
        try
        {
            return new(frame);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static async Task UntilPeerLeaves(Task transfer)
    {
        try
        {
            await transfer;
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // A client may vanish at any moment; that is no fault of the server.
            return;
        }
    }
}
