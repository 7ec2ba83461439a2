namespace Frostvane.Protocol.Codes;

/// <summary>The basic kinds of reward.</summary>
public enum RewardCategory : byte
{
    CASH = 1,
    COIN = 2,
    ITEM = 3,
    EXPERIENCE = 4,
}
