using Frostvane.Engine.Art;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>A sheet of named pictures, such as a downloaded custom-emblem atlas.</summary>
public sealed class EmblemAtlas(IReadOnlyList<string> spriteNames, Func<string, Picture?> find)
{
    public IReadOnlyList<string> SpriteNames => spriteNames;

    /// <summary>What a sprite hands its <c>Atlas</c>.</summary>
    public Func<string, Picture?> Find => find;
}
