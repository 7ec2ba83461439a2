namespace Frostvane.Protocol.Codes;

/// <summary>How often a qualification event recurs.</summary>
public static class QualificationEventType
{
    public const byte ONE_OFF = 1;
    public const byte WEEKLY = 2;
}
