/*
 * Sets the contract through which AdManager drives an ad network: initialise first, then load or
 * refresh, with the current ad kept in ActiveAdvertisement, which outside code can read but only a
 * subclass can set.
 */
namespace Frostvane.Client.Features.Ads.Older;

/// <summary>The older path's view of one ad network.</summary>
public abstract class AdWrapper
{
    public Action? OnInitialized { get; set; }

    public Advertisement? ActiveAdvertisement { get; protected set; }

    public bool InterstitialAdLoaded { get; set; }
    public bool InterstitialAdBeingShown { get; set; }
    public bool InterstitialShowOnLoaded { get; set; }
    public bool RewardedAdLoaded { get; set; }
    public bool RewardedAdBeingShown { get; set; }
    public bool RewardedShowOnLoaded { get; set; }
    public Action? OnInterstitialAdDismissed { get; set; }

    public abstract void Initialize();

    public abstract bool IsInitialized();

    public abstract Advertisement? LoadRewardAdvertisement();

    public abstract Advertisement? RefreshRewardedAdvertisement();
}
