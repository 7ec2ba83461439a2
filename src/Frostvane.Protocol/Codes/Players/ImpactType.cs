namespace Frostvane.Protocol.Codes;

/// <summary>The areas of a club that staff and buildings improve.</summary>
public static class ImpactType
{
    public const byte MATCH = 1;
    public const byte TRAINING = 2;
    public const byte ACADEMY = 3;
    public const byte FITNESS = 4;
    public const byte RECRUITING = 5;
    public const byte INCOME = 6;
}
