namespace Frostvane.Client.Features.Ads.Rewarded;

/// <summary>One rewarded ad: shown once, with awaitable outcomes.</summary>
public interface IAsyncAdvertisement
{
    /// <summary>Run with the placement name when the player taps the ad.</summary>
    Action<string>? OnClicked { get; set; }

    /// <summary>Completes with the placement name once the ad has been closed.</summary>
    Task<string> OnDismissedAsync();

    /// <summary>(true, placement) when the reward was granted; (false, none) when it was not.</summary>
    Task<(bool Rewarded, string? PlacementName)> OnFinishedAsync();

    /// <summary>Completes once this ad can no longer be shown.</summary>
    Task OnExpiredAsync();

    /// <summary>True when the ad opened on screen.</summary>
    Task<bool> ShowAsync(string placementID);
}
