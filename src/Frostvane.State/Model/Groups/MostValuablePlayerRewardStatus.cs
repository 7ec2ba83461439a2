/*
 * Keeps a possible bonus apart from the earned one, so that group sums can show both.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseSocialGroupState.GroupMember.MostValuablePlayerRewardStatus;

namespace Frostvane.State.Model.Groups;

/// <summary>A member's coin bonus as one of the group's most valuable players.</summary>
public sealed class MostValuablePlayerRewardStatus : IBLXObjectDeserializable
{
    public ushort Value { get; set; }
    public ushort NextLevelValue { get; set; }
    public bool IsQualifiedForReward { get; set; }

    public ushort QualifiedValue => IsQualifiedForReward ? Value : (ushort)0;

    public void Reset() => (Value, NextLevelValue, IsQualifiedForReward) = (0, 0, false);

    public bool UpdateFrom(IBLXObject source)
    {
        var value = source.GetUInt16(Key.MOST_VALUABLE_PLAYER_REWARD);
        Value = value ?? 0;
        // A value without a flag counts as qualified, and no value never does. A value of 50 gives
        // a QualifiedValue of 50 without the flag, but 0 when the flag is false, while Value stays
        // 50.
        IsQualifiedForReward = value.HasValue && (source.GetBoolean(Key.IS_QUALIFIED) ?? true);
        NextLevelValue = source.GetUInt16(Key.NEXT_LEVEL_MOST_VALUABLE_PLAYER_REWARD) ?? 0;
        return true;
    }
}
