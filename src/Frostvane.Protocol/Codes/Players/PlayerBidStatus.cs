/*
 * Orders the moods from HAPPY at 0 to the end of talks at 5, with HAPPY as the default byte.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>A player's mood in contract talks.</summary>
public static class PlayerBidStatus
{
    public const byte HAPPY = 0;
    public const byte NEUTRAL = 1;
    public const byte SCEPTICAL = 2;
    public const byte ANNOYED = 3;
    public const byte UNHAPPY = 4;
    public const byte END_OF_DISCUSSION = 5;
}
