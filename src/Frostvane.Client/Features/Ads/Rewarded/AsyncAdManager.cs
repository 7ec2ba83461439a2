using Frostvane.Client.Services;
using Frostvane.Client.Session.Registration;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Async;

namespace Frostvane.Client.Features.Ads.Rewarded;

/// <summary>
/// The way of screens to a rewarded ad. It owns the server side of rewarded ads and one wrapper over the ad
/// network, which it makes and starts on first use.
/// </summary>
public sealed class AsyncAdManager : Component
{
    private AsyncAdWrapper? wrapper;

    /// <summary>The manager of the running game.</summary>
    public static AsyncAdManager? Instance => Engine.Stage.CurrentOrNull?.Find<Registration>()?.Manager.OrNull();

    /// <summary>The ad network's key for this game, a build setting.</summary>
    public string MediationAppKey { get; init; } = AdKeys.AdMediationAppKey;

    public GameRewardedAdvertisements? GameRewardedAdvertisements { get; private set; }

    /// <summary>
    /// A wrapper that stands in for the ad network's, for tests; unset in the game, where the first use makes the
    /// wrapper over the ad network with manual loading.
    /// </summary>
    public Func<AsyncAdWrapper>? CreateWrapper { get; init; }

    public Task<bool> InitializeAsync()
    {
        wrapper ??= CreateWrapper?.Invoke() ?? DefaultWrapper();
        return wrapper.InitializeAsync();
    }

    public async Task<IAsyncAdvertisement> LoadRewardedAdvertisementAsync()
    {
        await InitializeAsync();
        return await wrapper!.LoadRewardAdvertisementAsync();
    }

    public async Task<IAsyncAdvertisement> RefreshRewardedAdvertisementAsync()
    {
        await InitializeAsync();
        return await wrapper!.RefreshRewardedAdvertisementAsync();
    }

    protected override void Start()
    {
        var registration = Stage.GetOrCreate<Registration>();
        if (registration.Manager.OrNull() is { } other && other != this)
        {
            Node.Destroy();
            return;
        }

        registration.Manager = this;
        GameRewardedAdvertisements = new GameRewardedAdvertisements();
        TrackingConsentManager.GetOrRequestTrackingConsentFromUserAsync().Forget();
    }

    protected override void OnDestroy()
    {
        if (Stage.Find<Registration>() is { } registration && registration.Manager == this)
            registration.Manager = null;
    }

    private sealed class Registration
    {
        public AsyncAdManager? Manager { get; set; }
    }

    private AsyncAdWrapper DefaultWrapper() =>
        new AsyncBrokerAdWrapperWithManualLoading(
            Stage.Find<IAdMediation>() ?? throw new InvalidOperationException("The game has no ad network."),
            MediationAppKey
        );
}
