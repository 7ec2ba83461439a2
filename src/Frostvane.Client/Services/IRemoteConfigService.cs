using System.Text.Json;

namespace Frostvane.Client.Services;

/// <summary>The remote-configuration service: defaults, a fetch that may come from a cache, and activation.</summary>
public interface IRemoteConfigService
{
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Values fetched less than <paramref name="cacheAge"/> ago may be served from the cache.</summary>
    Task FetchAsync(TimeSpan cacheAge);

    /// <summary>Makes the fetched values active; true when that changed the active values.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of a key, or a default; false when the key has neither.</summary>
    bool TryGetValue(string key, out JsonElement value);
}
