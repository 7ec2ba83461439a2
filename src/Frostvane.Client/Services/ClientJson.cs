using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Frostvane.Client.Services;

/// <summary>The client's JSON settings. Each has a resolver of its own, so that what it learns about the client's
/// types stays with the client, rather than in the cache that equal settings share across the process, where a host
/// that unloads the client would keep every client it ever ran.</summary>
internal static class ClientJson
{
    /// <summary>The serializer's defaults: names as they stand.</summary>
    public static JsonSerializerOptions Plain { get; } = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    /// <summary>The web's defaults: camel-case names, read in any case.</summary>
    public static JsonSerializerOptions Web { get; } =
        new(JsonSerializerDefaults.Web) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
}
