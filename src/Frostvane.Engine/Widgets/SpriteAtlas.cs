using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Widgets;

/// <summary>A set of named pictures that sprites are drawn from; its <see cref="Find"/> can serve as a sprite's atlas.</summary>
public interface ISpriteAtlas
{
    /// <summary>The names of its sprites, in the atlas's order.</summary>
    IReadOnlyList<string> SpriteNames { get; }

    /// <summary>The picture of one of its sprites; null for a name it does not hold.</summary>
    Picture? Find(string name);
}

/// <summary>
/// The first kind of atlas: it holds pictures of its own, such as the sheet that an asset bundle carries. Destroying
/// its node, on the stage or off it, destroys its pictures, and sprites that showed them show nothing.
/// </summary>
public sealed class SpriteAtlas : Component, ISpriteAtlas
{
    private readonly Dictionary<string, Picture> _pictures = new(StringComparer.Ordinal);
    private readonly List<string> _names = [];

    private SpriteAtlas(IEnumerable<Picture> pictures)
    {
        // Of two pictures of one name, the first is the sprite.
        foreach (var picture in pictures)
        {
            if (_pictures.TryAdd(picture.Name, picture))
                _names.Add(picture.Name);
        }
    }

    public IReadOnlyList<string> SpriteNames => _names;

    public Picture? Find(string name) => IsDestroyed ? null : _pictures.GetValueOrDefault(name);

    /// <summary>Puts a new atlas of these pictures on a node; the atlas owns them from now on.</summary>
    public static SpriteAtlas On(Node node, IEnumerable<Picture> pictures)
    {
        var atlas = node.Attach(new SpriteAtlas(pictures));
        _ = atlas.DestroyPicturesWithNodeAsync(node);
        return atlas;
    }

    // A node that never went on the stage never wakes its components, so the node's end is awaited, not OnDestroy.
    private async Task DestroyPicturesWithNodeAsync(Node node)
    {
        await node.WhenDestroyed();
        foreach (var picture in _pictures.Values)
            picture.Destroy();
    }
}

/// <summary>
/// The second kind of atlas: it lends sprites out of pictures that it does not hold, such as the application's own
/// art, so its node can go without freeing anything.
/// </summary>
public sealed class SharedSpriteAtlas(IReadOnlyList<string> spriteNames, Func<string, Picture?> find)
    : Component,
        ISpriteAtlas
{
    private readonly HashSet<string> _held = new(spriteNames, StringComparer.Ordinal);

    public IReadOnlyList<string> SpriteNames => spriteNames;

    public Picture? Find(string name) => _held.Contains(name) ? find(name) : null;
}
