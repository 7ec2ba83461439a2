using Frostvane.Client.Content.Storage;

namespace Frostvane.Client.Content.Sync;

/// <summary>The object key to fetch.</summary>
public sealed class DownloadRequest
{
    public string Path { get; set; } = "";
}

public sealed class DownloadResponse
{
    public BLXFile file { get; set; } = new();

    public int statusCode { get; set; }
}

public enum DownloadStatus
{
    NotStarted = 0,
    Downloading = 1,
    Completed = 2,
    Failed = 3,
}

public interface IBLXSyncDownloadProgressReport
{
    long BytesDownloaded { get; }

    Exception? Exception { get; }

    DownloadStatus Status { get; }
}

/// <summary>A notice of a running download; a new one is made for each notice.</summary>
public sealed record ProgressReport(long BytesDownloaded, Exception? Exception, DownloadStatus Status)
    : IBLXSyncDownloadProgressReport;

/// <summary>Watches a download; reports come on the thread of the read that made them.</summary>
public interface IBLXSyncDownloadProgress
{
    void OnProgressReportReceived(IBLXSyncDownloadProgressReport report);
}

/// <summary>The content store's client of one bucket.</summary>
public interface IBLXSyncClient : IBLXSyncDownload, IDisposable
{
    /// <summary>None when the store answered a status other than 200.</summary>
    Task<BLXFileMetaData[]?> GetFileListAsync(string prefix);
}

public interface IBLXSyncDownload
{
    Task<DownloadResponse> DownloadAsync(DownloadRequest request, IBLXSyncDownloadProgress? progress = null);
}
