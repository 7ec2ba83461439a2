namespace Frostvane.Protocol.Codes;

/// <summary>How a player belongs to a club.</summary>
public static class PlayerStatus
{
    public const byte DISABLED = 255;
    public const byte ACTIVE_IN_TEAM = 1;
    public const byte TRANSFER_OFFER = 2;
    public const byte ACADEMY_PLAYER = 3;
    public const byte SIGN_UP_EXTRA_PLAYER = 4;
    public const byte SCOUT_SPECIAL_OFFER = 5;
}
