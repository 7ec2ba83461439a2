/*
 * Keeps one manager for the scene and puts a single ad network wrapper behind it. Every ad request
 * or read of the active ad first runs Initialize, which builds the wrapper once, and is then
 * passed on to it.
 */
using Frostvane.Client.Features.Ads.Rewarded;
using Frostvane.Client.Services;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Ads.Older;

/// <summary>The older path's manager: it makes its wrapper on the first request and hands out one ad at a time.</summary>
public sealed class AdManager : Component
{
    private static AdManager? instance;
    private bool isInitialized;
    private Action? onInitialized;
    private AdWrapper? wrapper;

    public static AdManager? Instance => instance.OrNull();

    public string MediationAppKey { get; init; } = AdKeys.AdMediationAppKey;

    public GameRewardedAdvertisements? GameRewardedAdvertisements { get; private set; }

    /// <summary>
    /// Held here until a wrapper exists, then read from and written to the wrapper, so callers may
    /// set it at either time.
    /// </summary>
    public Action? OnInitialized
    {
        get => wrapper is null ? onInitialized : wrapper.OnInitialized;
        set
        {
            if (wrapper is null)
                onInitialized = value;
            else
                wrapper.OnInitialized = value;
        }
    }

    public bool IsInitialized => isInitialized && wrapper?.IsInitialized() == true;

    /// <summary>
    /// Throws when the stage has no IAdMediation; the flag then stays false and the next call tries
    /// again.
    /// </summary>
    public void Initialize()
    {
        if (isInitialized)
            return;
        wrapper = new BrokerAdWrapper(
            Stage.Find<IAdMediation>() ?? throw new InvalidOperationException("The game has no ad network."),
            MediationAppKey
        );
        // Must precede wrapper.Initialize, which invokes the callback before it returns.
        wrapper.OnInitialized = onInitialized;
        onInitialized = null;
        wrapper.Initialize();
        isInitialized = true;
    }

    public Advertisement? LoadRewardedAdvertisement()
    {
        Initialize();
        return wrapper!.LoadRewardAdvertisement();
    }

    public Advertisement? RefreshRewardedAdvertisement()
    {
        Initialize();
        return wrapper!.RefreshRewardedAdvertisement();
    }

    public Advertisement? ActiveAdvertisement
    {
        get
        {
            Initialize();
            return wrapper!.ActiveAdvertisement;
        }
    }

    protected override void Awake()
    {
        // A second manager destroys its own node and leaves the first in place.
        if (Instance is { } other && other != this)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        GameRewardedAdvertisements = new GameRewardedAdvertisements();
    }

    protected override void OnDestroy()
    {
        // Only the holder clears the field, so a destroyed duplicate does not unset the live
        // manager.
        if (instance == this)
            instance = null;
    }
}
