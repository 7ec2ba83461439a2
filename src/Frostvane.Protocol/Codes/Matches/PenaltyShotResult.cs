namespace Frostvane.Protocol.Codes;

/// <summary>The outcome of a penalty shot.</summary>
public static class PenaltyShotResult
{
    public const byte MISS = 0;
    public const byte GOAL = 1;
}
