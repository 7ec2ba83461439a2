using System.Net;
using System.Net.Sockets;

namespace Frostvane.Client.Tests.Session;

/// <summary>An HTTP listener started on a free port of the loopback, for the tests' stand-in servers.</summary>
internal static class LoopbackHttp
{
    public static HttpListener Start(out string url)
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        url = $"http://{IPAddress.Loopback}:{port}";
        var listener = new HttpListener();
        listener.Prefixes.Add(url + "/");
        listener.Start();
        return listener;
    }
}
