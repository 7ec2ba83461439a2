/*
 * Runs a LocalDeployment for a test in its own temporary folder, with a manual clock, seeded
 * random numbers and a queue that collects the errors logged. StartAsync starts the server through
 * RestartAsync, which tests can call again to bring it up on the same folder. Connecting needs a
 * running server.
 */
using System.Collections.Concurrent;
using Frostvane.LocalServer.Hosting;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.LocalServer.Tests.Support;

/// <summary>A real server in a temporary folder on a manual clock; anything that it logs fails the test.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("frostvane-server-");
    private LocalDeployment? running;

    public FakeTimeProvider Clock { get; private set; } = new(new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero));
    public ConcurrentQueue<string> Errors { get; } = new();
    public LocalDeployment Running => running ?? throw new InvalidOperationException("The server is stopped.");
    public ServerOptions Options =>
        new(folder.FullName)
        {
            Time = Clock,
            Random = Dice,
            LogError = Errors.Enqueue,
        };

    private Random Dice { get; } = new(1);

    public static async Task<TestServer> StartAsync()
    {
        TestServer server = new();
        await server.RestartAsync();
        return server;
    }

    public async Task StopAsync()
    {
        if (running is not null)
            await running.DisposeAsync();
        running = null;
    }

    public async Task RestartAsync(TimeSpan away = default)
    {
        await StopAsync();
        // The clock is replaced, not advanced, so a test must read Clock again after a restart: an
        // instance kept from before no longer drives the server.
        Clock = new(Clock.GetUtcNow() + away);
        running = await LocalDeployment.StartAsync(Options);
    }

    public Task<WireClient> ConnectAsync(System.Net.IPAddress? from = null) =>
        WireClient.ConnectAsync(Running.Deployment, from);

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        folder.Delete(recursive: true);
        // Checked last, so that errors logged while stopping count too and the folder is gone even
        // when this fails.
        Assert.Empty(Errors);
    }
}
