using System.Collections.Concurrent;
using Frostvane.LocalServer.Hosting;
using Frostvane.LocalServer.Requests;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Journeys.Harness;

/// <summary>The real local server in a folder of its own, on the journey's manual clock.</summary>
public sealed class JourneyServer : IAsyncDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("frostvane-journey-server-");
    private LocalDeployment? running;
    private int port;
    private int webPort;

    private JourneyServer(FakeTimeProvider clock) => Clock = clock;

    public FakeTimeProvider Clock { get; }

    /// <summary>What the server reported as faults; the journey fails on any.</summary>
    public ConcurrentQueue<string> Errors { get; } = new();

    public bool IsRunning => running is not null;

    /// <summary>How many devices play on this server now.</summary>
    internal int Devices { get; set; }

    /// <summary>Where the server leaves the mail that it would send, such as recovery codes.</summary>
    public string Outbox => Path.Combine(folder.FullName, "outbox");

    public LocalDeployment Running => running ?? throw new InvalidOperationException("The server is stopped.");

    /// <summary>Request ids on which the server misbehaves until they are removed again.</summary>
    public ConcurrentDictionary<ushort, Interference> Interferences => Running.Game.Interferences;

    /// <summary>Whether a journey has told the server to stall or hold its answers, so the clock must move for
    /// requests to time out.</summary>
    internal bool Stalls =>
        running is not null && Interferences.Values.Any(each => each is Interference.Stall or Interference.Hold);

    public static async Task<JourneyServer> StartAsync(FakeTimeProvider clock)
    {
        JourneyServer server = new(clock);
        await server.StartAgainAsync();
        return server;
    }

    /// <summary>
    /// Starts a stopped server on the ports it had, with the world it kept, as a server run apart starts again: with
    /// what its deployment file names, which the windows left open read at their start.
    /// </summary>
    public async Task StartAgainAsync()
    {
        if (running is not null)
            return;
        running = await ServerApart.StartAsync(
            new ServerOptions(folder.FullName)
            {
                Port = port,
                WebPort = webPort,
                Time = Clock,
                Random = new Random(7),
                LogError = Errors.Enqueue,
            }
        );
        (port, webPort) = (running.Port, running.WebPort);
    }

    public async Task StopAsync()
    {
        if (running is not null)
            await running.DisposeAsync();
        running = null;
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        folder.Delete(recursive: true);
    }
}
