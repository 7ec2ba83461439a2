using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>An emblem symbol: a built-in motif, or a complete custom emblem picture found in an atlas.</summary>
public sealed class EmblemSymbol
{
    private ISpriteAtlas? atlas;

    /// <summary>The symbol's byte id in decimal.</summary>
    public required string id { get; init; }

    public required string sprite { get; init; }

    /// <summary>The atlas that comes with a built-in symbol; none means the application's own art.</summary>
    public ISpriteAtlas? defaultAtlas { get; init; }

    /// <summary>A whole emblem picture, drawn without border layers and without a tint of its own.</summary>
    public bool customSymbol { get; init; }

    public ISpriteAtlas? Atlas
    {
        get => atlas ??= defaultAtlas;
        set => atlas = value;
    }
}
