namespace Frostvane.Protocol.Codes;

/// <summary>Bit flags of the game modes; CHALLENGE covers all three challenge bits.</summary>
public static class GameMode
{
    public const byte RANKED = 1;
    public const byte CHALLENGE_1 = 2;
    public const byte CHALLENGE_2 = 4;
    public const byte CHALLENGE_3 = 8;
    public const byte CHALLENGE = 14;
    public const byte RESERVERD_1 = 16;
    public const byte RESERVERD_2 = 32;
    public const byte RESERVERD_3 = 64;
    public const byte RESERVERD_4 = 128;
}
