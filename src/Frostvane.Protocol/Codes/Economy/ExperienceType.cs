namespace Frostvane.Protocol.Codes;

/// <summary>The five sizes of experience reward.</summary>
public static class ExperienceType
{
    public const byte REWARD1 = 1;
    public const byte REWARD2 = 2;
    public const byte REWARD3 = 3;
    public const byte REWARD4 = 4;
    public const byte REWARD5 = 5;
}
