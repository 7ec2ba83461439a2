/*
 * Byte codes for what a reward gives; 1 to 4 match RewardCategory by name and value, and 5 to 7
 * are declared only here.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>What a reward gives.</summary>
public static class RewardType
{
    public const byte CASH = 1;
    public const byte COIN = 2;
    public const byte ITEM = 3;
    public const byte EXPERIENCE = 4;
    public const byte ENERGY_BOOST = 5;
    public const byte TROPHY = 6;
    public const byte TOURNAMENT_INVITATION = 7;
}
