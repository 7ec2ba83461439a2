/*
 * Encodes the strength at a goal as 0 to 14, numbered apart from PlayMode: 5 is FIVE_VS_FOUR here
 * and FOUR_VS_FOUR there.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The strength at which a goal was scored.</summary>
public static class GoalType
{
    public const byte REGULAR = 0;
    public const byte SIX_VS_FIVE = 1;
    public const byte SIX_VS_FOUR = 2;
    public const byte SIX_VS_THREE = 3;
    public const byte FIVE_VS_SIX = 4;
    /// <summary>
    /// Shares 0 with REGULAR, so the two can't be told apart or both be case labels in one switch.
    /// </summary>
    public const byte FIVE_VS_FIVE = 0;
    public const byte FIVE_VS_FOUR = 5;
    public const byte FIVE_VS_THREE = 6;
    public const byte FOUR_VS_SIX = 7;
    public const byte FOUR_VS_FIVE = 8;
    public const byte FOUR_VS_FOUR = 9;
    public const byte FOUR_VS_THREE = 10;
    public const byte THREE_VS_SIX = 11;
    public const byte THREE_VS_FIVE = 12;
    public const byte THREE_VS_FOUR = 13;
    public const byte THREE_VS_THREE = 14;
}
