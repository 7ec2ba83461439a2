namespace Frostvane.Client.Content.Sync;

public interface IBLXSyncDownloadProgressReport
{
    long BytesDownloaded { get; }

    Exception? Exception { get; }

    DownloadStatus Status { get; }
}
