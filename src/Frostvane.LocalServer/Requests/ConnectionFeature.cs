/*
 * Registers the exchanges that work without a login. The handshake refuses outdated clients and
 * points the others to the loopback address; ping and pong need no work of their own.
 */
using System.Net;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Requests;

/// <summary>What a socket may ask before anyone has logged in: the load balancer's handshake and the ping.</summary>
internal static class ConnectionFeature
{
    public static void Register(Routes routes)
    {
        routes.On(ClientRequests.SERVER_IP, ServerMessageType.SERVER_IP, PointToGameServer).WithoutLogin();
        routes.On(ClientRequests.PING, ServerMessageType.PONG, _ => { }).WithoutLogin();
        routes.OnNotice(ClientRequests.PONG, _ => { }).WithoutLogin();
    }

    private static void PointToGameServer(Request request)
    {
        request.Message.TryGetString(NET.RequestServerIP.VERSION, out var text);
        // A missing or unreadable version is refused like an old one. Version ranks an absent part
        // below zero, so "1.2" is older than "1.2.0".
        Refusal.Unless(
            Version.TryParse(text, out var version) && version >= Clients.Current.OldestVersion,
            NET.ResponseServerIP.ResponseCode.NEW_VERSION_AVAILABLE
        );
        request.Answer.Add(NET.ResponseServerIP.IP, IPAddress.Loopback.ToString());
    }

    internal sealed record Clients(Version OldestVersion)
    {
        public static Clients Current => Balance.Section<Clients>("clients");
    }
}
