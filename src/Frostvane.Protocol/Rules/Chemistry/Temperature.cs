namespace Frostvane.Protocol.Rules;

/// <summary>A player's recent form.</summary>
public enum Temperature : byte
{
    COLD,
    LUKEWARM,
    HOT,
}
