using System.Diagnostics;
using System.Net.WebSockets;
using Frostvane.Journeys.Harness;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Settings;
using Frostvane.Protocol.Wire;

namespace Frostvane.Journeys.Soak;

/// <summary>
/// The real local server program, killed at random moments while clubs are founded on it, and started again on the
/// same folder: every club whose founding was answered is still there, and the program always comes up.
/// </summary>
public class KillJourneys(Xunit.Abstractions.ITestOutputHelper output)
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task AServerKilledAtRandomMomentsKeepsEveryAnsweredClubAndAlwaysStartsAgain()
    {
        var folder = Directory.CreateTempSubdirectory("frostvane-kill-");
        var random = new Random(5);
        List<(string Email, string Club)> answered = [];
        var kills = 0;
        try
        {
            for (var round = 0; round < 10; round++)
            {
                // Even rounds die at a random moment from the program's start, often while it writes the world and the
                // certificates; odd ones at a random moment of play after their first answered founding, however long
                // a busy host took to start the program.
                var killAfter = TimeSpan.FromMilliseconds(random.Next(0, 4000));
                using var server = ServerProcess.Start(folder.FullName);
                var firstAnswer = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                var work = FoundClubsAsync(server, answered, round, firstAnswer);
                if (round % 2 == 1)
                    await Task.WhenAny(work, firstAnswer.Task);
                await Task.WhenAny(work, Task.Delay(killAfter));
                server.Kill();
                kills++;
                await Observe(work, server);
            }

            using var last = ServerProcess.Start(folder.FullName);
            var deployment = await last.WaitForDeploymentAsync();
            foreach (var (email, club) in answered)
                Assert.Equal(club, await LogInAsync(deployment, email));
            Assert.True(answered.Count > 0, $"No founding was answered in {kills} runs of the server.");
            output.WriteLine($"{kills} kills; {answered.Count} answered foundings all kept.");
            last.Kill();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // Founds clubs one after another until the server dies, or founds no more from this address for a while; only a
    // founding whose answer came counts.
    private static async Task FoundClubsAsync(
        ServerProcess server,
        List<(string, string)> answered,
        int round,
        TaskCompletionSource firstAnswer
    )
    {
        var deployment = await server.WaitForDeploymentAsync();
        for (var n = 0; ; n++)
        {
            var email = $"coach.{round}.{n}@example.org";
            string club;
            try
            {
                club = await ServerAccounts.RegisterAsync(deployment, $"Kill Club {round} {n}", email, Game.Password);
            }
            catch (FoundingsLimitedException)
            {
                return;
            }

            lock (answered)
                answered.Add((email, club));
            firstAnswer.TrySetResult();
        }
    }

    // The founding in flight when the server died fails as a broken connection; anything else is a fault.
    private static async Task Observe(Task work, ServerProcess server)
    {
        try
        {
            await work;
        }
        catch (Exception error)
            when (error
                    is WebSocketException
                        or IOException
                        or OperationCanceledException
                        or System.Net.Http.HttpRequestException
            ) { }
        catch (Exception error)
        {
            throw new InvalidOperationException($"{error.Message}\nThe server wrote:\n{server.Output}", error);
        }
    }

    private static async Task<string?> LogInAsync(Deployment deployment, string email)
    {
        using var limit = new CancellationTokenSource(StartPatience);
        using var socket = await ServerAccounts.ConnectAsync(deployment, limit.Token);
        var login = await ServerAccounts.AskAsync(
            socket,
            new BLXDatabase(ClientRequests.LOGIN)
                .Add(NET.RequestLogin.LOGIN_TYPE, LoginType.EMAIL)
                .Add(NET.RequestLogin.EMAIL, email)
                .Add(NET.RequestLogin.PASSWORD, Game.Password)
                .Add(NET.RequestLogin.AUTHENTICATION_TYPE, AuthenticationType.PASSWORD),
            limit.Token
        );
        Assert.Equal(ResponseCode.SUCCEEDED, login.GetByte(NET.Default.RESPONSE_CODE));
        return login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID);
    }

    /// <summary>The local server program in a process of its own, on a data folder.</summary>
    private sealed class ServerProcess : IDisposable
    {
        private readonly Process process;
        private readonly string deploymentFile;
        private readonly List<string> output = [];
        private volatile bool killed;

        private ServerProcess(Process process, string deploymentFile) =>
            (this.process, this.deploymentFile) = (process, deploymentFile);

        public static ServerProcess Start(string folder)
        {
            // The address of the last run is stale; the program writes it anew once it listens.
            var deploymentFile = Path.Combine(folder, "deployment.json");
            File.Delete(deploymentFile);
            var program = Path.Combine(AppContext.BaseDirectory, "Frostvane.LocalServer.dll");
            var start = new ProcessStartInfo("dotnet", [program, "--data", folder])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
            ServerProcess server = new(process, deploymentFile);
            process.OutputDataReceived += (_, line) => server.Note(line.Data);
            process.ErrorDataReceived += (_, line) => server.Note(line.Data);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            return server;
        }

        public async Task<Deployment> WaitForDeploymentAsync()
        {
            var waited = Stopwatch.StartNew();
            while (!File.Exists(deploymentFile))
            {
                if (process.HasExited)
                {
                    if (killed)
                        throw new OperationCanceledException("The server was killed before it listened.");
                    throw new InvalidDataException($"The server ended by itself with {process.ExitCode}: {Output}");
                }
                if (waited.Elapsed > StartPatience)
                    throw new TimeoutException($"The server did not start: {Output}");
                await Task.Delay(20);
            }
            return Deployment.Load(deploymentFile);
        }

        public void Kill()
        {
            killed = true;
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        public void Dispose()
        {
            Kill();
            process.Dispose();
        }

        public string Output
        {
            get
            {
                lock (output)
                    return string.Join('\n', output);
            }
        }

        private void Note(string? line)
        {
            if (line is null)
                return;
            lock (output)
                output.Add(line);
        }
    }
}
