using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Tests.Legacy;

/// <summary>A TLS websocket peer on loopback that plays load balancer and game server on one port: it answers the
/// address request by its script and echoes every other frame.</summary>
internal sealed class LegacyPeer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<WebSocket, bool> open = new();
    private readonly Lock gate = new();
    private int connections;
    private TaskCompletionSource changed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public LegacyPeer(X509Certificate2? certificate = null)
    {
        Certificate = certificate ?? Certificates.SelfSigned("CN=localhost");
        listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public X509Certificate2 Certificate { get; }
    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    public string Address => $"wss://localhost:{Port}";
    public int Connections => Volatile.Read(ref connections);
    public ConcurrentQueue<BLXDatabase> Received { get; } = new();

    /// <summary>Close codes of the sockets that the client closed.</summary>
    public ConcurrentQueue<ushort> ClientCloses { get; } = new();

    /// <summary>The answer to the address request; none for silence.</summary>
    public Func<BLXDatabase, BLXDatabase?> Balancer { get; set; } =
        _ => new BLXDatabase(ServerMessageType.SERVER_IP).Add(NET.ResponseServerIP.IP, "localhost");

    /// <summary>The game server's answer to any other frame; none for silence. It echoes by default.</summary>
    public Func<BLXDatabase, BLXDatabase?> Game { get; set; } = frame => frame;

    /// <summary>A text frame first on every socket, which the client must not take.</summary>
    public bool GreetWithText { get; set; }

    public int Count(ushort request) => Received.Count(frame => frame.DatabaseIdentifier == request);

    /// <summary>Waits until the condition on what the peer saw holds: at most ten seconds, or the time given.</summary>
    /// <exception cref="TimeoutException">It did not hold in time.</exception>
    public async Task UntilAsync(Func<LegacyPeer, bool> condition, TimeSpan? within = null)
    {
        var deadline = DateTime.UtcNow + (within ?? TimeSpan.FromSeconds(10));
        while (true)
        {
            Task next;
            lock (gate)
                next = changed.Task;
            if (condition(this))
                return;
            await next.WaitAsync(
                deadline - DateTime.UtcNow > TimeSpan.Zero ? deadline - DateTime.UtcNow : TimeSpan.Zero
            );
        }
    }

    /// <summary>Closes every open socket from this side with the code.</summary>
    public async Task CloseAllAsync(WebSocketCloseStatus code)
    {
        foreach (var socket in open.Keys.Where(socket => socket.State == WebSocketState.Open))
            await socket.CloseOutputAsync(code, "bye", default);
    }

    public void Dispose() => listener.Dispose();

    private async Task AcceptAsync()
    {
        while (true)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync();
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var owned = client;
        try
        {
            await using SslStream stream = new(client.GetStream());
            await stream.AuthenticateAsServerAsync(Certificate);
            using var socket = await UpgradeAsync(stream);
            Interlocked.Increment(ref connections);
            open[socket] = true;
            Changed();
            if (GreetWithText)
                await socket.SendAsync(Encoding.UTF8.GetBytes("hello"), WebSocketMessageType.Text, true, default);
            var buffer = new byte[64 * 1024];
            while (true)
            {
                var piece = await socket.ReceiveAsync(buffer, default);
                if (piece.MessageType == WebSocketMessageType.Close)
                {
                    ClientCloses.Enqueue((ushort)(socket.CloseStatus ?? 0));
                    Changed();
                    if (socket.State == WebSocketState.CloseReceived)
                        await socket.CloseOutputAsync(socket.CloseStatus ?? WebSocketCloseStatus.Empty, null, default);
                    await UntilClientHangsUpAsync(stream);
                    break;
                }
                BLXDatabase frame = new(buffer[..piece.Count]);
                Received.Enqueue(frame);
                Changed();
                var answer = frame.DatabaseIdentifier == ClientRequests.SERVER_IP ? Balancer(frame) : Game(frame);
                if (answer is not null)
                    await socket.SendAsync(answer.GetBytes(), WebSocketMessageType.Binary, true, default);
            }
            open.TryRemove(socket, out _);
        }
        catch (Exception failure)
            when (failure is IOException or WebSocketException or AuthenticationException or ObjectDisposedException)
        {
            // The client went away or refused the certificate.
        }
    }

    private void Changed()
    {
        TaskCompletionSource done;
        lock (gate)
        {
            done = changed;
            changed = new(TaskCreationOptions.RunContinuationsAsynchronously);
        }
        done.SetResult();
    }

    private static async Task<WebSocket> UpgradeAsync(SslStream stream)
    {
        var key = "";
        using StreamReader headers = new(stream, leaveOpen: true);
        while (await headers.ReadLineAsync() is { Length: > 0 } line)
        {
            if (line.Split(": ") is ["Sec-WebSocket-Key", var value])
                key = value;
        }
        var accept = Convert.ToBase64String(
            SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11"))
        );
        await stream.WriteAsync(
            Encoding.ASCII.GetBytes(
                $"HTTP/1.1 101 Switching Protocols\r\nConnection: Upgrade\r\nUpgrade: websocket\r\nSec-WebSocket-Accept: {accept}\r\n\r\n"
            )
        );
        return WebSocket.CreateFromStream(new HeldOpen(stream), new WebSocketCreationOptions { IsServer = true });
    }

    // A peer that hangs up at once after its answer to a close can reset the connection before a busy client has read
    // that answer, and the client then reports a failure as well. So the peer gives the client a moment to read it, or
    // to hang up first; a client waits a second for the peer to hang up.
    private static async Task UntilClientHangsUpAsync(Stream stream)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromMilliseconds(250));
        var rest = new byte[256];
        try
        {
            while (await stream.ReadAsync(rest, patience.Token) > 0) { }
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException) { }
    }

    /// <summary>The TLS stream under the peer's socket, which the socket cannot close: the peer closes it.</summary>
    private sealed class HeldOpen(Stream inner) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Flush() => inner.Flush();

        public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

        public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            inner.ReadAsync(buffer, cancellationToken);

        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

        public override ValueTask WriteAsync(
            ReadOnlyMemory<byte> buffer,
            CancellationToken cancellationToken = default
        ) => inner.WriteAsync(buffer, cancellationToken);

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}

/// <summary>Certificates made for the test: a self-signed one, or a root, an intermediate and a server certificate.</summary>
internal static class Certificates
{
    private static readonly DateTimeOffset From = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset Until = new(2040, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static X509Certificate2 SelfSigned(
        string subject,
        DateTimeOffset? notBefore = null,
        DateTimeOffset? notAfter = null
    )
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest(subject, key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(ServerName());
        using var made = request.CreateSelfSigned(notBefore ?? From, notAfter ?? Until);
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    /// <summary>Root, intermediate and a server certificate for localhost with its key, the server's issued by the
    /// intermediate.</summary>
    public static (X509Certificate2 Root, X509Certificate2 Intermediate, X509Certificate2 Server) Chain(string name)
    {
        using var rootKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var rootRequest = new CertificateRequest($"CN={name} Root", rootKey, HashAlgorithmName.SHA256);
        rootRequest.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        var root = rootRequest.CreateSelfSigned(From, Until);

        using var middleKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var middleRequest = new CertificateRequest($"CN={name} Authority", middleKey, HashAlgorithmName.SHA256);
        middleRequest.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        using var middlePublic = middleRequest.Create(root, From, Until, [1, 2]);
        var middle = middlePublic.CopyWithPrivateKey(middleKey);

        using var serverKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var serverRequest = new CertificateRequest("CN=localhost", serverKey, HashAlgorithmName.SHA256);
        serverRequest.CertificateExtensions.Add(ServerName());
        using var serverPublic = serverRequest.Create(middle, From, Until, [3, 4]);
        using var server = serverPublic.CopyWithPrivateKey(serverKey);
        return (
            X509CertificateLoader.LoadCertificate(root.RawData),
            X509CertificateLoader.LoadCertificate(middle.RawData),
            X509CertificateLoader.LoadPkcs12(server.Export(X509ContentType.Pkcs12), null)
        );
    }

    private static X509Extension ServerName()
    {
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        return names.Build();
    }
}
