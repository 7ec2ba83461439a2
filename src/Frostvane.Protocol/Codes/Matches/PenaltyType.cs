/*
 * Numbers the severities from 1 to 5; zero is not assigned, so a default byte matches none.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The severity of a penalty.</summary>
public static class PenaltyType
{
    public const byte MINOR = 1;
    public const byte DOUBLE_MINOR = 2;
    public const byte MAJOR = 3;
    public const byte MISCONDUCT = 4;
    public const byte MATCH = 5;
}
