/*
 * Encodes the skaters on each side as 0 to 14 from one team's view, so the other team's view needs
 * the mirrored code: FOUR_VS_THREE 6 becomes THREE_VS_FOUR 7.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The number of skaters on each side, seen from one team.</summary>
public static class PlayMode
{
    public const byte THREE_VS_FIVE = 0;
    public const byte BOXPLAY = 1;
    /// <summary>
    /// Sits between BOXPLAY and POWERPLAY; a default byte is THREE_VS_FIVE, not this.
    /// </summary>
    public const byte NORMAL = 2;
    public const byte POWERPLAY = 3;
    public const byte FIVE_VS_THREE = 4;
    public const byte FOUR_VS_FOUR = 5;
    public const byte FOUR_VS_THREE = 6;
    public const byte THREE_VS_FOUR = 7;
    public const byte THREE_VS_THREE = 8;
    public const byte SIX_VS_FOUR = 9;
    public const byte FOUR_VS_SIX = 10;
    public const byte SIX_VS_FIVE = 11;
    public const byte FIVE_VS_SIX = 12;
    public const byte SIX_VS_THREE = 13;
    public const byte THREE_VS_SIX = 14;
}
