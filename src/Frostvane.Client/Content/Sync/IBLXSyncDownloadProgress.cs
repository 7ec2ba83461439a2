namespace Frostvane.Client.Content.Sync;

/// <summary>Watches a download; reports come on the thread of the read that made them.</summary>
public interface IBLXSyncDownloadProgress
{
    void OnProgressReportReceived(IBLXSyncDownloadProgressReport report);
}
