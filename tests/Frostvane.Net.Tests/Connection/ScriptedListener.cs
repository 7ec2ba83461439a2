/*
 * Accepts TLS connections on a free loopback port, performs the websocket upgrade by hand and then
 * answers binary requests as a test dictates. The accept loop starts in the constructor and serves
 * each client in a task of its own, so the tests reach it through concurrent collections. Script
 * decides the answer to a request, CloseAfter ends the socket after one, and HoldCloses with
 * AnswerCloses delays the reply to a client's close. Received keeps the request ids in order of
 * arrival, over all connections together.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Net.Tests.Connection;

/// <summary>A real TLS websocket listener on loopback that plays load balancer and game server by a script.</summary>
internal sealed class ScriptedListener : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which can be read from Port once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 certificate = NewCertificate();
    private readonly ConcurrentQueue<TcpClient> clients = new();
    /// <summary>
    /// A gate that the serving tasks await before they answer a close. It starts completed, so
    /// closes are answered at once unless a test holds them; volatile because the test's thread
    /// replaces it while serving tasks read it.
    /// </summary>
    private volatile TaskCompletionSource closeAnswers = Answered();

    public ScriptedListener()
    {
        listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    public string CertificateText => Convert.ToBase64String(certificate.RawData);
    public ConcurrentQueue<ushort> Received { get; } = new();

    /// <summary>The answer by request id, none for silence; any other request is echoed.</summary>
    public ConcurrentDictionary<ushort, BLXDatabase?> Script { get; } =
        new()
        {
            [ClientRequests.SERVER_IP] = new BLXDatabase(ServerMessageType.SERVER_IP).Add(
                NET.ResponseServerIP.IP,
                "127.0.0.1"
            ),
            [ClientRequests.PING] = new(ServerMessageType.PONG),
        };

    /// <summary>Requests after which the server closes the socket with this status and reason.</summary>
    public ConcurrentDictionary<ushort, (WebSocketCloseStatus Status, string? Reason)> CloseAfter { get; } = new();

    public static X509Certificate2 NewCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var made = new CertificateRequest("CN=test", key, HashAlgorithmName.SHA256).CreateSelfSigned(
            new(2020, 1, 1, 0, 0, 0, default),
            new(2030, 1, 1, 0, 0, 0, default)
        );
        // Exporting and loading again gives a certificate that carries its own private key,
        // independent of the two objects disposed on return.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    /// <summary>The server answers no close from the client until <see cref="AnswerCloses"/>, so that the client's
    /// socket stays closing meanwhile.</summary>
    public void HoldCloses() => closeAnswers = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// Does nothing when the gate is already open, so Dispose can call it whether or not a test
    /// held the closes.
    /// </summary>
    public void AnswerCloses() => closeAnswers.TrySetResult();

    /// <summary>
    /// Cuts the TCP connections without a websocket close, which the client sees as a sudden loss.
    /// </summary>
    public void DropClients()
    {
        while (clients.TryDequeue(out var client))
            client.Dispose();
    }

    public void Dispose()
    {
        // The listener goes first, so that no new client comes in while the gate is opened for
        // waiting tasks and the remaining connections are cut.
        listener.Dispose();
        AnswerCloses();
        DropClients();
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync();
            clients.Enqueue(client);
            // Not awaited, so that the next client, such as the game server connection after the
            // load balancer's, is accepted while this one is still served.
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        await using SslStream stream = new(client.GetStream());
        await stream.AuthenticateAsServerAsync(certificate);
        var key = "";
        using StreamReader headers = new(stream, leaveOpen: true);
        // The headers end at the first empty line. The reader may buffer ahead, but nothing is
        // lost: a client sends no frames before it has the upgrade's answer.
        while (await headers.ReadLineAsync() is { Length: > 0 } line)
        {
            if (line.Split(": ") is ["Sec-WebSocket-Key", var value])
                key = value;
        }
        // The websocket handshake requires this hash of the client's key and the protocol's fixed
        // GUID; a client refuses the upgrade when it does not match.
        var accept = Convert.ToBase64String(
            SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11"))
        );
        await stream.WriteAsync(
            Encoding.ASCII.GetBytes(
                $"HTTP/1.1 101 Switching Protocols\r\nConnection: Upgrade\r\nUpgrade: websocket\r\nSec-WebSocket-Accept: {accept}\r\n\r\n"
            )
        );

        using var socket = WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true });
        var buffer = new byte[4096];
        // Each receive is taken as one whole request, so the requests of a test must fit in the
        // 4,096 bytes of the buffer. A close message ends the loop.
        while (await socket.ReceiveAsync(buffer, default) is { MessageType: WebSocketMessageType.Binary } piece)
        {
            BLXDatabase request = new(buffer[..piece.Count]);
            Received.Enqueue(request.DatabaseIdentifier);
            // An id missing from Script falls back to the request itself, the echo; an id present
            // with null fails the pattern, and nothing is sent.
            if (Script.GetValueOrDefault(request.DatabaseIdentifier, request) is { } answer)
                await socket.SendAsync(answer.GetBytes(), WebSocketMessageType.Binary, true, CancellationToken.None);
            if (CloseAfter.TryGetValue(request.DatabaseIdentifier, out var close))
            {
                await socket.CloseOutputAsync(close.Status, close.Reason, default);
                // Waits for the client's side of the close before the socket is disposed.
                await socket.ReceiveAsync(buffer, default);
                return;
            }
        }
        // The gate is read when the client's close arrives, so HoldCloses has to be called before
        // the client starts closing.
        await closeAnswers.Task;
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);
    }

    private static TaskCompletionSource Answered()
    {
        TaskCompletionSource answered = new();
        answered.SetResult();
        return answered;
    }
}
