using System.Net.WebSockets;
using Frostvane.LocalServer.Hosting;
using Frostvane.LocalServer.Missions;
using Frostvane.LocalServer.Onboarding;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Window.Benchmarks;

/// <summary>
/// The returning player's club: founded and registered on the local server of a data folder through the server's own
/// requests, as another device would have done, and past its first steps.
/// </summary>
internal static class Club
{
    public const string Email = "mira.holm@example.org";
    public const string Password = "owls on ice";

    public static async Task FoundAsync(string dataFolder)
    {
        await using var server = await LocalDeployment.StartAsync(
            new ServerOptions(Path.Combine(dataFolder, "server"))
        );
        server.Game.Run(world => world.Table<TutorialSettings>()[TutorialSettings.Key] = new() { Guided = false });
        using var socket = new ClientWebSocket();
        socket.Options.RemoteCertificateValidationCallback = (_, certificate, _, _) =>
            certificate is not null
            && Convert.ToBase64String(certificate.GetRawCertData()) == server.Deployment.Certificates.Server;
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await socket.ConnectAsync(new Uri(server.Deployment.LoadBalancerUrl), limit.Token);
        var guest = await AskAsync(
            socket,
            new BLXDatabase(ClientRequests.TEMP_SIGNUP)
                .Add(NET.RequestTempSignup.TEAM_NAME, "Harbour Owls")
                .Add(NET.RequestTempSignup.BADGE_TYPE, (byte)1)
                .Add(NET.RequestTempSignup.BADGE_MOTIVE_TYPE, (byte)2)
                .Add(NET.RequestTempSignup.JERSEY_COLOR1, "1770D5")
                .Add(NET.RequestTempSignup.JERSEY_COLOR2, "F9B22C")
                .Add(NET.RequestTempSignup.JERSEY_COLOR3, "FFFFFF")
                .Add(NET.RequestTempSignup.LOCATION, (byte)0),
            limit.Token
        );
        var login = await AskAsync(
            socket,
            new BLXDatabase(ClientRequests.LOGIN)
                .Add(NET.RequestLogin.LOGIN_TYPE, LoginType.EMAIL)
                .Add(NET.RequestLogin.EMAIL, guest.GetString(NET.ResponseTempSignup.EMAIL))
                .Add(NET.RequestLogin.PASSWORD, guest.GetString(NET.ResponseTempSignup.SESSION_TOKEN))
                .Add(NET.RequestLogin.AUTHENTICATION_TYPE, AuthenticationType.SESSION_TOKEN),
            limit.Token
        );
        await AskAsync(
            socket,
            new BLXDatabase(ClientRequests.SIGN_UP_DRAFT_TEAM_PLAYERS).Add(
                NET.RequestSignupDraftTeam.LOCATION,
                (byte)0
            ),
            limit.Token
        );
        var signup = await AskAsync(
            socket,
            new BLXDatabase(ClientRequests.SIGNUP)
                .Add(NET.RequestSignup.LOGIN_TYPE, LoginType.EMAIL)
                .Add(NET.RequestSignup.EMAIL, Email)
                .Add(NET.RequestSignup.FIRST_NAME, "Mira")
                .Add(NET.RequestSignup.LAST_NAME, "Holm")
                .Add(NET.RequestSignup.LOCATION, (byte)0)
                .Add(NET.RequestSignup.PASSWORD, Password),
            limit.Token
        );
        if (signup.GetByte(NET.Default.RESPONSE_CODE) != ResponseCode.SUCCEEDED)
            throw new InvalidOperationException("The local server refused the registration.");
        var club =
            login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID)
            ?? throw new InvalidOperationException("The login answer named no club.");
        server.Game.Run(world => world.Table<OnboardingProgress>()[club] = new() { ClubId = club, Required = 0 });
    }

    private static async Task<BLXDatabase> AskAsync(
        ClientWebSocket socket,
        BLXDatabase request,
        CancellationToken limit
    )
    {
        await socket.SendAsync(
            request.Add(NET.Default.MESSAGE_NUMBER, (ushort)1).GetBytes(),
            WebSocketMessageType.Binary,
            true,
            limit
        );
        var buffer = new byte[64 * 1024];
        while (true)
        {
            using var frame = new MemoryStream();
            WebSocketReceiveResult piece;
            do
            {
                piece = await socket.ReceiveAsync(buffer, limit);
                if (piece.MessageType == WebSocketMessageType.Close)
                    throw new IOException("The server closed the socket.");
                frame.Write(buffer, 0, piece.Count);
            } while (!piece.EndOfMessage);
            var message = new BLXDatabase(frame.ToArray());
            if (message.Has(NET.Default.MESSAGE_NUMBER))
                return message;
        }
    }
}
