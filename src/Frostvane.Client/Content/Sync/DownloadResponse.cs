using Frostvane.Client.Content.Storage;

namespace Frostvane.Client.Content.Sync;

public sealed class DownloadResponse
{
    public BLXFile file { get; set; } = new();

    public int statusCode { get; set; }
}
