using System.Reflection;
using Frostvane.Client.Session;
using Frostvane.Engine;
using Frostvane.LocalServer.Hosting;
using Frostvane.Protocol.Settings;

namespace Frostvane.Desktop;

/// <summary>Finds the servers to play on, starting the local one when no deployment is named, and starts the client.</summary>
internal sealed class GameLauncher : IAsyncDisposable
{
    private readonly LocalDeployment? server;

    private GameLauncher(GameClient client, LocalDeployment? server) => (Client, this.server) = (client, server);

    public GameClient Client { get; }

    /// <summary>The version that this build tells the load balancer.</summary>
    public static string Version =>
        typeof(GameLauncher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? "1.0.0";

    /// <exception cref="ServerStartException">The local server cannot start.</exception>
    /// <exception cref="InvalidDataException">The named deployment file is not one.</exception>
    public static async Task<GameLauncher> StartAsync(Stage stage, LaunchOptions options, Action<string> log)
    {
        LocalDeployment? server = null;
        Deployment deployment;
        if (options.ServerFile is { } file)
        {
            deployment = Deployment.Load(file);
            log($"Playing on the deployment of {file}.");
        }
        else
        {
            var folder = Path.Combine(options.DataFolder, "server");
            server = await LocalDeployment.StartAsync(
                new ServerOptions(folder) { LogError = message => log($"[Server] {message}") }
            );
            deployment = server.Deployment;
            WriteOwnerOnly(Path.Combine(folder, "deployment.json"), deployment.ToJson());
            log($"The local server listens on port {server.Port}.");
        }

        var client = stage.Run(() => GameClient.Start(stage, deployment, options.DataFolder, Version, log));
        return new(client, server);
    }

    // The file names the keys of the content store, so only its owner may read it.
    private static void WriteOwnerOnly(string path, string text)
    {
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, text);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.Move(temporary, path, overwrite: true);
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        if (server is not null)
            await server.DisposeAsync();
    }
}
