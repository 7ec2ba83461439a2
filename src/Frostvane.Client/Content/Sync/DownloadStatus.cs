namespace Frostvane.Client.Content.Sync;

public enum DownloadStatus
{
    NotStarted = 0,
    Downloading = 1,
    Completed = 2,
    Failed = 3,
}
