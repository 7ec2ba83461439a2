using Frostvane.Client.Content.Storage;
using Frostvane.Client.Content.Sync;
using Frostvane.Engine.Nodes;
using Frostvane.Net;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Content.Downloads;

/// <summary>
/// Downloads missing content files one after another, with retries, bucket rotation and a time-out on silence, and
/// shows the progress on its panel. Parked jobs wait until the login's content step starts them.
/// </summary>
public sealed class DownloadPromptController : Component
{
    public const int MAXIMUM_DOWNLOAD_ATTEMPTS_PER_BUCKET = 2;
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(2);

    private static DownloadPromptController? instance;

    private readonly Queue<DownloadJob> downloadQueue2 = new();
    private readonly List<DownloadJob> inactiveDownloads = [];
    private TaskCompletionSource<bool>? downloadingTaskCompletionSource;

    public static DownloadPromptController? Instance => instance.OrNull();

    public DownloadPromptDisplayer? displayer { get; set; }

    /// <summary>Parks a job until <see cref="StartDownloadAsync"/>; a parked job of the same key is shared.</summary>
    public Task<BLXFile?> EnqueueDownloadAsync(BLXFileMetaData metaData)
    {
        if (inactiveDownloads.Find(job => job.FileMetaData.fileName == metaData.fileName) is { } parked)
        {
            return parked.TaskCompletionSource.Task;
        }

        var job = new DownloadJob(metaData);
        inactiveDownloads.Add(job);
        return job.TaskCompletionSource.Task;
    }

    /// <summary>Downloads at once, or joins the job of the same key.</summary>
    public Task<BLXFile?> DownloadAsync(BLXFileMetaData metaData)
    {
        if (downloadQueue2.FirstOrDefault(job => job.FileMetaData.fileName == metaData.fileName) is { } active)
        {
            return active.TaskCompletionSource.Task;
        }

        var job = inactiveDownloads.Find(parked => parked.FileMetaData.fileName == metaData.fileName);
        if (job is not null)
        {
            inactiveDownloads.Remove(job);
        }

        job ??= new DownloadJob(metaData);
        downloadQueue2.Enqueue(job);
        _ = TryStartDownloadAsync(false, false);
        return job.TaskCompletionSource.Task;
    }

    public Task<bool> StartDownloadAsync(bool showDownloadPrompt, bool hideDownloadPromptAtEnd)
    {
        foreach (var job in inactiveDownloads)
        {
            downloadQueue2.Enqueue(job);
        }

        inactiveDownloads.Clear();
        return TryStartDownloadAsync(showDownloadPrompt, hideDownloadPromptAtEnd);
    }

    public async Task<bool> TryStartDownloadAsync(bool showDownloadPrompt, bool hideDownloadPromptAtEnd)
    {
        if (downloadingTaskCompletionSource is { } running)
        {
            return await running.Task;
        }

        var run = downloadingTaskCompletionSource = new TaskCompletionSource<bool>();
        var jobs = new Queue<DownloadJob>(downloadQueue2);
        downloadQueue2.Clear();
        var total = jobs.Aggregate(0UL, (sum, job) => sum + (job.FileMetaData.size ?? 0));
        if (jobs.Count == 0)
        {
            downloadingTaskCompletionSource = null;
            run.SetResult(true);
            return true;
        }

        if (showDownloadPrompt && displayer is { } panel)
        {
            panel.ClearData();
            panel.SetAmountToDownload(total);
            panel.onButtonPressed = () => _ = TryStartDownloadAsync(true, true);
            panel.SetDownloadPrompActive(true);
        }

        displayer?.ShowPercentageDownloaded(0);
        var outcome = await RunAsync(jobs);
        run.SetResult(outcome);
        downloadingTaskCompletionSource = null;
        if (hideDownloadPromptAtEnd)
        {
            HideDownloadPrompt();
        }

        _ = TryStartDownloadAsync(showDownloadPrompt, hideDownloadPromptAtEnd);
        return outcome;
    }

    public void HideDownloadPrompt() => displayer?.Node.SetActive(false);

    /// <summary>One download through the content store; a failure is logged and reported, not thrown.</summary>
    public static async Task<DownloadResult> DownloadAsync(
        BLXFileMetaData metaData,
        string localStorage,
        IBLXSyncDownloadProgress? progress
    )
    {
        try
        {
            var manager = SyncManager.Instance ?? throw new InvalidOperationException("There is no content store.");
            var (ok, file) = await manager.DownloadFileFromCloud(metaData, progress).ConfigureAwait(false);
            return new DownloadResult(ok, ok ? file : null, metaData, localStorage);
        }
        catch (Exception failure)
        {
            Debug.LogError("DOWNLOAD ASYNC EXCEPTION\n" + failure.Message + "\n" + failure.StackTrace);
            return new DownloadResult(false, null, metaData, localStorage);
        }
    }

    /// <summary>Keeps a downloaded file in that storage of the persistent category; false when it could not.</summary>
    public static bool Save(BLXFile file, string localStorage)
    {
        try
        {
            var storage =
                SyncManager.Instance?.PersistentStorage.GetLocalFileStorage(localStorage)
                ?? throw new InvalidOperationException($"There is no local storage {localStorage}.");
            storage.SetFile(file, true);
            return true;
        }
        catch (Exception failure)
        {
            Debug.LogError($"DownloadPromptController: SAVE EXCEPTION {failure.Message} {failure.StackTrace}");
            return false;
        }
    }

    public static DownloadResult? GetDownloadResult(
        Task<DownloadResult> finished,
        BLXFileMetaData metaData,
        DownloadProgress? progress
    )
    {
        var key = metaData.fileName;
        try
        {
            if (finished.IsFaulted && finished.Exception?.InnerException is { } fault)
            {
                Debug.LogError($"Download IsFaulted Exception: {key} {fault.Message} {fault.StackTrace}");
                if (fault.InnerException is { } inner)
                {
                    Debug.LogError($"Download IsFaulted Inner Exception: {key} {inner.Message} {inner.StackTrace}");
                }

                return null;
            }

            if (finished.IsCanceled)
            {
                Debug.LogError("Download Canceled: " + key);
                return null;
            }

            var result = finished.Result;
            if (!result.Succeeded)
            {
                LogReportFailure(key, progress?.LastProgressReport);
                return null;
            }

            return result;
        }
        catch (Exception failure)
        {
            Debug.LogError($"Download Succeeded Exception: {key} {failure.Message} {failure.StackTrace}");
            return null;
        }
    }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Node.Destroy();
            return;
        }

        instance = this;
    }

    private static void LogReportFailure(string? key, IBLXSyncDownloadProgressReport? report)
    {
        if (report?.Exception is { } failure)
        {
            Debug.LogError($"Download Exception: {key} {failure.Message} {failure.StackTrace}");
            if (failure.InnerException is { } inner)
            {
                Debug.LogError($"Download Inner Exception: {key} {inner.Message} {inner.StackTrace}");
            }
        }
    }

    /// <summary>The content store's buckets, which set the attempts of a file and when to rotate.</summary>
    private static int BucketCount =>
        SyncManager.Instance?.BucketCount ?? throw new InvalidOperationException("There is no content store.");

    private async Task<bool> RunAsync(Queue<DownloadJob> jobs)
    {
        ulong runTotal = 0;
        var attempt = 1;
        while (jobs.TryPeek(out var job))
        {
            var (file, bytes) = await AttemptAsync(job.FileMetaData, attempt, runTotal);
            if (file is not null)
            {
                runTotal += bytes;
                displayer?.ShowPercentageDownloaded(runTotal);
                job.TaskCompletionSource.TrySetResult(file);
                jobs.Dequeue();
                attempt = 1;
                continue;
            }

            if (attempt == MAXIMUM_DOWNLOAD_ATTEMPTS_PER_BUCKET * BucketCount)
            {
                foreach (var left in jobs)
                {
                    left.TaskCompletionSource.TrySetResult(null);
                }

                return false;
            }

            if (attempt % BucketCount == 0 && SyncManager.Instance is { } manager)
            {
                await manager.RotateBucketAsync();
            }

            attempt++;
            displayer?.ShowPercentageDownloaded(runTotal);
            await Ambient.Delay(RetryPause);
            Debug.Log($"Download attempt {attempt}: {job.FileMetaData.fileName}");
        }

        return true;
    }

    /// <summary>One try of one file; 15 seconds without a report fail it, and its download is left to itself.</summary>
    private async Task<(BLXFile? File, ulong Bytes)> AttemptAsync(BLXFileMetaData metaData, int attempt, ulong runTotal)
    {
        var watcher = new AsyncDownloadProgress();
        var download = DownloadAsync(metaData, "", watcher);
        var lastStatus = DownloadStatus.NotStarted;
        long fileBytes = 0;
        while (lastStatus is not (DownloadStatus.Completed or DownloadStatus.Failed))
        {
            var next = watcher.Task;
            using var silence = new CancellationTokenSource();
            var timeout = Ambient.Delay(SilenceLimit, silence.Token);
            if (await Task.WhenAny(next, timeout) == timeout)
            {
                return (null, 0);
            }

            await silence.CancelAsync();
            var report = await next;
            (lastStatus, fileBytes) = ValidateAndUpdateProgress2(
                metaData,
                report,
                lastStatus,
                fileBytes,
                attempt,
                runTotal
            );
        }

        await Task.WhenAny(download);
        var result = GetDownloadResult(download, metaData, watcher);
        return (result?.File, (ulong)fileBytes);
    }

    /// <summary>Applies one report: a new status is remembered and a failure logged, new bytes are shown on the
    /// panel; gives the status and the file's byte count to remember.</summary>
    private (DownloadStatus Status, long Bytes) ValidateAndUpdateProgress2(
        BLXFileMetaData metaData,
        IBLXSyncDownloadProgressReport report,
        DownloadStatus lastStatus,
        long fileBytes,
        int attempt,
        ulong runTotal
    )
    {
        if (report.Status != lastStatus)
        {
            lastStatus = report.Status;
            if (lastStatus == DownloadStatus.Failed)
            {
                Debug.LogError(string.Format("Download Failed: {0} attempt {1}", metaData.fileName, attempt));
                LogReportFailure(metaData.fileName, report);
            }
        }

        if (report.BytesDownloaded != fileBytes)
        {
            displayer?.ShowPercentageDownloaded(runTotal + (ulong)report.BytesDownloaded);
        }

        return (lastStatus, report.BytesDownloaded);
    }

    private sealed class DownloadJob(BLXFileMetaData metaData)
    {
        public BLXFileMetaData FileMetaData { get; } = metaData;

        public TaskCompletionSource<BLXFile?> TaskCompletionSource { get; } = new();
    }
}
