using System.Text.Json;

namespace Frostvane.Protocol.Settings;

/// <summary>Where a client finds the servers of one deployment; a service without an address is not used.</summary>
public sealed record Deployment
{
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
    };

    public required string LoadBalancerUrl { get; init; }
    public int GameServerPort { get; init; } = 443;
    public required PinnedChain Certificates { get; init; }
    public required ObjectStoreAccess ObjectStore { get; init; }
    public string? RemoteConfigurationUrl { get; init; }
    public string? PublicIpUrl { get; init; }

    /// <summary>The group chat's server, reached over a plain websocket; without a host the chat is not used.</summary>
    public string? ChatHost { get; init; }
    public int ChatPort { get; init; } = 443;
    public FeedAccess? OddsFeed { get; init; }

    /// <summary>The ad network that serves rewarded videos; without one the client shows house ads.</summary>
    public string? AdNetworkUrl { get; init; }

    /// <summary>The social network's sign-in service; without one the client offers no social sign-in.</summary>
    public string? SocialNetworkUrl { get; init; }

    /// <summary>Outside pages by purpose, such as "store" or "support".</summary>
    public Dictionary<string, string> Links { get; init; } = [];

    /// <exception cref="InvalidDataException">The file is no deployment description.</exception>
    public static Deployment Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Deployment>(File.ReadAllText(path), Format)
                ?? throw new JsonException("The file is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path} does not describe a deployment: {error.Message}", error);
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    /// <summary>The certificates that the client pins, as Base64 DER.</summary>
    public sealed record PinnedChain(string Server, string NextServer, string Authority, string Root);

    /// <summary>A feed's base address and its access key.</summary>
    public sealed record FeedAccess(string BaseUrl, string Key)
    {
        // Keeps the key out of any log line that prints the settings.
        public override string ToString() => BaseUrl;
    }

    /// <summary>The content store's endpoint and keys.</summary>
    public sealed record ObjectStoreAccess(string? ServiceUrl, string AccessKey, string SecretAccessKey)
    {
        // Keeps the keys out of any log line that prints the settings.
        public override string ToString() => ServiceUrl ?? "regional endpoints";
    }
}
