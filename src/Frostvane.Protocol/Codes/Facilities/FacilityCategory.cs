namespace Frostvane.Protocol.Codes;

/// <summary>The three stat bars of a facility.</summary>
public static class FacilityCategory
{
    public const byte FIRST = 0;
    public const byte SECOND = 1;
    public const byte THIRD = 2;
}
