namespace Frostvane.Client.Features.Players.Identity;

/// <summary>One emblem border shape: three layered sprites, keyed by the border's byte id in decimal.</summary>
public sealed class EmblemBorder
{
    public required string id { get; init; }

    /// <summary>Drawn in the club's first colour.</summary>
    public required string backgroundSprite { get; init; }

    /// <summary>Drawn in the club's second colour.</summary>
    public required string borderSprite { get; init; }

    /// <summary>The gloss and outline drawn on top, as it is.</summary>
    public required string bevelSprite { get; init; }
}
