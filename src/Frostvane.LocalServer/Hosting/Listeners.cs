using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Frostvane.LocalServer.Hosting;

/// <summary>
/// The server's three loopback ports, open from its first moment so that a client can be told them at once: the
/// system holds the connections that come before the web server takes the ports over.
/// </summary>
internal sealed class Listeners : IDisposable
{
    /// <exception cref="SocketException">A port is in use.</exception>
    public Listeners(ServerOptions options)
    {
        try
        {
            Game = new(options.Port);
            Web = new(options.WebPort);
            Chat = new(options.ChatPort);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Listener Game { get; } = null!;
    public Listener Web { get; } = null!;
    public Listener Chat { get; } = null!;

    public void Dispose()
    {
        Game?.Dispose();
        Web?.Dispose();
        Chat?.Dispose();
    }

    /// <summary>One listening socket; it stays ours, and the web server accepts on it without closing it.</summary>
    public sealed class Listener : IDisposable
    {
        private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

        /// <param name="port">0 takes a free one.</param>
        public Listener(int port)
        {
            try
            {
                socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
                socket.Listen(512);
                Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        }

        public int Port { get; }

        public void Serve(KestrelServerOptions kestrel, Action<ListenOptions> configure) =>
            kestrel.ListenHandle((ulong)socket.SafeHandle.DangerousGetHandle(), configure);

        public void Dispose() => socket.Dispose();
    }
}
