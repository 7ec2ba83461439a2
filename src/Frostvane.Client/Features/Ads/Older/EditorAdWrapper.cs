/*
 * Lets the older ad code run where no ad network is present. EditorAdWrapper hands out an ad only
 * after Initialize; showing that ad runs its callback, which finishes it, clears the active ad and
 * reports the result. iOSAdWrapper logs on Initialize and throws from its other operations, and
 * the network setting ignores its argument and returns false.
 */
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Ads.Older;

/// <summary>A wrapper without an ad network: its ad is always available and always pays.</summary>
public sealed class EditorAdWrapper : AdWrapper
{
    private bool isInitialized;

    public override void Initialize()
    {
        Debug.Log("EditorAdWrapper: Initialized");
        isInitialized = true;
        OnInitialized?.Invoke();
    }

    public override bool IsInitialized() => isInitialized;

    public override Advertisement? LoadRewardAdvertisement()
    {
        if (!isInitialized)
        {
            Debug.Log("EditorAdWrapper: Not initialized");
            return null;
        }
        Debug.Log("EditorAdWrapper: Load Reward");
        // One unfinished ad is shared: repeated loads and refreshes return it until its show
        // callback clears it.
        if (ActiveAdvertisement is { } active)
            return active;
        // Declared as null first, because the compiler rejects a lambda that captures a local
        // inside that local's own initialiser.
        Advertisement? made = null;
        made = new Advertisement(_ =>
        {
            var finished = made!.OnFinished;
            made.TryChangeState(AdvertisementState.Finished);
            // Cleared before the callback runs, so a caller that loads again from inside it gets a
            // new ad, not this finished one.
            ActiveAdvertisement = null;
            finished?.Invoke("editor");
        });
        made.TryChangeState(AdvertisementState.Available);
        return ActiveAdvertisement = made;
    }

    public override Advertisement? RefreshRewardedAdvertisement() => LoadRewardAdvertisement();
}

/// <summary>The older path on iOS, which was never written: its operations say so.</summary>
public sealed class iOSAdWrapper : AdWrapper
{
    public override void Initialize() => Debug.Log("Ads not implemented on iOS");

    public override bool IsInitialized() => throw new NotSupportedException("Ads are not implemented on iOS.");

    public override Advertisement? LoadRewardAdvertisement() =>
        throw new NotSupportedException("Ads are not implemented on iOS.");

    public override Advertisement? RefreshRewardedAdvertisement() =>
        throw new NotSupportedException("Ads are not implemented on iOS.");
}

/// <summary>A hook of one mediated network that does nothing here.</summary>
public static class FacebookAdvertisementNetworkSettings
{
    public static bool SetAdvertiserTrackingEnabled(bool enabled)
    {
        _ = enabled;
        return false;
    }
}
