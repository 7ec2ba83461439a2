using System.Runtime.CompilerServices;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Services;
using Frostvane.Engine;
using Frostvane.Engine.Storage;
using Frostvane.Net;
using Frostvane.Protocol.Settings;
using Frostvane.State;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Session;

/// <summary>The client's entry: the host starts it on a stage once, then runs a frame at a time.</summary>
/// <remarks>Its signature uses only the engine's, the protocol's and the framework's types, so that a test can
/// load a fresh client beside others.</remarks>
public sealed class GameClient : IDisposable
{
    private readonly Stage stage;

    private GameClient(Stage stage) => this.stage = stage;

    /// <summary>Whether a request or a connection step is waiting for the server.</summary>
    public bool IsWaitingOnNetwork =>
        MessageManager.HasPendingRequests
        || GameManager.IsConnectionBusy
        || GameManager.IsReadingContent
        || GameManager.IsChatBusy;

    /// <param name="stage">Its clock and random source become the client's.</param>
    /// <param name="deployment">The servers to play on.</param>
    /// <param name="dataFolder">Where the client keeps its secrets and downloads.</param>
    /// <param name="version">The application version, as the load balancer is told it.</param>
    /// <param name="log">Takes informational lines; errors go to the stage.</param>
    public static GameClient Start(
        Stage stage,
        Deployment deployment,
        string dataFolder,
        string version,
        Action<string> log
    )
    {
        Ambient.Time = stage.TimeProvider;
        Ambient.Random = stage.Random;
        // The first frame is the first to read the store, whose managers bring hundreds of types to load; a worker
        // makes them meanwhile. They draw nothing from the main thread's random source, and the clock is the stage's.
        _ = Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(DataCollection).TypeHandle));
        LocationService.Endpoint = deployment.PublicIpUrl is { } address ? new Uri(address) : null;
        var environment = new GameEnvironment(stage, deployment, dataFolder, version, log);
        GameEnvironment.Use(environment);
        // Lines logged before the game manager is made go to the same log as those after.
        environment.TakeLibraryLines();
        ProvideServices(stage, environment);
        GameClient client = new(stage);
        stage.Run(() => Boot.Load(stage));
        return client;
    }

    /// <summary>Reads on worker threads what the first frames need, so that a host can begin it before its window
    /// opens.</summary>
    public static void Preload() => Boot.Preload();

    /// <summary>
    /// Opens, on a worker, the protected storage of that data folder, whose keys take the main thread tens of
    /// milliseconds to read at a start. The client that starts on the folder takes it; a failure to open it comes to
    /// light there, as it would without this.
    /// </summary>
    /// <param name="log">Takes the storage's warnings, as the client's log would.</param>
    public static void PreloadStorage(string dataFolder, Action<string> log)
    {
        var folder = SecureFolder(dataFolder);
        s_openingStorage = new(
            folder,
            Task.Run(() => new DataProtectionStorage(folder, line => log(GameEnvironment.WarningLine(line))))
        );
    }

    private static OpeningStorage? s_openingStorage;

    private sealed record OpeningStorage(string Folder, Task<DataProtectionStorage> Opening);

    private static string SecureFolder(string dataFolder) => Path.Combine(dataFolder, "secure");

    private static DataProtectionStorage OpenStorage(GameEnvironment environment)
    {
        var folder = SecureFolder(environment.DataFolder);
        if (Interlocked.Exchange(ref s_openingStorage, null) is { } opening && opening.Folder == folder)
            return opening.Opening.GetAwaiter().GetResult();
        return new DataProtectionStorage(folder, environment.LogWarning);
    }

    public void Frame() => stage.Frame();

    /// <summary>Closes the connection; the host still owns the stage.</summary>
    public void Dispose() => GameManager.Shutdown();

    private static void ProvideServices(Stage stage, GameEnvironment environment)
    {
        if (stage.Find<StoredSettings>() is null)
            stage.Provide(
                new StoredSettings(Path.Combine(environment.DataFolder, "settings.json"), environment.LogWarning)
            );
        if (stage.Find<IProtectedStorage>() is null)
            stage.Provide<IProtectedStorage>(OpenStorage(environment));
        if (stage.Find<ISocialSignIn>() is null)
            stage.Provide<ISocialSignIn>(
                environment.Deployment.SocialNetworkUrl is { } social
                    ? new WebSocialSignIn(
                        new Uri(social),
                        new HttpClient { Timeout = TimeSpan.FromSeconds(10) },
                        stage.Get<IProtectedStorage>()
                    )
                    : new UnavailableSocialSignIn()
            );
        if (stage.Find<IPushMessaging>() is null)
            stage.Provide<IPushMessaging>(new NoPushMessaging());
        if (stage.Find<IVibration>() is null)
            stage.Provide<IVibration>(new NoVibration());
        if (stage.Find<IAdMediation>() is null)
            stage.Provide<IAdMediation>(
                new LocalAdMediation(
                    environment.Deployment.AdNetworkUrl is { } network ? new Uri(network) : null,
                    new HttpClient { Timeout = TimeSpan.FromSeconds(10) }
                )
            );
        if (stage.Find<ISignageAds>() is null)
            stage.Provide<ISignageAds>(new LocalSignageAds());
        if (stage.Find<IShowcaseAds>() is null)
            stage.Provide<IShowcaseAds>(new LocalShowcaseAds());
        if (stage.Find<IUrlRequester>() is null)
            stage.Provide<IUrlRequester>(new HttpUrlRequester(new HttpClient { Timeout = TimeSpan.FromSeconds(10) }));
        if (stage.Find<IAnalyticsService>() is null)
        {
            // One local file takes both the analytics and the attribution events.
            var file = new AnalyticsLogFile(Path.Combine(environment.DataFolder, "analytics.log"));
            stage.Provide<IAnalyticsService>(file);
            if (stage.Find<IAttributionService>() is null)
                stage.Provide<IAttributionService>(file);
        }
        if (stage.Find<IRemoteConfigService>() is null)
        {
            var address = environment.Deployment.RemoteConfigurationUrl;
            stage.Provide<IRemoteConfigService>(
                new HttpRemoteConfig(
                    address is null ? null : new Uri(address),
                    new HttpClient { Timeout = TimeSpan.FromSeconds(10) }
                )
            );
        }
    }
}
