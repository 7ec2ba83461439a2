using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using Frostvane.Client.Legacy.Connection;
using Frostvane.Net.Connection;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Network;

/// <summary>A secure websocket to the game server, trusted only through the pinned authority and its root, that reports
/// every change of the connection to its owner as a local connection message.</summary>
public sealed class CloudConnector
{
    private readonly Lock statusLock = new();
    private readonly INetworkManager owner;
    private readonly X509Certificate2 intermediate;
    private readonly X509Certificate2 root;
    private readonly PlatformWebSocket webSocket;
    private ConnectionStatus connectionStatus = ConnectionStatus.NotConnected;
    private bool opened;

    /// <summary>The two certificates are the base64 text of their DER encoding.</summary>
    public CloudConnector(string address, INetworkManager owner, string intermediateCertificate, string rootCertificate)
    {
        this.owner = owner;
        intermediate = X509CertificateLoader.LoadCertificate(Convert.FromBase64String(intermediateCertificate));
        root = X509CertificateLoader.LoadCertificate(Convert.FromBase64String(rootCertificate));
        URL = address;
        webSocket = new PlatformWebSocket(address)
        {
            SslConfiguration = new SslClientAuthenticationOptions
            {
                EnabledSslProtocols = SslProtocols.Tls12,
                RemoteCertificateValidationCallback = ValidateServerCertificate,
            },
        };
        webSocket.OnOpen += OnOpen;
        webSocket.OnMessage += OnMessage;
        webSocket.OnError += OnError;
        webSocket.OnClose += OnClose;
    }

    public string URL { get; }

    public ConnectionStatus ConnectionStatus
    {
        get
        {
            lock (statusLock)
                return connectionStatus;
        }
        set
        {
            lock (statusLock)
                connectionStatus = value;
        }
    }

    public bool IsAlive => webSocket.IsAlive;

    /// <summary>Builds the connection message that reports a code to the owner.</summary>
    public static BLXDatabase LocalMessage(byte responseCode) =>
        new BLXDatabase(ServerMessageType.NETWORK_CONNECTION).Add(NET.Default.RESPONSE_CODE, responseCode);

    /// <summary>The connection code of a close: 14 for a normal one, 3 and 4 for the two refusals, else 6.</summary>
    public static byte CloseCodeToResponse(ushort code, string reason) =>
        (code, reason) switch
        {
            (CloseCode.Normal, _) => ResponseCode.CONNECTION_CLOSED,
            (CloseCode.Abnormal, "Invalid username or password") => ResponseCode.INVALID_EMAIL_OR_PASSWORD,
            (CloseCode.Abnormal, "Server Error") => ResponseCode.SERVER_ERROR,
            _ => ResponseCode.FAILED,
        };

    public void Connect()
    {
        ConnectionStatus = ConnectionStatus.Connecting;
        opened = true;
        webSocket.ConnectAsync();
    }

    /// <summary>
    /// Only a socket that is open or still connecting is closed. The status says closing before the close starts: the
    /// socket may report its end on another thread before this returns, and that end must be the last word.
    /// </summary>
    public void Close(ushort closeCode)
    {
        lock (statusLock)
        {
            if (webSocket.ReadyState is not (SocketState.Open or SocketState.Connecting) || !opened)
                return;
            connectionStatus = ConnectionStatus.Closing;
            webSocket.CloseAsync(closeCode, "");
        }
    }

    public void CloseConnectionAbnormal(string reason)
    {
        lock (statusLock)
        {
            connectionStatus = ConnectionStatus.Closing;
            webSocket.CloseAsync(CloseCode.Abnormal, reason);
        }
    }

    /// <summary>The completion is not awaited; a send that fails reports code 6 to the owner.</summary>
    public void SendMessage(BLXDatabase message)
    {
        try
        {
            webSocket.SendAsync(
                message.GetBytes(),
                sent =>
                {
                    if (!sent)
                        owner.ReceiveMessage(LocalMessage(ResponseCode.FAILED));
                }
            );
        }
        catch (Exception)
        {
            owner.ReceiveMessage(LocalMessage(ResponseCode.FAILED));
        }
    }

    /// <summary>Connects when the socket was never opened or has closed.</summary>
    public ConnectionStatus PasswordRetrieval(string userName)
    {
        if (!opened || webSocket.ReadyState == SocketState.Closed)
            Connect();
        return ConnectionStatus;
    }

    // The chain must run from the server's certificate through exactly the pinned authority to the pinned root, and
    // the certificate must name the host.
    private bool ValidateServerCertificate(
        object sender,
        X509Certificate? certificate,
        X509Chain? platformChain,
        SslPolicyErrors sslPolicyErrors
    )
    {
        if (certificate is null || sslPolicyErrors.HasFlag(SslPolicyErrors.RemoteCertificateNameMismatch))
            return false;
        using var server = X509CertificateLoader.LoadCertificate(certificate.GetRawCertData());
        using var chain = new X509Chain();
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        chain.ChainPolicy.VerificationFlags =
            X509VerificationFlags.AllowUnknownCertificateAuthority
            | X509VerificationFlags.IgnoreEndRevocationUnknown
            | X509VerificationFlags.IgnoreCertificateAuthorityRevocationUnknown
            | X509VerificationFlags.IgnoreCtlSignerRevocationUnknown
            | X509VerificationFlags.IgnoreRootRevocationUnknown;
        chain.ChainPolicy.ExtraStore.Add(intermediate);
        chain.ChainPolicy.ExtraStore.Add(root);
        if (!chain.Build(server) || chain.ChainElements.Count != 3)
            return false;
        return chain.ChainElements[1].Certificate.Thumbprint == intermediate.Thumbprint
            && chain.ChainElements[2].Certificate.Thumbprint == root.Thumbprint;
    }

    private void OnOpen(PlatformWebSocket sender)
    {
        ConnectionStatus = ConnectionStatus.Connected;
        owner.ReceiveMessage(LocalMessage(ResponseCode.SUCCEEDED));
    }

    private void OnMessage(PlatformWebSocket sender, WebSocketMessage message)
    {
        try
        {
            owner.ReceiveMessage(message.RawData);
        }
        catch (Exception)
        {
            webSocket.CloseAsync(CloseCode.InvalidData, "NetworkMessage error");
        }
    }

    private void OnError(PlatformWebSocket sender, string error)
    {
        if (
            webSocket.ReadyState is SocketState.Closing or SocketState.Closed
            || ConnectionStatus == ConnectionStatus.Closing
        )
            owner.ReceiveMessage(LocalMessage(ResponseCode.FAILED));
        else
            CloseConnectionAbnormal(error);
    }

    private void OnClose(PlatformWebSocket sender, WebSocketClose close)
    {
        ConnectionStatus = ConnectionStatus.NotConnected;
        owner.ReceiveMessage(LocalMessage(CloseCodeToResponse(close.Code, close.Reason)).GetBytes());
    }
}
