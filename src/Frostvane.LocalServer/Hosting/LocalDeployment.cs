using System.Net;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Storage;
using Frostvane.LocalServer.Worlds;
using Frostvane.Protocol.Settings;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Frostvane.LocalServer.Hosting;

/// <summary>A running stand-in for every server that the client talks to, listening on loopback only.</summary>
public sealed class LocalDeployment : IAsyncDisposable
{
    private readonly ServerOptions options;
    private readonly List<IDisposable> owned;
    private readonly WebApplication app;
    private readonly ObjectStore objects;
    private readonly Deployment.PinnedChain pinned;
    private readonly CancellationTokenSource stopping = new();
    private ListenOptions? gameListener;
    private ListenOptions? webListener;
    private ListenOptions? chatListener;

    private LocalDeployment(ServerOptions options, List<IDisposable> owned)
    {
        this.options = options;
        this.owned = owned;
        PrivateFiles.CreateFolder(options.DataFolder);
        owned.Add(LockFolder(options.DataFolder));
        Game = OpenWorld();
        Content.ContentBuilder.EnsureBuilt(options.ContentFolder, Content.ContentBuilder.ArtFolder);
        objects = new(ObjectFolder, options.ContentFolder);
        OddsFeed = new(options.Time);
        (pinned, var certificate) = CertificateChain.LoadOrCreate(
            Path.Combine(options.DataFolder, "certificates.json"),
            options.LogError
        );
        owned.Add(certificate);
        Chat = new(Game);
        app = BuildApp(certificate);
    }

    public GameServer Game { get; }

    /// <summary>The group chat, on a port of its own.</summary>
    public Social.Chat.ChatRoom Chat { get; }

    public int Port => gameListener?.IPEndPoint?.Port ?? 0;
    public int WebPort => webListener?.IPEndPoint?.Port ?? 0;
    public int ChatPort => chatListener?.IPEndPoint?.Port ?? 0;

    /// <summary>What a client needs to reach this server.</summary>
    public Deployment Deployment =>
        new()
        {
            LoadBalancerUrl = $"wss://{IPAddress.Loopback}:{Port}",
            GameServerPort = Port,
            Certificates = pinned,
            // The buckets are public, but the S3 library insists on signing with something.
            ObjectStore = new(WebUrl, "anonymous", "anonymous"),
            RemoteConfigurationUrl = $"{WebUrl}/configuration",
            PublicIpUrl = $"{WebUrl}/address",
            AdNetworkUrl = $"{WebUrl}/",
            SocialNetworkUrl = $"{WebUrl}/social/",
            Links = new() { ["invite"] = WebUrl },
            ChatHost = IPAddress.Loopback.ToString(),
            ChatPort = ChatPort,
            OddsFeed = new(WebUrl, OddsFeed.Key),
        };

    /// <summary>The ad network, the sponsor's tracking addresses and the advertisers' pages.</summary>
    public Ads.AdNetwork Ads { get; } = new();

    /// <summary>The odds sponsor's sports-odds feed.</summary>
    public FanZone.OddsFeed OddsFeed { get; }

    /// <summary>Remote settings laid over the balance file's, as a region's own switches are.</summary>
    public System.Collections.Concurrent.ConcurrentDictionary<string, JsonElement> ConfigurationOverrides { get; } =
        new();

    /// <summary>Files placed here are served from the content buckets under their relative paths.</summary>
    public string ObjectFolder => Path.Combine(options.DataFolder, "objects");

    private string WebUrl => $"http://{IPAddress.Loopback}:{WebPort}";

    /// <exception cref="ServerStartException">The folder or a port is in use, or the world file is damaged.</exception>
    public static async Task<LocalDeployment> StartAsync(ServerOptions options)
    {
        List<IDisposable> owned = [];
        LocalDeployment? server = null;
        try
        {
            server = new(options, owned);
            await server.app.StartAsync().ConfigureAwait(false);
            var second = TimeSpan.FromSeconds(1);
            owned.Add(options.Time.CreateTimer(_ => server.Game.KeepAppointments(), null, second, second));
            var web = server.WebUrl;
            server.Game.Run(world => world.Raise(new Ads.WebAddressKnown(web)));
            return server;
        }
        catch (Exception error)
        {
            if (server is not null)
                await server.app.DisposeAsync().ConfigureAwait(false);
            Release(owned);
            if (error is IOException or UnauthorizedAccessException)
                throw new ServerStartException($"The local server cannot start: {error.Message}", error);
            throw;
        }
    }

    /// <summary>Whether the object store's buckets answer; while false each bucket request gets 503.</summary>
    public bool ObjectStoreUp { get; set; } = true;

    /// <summary>Publishes the status file that clients read before they log in.</summary>
    /// <param name="maintenanceMessage">What players are told while the servers are down; none means up.</param>
    public void PublishStatus(string? maintenanceMessage, DateTime? clearCacheTime = null)
    {
        var status = new BLXDatabase(0).Add(NET.PlatformState.STATE, (byte)(maintenanceMessage is null ? 0 : 1));
        if (maintenanceMessage is not null)
            status.Add(NET.PlatformState.MESSAGE, maintenanceMessage);
        if (clearCacheTime is { } time)
            status.Add(NET.PlatformState.CLEAR_CACHE_TIME, time);
        var folder = PrivateFiles.CreateFolder(Path.Combine(ObjectFolder, "maintenance"));
        PrivateFiles.Write(Path.Combine(folder, "androidstatus.bin"), status.GetBytes());
    }

    public async ValueTask DisposeAsync()
    {
        Game.Stop();
        await stopping.CancelAsync().ConfigureAwait(false);
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        Release(owned);
    }

    private static void Release(List<IDisposable> owned)
    {
        for (var i = owned.Count - 1; i >= 0; i--)
            owned[i].Dispose();
        owned.Clear();
    }

    private static FileStream LockFolder(string folder)
    {
        try
        {
            return new(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error)
        {
            throw new ServerStartException($"Another Frostvane server is already using {folder}.", error);
        }
    }

    private GameServer OpenWorld()
    {
        var path = Path.Combine(options.DataFolder, "world.db");
        try
        {
            var file = new WorldFile(path);
            owned.Add(file);
            var store = new Store(file);
            store.OpenAll(typeof(Store).Assembly.GetTypes());
            return new(options, store);
        }
        catch (Exception error) when (error is SqliteException or JsonException)
        {
            throw new ServerStartException(
                $"The world file {path} is damaged and has been left as it is. Move it away to start a new world.",
                error
            );
        }
    }

    private WebApplication BuildApp(X509Certificate2 certificate)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(
                    IPAddress.Loopback,
                    options.Port,
                    listener =>
                    {
                        gameListener = listener;
                        listener.Protocols = HttpProtocols.Http1;
                        listener.UseHttps(
                            new Microsoft.AspNetCore.Server.Kestrel.Https.HttpsConnectionAdapterOptions
                            {
                                ServerCertificate = certificate,
                            }
                        );
                    }
                );
                kestrel.Listen(IPAddress.Loopback, options.WebPort, listener => webListener = listener);
                kestrel.Listen(IPAddress.Loopback, options.ChatPort, listener => chatListener = listener);
            });
        var built = builder.Build();
        built.UseWebSockets();
        built.Run(http =>
            http.Request.IsHttps ? ServeGameAsync(http)
            : http.Connection.LocalPort == ChatPort ? ServeChatAsync(http)
            : ServeWebAsync(http)
        );
        return built;
    }

    private async Task ServeGameAsync(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status426UpgradeRequired;
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var session = Game.Open();
        try
        {
            await MessageSocket.RunAsync(socket, session, message => Game.Receive(session, message), stopping.Token);
        }
        finally
        {
            Game.Closed(session);
        }
    }

    private async Task ServeChatAsync(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest || !Chat.Up)
        {
            http.Response.StatusCode = Chat.Up
                ? StatusCodes.Status426UpgradeRequired
                : StatusCodes.Status503ServiceUnavailable;
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        await Chat.ServeAsync(socket, stopping.Token);
    }

    private Task ServeWebAsync(HttpContext http)
    {
        switch (http.Request.Path.ToUriComponent().Split('/', 3))
        {
            case [_, "address"]:
                return http.Response.WriteAsync($"{http.Connection.RemoteIpAddress}\n");
            case [_, "ads" or "sponsors", var rest]:
                return Ads.AnswerAsync(
                    http,
                    http.Request.Path.ToUriComponent().Split('/')[1],
                    Uri.UnescapeDataString(rest)
                );
            case [_, "social", var rest]:
                return Accounts.SocialNetwork.AnswerAsync(http, Game, rest);
            case [_, "en", "app-invite/"]:
                http.Response.ContentType = "text/html; charset=utf-8";
                return http.Response.WriteAsync(InvitePage);
            case [_, "configuration"]:
                // A copy: the parsed section is shared by every server of the process.
                var configuration = new Dictionary<string, JsonElement>(
                    Balance.Section<Dictionary<string, JsonElement>>("remoteConfiguration")
                );
                foreach (var (key, value) in ConfigurationOverrides)
                    configuration[key] = value;
                return http.Response.WriteAsJsonAsync(configuration);
            case [_, "sbeventsen"]:
                return OddsFeed.AnswerAsync(http);
            case [_, var bucket, ..] when ObjectStore.Buckets.Contains(bucket) && !ObjectStoreUp:
                http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                return Task.CompletedTask;
            case [_, var bucket, .. var key] when ObjectStore.Buckets.Contains(bucket):
                return objects.AnswerAsync(http, bucket, Uri.UnescapeDataString(string.Concat(key)));
            default:
                http.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
        }
    }

    private const string InvitePage =
        "<!doctype html><title>Frostvane</title><h1>Join me in Frostvane</h1>"
        + "<p>Found an ice-hockey club and play your friends' clubs in the league.</p>";

    /// <summary>Leaves the process's signals to the program that embeds the server.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
