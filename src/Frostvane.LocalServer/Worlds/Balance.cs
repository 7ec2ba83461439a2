/*
 * Serves the embedded balance.json by section. The file is split into raw JSON elements once, when
 * the class is first used, and a section becomes a typed record only when first asked for, so a
 * mistake inside one surfaces then and not at start.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Frostvane.LocalServer.Worlds;

/// <summary>The balance values, prices and pace of the world, as balance.json gives them.</summary>
public static class Balance
{
    /// <summary>
    /// Strict on purpose: an unknown member or a missing constructor parameter throws, so a voucher
    /// without an expiry must still say null. Must stay above Sections, whose initializer already
    /// reads with it.
    /// </summary>
    internal static readonly JsonSerializerOptions Format = new()
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
        ReadCommentHandling = JsonCommentHandling.Skip,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(BalanceSections.Default, new DefaultJsonTypeInfoResolver()),
    };

    private static readonly Dictionary<string, JsonElement> Sections = Load();
    /// <summary>
    /// Keyed by type too, since one section may be read as different records; a failed read is not
    /// kept.
    /// </summary>
    private static readonly ConcurrentDictionary<(string, Type), object> Parsed = new();

    /// <summary>One top-level section of the file, read into the immutable record that describes it.</summary>
    public static T Section<T>(string name)
        where T : class =>
        (T)
            Parsed.GetOrAdd(
                (name, typeof(T)),
                static key =>
                    Sections[key.Item1].Deserialize<T>(Format)
                    ?? throw new JsonException($"The section {key.Item1} is empty.")
            );

    /// <summary>One top-level section as the file holds it.</summary>
    internal static JsonElement Raw(string name) => Sections[name];

    private static Dictionary<string, JsonElement> Load()
    {
        using var file =
            typeof(Balance).Assembly.GetManifestResourceStream("balance.json")
            ?? throw new FileNotFoundException("balance.json is not embedded.");
        // Section names stay case-sensitive, unlike the members within them.
        return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(file, Format) ?? [];
    }
}
