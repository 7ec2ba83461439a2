using System.Net.WebSockets;
using Frostvane.Protocol.Settings;

namespace Frostvane.LocalServer.Tests.Support;

/// <summary>A bare pinned websocket to the game server, for seeing exactly what goes over the wire.</summary>
internal sealed class WireClient(ClientWebSocket socket) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private ushort lastNumber;

    /// <summary>What arrived while an answer was awaited.</summary>
    public List<BLXDatabase> Pushes { get; } = [];

    /// <param name="from">The address in 127.0.0.0/8 to connect from, when not the first.</param>
    public static async Task<WireClient> ConnectAsync(Deployment deployment, System.Net.IPAddress? from = null)
    {
        ClientWebSocket socket = new();
        bool Pinned(
            object _,
            System.Security.Cryptography.X509Certificates.X509Certificate? certificate,
            object? __,
            object ___
        ) =>
            certificate is not null
            && Convert.ToBase64String(certificate.GetRawCertData()) == deployment.Certificates.Server;
        if (from is null)
        {
            socket.Options.RemoteCertificateValidationCallback = (a, b, c, d) => Pinned(a, b, c, d);
            await socket.ConnectAsync(new(deployment.LoadBalancerUrl), CancellationToken.None);
        }
        else
        {
            var handler = Loopback.From(from);
            handler.SslOptions.RemoteCertificateValidationCallback = (a, b, c, d) => Pinned(a, b, c, d);
            var invoker = new HttpMessageInvoker(handler);
            await socket.ConnectAsync(new(deployment.LoadBalancerUrl), invoker, CancellationToken.None);
        }
        return new(socket);
    }

    public static BLXDatabase Founding(string clubName) =>
        new BLXDatabase(ClientRequests.TEMP_SIGNUP)
            .Add(NET.RequestTempSignup.TEAM_NAME, clubName)
            .Add(NET.RequestTempSignup.BADGE_TYPE, (byte)1)
            .Add(NET.RequestTempSignup.BADGE_MOTIVE_TYPE, (byte)2)
            .Add(NET.RequestTempSignup.JERSEY_COLOR1, "1770D5")
            .Add(NET.RequestTempSignup.JERSEY_COLOR2, "F9B22C")
            .Add(NET.RequestTempSignup.JERSEY_COLOR3, "FFFFFF")
            .Add(NET.RequestTempSignup.LOCATION, (byte)0);

    /// <summary>An e-mail sign-up of the club logged in to.</summary>
    public static BLXDatabase EmailSignUp(
        string email = "anna@example.org",
        string password = "blue line 77",
        string firstName = "Anna"
    ) =>
        new BLXDatabase(ClientRequests.SIGNUP)
            .Add(NET.RequestSignup.LOGIN_TYPE, LoginType.EMAIL)
            .Add(NET.RequestSignup.EMAIL, email)
            .Add(NET.RequestSignup.PASSWORD, password)
            .Add(NET.RequestSignup.FIRST_NAME, firstName)
            .Add(NET.RequestSignup.LAST_NAME, "Berg");

    /// <summary>The e-mail and session token with which a login's answer lets the club log in again.</summary>
    public static (string? Email, string? Token) Credentials(BLXDatabase login) =>
        (login.GetString(NET.ResponseLogin.EMAIL), login.GetString(NET.ResponseLogin.SESSION_TOKEN));

    /// <summary>Founds a guest club and logs in to it; gives the login's answer.</summary>
    public async Task<BLXDatabase> FoundAsync(string clubName = "North Bay Lynx")
    {
        var guest = await AskAsync(Founding(clubName));
        return await LogInAsync(
            guest.GetString(NET.ResponseTempSignup.EMAIL),
            guest.GetString(NET.ResponseTempSignup.SESSION_TOKEN)
        );
    }

    public Task<BLXDatabase> LogInAsync((string? Email, string? Token) credentials) =>
        LogInAsync(credentials.Email, credentials.Token);

    public Task<BLXDatabase> LogInAsync(string? email, string? secret, byte kind = AuthenticationType.SESSION_TOKEN) =>
        AskAsync(
            new BLXDatabase(ClientRequests.LOGIN)
                .Add(NET.RequestLogin.LOGIN_TYPE, LoginType.EMAIL)
                .Add(NET.RequestLogin.EMAIL, email)
                .Add(NET.RequestLogin.PASSWORD, secret)
                .Add(NET.RequestLogin.AUTHENTICATION_TYPE, kind)
        );

    /// <summary>
    /// Numbers the request, so that its answer can be told from pushes; each with a new number, as the client does,
    /// lest the server take it for a repeat.
    /// </summary>
    public async Task<BLXDatabase> AskAsync(BLXDatabase request)
    {
        await SendAsync(Numbered(request).GetBytes());
        while (await ReceiveAsync() is { } message)
        {
            if (message.Has(NET.Default.MESSAGE_NUMBER))
                return message;
            Pushes.Add(message);
        }
        throw new IOException("The server closed the socket.");
    }

    /// <summary>Gives the request the next number.</summary>
    public BLXDatabase Numbered(BLXDatabase request) => request.Add(NET.Default.MESSAGE_NUMBER, ++lastNumber);

    public async Task<byte?> CodeOfAsync(BLXDatabase request) =>
        (await AskAsync(request)).GetByte(NET.Default.RESPONSE_CODE);

    public Task SendAsync(byte[] frame) =>
        socket.SendAsync(frame, WebSocketMessageType.Binary, true, CancellationToken.None);

    /// <summary>The next message, or none when the server closes the socket.</summary>
    public async Task<BLXDatabase?> ReceiveAsync()
    {
        using CancellationTokenSource limit = new(Patience);
        using MemoryStream frame = new();
        var buffer = new byte[16 * 1024];
        while (true)
        {
            var piece = await socket.ReceiveAsync(buffer, limit.Token);
            if (piece.MessageType == WebSocketMessageType.Close)
                return null;
            frame.Write(buffer, 0, piece.Count);
            if (piece.EndOfMessage)
                return new(frame.ToArray());
        }
    }

    public void Dispose() => socket.Dispose();
}
