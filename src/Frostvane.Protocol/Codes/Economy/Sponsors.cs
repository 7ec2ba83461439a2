namespace Frostvane.Protocol.Codes;

/// <summary>The sponsors that a club can sign.</summary>
public static class Sponsors
{
    public const byte BLX_STANDARD = 0;
    public const byte BLX_COMMITED = 1;
    public const byte BLX_PREMIUM = 2;
    public const byte BETTING_SPONSOR = 3;
    public const byte BLX_CHRISTMAS = 4;
}
