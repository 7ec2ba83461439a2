/*
 * Loads the picture that new loading screen settings name and makes picture and settings current
 * together. LoadBackgroundAsync waits for a running load, then takes the default picture, the copy
 * on disk or a download, and Complete publishes the result. The field texturePreload marks the
 * load in progress and is cleared before that load's tasks finish. Waiters follow one load through
 * its TexturePreload, or the next change through onLoadingBackgroundChangedTaskCompletionSource.
 */
using Frostvane.Client.Content;
using Frostvane.Client.Content.Caching;
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Engine.Art;
using Frostvane.Net.Logging;

namespace Frostvane.Client.UI.Loading;

public sealed partial class DynamicLoadingBackgroundPreloader
{
    /// <summary>Loads the picture of new settings and makes both current; one load at a time.</summary>
    private async Task LoadBackgroundAsync(LoadingScreenSettings settings, bool save)
    {
        // The old name serves only the error messages in Store.
        var oldName = Settings.LoadingScreenSettings?.BackgroundFileName ?? "";
        if (texturePreload is { } running)
        {
            await running.OnLoadTextureFinishedTaskCompletionSource.Task;
        }

        // This is checked after the wait because the load just finished may have made these very
        // settings current.
        if (
            SyncManager.Instance?.qualitySetting == Quality.ULTRA_LOW
            || settings.Equals(Settings.LoadingScreenSettings)
        )
        {
            return;
        }

        // The field is set before the next await, so a call that comes in meanwhile finds this
        // load and waits for it.
        var preload = texturePreload = new TexturePreload();
        if (NamesDefault(settings))
        {
            Complete(preload, DefaultTexture, settings, save, oldName);
            return;
        }

        var loader = LoadingBackgroundLoader.Instance;
        var name = settings.BackgroundFileName;
        // A name that IsSafeFileName refuses goes to neither the disk lookup nor the download; the
        // picture stays null and the load ends without a change.
        var picture =
            loader is not null && IsSafeFileName(name) ? await loader.GetLoadingBackgroundFromDiskAsync(name) : null;
        if (picture is null && loader is not null && IsSafeFileName(name))
        {
            // The first result wins: after true is set here, the later attempts to set false have
            // no effect. False thus reaches waiters only when no download was needed or tried.
            preload.OnWaitingForDownloadTaskCompletionSource.TrySetResult(true);
            picture = await loader.GetLoadingBackgroundAfterPreloadAsync(name);
        }

        if (picture is null)
        {
            // Neither on the disk nor to be had: the current look stays.
            texturePreload = null;
            preload.OnWaitingForDownloadTaskCompletionSource.TrySetResult(false);
            preload.OnLoadTextureFinishedTaskCompletionSource.TrySetResult(null);
            return;
        }

        Complete(preload, picture, settings, save, oldName);
    }

    private void Complete(
        TexturePreload preload,
        Picture? picture,
        LoadingScreenSettings settings,
        bool save,
        string oldName
    )
    {
        LoadingScreenTexture = picture;
        // The field is cleared only while it still holds this load, so another load's entry is not
        // wiped.
        if (texturePreload == preload)
        {
            texturePreload = null;
        }

        // Settings change before any waiter is released, so code that resumes reads the new
        // picture and settings.
        Settings.LoadingScreenSettings = settings;
        Settings.LoadingBackgroundTexture = picture;
        if (save)
        {
            Store(oldName, settings.BackgroundFileName);
        }

        CompleteChange(picture, settings);
        preload.OnLoadTextureFinishedTaskCompletionSource.TrySetResult(picture);
        preload.OnWaitingForDownloadTaskCompletionSource.TrySetResult(false);
        // The clean-up starts last and is not awaited; it spares the background that has just
        // become current.
        _ = LoadingBackgroundLoader.Instance?.UnloadLoadingBackgroundsExcludingAsync(settings.BackgroundFileName);
    }

    private void Store(string oldName, string newName)
    {
        try
        {
            Settings.SetStoredSettings();
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            Debug.LogError(
                $"LoadingScreen: DynamicLoadingBackgroundPreloader: LoadCustomLoadingBackgroundAsync: {oldName} => {newName}: SetCompleted: Failed to set StoredSettings:{error}"
            );
            return;
        }

        // Saving is tried only once the settings were accepted. A failure is logged, and the new
        // look still applies for this run.
        if (!StoredSettingsUtilities.Store.TrySave(out var failure))
        {
            Debug.LogError(
                $"LoadingScreen: DynamicLoadingBackgroundPreloader: LoadCustomLoadingBackgroundAsync: {oldName} => {newName}: SetCompleted: Failed to save StoredSettings:{failure}"
            );
        }
    }

    /// <summary>Hands out one change and puts a fresh source in its place, so that each waiter sees it once.</summary>
    private void CompleteChange(Picture? picture, LoadingScreenSettings settings)
    {
        // The fresh source goes in before the old one completes; otherwise a waiter that resumed
        // and asked again could get the finished task and see the same change twice.
        var taken = onLoadingBackgroundChangedTaskCompletionSource;
        onLoadingBackgroundChangedTaskCompletionSource = NewSource<(Picture?, LoadingScreenSettings)>();
        taken.TrySetResult((picture, settings));
    }

    /// <summary>One background load: whether it must download, and the picture that it loaded (none on failure).</summary>
    public sealed class TexturePreload
    {
        /// <summary>
        /// Continuations run asynchronously, so a waiter's code does not run inside TrySetResult,
        /// in the middle of the load's own steps.
        /// </summary>
        public TaskCompletionSource<bool> OnWaitingForDownloadTaskCompletionSource { get; } =
            new(TaskCreationOptions.RunContinuationsAsynchronously);

        public TaskCompletionSource<Picture?> OnLoadTextureFinishedTaskCompletionSource { get; } =
            new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>A preload that is over already, with the error that ended it or none.</summary>
    public sealed class CompletedPreloadState(Exception? exception) : IAsyncPreloadState
    {
        public Task<Exception?> CompletedTask { get; } = Task.FromResult(exception);
    }
}
