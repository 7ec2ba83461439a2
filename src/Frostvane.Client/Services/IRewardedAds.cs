namespace Frostvane.Client.Services;

/// <summary>The rewarded-video service: it loads an ad and tells how the showing ended.</summary>
public interface IRewardedAds
{
    bool IsAdReady { get; }

    void Initialize(string userId, bool consent);

    void Load();

    /// <summary>Calls back with whether the player watched to the end.</summary>
    void Show(string placement, Action<bool> onClosed);
}

/// <summary>A desktop shows no ads: none is ever ready, and a showing ends unwatched at once.</summary>
public sealed class NoRewardedAds : IRewardedAds
{
    public bool IsAdReady => false;

    public void Initialize(string userId, bool consent) { }

    public void Load() { }

    public void Show(string placement, Action<bool> onClosed) => onClosed(false);
}
