using Frostvane.Client.Content.Sync;

namespace Frostvane.Client.Content.Downloads;

/// <summary>A watcher whose task completes with the next report; after the final one it stays completed.</summary>
public sealed class AsyncDownloadProgress : DownloadProgress
{
    private readonly Lock lockObject = new();
    private TaskCompletionSource<IBLXSyncDownloadProgressReport> source = New();

    public Task<IBLXSyncDownloadProgressReport> Task
    {
        get
        {
            lock (lockObject)
            {
                return source.Task;
            }
        }
    }

    public override void OnProgressReportReceived(IBLXSyncDownloadProgressReport report)
    {
        TaskCompletionSource<IBLXSyncDownloadProgressReport> current;
        lock (lockObject)
        {
            LastProgressReport = report;
            current = source;
            if (report.Status is not (DownloadStatus.Completed or DownloadStatus.Failed))
            {
                source = New();
            }
        }

        current.TrySetResult(report);
    }

    private static TaskCompletionSource<IBLXSyncDownloadProgressReport> New() =>
        new(TaskCreationOptions.RunContinuationsAsynchronously);
}
