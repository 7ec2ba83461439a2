/*
 * Gives each kind of match its own bit, so CUP and RANKED combine to 3; RANKED is 2 here but 1 in
 * GameMode.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>Bit flags of the kinds of match.</summary>
public static class MatchType
{
    public const byte CUP = 1;
    public const byte RANKED = 2;
    public const byte RESERVED1 = 4;
    public const byte RESERVED2 = 8;
    public const byte RESERVED3 = 16;
    public const byte RESERVED4 = 32;
    public const byte RESERVED5 = 64;
    public const byte RESERVED6 = 128;
}
