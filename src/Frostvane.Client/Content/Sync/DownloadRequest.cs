namespace Frostvane.Client.Content.Sync;

/// <summary>The object key to fetch.</summary>
public sealed class DownloadRequest
{
    public string Path { get; set; } = "";
}
