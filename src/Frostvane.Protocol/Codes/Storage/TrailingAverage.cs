namespace Frostvane.Protocol.Codes;

/// <summary>The number of values in a team's trailing average.</summary>
public static class TrailingAverage
{
    public const byte TRAIL_LENGTH = 30;
}
