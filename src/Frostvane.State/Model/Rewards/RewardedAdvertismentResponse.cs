/*
 * Carries the counts, times and optional reward of one answer as plain values, without checking
 * them or booking the reward.
 */
namespace Frostvane.State.Model.Rewards;

/// <summary>What an answer about rewarded advertisements reports.</summary>
public sealed class RewardedAdvertismentResponse
{
    public byte AvailableRewards { get; set; }
    public byte MaximumAvailableRewards { get; set; }
    public DateTime NextAvailableRewardIncreaseTime { get; set; }
    public DateTime RewardedAdvertismentExpirationTime { get; set; }
    public Reward? Reward { get; set; }
}
