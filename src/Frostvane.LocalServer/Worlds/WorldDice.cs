namespace Frostvane.LocalServer.Worlds;

/// <summary>
/// What decides a world's dice, kept in its file under <see cref="StoredId"/>: a number of the world's own, fixed once,
/// and how often the world has been started. A new world rolls the dice that the server is given; every later start
/// rolls dice of its own, so that copies of one world roll alike whenever each is started, and a world started again
/// does not roll what it rolled before.
/// </summary>
public sealed record WorldDice(string Id, int Own, int Starts)
{
    public const string StoredId = "dice";

    /// <summary>The dice of a world's first stored start: its number is taken from its season's id, drawn by its dice.</summary>
    internal static WorldDice Of(string seasonId) => new(StoredId, Hash(seasonId), 0);

    /// <summary>The dice of the next start.</summary>
    internal Random ForStart() => new(Hash($"start {Starts}", Own));

    /// <summary>A number that a text always gives, told apart by the salt.</summary>
    public static int Hash(string text, int salt = 0)
    {
        var hash = 2166136261u ^ (uint)salt;
        foreach (var character in text)
            hash = (hash ^ character) * 16777619u;
        return (int)hash;
    }
}
