/*
 * Measures how long the local server takes from its start to its first answers over a web socket.
 * MakeWorld founds one world before the runs; each iteration then works in a temporary folder of
 * its own, either empty or a copy of that world, which is deleted afterwards. The benchmarks
 * differ only in that folder, in the time that the server's clock shows and in what is asked, and
 * all go through StartAndLogInAsync.
 */
using System.Net.WebSockets;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Frostvane.LocalServer.Hosting;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Settings;
using Frostvane.Protocol.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.LocalServer.Benchmarks;

/// <summary>
/// The server's start: with a new world, with a world that it left a moment ago, and with one that it left a month or a
/// year ago and has to catch up. The goals: a login is answered within 1 s of the start, also after a month away, and
/// within 5 s after a year away.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class StartBenchmarks
{
    /// <summary>
    /// The moment at which the known world is left; the restarts are counted from it.
    /// </summary>
    private static readonly DateTimeOffset Day = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The folder of the current iteration, set anew by NewFolder or CopyWorld.
    /// </summary>
    private DirectoryInfo? folder;
    /// <summary>
    /// The world that MakeWorld founded. Later steps only copy from it, so every restart begins
    /// from the same state.
    /// </summary>
    private DirectoryInfo? known;

    /// <summary>
    /// A clock that stands at the given time and a fixed random seed keep the runs alike. Moving
    /// the clock ahead is what makes the server see time away.
    /// </summary>
    private static ServerOptions Options(DirectoryInfo folder, DateTimeOffset now) =>
        new(folder.FullName) { Time = new FakeTimeProvider(now), Random = new(1) };

    [GlobalSetup]
    public void MakeWorld()
    {
        known = Directory.CreateTempSubdirectory("frostvane-bench-");
        var server = LocalDeployment.StartAsync(Options(known, Day)).GetAwaiter().GetResult();
        LogInAsync(server.Deployment, found: true).GetAwaiter().GetResult();
        // The server is stopped before CopyWorld takes the files, so that it is no longer working
        // on them.
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Forget() => known?.Delete(recursive: true);

    /// <summary>
    /// Setup and cleanup of an iteration are outside the measured time.
    /// </summary>
    [IterationSetup(Target = nameof(FirstStartThenLogin))]
    public void NewFolder() => folder = Directory.CreateTempSubdirectory("frostvane-bench-");

    [IterationCleanup(Target = nameof(FirstStartThenLogin))]
    public void DropFolder() => folder?.Delete(recursive: true);

    [IterationSetup(
        Targets = [nameof(RestartThenLogin), nameof(RestartAfterAMonthAway), nameof(RestartAfterAYearAway)]
    )]
    public void CopyWorld()
    {
        folder = Directory.CreateTempSubdirectory("frostvane-bench-");
        // Takes only the files that lie directly in the folder; anything in a subfolder would not
        // come along.
        foreach (var file in known!.GetFiles())
            file.CopyTo(Path.Combine(folder.FullName, file.Name));
    }

    [IterationCleanup(
        Targets = [nameof(RestartThenLogin), nameof(RestartAfterAMonthAway), nameof(RestartAfterAYearAway)]
    )]
    public void DropCopy() => folder?.Delete(recursive: true);

    [Benchmark]
    public Task FirstStartThenLogin() => StartAndLogInAsync(Day, found: true);

    [Benchmark]
    public Task RestartThenLogin() => StartAndLogInAsync(Day + TimeSpan.FromMinutes(1), found: true);

    /// <summary>
    /// Asks only the load balancer, so the time is that of the catch-up and one small request,
    /// without a sign-up and login.
    /// </summary>
    [Benchmark]
    public Task RestartAfterAMonthAway() => StartAndLogInAsync(Day + TimeSpan.FromDays(30), found: false);

    [Benchmark]
    public Task RestartAfterAYearAway() => StartAndLogInAsync(Day + TimeSpan.FromDays(365), found: false);

    private async Task StartAndLogInAsync(DateTimeOffset now, bool found)
    {
        // The server is disposed before the method ends, so the measured time holds its stop as
        // well as its start.
        await using var server = await LocalDeployment.StartAsync(Options(folder!, now));
        await LogInAsync(server.Deployment, found);
    }

    /// <summary>Founds a club and logs in to it, or only asks the load balancer when there is nobody to log in.</summary>
    private static async Task LogInAsync(Deployment deployment, bool found)
    {
        using ClientWebSocket socket = new();
        // This answer alone decides on the connection: the certificate's bytes must equal those of
        // the deployment's own.
        socket.Options.RemoteCertificateValidationCallback = (_, certificate, _, _) =>
            certificate is not null
            && Convert.ToBase64String(certificate.GetRawCertData()) == deployment.Certificates.Server;
        await socket.ConnectAsync(new(deployment.LoadBalancerUrl), CancellationToken.None);
        if (!found)
        {
            await AskAsync(socket, new BLXDatabase(ClientRequests.SERVER_IP).Add(NET.RequestServerIP.VERSION, "1.0"));
            return;
        }

        // The name is cut to 20 characters: "Bench " and the first 14 of the 32 digits. The answer
        // to the sign-up carries the address and the session token with which the login below is
        // made.
        var guest = await AskAsync(
            socket,
            new BLXDatabase(ClientRequests.TEMP_SIGNUP).Add(
                NET.RequestTempSignup.TEAM_NAME,
                $"Bench {Guid.NewGuid():N}"[..20]
            )
        );
        var login = await AskAsync(
            socket,
            new BLXDatabase(ClientRequests.LOGIN)
                .Add(NET.RequestLogin.LOGIN_TYPE, LoginType.EMAIL)
                .Add(NET.RequestLogin.EMAIL, guest.GetString(NET.ResponseTempSignup.EMAIL))
                .Add(NET.RequestLogin.PASSWORD, guest.GetString(NET.ResponseTempSignup.SESSION_TOKEN))
                .Add(NET.RequestLogin.AUTHENTICATION_TYPE, AuthenticationType.SESSION_TOKEN)
        );
        // A refused login throws, so that it fails the benchmark and is not timed as a quick
        // success.
        if (login.GetByte(NET.Default.RESPONSE_CODE) != ResponseCode.SUCCEEDED)
            throw new InvalidOperationException("The login was refused.");
    }

    /// <summary>
    /// Sends one request and gives the first whole message that carries a message number, dropping
    /// those without one. The number can be 1 each time because the callers wait for each answer
    /// before they ask again.
    /// </summary>
    private static async Task<BLXDatabase> AskAsync(ClientWebSocket socket, BLXDatabase request)
    {
        var frame = request.Add(NET.Default.MESSAGE_NUMBER, (ushort)1).GetBytes();
        await socket.SendAsync(frame, WebSocketMessageType.Binary, true, CancellationToken.None);
        using MemoryStream received = new();
        var buffer = new byte[64 * 1024];
        while (true)
        {
            // A message may come in several pieces, of at most 64 KB each here, and is read only
            // once its last piece is in.
            var piece = await socket.ReceiveAsync(buffer, CancellationToken.None);
            received.Write(buffer, 0, piece.Count);
            if (!piece.EndOfMessage)
                continue;
            var message = new BLXDatabase(received.ToArray());
            if (message.Has(NET.Default.MESSAGE_NUMBER))
                return message;
            // Empties the stream, or the next message would be appended to the dropped one.
            received.SetLength(0);
        }
    }
}
