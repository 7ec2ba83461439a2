/*
 * Speaks the game's binary protocol over a web socket of its own, without the game client, to
 * leave a registered club on the server. RegisterAsync drives the exchange in a fixed order on one
 * socket: a temporary sign-up, a login with the credentials it returns, the draft, and last the
 * registration under the real e-mail. ConnectAsync opens the socket and AskAsync carries each
 * request and its answer. The steps build on the login made on that socket, so they can't be
 * reordered or spread over several connections.
 */
using System.Net.WebSockets;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Settings;
using Frostvane.Protocol.Wire;

namespace Frostvane.Journeys.Harness;

/// <summary>Makes accounts through the server's own requests, as another device would have.</summary>
internal static class ServerAccounts
{
    /// <summary>
    /// Covers the whole registration, connection included, and not each request: a slow first
    /// answer leaves less time for the rest.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Founds a club and registers it with an e-mail and password; gives the club's id.</summary>
    public static async Task<string> RegisterAsync(
        Deployment deployment,
        string clubName,
        string email,
        string password
    )
    {
        // One token runs through all the calls below, so that whichever is pending when the time
        // is up is cancelled.
        using var limit = new CancellationTokenSource(Patience);
        using var socket = await ConnectAsync(deployment, limit.Token);

        // The answer to this request carries an e-mail and a session token that the server made
        // up, which the login below needs.
        var guest = await AskAsync(
            socket,
            new BLXDatabase(ClientRequests.TEMP_SIGNUP)
                .Add(NET.RequestTempSignup.TEAM_NAME, clubName)
                .Add(NET.RequestTempSignup.BADGE_TYPE, (byte)1)
                .Add(NET.RequestTempSignup.BADGE_MOTIVE_TYPE, (byte)2)
                .Add(NET.RequestTempSignup.JERSEY_COLOR1, "1770D5")
                .Add(NET.RequestTempSignup.JERSEY_COLOR2, "F9B22C")
                .Add(NET.RequestTempSignup.JERSEY_COLOR3, "FFFFFF")
                .Add(NET.RequestTempSignup.LOCATION, (byte)0),
            limit.Token
        );
        // This refusal has its own exception type, so that a caller can tell it from a failed
        // registration.
        if (guest.GetByte(NET.Default.RESPONSE_CODE) == ResponseCode.UNAVAILABLE)
            throw new FoundingsLimitedException(email);
        // The session token travels in the password field, and the authentication type tells the
        // server to read it as a token.
        var login = await AskAsync(
            socket,
            new BLXDatabase(ClientRequests.LOGIN)
                .Add(NET.RequestLogin.LOGIN_TYPE, LoginType.EMAIL)
                .Add(NET.RequestLogin.EMAIL, guest.GetString(NET.ResponseTempSignup.EMAIL))
                .Add(NET.RequestLogin.PASSWORD, guest.GetString(NET.ResponseTempSignup.SESSION_TOKEN))
                .Add(NET.RequestLogin.AUTHENTICATION_TYPE, AuthenticationType.SESSION_TOKEN),
            limit.Token
        );
        // A club that has played a while chose its country long ago, which also brings its onboarding to registration.
        await AskAsync(
            socket,
            new BLXDatabase(ClientRequests.SIGN_UP_DRAFT_TEAM_PLAYERS).Add(
                NET.RequestSignupDraftTeam.LOCATION,
                (byte)0
            ),
            limit.Token
        );
        // Only here do the caller's e-mail and password reach the server; until now the club went
        // by its temporary credentials.
        var signup = await AskAsync(
            socket,
            new BLXDatabase(ClientRequests.SIGNUP)
                .Add(NET.RequestSignup.LOGIN_TYPE, LoginType.EMAIL)
                .Add(NET.RequestSignup.EMAIL, email)
                .Add(NET.RequestSignup.FIRST_NAME, "Anna")
                .Add(NET.RequestSignup.LAST_NAME, "Berg")
                .Add(NET.RequestSignup.LOCATION, (byte)0)
                .Add(NET.RequestSignup.PASSWORD, password),
            limit.Token
        );
        if (signup.GetByte(NET.Default.RESPONSE_CODE) != ResponseCode.SUCCEEDED)
            throw new InvalidOperationException($"The server refused the registration of {email}.");
        // The id comes from the login's answer, as the club existed before it was registered.
        return login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID)
            ?? throw new InvalidOperationException("The login answer named no club.");
    }

    /// <summary>A socket to the game server that trusts only the deployment's own certificate.</summary>
    public static async Task<ClientWebSocket> ConnectAsync(Deployment deployment, CancellationToken limit)
    {
        var socket = new ClientWebSocket();
        // The callback's answer decides alone: the chain and policy errors are ignored, and a
        // certificate counts only if its raw bytes, in Base64, equal the deployment's. No
        // certificate at all means refusal.
        socket.Options.RemoteCertificateValidationCallback = (_, certificate, _, _) =>
            certificate is not null
            && Convert.ToBase64String(certificate.GetRawCertData()) == deployment.Certificates.Server;
        // On success the caller owns the socket and must dispose it; on failure nobody else holds
        // it, so it is disposed here before the exception goes on.
        try
        {
            await socket.ConnectAsync(new Uri(deployment.LoadBalancerUrl), limit);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Sends a request and gives its answer, passing over pushes.</summary>
    public static async Task<BLXDatabase> AskAsync(ClientWebSocket socket, BLXDatabase request, CancellationToken limit)
    {
        // The number can be 1 each time because a socket has one request open at a time; a second
        // call before the first answer could take the wrong message.
        await socket.SendAsync(
            request.Add(NET.Default.MESSAGE_NUMBER, (ushort)1).GetBytes(),
            WebSocketMessageType.Binary,
            true,
            limit
        );
        var buffer = new byte[64 * 1024];
        while (true)
        {
            // A fresh stream for each message keeps a skipped push out of the next one.
            using var frame = new MemoryStream();
            WebSocketReceiveResult piece;
            do
            {
                // A message longer than the 64 KB buffer comes in pieces: 150 KB takes at least
                // three reads before EndOfMessage ends the loop.
                piece = await socket.ReceiveAsync(buffer, limit);
                if (piece.MessageType == WebSocketMessageType.Close)
                    throw new IOException("The server closed the socket.");
                frame.Write(buffer, 0, piece.Count);
            } while (!piece.EndOfMessage);
            var message = new BLXDatabase(frame.ToArray());
            // Answers carry a message number and pushes don't, so its presence alone marks the
            // answer; its value is not compared.
            if (message.Has(NET.Default.MESSAGE_NUMBER))
                return message;
        }
    }
}
