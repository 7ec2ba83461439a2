namespace Frostvane.Protocol.Codes;

/// <summary>How hard a training is.</summary>
public static class IntensityType
{
    public const byte LIGHT = 1;
    public const byte MEDIUM = 2;
    public const byte HEAVY = 3;
}
