namespace Frostvane.State.Model.Rewards;

/// <summary>How many rewarded advertisements the user may watch, and when that number next grows.</summary>
public sealed class RewardedAdvertisements
{
    private static readonly TimeSpan Soon = TimeSpan.FromMinutes(2);

    public byte RewardedAdvertisementCount { get; set; } = 1;
    public byte MaximumRewardedAdvertisementCount { get; set; } = 1;
    public DateTime NextAdvertisementCountIncrease { get; set; }

    public bool IsRewardedAdvertisementAvailable(DateTime currentTime) =>
        RewardedAdvertisementCount != 0 || currentTime >= NextAdvertisementCountIncrease;

    public bool IsRewardedAdvertismentAvailableSoon(DateTime currentTime) =>
        IsRewardedAdvertisementAvailable(currentTime + Soon);
}
