namespace Frostvane.Protocol.Codes;

/// <summary>Whether an upgrade takes time or finishes at once.</summary>
public static class BuildingUpgradeType
{
    public const byte REGULAR = 1;
    public const byte INSTANT = 2;
}
