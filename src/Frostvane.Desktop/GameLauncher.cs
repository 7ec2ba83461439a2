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

    /// <summary>Throws what kept the local server from reading its world, once that is known.</summary>
    /// <exception cref="ServerStartException">The world file is damaged or cannot be read.</exception>
    public void ThrowIfServerFailed()
    {
        if (server?.WorldOpen is { IsFaulted: true } failed)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failed.Exception.InnerException!);
    }

    /// <summary>The version that this build tells the load balancer.</summary>
    public static string Version =>
        typeof(GameLauncher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? "1.0.0";

    /// <summary>Starts the local server on a worker thread, unless a deployment is named, so that it comes up while
    /// the window opens. The task ends once it listens; it reads its world on while the client starts.</summary>
    public static Task<LocalDeployment>? StartServer(LaunchOptions options, Action<string> log) =>
        options.ServerFile is null
            ? Task.Run(async () =>
            {
                var server = await LocalDeployment.ListenAsync(
                    new ServerOptions(ServerFolder(options)) { LogError = message => log($"[Server] {message}") }
                );
                _ = server.WorldOpen.ContinueWith(
                    _ => log("The local server has read its world."),
                    TaskContinuationOptions.OnlyOnRanToCompletion
                );
                return server;
            })
            : null;

    /// <summary>Stops a server that <see cref="StartServer"/> began, when the game cannot go on after all.</summary>
    public static async Task StopServerAsync(Task<LocalDeployment>? starting)
    {
        if (starting is null)
            return;
        try
        {
            await (await starting).DisposeAsync();
        }
        catch (Exception error)
            when (error is ServerStartException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // It never came up, and so has nothing to stop.
        }
    }

    /// <param name="starting">The local server from <see cref="StartServer"/>, or none to play on the named
    /// deployment.</param>
    /// <exception cref="ServerStartException">The local server cannot start.</exception>
    /// <exception cref="InvalidDataException">The named deployment file is not one.</exception>
    public static async Task<GameLauncher> StartAsync(
        Stage stage,
        LaunchOptions options,
        Task<LocalDeployment>? starting,
        Action<string> log
    )
    {
        LocalDeployment? server = null;
        Deployment deployment;
        if (starting is null && options.ServerFile is { } file)
        {
            deployment = Deployment.Load(file);
            log($"Playing on the deployment of {file}.");
        }
        else
        {
            server = await (starting ?? StartServer(options, log)!);
            deployment = server.Deployment;
            WriteDeploymentFile(Path.Combine(ServerFolder(options), "deployment.json"), deployment, log);
            log($"The local server listens on port {server.Port}.");
        }

        var client = stage.Run(() => GameClient.Start(stage, deployment, options.DataFolder, Version, log));
        return new(client, server);
    }

    private static string ServerFolder(LaunchOptions options) => Path.Combine(options.DataFolder, "server");

    // It tells a second client how to reach this server; this one does not wait for it, and plays on without it.
    private static void WriteDeploymentFile(string path, Deployment deployment, Action<string> log) =>
        Task.Run(() => WriteOwnerOnly(path, deployment.ToJson()))
            .ContinueWith(
                written => log($"[Error] {path} could not be written: {written.Exception?.GetBaseException().Message}"),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted,
                TaskScheduler.Default
            );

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
