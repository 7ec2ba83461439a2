namespace Frostvane.Protocol.Codes;

/// <summary>Whether a mission is tied to the season.</summary>
public static class MissionCategory
{
    public const byte REGULAR = 0;
    public const byte SEASONAL = 1;
}
