using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Services;
using Frostvane.Client.Session.Registration;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Net;

namespace Frostvane.Client.Features.Ads.Signage;

/// <summary>
/// Sets up the first in-game ad service (consent, language, user, camera) and gives each synchronized ad stream
/// one state handler with its change listener.
/// </summary>
public sealed class SignageManager : Component
{
    /// <summary>
    /// The camera whose name the service uses to judge what is seen. The engine draws the arena without a camera
    /// object, so the manager holds the name the service knows it by.
    /// </summary>
    public string? Camera { get; init; }

    /// <summary>One listener template per stream, each a listener on its stream.</summary>
    public List<Func<SignageAdTextureChangeListener>> AdTextureChangeListenerArchetypes { get; init; } = [];

    /// <summary>The template of a stream's state handler.</summary>
    public Func<SignageAdvertisementUnitStateHandler> StateHandlerArchetype { get; init; } =
        () => new Node("StateHandler").Attach(new SignageAdvertisementUnitStateHandler());

    // One per run, made when the class is first used and completed once the first manager has set up.
    private static TaskCompletionSource<SignageManager> instanceTaskCompletionSource = New();

    private readonly Dictionary<string, TaskCompletionSource<bool>> requestedAds = [];
    private readonly Dictionary<string, float> lastAdRequestTimes = [];
    private readonly Dictionary<string, TaskCompletionSource<bool>> adRequestTaskCompletionSources = [];
    private readonly Dictionary<
        string,
        TaskCompletionSource<SignageAdvertisementUnitStateHandler>
    > advertisementStateHandlers = [];

    // The first manager of the run to wake; a later one removes itself.
    private static SignageManager? instance;

    /// <summary>A listener template for a stream: a disabled listener, which its handler enables when attached.</summary>
    public static Func<SignageAdTextureChangeListener> ListenerArchetype(SignageStream stream) =>
        () =>
        {
            var listener = new Node("Listener_" + stream.AdUnitId).Attach(
                new SignageAdTextureChangeListener { Stream = stream }
            );
            listener.Enabled = false;
            return listener;
        };

    /// <summary>The manager of the running game, once it has set up; none before.</summary>
    public static SignageManager? Current =>
        instanceTaskCompletionSource.Task.IsCompletedSuccessfully
            ? instanceTaskCompletionSource.Task.Result.OrNull()
            : null;

    public static Task<SignageManager> InstanceAsync() => instanceTaskCompletionSource.Task;

    /// <summary>For tests, and for a second run in one process: the next manager that wakes is the one.</summary>
    public static void ResetForNewRun()
    {
        instanceTaskCompletionSource = New();
        instance = null;
    }

    private ISignageAds? Sdk => Stage.Find<ISignageAds>();

    public void SetUserID(string? userID) => Sdk?.SetUserInfo(userID);

    public void SetDataUsageConsent(UserDataUsageConsent consent) =>
        Sdk?.SetDataProcessingConsent(consent == UserDataUsageConsent.AUTHORIZED);

    public async Task<SignageAdvertisementUnitStateHandler> GetSignageAdvertisementUnitStateHandlerAsync(
        SignageStream syncStream
    )
    {
        var id = syncStream.AdUnitId;
        if (advertisementStateHandlers.TryGetValue(id, out var known))
            return await known.Task;

        var entry = advertisementStateHandlers[id] = new();
        var handler = StateHandlerArchetype();
        handler.SyncStream = syncStream;
        Node.Add(handler.Node);
        // A template's copy does not wake before it is put on a node, so the ones that listen elsewhere are dropped.
        if (
            AdTextureChangeListenerArchetypes
                .Select(archetype => archetype())
                .FirstOrDefault(listener => listener.Stream.AdUnitId == id) is
            { } listener
        )
        {
            handler.Node.Add(listener.Node);
            handler.AddAdvertisementChangeListener(listener);
        }

        while (!handler.IsInitialized && handler.AdChangeListener?.HasBeenEnabled != true)
        {
            if (Session.GameManager.ExistingFrameUpdateHandler is { } hub)
                await hub.WaitUntilNextFrameAsync();
            else
                await Task.Yield();
        }
        entry.TrySetResult(handler);
        return handler;
    }

    /// <summary>A request by ad-unit id, throttled to one per time limit; the units use their handler's.</summary>
    public async Task<bool> RequestAdvertisementWithThrottlingAsync(string adUnitID, int requestTimeLimitSeconds)
    {
        if (requestedAds.TryGetValue(adUnitID, out var running))
            return await running.Task;
        var inFlight = requestedAds[adUnitID] = new();
        var wait = (int)(
            (requestTimeLimitSeconds - (Time.RealSeconds - lastAdRequestTimes.GetValueOrDefault(adUnitID))) * 1000
        );
        if (wait >= 1)
            await Ambient.Delay(TimeSpan.FromMilliseconds(wait));
        var result = await RequestAsync(adUnitID);
        lastAdRequestTimes[adUnitID] = Time.RealSeconds;
        requestedAds.Remove(adUnitID);
        inFlight.TrySetResult(result);
        return result;
    }

    protected override void Awake()
    {
        if (instance is not null)
        {
            DestroyComponent();
            return;
        }
        instance = this;
    }

    protected override void Start() => _ = InitializeAsync();

    protected override void OnDestroy()
    {
        if (instance == this)
            Sdk?.StopAdSystem();
    }

    private async Task InitializeAsync()
    {
        try
        {
            SetDataUsageConsent(await UserDataUsageConsentManager.GetOrWaitForUserDataConsentFromUserAsync());
            _ = FollowConsentAsync();
            if (Camera is { } camera)
                Sdk?.SetMainCameraName(camera);
            var translation = await Translation.InstanceAsync();
            Sdk?.SetApplicationLanguage(translation.selectedLanguage?.code ?? "");
            instanceTaskCompletionSource.TrySetResult(this);
            _ = FollowLanguageAsync(translation);
        }
        catch (Exception)
        {
            // The set-up ends; the boards keep their default pictures.
        }
    }

    private async Task FollowConsentAsync()
    {
        while (!IsDestroyed)
            SetDataUsageConsent(await UserDataUsageConsentManager.OnUserDataUsageConsentChangedAsync());
    }

    private async Task FollowLanguageAsync(Translation translation)
    {
        while (!IsDestroyed)
        {
            var language = await translation.OnLanguageChangedAsync();
            Sdk?.SetApplicationLanguage(language.code);
        }
    }

    private async Task<bool> RequestAsync(string adUnitID)
    {
        if (adRequestTaskCompletionSources.TryGetValue(adUnitID, out var pending))
            return await pending.Task;
        var source = adRequestTaskCompletionSources[adUnitID] = new();
        Session.GameManager.ExistingFrameUpdateHandler?.RunTasklet(Routine(adUnitID, source));
        return await source.Task;
    }

    private IEnumerator<Engine.Tasklets.Wait> Routine(string adUnitID, TaskCompletionSource<bool> source)
    {
        ISignageAdRequest request;
        try
        {
            request = Sdk?.RequestAds(adUnitID) ?? throw new InvalidOperationException("No ad service.");
        }
        catch (Exception failure)
        {
            Net.Logging.Debug.LogError(
                string.Format(
                    "[SIGNAGE_BLX: SignageManager: RequestAdvertisementTasklet: RequestAds failed. Exception:{0}",
                    failure
                )
            );
            adRequestTaskCompletionSources.Remove(adUnitID);
            source.TrySetResult(false);
            yield break;
        }
        while (!request.IsDone)
            yield return Engine.Tasklets.Wait.Frame;
        for (var frame = 0; frame < SignageAdvertisementUnitStateHandler.FramesForTheNewAd; frame++)
        {
            if (source.Task.IsCompleted)
                yield break;
            yield return Engine.Tasklets.Wait.Frame;
        }
        adRequestTaskCompletionSources.Remove(adUnitID);
        source.TrySetResult(false);
    }

    private static TaskCompletionSource<SignageManager> New() => new();
}
