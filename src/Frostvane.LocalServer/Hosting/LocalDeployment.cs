using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Storage;
using Frostvane.LocalServer.Worlds;
using Frostvane.Protocol.Settings;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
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
    private readonly ObjectStore objects;
    private readonly Task<(Deployment.PinnedChain Pinned, X509Certificate2 Server)> chain;
    private readonly CancellationTokenSource stopping = new();
    private readonly Listeners listeners;
    private readonly Accounts.SocialNetwork.Limits socialLimits = new();
    private readonly Task<OpenedWorld> reading;
    private readonly TaskCompletionSource<OpenedWorld> opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task finishing = Task.CompletedTask;
    private WebApplication? app;
    private bool serving;
    private bool keepsAppointments;

    private LocalDeployment(ServerOptions options, List<IDisposable> owned)
    {
        this.options = options;
        this.owned = owned;
        PrivateFiles.CreateFolder(options.DataFolder);
        owned.Add(LockFolder(options.DataFolder));
        // The world is read on a worker of its own while the ports open and the web server starts.
        reading = Task.Run(OpenWorld);
        // So are the certificates, while the ports open and the web server is built: opening the key is the first
        // use of the crypto library in the process, which takes tens of milliseconds. What needs them waits for them.
        var certificates = Path.Combine(options.DataFolder, "certificates.json");
        chain = Task.Run(() => CertificateChain.LoadOrCreate(certificates, options.LogError));
        try
        {
            listeners = new(options);
            owned.Add(listeners);
            objects = new(ObjectFolder, options.ContentFolder);
            OddsFeed = new(options.Time, options.OddsFeedKey);
        }
        catch
        {
            // The world's file closes before the folder's lock is given up.
            try
            {
                reading.Result.File.Dispose();
            }
            catch (AggregateException)
            {
                // It failed too, and closed its file then.
            }
            ReleaseCertificateAsync().GetAwaiter().GetResult();
            throw;
        }
    }

    private Deployment.PinnedChain Pinned => chain.GetAwaiter().GetResult().Pinned;

    private X509Certificate2 Certificate => chain.GetAwaiter().GetResult().Server;

    private async Task ReleaseCertificateAsync()
    {
        try
        {
            (await chain.ConfigureAwait(false)).Server.Dispose();
        }
        catch (Exception error)
            when (error
                    is IOException
                        or UnauthorizedAccessException
                        or System.Security.Cryptography.CryptographicException
            )
        {
            // None was made; the start reports why.
        }
    }

    /// <exception cref="InvalidOperationException">The world is still being read, or could not be.</exception>
    public GameServer Game => Opened.Game;

    /// <summary>The group chat, on a port of its own.</summary>
    /// <exception cref="InvalidOperationException">The world is still being read, or could not be.</exception>
    public Social.Chat.ChatRoom Chat => Opened.Chat;

    /// <summary>
    /// Done once the web server runs and the world is read. The ports listen from the start: a request that comes
    /// sooner waits, and the content store and the other web services answer before the world is read.
    /// </summary>
    /// <exception cref="ServerStartException">The world file is damaged or cannot be read; the server stays as it was
    /// and answers what needs the world with 503 until it is disposed.</exception>
    public Task WorldOpen => opened.Task;

    public int Port => listeners.Game.Port;
    public int WebPort => listeners.Web.Port;
    public int ChatPort => listeners.Chat.Port;

    /// <summary>What a client needs to reach this server.</summary>
    public Deployment Deployment =>
        new()
        {
            LoadBalancerUrl = $"wss://{IPAddress.Loopback}:{Port}",
            GameServerPort = Port,
            Certificates = Pinned,
            // The buckets are public, but the S3 library insists on signing with something.
            ObjectStore = new(WebUrl, "anonymous", "anonymous"),
            RemoteConfigurationUrl = $"{WebUrl}/configuration",
            PublicIpUrl = $"{WebUrl}/address",
            AdNetworkUrl = $"{WebUrl}/",
            SocialNetworkUrl = $"{WebUrl}/social/",
            Links = WebPages.Links(WebUrl),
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

    /// <summary>Starts the server and waits until it serves every request.</summary>
    /// <exception cref="ServerStartException">The folder or a port is in use, or the world file is damaged.</exception>
    public static async Task<LocalDeployment> StartAsync(ServerOptions options)
    {
        var server = await ListenAsync(options).ConfigureAwait(false);
        try
        {
            await server.WorldOpen.ConfigureAwait(false);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>
    /// Starts the server and returns as soon as its ports listen, so that a client can start beside it while the web
    /// server starts and the world is read; <see cref="WorldOpen"/> tells when that is done.
    /// </summary>
    /// <exception cref="ServerStartException">The folder or a port is in use.</exception>
    public static Task<LocalDeployment> ListenAsync(ServerOptions options)
    {
        List<IDisposable> owned = [];
        LocalDeployment server;
        try
        {
            server = new(options, owned);
        }
        catch (Exception error)
        {
            Release(owned);
            if (error is IOException or UnauthorizedAccessException or SocketException)
                throw new ServerStartException($"The local server cannot start: {error.Message}", error);
            throw;
        }

        server.finishing = Task.Run(server.FinishStartingAsync);
        return Task.FromResult(server);
    }

    private async Task FinishStartingAsync()
    {
        try
        {
            // The balance needs no world, and the first requests read it: it is read beside everything else.
            _ = Task.Run(() => WarmUp(FirstAnswers.WarmUpBalance));
            // The content is made, if it must be, while the web server is built.
            var content = Task.Run(() =>
                Content.ContentBuilder.EnsureBuilt(options.ContentFolder, Content.ContentBuilder.ArtFolder)
            );
            app = BuildApp();
            await content.ConfigureAwait(false);
            _ = Task.Run(objects.WarmUp);
            await chain.ConfigureAwait(false);
            await app.StartAsync().ConfigureAwait(false);
            serving = true;
            _ = Task.Run(ShakeHandsWithItselfAsync);
            var world = await reading.ConfigureAwait(false);
            var web = WebUrl;
            world.Game.Run(game => game.Raise(new Ads.WebAddressKnown(web)));
            world.Game.KeepAppointmentsOnTime();
            keepsAppointments = true;
            opened.TrySetResult(world);
            WarmUp(world.WarmUp);
        }
        catch (Exception error)
        {
            opened.TrySetException(
                error is IOException or UnauthorizedAccessException
                    ? new ServerStartException($"The local server cannot start: {error.Message}", error)
                    : error
            );
        }
    }

    // The first TLS handshake of a process sets up the crypto library's contexts at both ends, which the client's
    // first connection would wait for: the server shakes hands with its own game port once, as it starts, and hangs
    // up before it asks for anything.
    private async Task ShakeHandsWithItselfAsync()
    {
        try
        {
            using var tcp = new TcpClient();
            await tcp.ConnectAsync(IPAddress.Loopback, Port, stopping.Token).ConfigureAwait(false);
            var own = Certificate.GetCertHashString();
            await using var tls = new System.Net.Security.SslStream(
                tcp.GetStream(),
                leaveInnerStreamOpen: false,
                (_, presented, _, _) => presented?.GetCertHashString() == own
            );
            await tls.AuthenticateAsClientAsync(IPAddress.Loopback.ToString()).ConfigureAwait(false);
        }
        catch (Exception error)
            when (error
                    is IOException
                        or SocketException
                        or OperationCanceledException
                        or System.Security.Authentication.AuthenticationException
            )
        {
            // Only the first real connection waits a little longer.
        }
    }

    /// <summary>Whether the object store's buckets answer; while false each bucket request gets 503.</summary>
    public bool ObjectStoreUp { get; set; } = true;

    /// <summary>While set, each object download stops halfway until the task completes.</summary>
    public Task? ObjectDownloadGate
    {
        get => objects.DownloadGate;
        set => objects.DownloadGate = value;
    }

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
        // Whatever the start came to, it is over before anything is stopped.
        await Task.WhenAny(opened.Task).ConfigureAwait(false);
        await finishing.ConfigureAwait(false);
        await CloseWorldAsync().ConfigureAwait(false);
        await stopping.CancelAsync().ConfigureAwait(false);
        if (serving)
            await app!.StopAsync().ConfigureAwait(false);
        if (app is not null)
            await app.DisposeAsync().ConfigureAwait(false);
        Release(owned);
        await ReleaseCertificateAsync().ConfigureAwait(false);
    }

    // Waits for the world to be read, whatever came of it, and stops it if it runs; its file closes with the rest.
    private async Task CloseWorldAsync()
    {
        try
        {
            var world = await reading.ConfigureAwait(false);
            if (keepsAppointments)
                await world.Game.StopKeepingOnTimeAsync().ConfigureAwait(false);
            world.Game.Stop();
            owned.Add(world.File);
        }
        catch (Exception) when (reading.IsFaulted)
        {
            // It never opened, and closed its file when that failed; the fault went out through WorldOpen.
        }
    }

    private OpenedWorld Opened =>
        opened.Task.IsCompletedSuccessfully
            ? opened.Task.Result
            : throw new InvalidOperationException("The local server has not read its world.");

    // Answers 503 while the world cannot be read; a client tries again, and the host that started the server tells
    // the player why.
    private async Task<bool> WorldReadyAsync(HttpContext http)
    {
        try
        {
            await opened.Task.WaitAsync(http.RequestAborted).ConfigureAwait(false);
            return true;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return false;
        }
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

    private OpenedWorld OpenWorld()
    {
        var path = Path.Combine(options.DataFolder, "world.db");
        WorldFile? file = null;
        try
        {
            file = new WorldFile(path);
            var ahead = new ReadAhead(file.ReadOneOfEach());
            var store = new Store(file);
            var types = ahead.Types.GetAwaiter().GetResult();
            store.OpenAll(types, ahead);
            var warmUp = FirstAnswers.WarmUpWorld(store, options.Time.GetUtcNow().UtcDateTime);
            GameServer game = new(options, store);
            return new(game, new(game), file, warmUp);
        }
        catch (Exception error)
        {
            file?.Dispose();
            if (error is SqliteException or JsonException or WorldFileException)
                throw new ServerStartException(
                    $"The world file {path} is damaged{(error is WorldFileException ? $" ({error.Message})" : "")} "
                        + "and has been left as it is. Move it away to start a new world.",
                    error
                );
            throw;
        }
    }

    // Done while the client still starts, so that the first requests need not; it changes nothing that they see, and a
    // failure only leaves the first request to find it.
    private void WarmUp(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            options.LogError($"Warming up failed: {error}");
        }
    }

    /// <summary>The world as read from its file, and what serves it.</summary>
    /// <param name="WarmUp">Work on copies that the first requests would otherwise do.</param>
    private sealed record OpenedWorld(GameServer Game, Social.Chat.ChatRoom Chat, WorldFile File, Action WarmUp);

    private WebApplication BuildApp()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                listeners.Game.Serve(
                    kestrel,
                    listener =>
                    {
                        listener.Protocols = HttpProtocols.Http1;
                        listener.UseHttps(
                            new Microsoft.AspNetCore.Server.Kestrel.Https.HttpsConnectionAdapterOptions
                            {
                                ServerCertificate = Certificate,
                            }
                        );
                    }
                );
                listeners.Web.Serve(kestrel, _ => { });
                listeners.Chat.Serve(kestrel, _ => { });
            });
        var built = builder.Build();
        built.UseWebSockets();
        built.Run(async http =>
        {
            if (http.Request.IsHttps)
            {
                if (await WorldReadyAsync(http))
                    await ServeGameAsync(http);
            }
            else if (http.Connection.LocalPort == ChatPort)
            {
                if (await WorldReadyAsync(http))
                    await ServeChatAsync(http);
            }
            else
                await ServeWebAsync(http);
        });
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
        var session = Game.Open(http.Connection.RemoteIpAddress);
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

        // The ticket in place of a login; a club without one is turned away before the socket opens.
        var header = http.Request.Headers[Protocol.Chat.ChatTicket.Header].ToString();
        var scheme = Protocol.Chat.ChatTicket.Scheme + " ";
        var ticket = header.StartsWith(scheme, StringComparison.Ordinal) ? header[scheme.Length..] : null;
        if (await Chat.AdmitAsync(ticket, stopping.Token) is not { } admitted)
        {
            http.Response.StatusCode = StatusCodes.Status401Unauthorized;
            http.Features.GetRequiredFeature<IHttpResponseFeature>().ReasonPhrase = Protocol.Chat.ChatTicket.Refusal;
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        await Chat.ServeAsync(socket, admitted, stopping.Token);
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
                return AnswerSocialAsync(http, rest);
            // The shared invitation links the bare address, the social network's its page.
            case [_, ""] or [_, "en", "app-invite/"]:
                return WebPages.AnswerAsync(http, "app-invite");
            case [_, "pages", var page]:
                return WebPages.AnswerAsync(http, page);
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

    private async Task AnswerSocialAsync(HttpContext http, string rest)
    {
        if (await WorldReadyAsync(http))
            await Accounts.SocialNetwork.AnswerAsync(http, Game, socialLimits, rest);
    }

    /// <summary>Leaves the process's signals to the program that embeds the server.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
