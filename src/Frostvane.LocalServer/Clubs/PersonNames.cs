using System.Text.Json;
using Frostvane.Protocol.Codes;

namespace Frostvane.LocalServer.Clubs;

/// <summary>
/// The given names and surnames of each nationality, from person-names.json: a player of a country gets one of each
/// from its lists, so that a German club's squad sounds German and a Swedish one Swedish.
/// </summary>
public static class PersonNames
{
    public sealed record Pool(string[] First, string[] Last);

    private static readonly Lazy<Dictionary<byte, Pool>> s_pools = new(Load);

    /// <summary>The nationalities that have lists of their own; any other (mixed among them) draws from one of these.</summary>
    public static IReadOnlyCollection<byte> Nationalities => s_pools.Value.Keys;

    /// <summary>The lists of a nationality, or those of a country picked at random for mixed and unknown ones.</summary>
    public static Pool For(byte nationality, Random random)
    {
        var pools = s_pools.Value;
        if (pools.TryGetValue(nationality, out var pool))
            return pool;
        return pools.Values.ElementAt(random.Next(pools.Count));
    }

    private static Dictionary<byte, Pool> Load()
    {
        using var file =
            typeof(PersonNames).Assembly.GetManifestResourceStream("person-names.json")
            ?? throw new FileNotFoundException("person-names.json is not embedded.");
        var pools =
            JsonSerializer.Deserialize<Dictionary<byte, Pool>>(
                file,
                new JsonSerializerOptions
                {
                    PropertyNameCaseInsensitive = true,
                    ReadCommentHandling = JsonCommentHandling.Skip,
                    RespectRequiredConstructorParameters = true,
                }
            ) ?? [];
        if (
            pools.ContainsKey(Location.MIXED)
            || pools.Values.Any(pool => pool.First.Length == 0 || pool.Last.Length == 0)
        )
            throw new InvalidDataException("person-names.json needs both lists for each country and none for mixed.");
        return pools;
    }
}
