/*
 * Runs the content step of the login chain: Enter starts one asynchronous load that refreshes the
 * content list, starts the preloads, runs the download queue and checks each preload's result. The
 * chain then enters the connected state, even when a download or preload failed, and the callback
 * hears which it was. An exception on the way leads to the hard reconnect exit instead.
 */
using Frostvane.Client.Content;
using Frostvane.Client.Content.Caching;
using Frostvane.Client.Content.Downloads;
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Runtime.States;
using Frostvane.Net.Async;

namespace Frostvane.Client.Session.States;

/// <summary>Fetches the content list, preloads and downloads content, then enters the connected state and reports
/// whether loading succeeded.</summary>
public sealed class SetupLoadContentState(Action<bool> onFinished) : StateV2
{
    public const string ContentServerFailedText = "Failed to connect to content server";

    private Task? preloadTask;

    /// <summary>Whether a content step is fetching, of any state.</summary>
    internal static bool IsLoadingContent { get; private set; }

    public override void Enter()
    {
        LoginChains.Post(this);
        LoginChains.SetStage("Fetching content list");
        IsLoadingContent = true;
        preloadTask = LoadContentAsync();
        // Runs after success and failure alike, so the flag cannot stay set once the load ends. It
        // is still true while the state change and the callback run, as both belong to the task.
        preloadTask.ContinueWith(_ => IsLoadingContent = false, TaskScheduler.Default);
        preloadTask.Forget();
    }

    public override void Execute() { }

    public override void Exit() => LoginChains.SetStage("");

    private async Task LoadContentAsync()
    {
        try
        {
            var controller = LoginChains.Manager.PreloadController;
            var sync =
                SyncManager.Instance ?? throw new InvalidOperationException("The boot scene has no content store.");
            await sync.UpdateArtAssetsMetaDataInDictionary();
            var ultraLow = sync.qualitySetting == Quality.ULTRA_LOW;
            // The lowest quality goes without card packs altogether: their loader is switched off
            // here and their preload is left out of the list below.
            if (ultraLow)
                CardPackLoader.DisableCardPackLoading = true;
            List<Task<IAsyncPreloadState>> preloads =
            [
                .. controller.TryPreloadLoadingAssets(),
                .. ultraLow ? [] : controller.TryPreloadCardPacks(true),
                .. controller.TryPreloadChallenge(),
                .. controller.TryPreloadFacilities(),
                .. controller.TryPreloadSponsorAssets(),
            ];
            if (preloads.Count > 0)
                LoginChains.SetStage("Checking content");
            List<IAsyncPreloadState> states = [];
            // Every preload must have handed over its state before the download queue starts; one
            // that throws ends the whole step in the catch below.
            foreach (var preload in preloads)
                states.Add(await preload);
            var downloads =
                DownloadPromptController.Instance
                ?? throw new InvalidOperationException("The boot scene has no download queue.");
            var succeeded = await downloads.StartDownloadAsync(true, true);
            if (succeeded)
            {
                foreach (var state in states)
                {
                    // A null result means that this preload completed well. The first error is
                    // shown and logged, and ends the loop, so later states are not looked at.
                    if (await state.CompletedTask is not { } error)
                        continue;
                    Feedback.Show("Loading failed: " + error.Message);
                    GameEnvironment.Current.LogError(error.Message + " " + error.StackTrace);
                    succeeded = false;
                    break;
                }
            }
            // Inside the guard: a main menu that fails to set up leads to the reconnect screen as a failed fetch does.
            LoginChains.ChangeState(LoginChains.Connected());
            // Comes after the state change, so the callback finds the chain already switched. An
            // exception thrown earlier skips it.
            onFinished(succeeded);
        }
        catch (Exception failure)
        {
            GameEnvironment.Current.LogError($"LoginManager SyncManager: {failure.Message} {failure.StackTrace}");
            Feedback.Show(ContentServerFailedText);
            LoginChains.ChangeState(LoginChains.HardReconnectExit());
        }
    }
}
