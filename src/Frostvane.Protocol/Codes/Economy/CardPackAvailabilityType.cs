/*
 * Numbers the ways a card pack is obtained, separately from the pack codes in ItemType.CardPack:
 * SPONSOR is 3 here and 0 there.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>How a card pack is obtained.</summary>
public static class CardPackAvailabilityType
{
    public const byte SPECIAL_OFFER = 0;
    public const byte REPEATABLE_SPECIAL_OFFER = 1;
    public const byte REGULAR_OFFER = 2;
    public const byte SPONSOR = 3;
    public const byte CUP = 4;
    public const byte STARTER_PACK = 5;
    public const byte SOCIAL = 6;
    public const byte PLAYER_FULLY_ANALYZED_REWARD = 7;
    public const byte EASTER_CHALLENGE = 8;
    public const byte TROPHY_ROAD_CLAIMABLE = 9;
    /// <summary>
    /// The absence of a source is 10; a default 0 means SPECIAL_OFFER.
    /// </summary>
    public const byte NONE = 10;
}
