/*
 * Reads a placement band and its rewards from a message, keeping a bound that the message omits.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseSocialLeaderboard.PlacementReward;

namespace Frostvane.State.Model.Groups;

/// <summary>The rewards for one band of leaderboard placements.</summary>
public sealed class PlacementReward : IBLXObjectDeserializable
{
    public int MinimumPlacement { get; set; }
    public int MaximumPlacement { get; set; }
    public List<Reward> Rewards { get; private set; } = [];

    public bool UpdateFrom(IBLXObject source)
    {
        MinimumPlacement = source.GetInt32(Key.MINIMUM_PLACEMENT) ?? MinimumPlacement;
        MaximumPlacement = source.GetInt32(Key.MAXIMUM_PLACEMENT) ?? MaximumPlacement;
        // The rewards are replaced as a whole rather than merged, so reading the same band twice
        // doesn't double them.
        Rewards = RewardFactory.Instance.CreateFrom(source.GetObjects(Key.REWARDS));
        return true;
    }
}
