/*
 * Gives the connection's states one shared view: settings, queue and lock that they can only read,
 * and a timer, login data, current state and flags that they can replace.
 */
using System.Security.Cryptography.X509Certificates;
using Frostvane.Net.Events;
using Frostvane.Net.Logging;

namespace Frostvane.Net.Connection;

/// <summary>The connection's settings and shared fields, as its states see them.</summary>
public interface IWebsocketStateContainer
{
    string Address { get; }
    int Port { get; }
    string Version { get; }
    IReadOnlyList<X509Certificate2> PrimaryCertificates { get; }
    X509Certificate2? AuthorityCertificate { get; }
    X509Certificate2? RootCertificate { get; }
    int DefaultServerRequestTimeoutMilliseconds { get; }
    int ServerPingTimeoutSecondsMilliseconds { get; }
    int LoginTimeoutMilliseconds { get; }
    TimeProvider Time { get; }
    /// <summary>
    /// Only the reference is fixed here; the states can still add, take and clear frames in it.
    /// </summary>
    MessageQueue MessageQueue { get; }
    SubscribableEvent<byte[]> MessageReceivedCallback { get; }
    Lock LockObject { get; }
    Loggable Logger { get; }

    ITimer? Timer { get; set; }
    /// <summary>
    /// Null until one is set, and its result may be null too, so both need a check before a login
    /// is sent.
    /// </summary>
    Func<byte[]?>? Authenticator { get; set; }
    SocketState State { get; set; }
    byte[]? AuthenticationMessage { get; set; }
    bool IsSendLoopActive { get; set; }
    bool AuthenticationRequired { get; set; }
}
