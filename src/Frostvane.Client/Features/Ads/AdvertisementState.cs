namespace Frostvane.Client.Features.Ads;

/// <summary>Where a rewarded ad stands on its way from loading to its end.</summary>
public enum AdvertisementState : byte
{
    Loading = 0,
    Available = 1,
    Unavailable = 2,
    Dismissed = 3,
    Failed = 4,
    Finished = 5,
    ShowRequested = 6,
    Shown = 7,
}
