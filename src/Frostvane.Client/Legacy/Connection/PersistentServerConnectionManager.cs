using System.Security.Cryptography.X509Certificates;
using Frostvane.Net;
using Code = Frostvane.Protocol.Identifiers.ResponseCode;

namespace Frostvane.Client.Legacy.Connection;

/// <summary>Keeps one <see cref="ServerConnectionManager"/> connected: it connects, waits while the connection is up,
/// pauses after a failed attempt, and gives up once the load balancer cannot be reached.</summary>
public sealed class PersistentServerConnectionManager(
    string address,
    string version,
    IReadOnlyList<X509Certificate2>? serverPrimaryPublicCertificates
)
{
    /// <summary>The wait before the attempt after a failed one.</summary>
    public static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(5);

    private Task? connectionTask;

    public ServerConnectionManager ServerConnectionManager { get; } =
        new(address, version, serverPrimaryPublicCertificates);

    /// <summary>How many connects the loop has asked for, for the owner's diagnostics.</summary>
    public int Attempts { get; private set; }

    /// <summary>The first call starts the loop; every call gives the loop's awaitable, which ends only by failing.</summary>
    public Task ConnectAsync() => connectionTask ??= ConnectionLoopAsync();

    private async Task ConnectionLoopAsync()
    {
        while (true)
        {
            Attempts++;
            var code = await ServerConnectionManager.ConnectAsync().ConfigureAwait(false);
            if (code == Code.CONNECTION_CLOSED)
                throw new Exception();
            if (code == Code.SUCCEEDED)
            {
                // Taken before the look at the state, so that a close in between still wakes the loop.
                var change = ServerConnectionManager.OnConnectionStateChangedAsync();
                if (ServerConnectionManager.ConnectionState == Code.SUCCEEDED)
                    await change.ConfigureAwait(false);
            }
            else
            {
                await Ambient.Delay(RetryPause).ConfigureAwait(false);
            }
        }
    }
}
