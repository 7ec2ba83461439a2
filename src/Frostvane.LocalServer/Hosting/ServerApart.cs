using System.Net.Sockets;
using Frostvane.LocalServer.Storage;
using Frostvane.Protocol.Settings;

namespace Frostvane.LocalServer.Hosting;

/// <summary>
/// A server run on its own, which writes the deployment file that windows are started with. A window reads that file
/// once, so a server started again in the same folder takes the ports that the file names, where they are free, and
/// the odds feed's key: a window left open reaches it again when it reconnects, content store, chat and feed included.
/// </summary>
public static class ServerApart
{
    public const string DeploymentFileName = "deployment.json";

    /// <summary>Starts the server, on the earlier run's ports and feed key where the options leave them free, and
    /// writes the deployment file.</summary>
    /// <exception cref="ServerStartException">The folder or a port that the options name is in use, or the world file
    /// is damaged.</exception>
    public static async Task<LocalDeployment> StartAsync(ServerOptions options)
    {
        var file = Path.Combine(options.DataFolder, DeploymentFileName);
        var kept = AsEarlier(options, file);
        LocalDeployment server;
        try
        {
            server = await LocalDeployment.StartAsync(kept).ConfigureAwait(false);
        }
        catch (ServerStartException error) when (kept != options && error.InnerException is SocketException)
        {
            // Something else took one of them meanwhile: the windows must be started again with the new file.
            server = await LocalDeployment.StartAsync(options).ConfigureAwait(false);
        }
        PrivateFiles.Write(file, server.Deployment.ToJson());
        return server;
    }

    /// <summary>
    /// The options with each port that they leave free, and the feed's key when they name none, taken from the
    /// deployment file, when there is one.
    /// </summary>
    public static ServerOptions AsEarlier(ServerOptions options, string deploymentFile)
    {
        if (!File.Exists(deploymentFile))
            return options;
        Deployment earlier;
        try
        {
            earlier = Deployment.Load(deploymentFile);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return options;
        }
        var web = Uri.TryCreate(earlier.ObjectStore.ServiceUrl, UriKind.Absolute, out var address) ? address.Port : 0;
        return options with
        {
            Port = options.Port != 0 ? options.Port : earlier.GameServerPort,
            WebPort = options.WebPort != 0 ? options.WebPort : web,
            ChatPort = options.ChatPort != 0 || earlier.ChatHost is null ? options.ChatPort : earlier.ChatPort,
            OddsFeedKey = options.OddsFeedKey ?? earlier.OddsFeed?.Key,
        };
    }
}
