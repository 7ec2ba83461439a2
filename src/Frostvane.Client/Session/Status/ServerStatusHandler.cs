using System.Globalization;
using Frostvane.Client.Content;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Session.Clock;
using Frostvane.Net;
using Frostvane.Net.Async;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Session.Status;

/// <summary>Reads the server status file before login and answers whether the servers are up. It fails open: only a
/// record that was read and carries a non-zero state keeps players out.</summary>
public sealed class ServerStatusHandler
{
    public const string StatusFileName = "androidstatus.bin";
    public const string ClearCacheTimeKey = "ClearCacheTime";

    private static readonly TimeSpan Freshness = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan RequestWait = TimeSpan.FromMilliseconds(4000);
    private static readonly TimeSpan DownloadWait = TimeSpan.FromMilliseconds(15000);

    private TaskCompletionSource<(bool Up, PlatformState? Record)>? pending;
    private (Task<(bool Up, PlatformState? Record)> Check, DateTime Started)? ahead;

    /// <summary>Whether a read of the file is in flight.</summary>
    public bool IsReading => pending is not null;

    /// <summary>The last record read successfully; null until then.</summary>
    public PlatformState? PlatformState { get; private set; }

    /// <summary>Starts the check of the next login chain now, while the player still has something to see; that
    /// chain's own check takes its answer, whatever it was, and reads nothing again. An answer left for longer than
    /// the record stays fresh is dropped.</summary>
    public void RequestServerStateAhead() => ahead ??= (RequestServerStateAsync(), DateTimeServer.UtcNow);

    /// <summary>Never fails because of the file, and answers within about 4 seconds.</summary>
    public async Task<(bool Up, PlatformState? Record)> RequestServerStateAsync()
    {
        if (ahead is { } early)
        {
            ahead = null;
            if (DateTimeServer.UtcNow < early.Started + Freshness)
                return await early.Check;
        }

        // Both sides on the server clock: the record's time was taken from it.
        if (PlatformState is { } held && DateTimeServer.UtcNow < held.LastStateCheckTime + Freshness)
            return (held.State == 0, held);

        var completion = pending;
        if (completion is null)
        {
            completion = new TaskCompletionSource<(bool, PlatformState?)>();
            RequestServerStateInternalAsync(completion).Forget();
        }
        if (await Task.WhenAny(completion.Task, Ambient.Delay(RequestWait)) == completion.Task)
            return await completion.Task;
        return PlatformState is { } record ? (record.State == 0, record) : (true, null);
    }

    public async Task RequestServerStateInternalAsync(TaskCompletionSource<(bool Up, PlatformState? Record)> completion)
    {
        pending = completion;
        // Each await resumes on the caller's thread, the main thread, wherever the content store finished its work.
        Finish(completion, CreateAndSavePlatformState(await ReadAsync()));
    }

    /// <summary>Null when the bytes are no message.</summary>
    public static BLXDatabase? CreateMessage(byte[] bytes)
    {
        try
        {
            return new BLXDatabase(bytes);
        }
        // Whatever the bytes make the reader throw, they are no message; the read must still finish.
        catch (Exception failure)
        {
            GameEnvironment.Current.LogError(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "CheckServerStatusState CreateMessage Exception: {0}",
                    failure
                )
            );
            return null;
        }
    }

    /// <summary>Holds the record, performs the forced clear when it is due, and answers with it.</summary>
    public (bool Up, PlatformState? Record) CreateAndSavePlatformState(BLXDatabase? message)
    {
        if (message is null)
            return (true, PlatformState);
        var record = PlatformState = PlatformState.CreateFrom(message);
        if (record.ClearCacheTime is { } clearCacheTime)
        {
            try
            {
                var stored = StoredSettingsUtilities.Store.GetString(ClearCacheTimeKey);
                var clearedBefore =
                    stored.Length > 0
                    && DateTime.TryParse(
                        stored,
                        CultureInfo.CurrentCulture,
                        DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                        out var lastClear
                    )
                    && clearCacheTime <= lastClear;
                if (!clearedBefore && TryClearLocalStorage())
                    StoredSettingsUtilities.Store.SetString(
                        ClearCacheTimeKey,
                        DateTimeServer.UtcNow.ToString(CultureInfo.CurrentCulture)
                    );
            }
            // Any failure of the clear ends only this step: the read still finishes, so that the next check reads
            // again instead of waiting on a read that never ends.
            catch (Exception failure)
            {
                GameEnvironment.Current.LogError(
                    $"ServerStatusHandler ServerStateCallback: {failure.Message} {failure.StackTrace}"
                );
            }
        }
        return (record.State == 0, record);
    }

    private void Finish(TaskCompletionSource<(bool, PlatformState?)> completion, (bool, PlatformState?) result)
    {
        if (pending == completion)
            pending = null;
        completion.TrySetResult(result);
    }

    /// <summary>The status message, or null when there is none to be read.</summary>
    private static async Task<BLXDatabase?> ReadAsync()
    {
        if (SyncManager.Instance is not { } sync)
            return null;
        try
        {
            await sync.UpdateMaintenanceAssetsMetaDataInDictionaryAsync();
        }
        catch (Exception failure)
        {
            GameEnvironment.Current.LogError(
                $"ServerStatusHandler SyncManager UpdateMaintenanceAssetsMetaData: {failure.Message} {failure.StackTrace}"
            );
            return null;
        }
        var (found, metaData) = sync.TryGetCloudFileMetaData(StatusFileName);
        if (!found)
            return null;

        var download = sync.DownloadFileFromCloud(metaData);
        var late = Ambient.Delay(DownloadWait);
        // A download that ends at the very moment of the limit still counts as late.
        if (await Task.WhenAny(late, download) == late || late.IsCompleted)
            return null;
        try
        {
            var (downloaded, file) = await download;
            return downloaded && file.data is { } bytes ? CreateMessage(bytes) : null;
        }
        catch (Exception failure)
        {
            GameEnvironment.Current.LogError(
                $"ServerStatusHandler SyncManager DownloadFileFromCloud: {failure.Message} {failure.StackTrace}"
            );
            return null;
        }
    }

    private static bool TryClearLocalStorage() => SyncManager.Instance?.TryClearLocalStorage() ?? false;
}
