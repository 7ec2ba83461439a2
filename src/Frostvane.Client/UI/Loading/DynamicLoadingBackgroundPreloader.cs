using Frostvane.Client.Content;
using Frostvane.Client.Content.Caching;
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Session.RemoteConfig;
using Frostvane.Client.UI.Scenes.Startup;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Net;

namespace Frostvane.Client.UI.Loading;

/// <summary>
/// Keeps the loading screens' look: it restores the last one at start, reads the remote value, loads the named
/// picture from the disk or downloads it, stores what it accepted for the next start, and tells the open loading
/// screens to redraw.
/// </summary>
public sealed partial class DynamicLoadingBackgroundPreloader : Component
{
    private const int RemoteConfigTimeoutMilliseconds = 5000;

    public AsyncAssetPreloaderImplementation? AssetPreloader;
    public Picture? DefaultTexture;
    public LoadingScreenStoredSettingsContainer Settings = new(new LoadingScreenSettings());

    private TaskCompletionSource<(
        Picture? Picture,
        LoadingScreenSettings Settings
    )> onLoadingBackgroundChangedTaskCompletionSource = NewSource<(Picture?, LoadingScreenSettings)>();

    private TexturePreload? texturePreload;

    public static DynamicLoadingBackgroundPreloader? Instance =>
        Stage.CurrentOrNull?.Find<DynamicLoadingBackgroundPreloader>() is { IsDestroyed: false } preloader
            ? preloader
            : null;

    public Picture? LoadingScreenTexture { get; private set; }

    /// <summary>Completes with the picture and the settings at the next change.</summary>
    public Task<(Picture? Picture, LoadingScreenSettings Settings)> OnLoadingScreenSettingsChangedAsync =>
        onLoadingBackgroundChangedTaskCompletionSource.Task;

    /// <summary>Whether the running load must download its picture; false when none runs.</summary>
    public Task<bool> OnWaitingForLoadingBackgroundDownloadAsync =>
        texturePreload?.OnWaitingForDownloadTaskCompletionSource.Task ?? Task.FromResult(false);

    /// <summary>
    /// The login's preload of the remote look. It completes once the picture has been found on the disk or queued for
    /// download, and hands over the picture's own preload, whose end carries the outcome.
    /// </summary>
    public async Task<IAsyncPreloadState> PreloadDynamicLoadingScreenAsync()
    {
        var (settings, state) = await SetupRemoteSettingsAsync();
        // Not the end of the preload: a picture that must be downloaded waits for the queue, which the login starts
        // only once every preload of its list has completed, so waiting here would hold the login for ever.
        return settings is null ? new CompletedPreloadState(null) : state;
    }

    /// <summary>The look's preload as a list; the login calls <see cref="PreloadDynamicLoadingScreenAsync"/>
    /// itself.</summary>
    public List<Task<IAsyncPreloadState>> TryPreloadLoadingAssets() => [PreloadDynamicLoadingScreenAsync()];

    /// <summary>Tells the open loading screens to redraw with the current look.</summary>
    public void TriggerOnLoadingScreenChanged() =>
        CompleteChange(LoadingScreenTexture, Settings.LoadingScreenSettings ?? Settings.DefaultLoadingScreenSettings);

    /// <summary>Ready as soon as it is known whether the stored picture must be downloaded.</summary>
    public Task OnAssetsPreloadedAsync => AssetPreloader?.OnAssetsPreloadedAsync ?? Task.CompletedTask;

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Node.Destroy();
            return;
        }

        Stage.Provide(this);
        LoadingScreenTexture = DefaultTexture;
        Settings.LoadingScreenSettings = Settings.DefaultLoadingScreenSettings.Copy();
        Settings.LoadingBackgroundTexture = DefaultTexture;
    }

    protected override void Start()
    {
        var container = new LoadingScreenStoredSettingsContainer(Settings.DefaultLoadingScreenSettings);
        container.LoadFromStoredSettings();
        if (container.LoadingScreenSettings is { } stored)
        {
            _ = LoadBackgroundAsync(stored, save: false);
        }

        _ = HandOffFirstSceneAsync(OnWaitingForLoadingBackgroundDownloadAsync);
        _ = RemoteConfigManager.Instance?.FetchAndActivateAsync();
        _ = SetupRemoteSettingsAsync();
    }

    private static TaskCompletionSource<T> NewSource<T>() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>A name that would leave the storage, rooted or with "..", names no picture.</summary>
    internal static bool IsSafeFileName(string name) =>
        name.Length > 0
        && !Path.IsPathRooted(name)
        && !name.Replace('\\', '/').Split('/').Contains("..")
        && name.IndexOfAny(Path.GetInvalidPathChars()) < 0;

    private async Task HandOffFirstSceneAsync(Task<bool> waitingForDownload)
    {
        try
        {
            await waitingForDownload;
        }
        finally
        {
            AssetPreloader?.AssetPreloadedTaskCompletionSource.TrySetResult(true);
        }
    }

    private async Task<(LoadingScreenSettings? Settings, IAsyncPreloadState State)> SetupRemoteSettingsAsync()
    {
        var activated = RemoteConfigManager.Instance?.IsActivatedAsync ?? Task.FromResult(false);
        var timeout = Ambient.Delay(TimeSpan.FromMilliseconds(RemoteConfigTimeoutMilliseconds));
        if (await Task.WhenAny(activated, timeout) != activated)
        {
            return (
                null,
                new CompletedPreloadState(
                    new TimeoutException("DynamicLoadingScreenPreloader: Remote Config Activate timeout")
                )
            );
        }

        if (SyncManager.Instance?.qualitySetting == Quality.ULTRA_LOW)
        {
            return (Settings.DefaultLoadingScreenSettings, new CompletedPreloadState(null));
        }

        string? text = null;
        RemoteConfigManager.Instance?.TryGetStringValue(Strings.Loading.LoadingScreenSettings, out text);
        if (string.IsNullOrEmpty(text))
        {
            return (
                null,
                new CompletedPreloadState(
                    new InvalidDataException("DynamicLoadingScreenPreloader: No dynamic loading screen")
                )
            );
        }

        var settings = LoadingScreenSettings.FromJson(text, Settings.DefaultLoadingScreenSettings);
        var state =
            NamesDefault(settings) || !IsSafeFileName(settings.BackgroundFileName)
                ? new CompletedPreloadState(null)
                : await PreloadPictureAsync(settings.BackgroundFileName);
        _ = LoadBackgroundAsync(settings, save: true);
        return (settings, state);
    }

    private static async Task<IAsyncPreloadState> PreloadPictureAsync(string name)
    {
        try
        {
            return LoadingBackgroundLoader.Instance is { } loader
                ? await loader.PreloadLoadingBackgroundAsync(name, false)
                : new CompletedPreloadState(new InvalidOperationException("No loader of loading backgrounds."));
        }
        catch (Exception error)
        {
            return new CompletedPreloadState(error);
        }
    }

    private bool NamesDefault(LoadingScreenSettings settings) =>
        settings.BackgroundFileName == Settings.DefaultLoadingScreenSettings.BackgroundFileName;
}
