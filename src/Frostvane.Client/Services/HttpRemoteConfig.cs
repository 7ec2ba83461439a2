/*
 * Keeps three sets of values: defaults, the last fetched set and the active one. FetchAsync only
 * stores what it downloads; lookups see it once ActivateAsync has made it active. TryGetValue then
 * prefers an active value and falls back to the default for that key.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Frostvane.Net;

namespace Frostvane.Client.Services;

/// <summary>Remote configuration from a JSON object that a deployment serves at a web address.</summary>
public sealed class HttpRemoteConfig(Uri? address, HttpClient http) : IRemoteConfigService
{
    private Dictionary<string, JsonElement> defaults = [];
    private Dictionary<string, JsonElement> active = [];
    private Dictionary<string, JsonElement>? fetched;
    private DateTime fetchedAt = DateTime.MinValue;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        // Values are serialized by their runtime type through the generated context, so a default
        // of a type that ClientJson does not cover throws here.
        this.defaults = defaults.ToDictionary(
            pair => pair.Key,
            pair => JsonSerializer.SerializeToElement(pair.Value, pair.Value.GetType(), ClientJson.Default)
        );
        return Task.CompletedTask;
    }

    /// <exception cref="HttpRequestException">The deployment has no such address, or it did not answer with an object.</exception>
    public async Task FetchAsync(TimeSpan cacheAge)
    {
        if (fetched is not null && Ambient.UtcNow - fetchedAt < cacheAge)
            return;
        if (address is null)
            throw new HttpRequestException("This deployment offers no remote configuration.");
        try
        {
            fetched =
                await http.GetFromJsonAsync<Dictionary<string, JsonElement>>(address).ConfigureAwait(false)
                ?? throw new HttpRequestException("The remote configuration is empty.");
        }
        catch (JsonException error)
        {
            throw new HttpRequestException($"The remote configuration is no JSON object: {error.Message}", error);
        }
        // Reached only after a successful download, so a failed one leaves the earlier values and
        // their age as they were, and the next call may try again.
        fetchedAt = Ambient.UtcNow;
    }

    public Task<bool> ActivateAsync()
    {
        // Compares references, not contents: each download builds a new dictionary, so activating
        // it returns true even if its values are the same, and a second activation returns false.
        if (fetched is null || ReferenceEquals(fetched, active))
            return Task.FromResult(false);
        active = fetched;
        return Task.FromResult(true);
    }

    public bool TryGetValue(string key, out JsonElement value) =>
        active.TryGetValue(key, out value) || defaults.TryGetValue(key, out value);
}
