using Frostvane.Client.Content.Sync;

namespace Frostvane.Client.Content.Downloads;

/// <summary>Keeps the last report of a download.</summary>
public class DownloadProgress : IBLXSyncDownloadProgress
{
    public IBLXSyncDownloadProgressReport? LastProgressReport { get; protected set; }

    public virtual void OnProgressReportReceived(IBLXSyncDownloadProgressReport report) => LastProgressReport = report;
}
