namespace Frostvane.Client.Content.Sync;

public interface IBLXSyncDownload
{
    Task<DownloadResponse> DownloadAsync(DownloadRequest request, IBLXSyncDownloadProgress? progress = null);
}
