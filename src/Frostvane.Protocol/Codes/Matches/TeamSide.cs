namespace Frostvane.Protocol.Codes;

/// <summary>The two sides of a match.</summary>
public static class TeamSide
{
    public const byte HOME_TEAM = 1;
    public const byte GUEST_TEAM = 2;
}
