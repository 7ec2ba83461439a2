namespace Frostvane.Client.Features.Ads.Rewarded;

/// <summary>The placement names that an ad is shown for; the ad network reports them back with the reward.</summary>
public static class Placement
{
    public static readonly string AfterChallengeGame = "AfterChallengeGame";
    public static readonly string DailyDeal = "DailyDeal";
}
