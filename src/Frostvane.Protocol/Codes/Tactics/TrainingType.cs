namespace Frostvane.Protocol.Codes;

/// <summary>Who takes part in a training.</summary>
public static class TrainingType
{
    public const byte TEAM = 0;
    public const byte ACADEMY = 1;
    public const byte INDIVIDUAL = 2;
}
