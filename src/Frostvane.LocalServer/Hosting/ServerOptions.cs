namespace Frostvane.LocalServer.Hosting;

/// <summary>What one run of the local server is given.</summary>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>The port of the load balancer and game server; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>The port of the plain web services; 0 takes a free one.</summary>
    public int WebPort { get; init; }

    /// <summary>The port of the group chat; 0 takes a free one.</summary>
    public int ChatPort { get; init; }

    /// <summary>The odds feed's access key; without one, or with a text that is no key, the run draws one.</summary>
    public string? OddsFeedKey { get; init; }

    /// <summary>Shipped objects, served wherever the data folder has none under the same key.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "bucket");

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The dice of a new world's first start; a stored world rolls its own.</summary>
    public Random Random { get; init; } = new();

    /// <summary>Receives faults; called from any thread.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;
}
