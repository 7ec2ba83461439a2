/*
 * Numbers the injuries from 1 to 20 without gaps. Single body parts stand beside broad areas, such
 * as UPPER_BODY 13 and LOWER_BODY 18, and beside conditions such as ILLNESS 10 and CONCUSSION 17.
 * Zero is not assigned.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>What an injured player suffers from.</summary>
public static class InjuryType
{
    public const byte NECK = 1;
    public const byte ANCLE = 2;
    public const byte KNEE = 3;
    public const byte SHOULDER = 4;
    public const byte HAND = 5;
    public const byte HEAD = 6;
    public const byte ACHILLES = 7;
    public const byte ABDOMEN = 8;
    public const byte HIP = 9;
    public const byte ILLNESS = 10;
    public const byte BACK = 11;
    public const byte OBLIQUE = 12;
    public const byte UPPER_BODY = 13;
    public const byte WRIST = 14;
    public const byte FOOT = 15;
    public const byte CHEST = 16;
    public const byte CONCUSSION = 17;
    public const byte LOWER_BODY = 18;
    public const byte THUMB = 19;
    public const byte JAW = 20;
}
