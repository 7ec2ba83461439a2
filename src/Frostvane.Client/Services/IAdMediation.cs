namespace Frostvane.Client.Services;

/// <summary>
/// The rewarded-video ad network: it loads one ad at a time and shows it for a placement. Its events may arrive on
/// any thread; callers move them to the main thread before they act on them.
/// </summary>
public interface IAdMediation
{
    /// <summary>Whether a loaded ad waits to be shown.</summary>
    bool IsRewardedVideoAvailable { get; }

    void SetMetaData(string key, string value);

    void SetConsent(bool consent);

    /// <summary>From now on an ad is loaded only when <see cref="LoadRewardedVideo"/> asks for one.</summary>
    void SetManualLoadRewardedVideo(bool manual);

    void Init(string appKey, params string[] adUnits);

    void LoadRewardedVideo();

    void ShowRewardedVideo(string placementName);

    void OnApplicationPause(bool paused);

    event Action? InitializationCompleted;

    /// <summary>With manual loading: the ad asked for is ready.</summary>
    event Action? RewardedAdReady;

    event Action<AdMediationError>? RewardedAdLoadFailed;

    /// <summary>With automatic loading: an ad became ready, or the ready one went away.</summary>
    event Action<bool>? RewardedVideoAvailabilityChanged;

    event Action? AdOpened;

    event Action<AdMediationError>? AdShowFailed;

    event Action<string>? AdClicked;

    /// <summary>The player has earned the reward of the placement.</summary>
    event Action<string>? AdRewarded;

    event Action? AdClosed;
}

/// <summary>What the ad network reports when it cannot load or show an ad.</summary>
public sealed record AdMediationError(int Code, string Description)
{
    public override string ToString() => $"{Code}: {Description}";
}
