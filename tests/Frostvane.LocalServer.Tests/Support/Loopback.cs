using System.Net;
using System.Net.Sockets;

namespace Frostvane.LocalServer.Tests.Support;

/// <summary>Connections from an address of our own in 127.0.0.0/8, as clients on a network come from many.</summary>
internal static class Loopback
{
    /// <summary>The n-th of some 60,000 addresses other than 127.0.0.1.</summary>
    public static IPAddress Address(int n) => new([127, 0, (byte)((n + 2) / 250), (byte)((n + 2) % 250 + 1)]);

    /// <summary>A handler whose connections leave from the address.</summary>
    public static SocketsHttpHandler From(IPAddress local) =>
        new()
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(new IPEndPoint(local, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
}
