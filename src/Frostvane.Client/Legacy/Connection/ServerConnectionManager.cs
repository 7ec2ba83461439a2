using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Frostvane.Net;
using Frostvane.Net.Connection;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State.Messaging;
using Code = Frostvane.Protocol.Identifiers.ResponseCode;

namespace Frostvane.Client.Legacy.Connection;

/// <summary>Asks the load balancer for a game server over a short-lived client, opens that server over a second one,
/// watches the connection until it closes or a close is asked for, and sends and receives frames.</summary>
public sealed class ServerConnectionManager(
    string loadbalancerAddress,
    string version,
    IReadOnlyList<X509Certificate2>? serverPrimaryPublicCertificates
)
{
    /// <summary>How long the load balancer may take to answer.</summary>
    public static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(30);

    private WebsocketClient? websocketClient;
    private TaskCompletionSource<byte>? connectTaskCompletionSource;
    private TaskCompletionSource<byte> onConnectionStateChangedTaskCompletionSource = NewChange();
    private TaskCompletionSource<bool> closeRequestedTaskCompletionSource = NewRequest();

    public string LoadbalancerAddress { get; } = loadbalancerAddress;
    public string Version { get; } = version;

    /// <summary>The port of the game server that the load balancer names.</summary>
    public int GameServerPort { get; set; } = 443;

    /// <summary>7 while connected; 14 before the first connection and after a normal close; 6 after any other close.</summary>
    public byte ConnectionState { get; private set; } = Code.CONNECTION_CLOSED;

    /// <summary>The code of the table: 7 connected, 14 closed, 10 no answer, 12 new version, 17 maintenance, 2 refused,
    /// 6 failed. An attempt under way is joined; while connected it is 7 at once.</summary>
    public async Task<byte> ConnectAsync()
    {
        if (connectTaskCompletionSource is { } present)
            return await present.Task.ConfigureAwait(false);

        var attempt = connectTaskCompletionSource = new(TaskCreationOptions.RunContinuationsAsynchronously);
        var (code, address) = await GetGameServerAddressAsync().ConfigureAwait(false);
        if (code == Code.SUCCEEDED)
            code = await ConnectToGameServerAsync($"wss://{address}:{GameServerPort}").ConfigureAwait(false);

        TaskCompletionSource<byte>? replaced = null;
        if (code != Code.SUCCEEDED)
        {
            ClearAttempt(attempt);
        }
        else if (ConnectionState != Code.SUCCEEDED)
        {
            ConnectionState = Code.SUCCEEDED;
            replaced = ReplaceChange();
        }
        attempt.TrySetResult(code);
        replaced?.TrySetResult(code);
        return code;
    }

    /// <summary>Completes once the requested close has changed the state; at once when there is nothing to close.</summary>
    public async Task CloseAsync()
    {
        if (connectTaskCompletionSource is not { } attempt)
            return;
        if (await attempt.Task.ConfigureAwait(false) != Code.SUCCEEDED)
            return;
        var change = OnConnectionStateChangedAsync();
        closeRequestedTaskCompletionSource.TrySetResult(true);
        await change.ConfigureAwait(false);
    }

    /// <summary>False when the frame could not be built or sent; the connection stays as it is.</summary>
    public async Task<bool> SendMessageAsync(BLXDatabase message)
    {
        try
        {
            if (websocketClient is not { } client)
                throw new InvalidOperationException("There is no game-server connection.");
            if (await client.SendAsync(message.GetBytes()).ConfigureAwait(false) is not { } failure)
                return true;
            Debug.LogError($"ServerConnectionManager: {failure}");
            return false;
        }
        catch (Exception failure)
        {
            Debug.LogError($"ServerConnectionManager: {failure}");
            return false;
        }
    }

    public Task<bool> MessageAvailableAsync() =>
        websocketClient?.MessageAvailableAsync() ?? new TaskCompletionSource<bool>().Task;

    public bool TryGetMessage(out byte[]? message)
    {
        message = null;
        return websocketClient?.TryGetMessage(out message) ?? false;
    }

    /// <summary>The next value of <see cref="ConnectionState"/>.</summary>
    public Task<byte> OnConnectionStateChangedAsync() => onConnectionStateChangedTaskCompletionSource.Task;

    /// <summary>With pinned certificates only a certificate in date whose bytes equal a pinned one passes, whatever the
    /// platform thinks of its chain; without them the platform's chain check decides.</summary>
    public bool ServerCertificateValidation(
        object sender,
        X509Certificate? certificate,
        X509Chain? chain,
        SslPolicyErrors sslPolicyErrors
    )
    {
        if (serverPrimaryPublicCertificates is not { } pinned)
            return sslPolicyErrors == SslPolicyErrors.None;
        if (certificate is null)
            return false;
        DateTime expiry,
            effective;
        try
        {
            var read =
                certificate as X509Certificate2 ?? X509CertificateLoader.LoadCertificate(certificate.GetRawCertData());
            (expiry, effective) = (read.NotAfter.ToUniversalTime(), read.NotBefore.ToUniversalTime());
        }
        catch (CryptographicException)
        {
            return false;
        }
        var now = Ambient.UtcNow;
        if (expiry <= now || effective > now)
            return false;
        var raw = certificate.GetRawCertData();
        return pinned.Any(candidate => EqualByteArrays(raw, candidate.RawData));
    }

    public static bool EqualByteArrays(byte[] byteArray1, byte[] byteArray2) =>
        Frostvane.Net.Connection.WebSocketStateMachine.EqualByteArrays(byteArray1, byteArray2);

    internal async Task<(byte Code, string? Address)> GetGameServerAddressAsync()
    {
        var client = new WebsocketClient(LoadbalancerAddress, ServerCertificateValidation);
        if (!await client.ConnectAsync().ConfigureAwait(false))
        {
            await client.OnClosedAsync().ConfigureAwait(false);
            return (Code.CONNECTION_CLOSED, null);
        }

        byte[] request;
        try
        {
            request = new BLXDatabase(ClientRequests.SERVER_IP).Add(NET.RequestServerIP.VERSION, Version).GetBytes();
        }
        catch (Exception failure)
        {
            Debug.LogError($"ServerConnectionManager: {failure}");
            await client.CloseAsync().ConfigureAwait(false);
            return (Code.FAILED, null);
        }

        // The delay starts first, so that it is running by the time the balancer has the request.
        using var delay = CancellableDelay.Delay(AnswerTimeout);
        _ = client.SendAsync(request);
        var closed = client.OnClosedAsync();
        var arrived = client.MessageAvailableAsync();
        await Task.WhenAny(closed, delay.Task, arrived).ConfigureAwait(false);
        if (!arrived.IsCompleted)
        {
            if (closed.IsCompleted)
            {
                delay.Cancel();
                return (Code.CONNECTION_CLOSED, null);
            }
            // Nobody else will close the balancer's socket once its answer is overdue.
            await client.CloseAsync().ConfigureAwait(false);
            return (Code.TIME_OUT, null);
        }

        delay.Cancel();
        var taken = client.TryGetMessage(out var frame);
        await client.CloseAsync().ConfigureAwait(false);
        if (!taken || frame is null)
            return (Code.FAILED, null);
        try
        {
            var answer = new BLXDatabase(frame);
            if (answer.TryGetByte(NET.ResponseServerIP.RESPONSE_CODE, out var code) && code != Code.SUCCEEDED)
                return (code is Code.REJECTED or Code.UNAVAILABLE ? code : Code.EMAIL_ALREADY_REGISTERED, null);
            return
                answer.DatabaseIdentifier == ServerMessageType.SERVER_IP
                && answer.GetString(NET.ResponseServerIP.IP) is { } address
                ? (Code.SUCCEEDED, address)
                : (Code.FAILED, null);
        }
        catch (Exception failure)
        {
            Debug.LogError($"ServerConnectionManager: {failure}");
            return (Code.FAILED, null);
        }
    }

    internal async Task<byte> ConnectToGameServerAsync(string address)
    {
        var client = websocketClient = new WebsocketClient(address, ServerCertificateValidation);
        if (await client.ConnectAsync().ConfigureAwait(false))
        {
            _ = HandleConnectionAsync(client);
            return Code.SUCCEEDED;
        }
        await client.OnClosedAsync().ConfigureAwait(false);
        return Code.FAILED;
    }

    internal async Task HandleConnectionAsync(WebsocketClient client)
    {
        var closed = client.OnClosedAsync();
        var request = closeRequestedTaskCompletionSource = NewRequest();
        await Task.WhenAny(closed, request.Task).ConfigureAwait(false);

        TaskCompletionSource<byte> replaced;
        if (closed.IsCompleted)
        {
            connectTaskCompletionSource = null;
            replaced = ReplaceChange();
            if (request.Task.IsCompleted)
                closeRequestedTaskCompletionSource = NewRequest();
            var (code, _) = await closed.ConfigureAwait(false);
            ConnectionState = code == CloseCode.Normal ? Code.CONNECTION_CLOSED : Code.FAILED;
            replaced.TrySetResult(ConnectionState);
            return;
        }

        await client.CloseAsync().ConfigureAwait(false);
        connectTaskCompletionSource = null;
        ConnectionState = Code.CONNECTION_CLOSED;
        replaced = ReplaceChange();
        closeRequestedTaskCompletionSource = NewRequest();
        replaced.TrySetResult(Code.CONNECTION_CLOSED);
    }

    private static TaskCompletionSource<byte> NewChange() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private static TaskCompletionSource<bool> NewRequest() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private void ClearAttempt(TaskCompletionSource<byte> attempt)
    {
        if (connectTaskCompletionSource == attempt)
            connectTaskCompletionSource = null;
    }

    private TaskCompletionSource<byte> ReplaceChange()
    {
        var replaced = onConnectionStateChangedTaskCompletionSource;
        onConnectionStateChangedTaskCompletionSource = NewChange();
        return replaced;
    }
}
