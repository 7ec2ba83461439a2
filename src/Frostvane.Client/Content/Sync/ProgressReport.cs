namespace Frostvane.Client.Content.Sync;

/// <summary>A notice of a running download; a new one is made for each notice.</summary>
public sealed record ProgressReport(long BytesDownloaded, Exception? Exception, DownloadStatus Status)
    : IBLXSyncDownloadProgressReport;
