namespace Frostvane.Protocol.Rules;

/// <summary>A player's rating in one match.</summary>
public interface IMatchRating
{
    byte GameNumber { get; }

    /// <summary>The rating in tenths.</summary>
    byte RawRating { get; }
    float Rating { get; }
}
