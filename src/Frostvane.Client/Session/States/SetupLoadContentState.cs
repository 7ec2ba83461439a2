using Frostvane.Client.Runtime.States;
using Frostvane.Net.Async;

namespace Frostvane.Client.Session.States;

/// <summary>Fetches the content list, preloads and downloads content, then enters the connected state and reports
/// whether loading succeeded.</summary>
public sealed class SetupLoadContentState(Action<bool> onFinished) : StateV2
{
    public const string ContentServerFailedText = "Failed to connect to content server";

    private Task? preloadTask;

    public override void Enter()
    {
        LoginChains.Post(this);
        LoginChains.SetStage("Fetching content list");
        preloadTask = LoadContentAsync();
        preloadTask.Forget();
    }

    public override void Execute() { }

    public override void Exit() => LoginChains.SetStage("");

    private async Task LoadContentAsync()
    {
        bool succeeded;
        try
        {
            // TODO(runtime): SyncManager.UpdateArtAssetsMetaDataInDictionary, the preloads of the
            // LoginPreloadController and DownloadPromptController.StartDownloadAsync(true, true).
            await Task.CompletedTask;
            succeeded = true;
        }
        catch (Exception failure)
        {
            GameEnvironment.Current.LogError($"LoginManager SyncManager: {failure.Message} {failure.StackTrace}");
            Feedback.Show(ContentServerFailedText);
            LoginChains.ChangeState(LoginChains.HardReconnectExit());
            return;
        }
        LoginChains.ChangeState(LoginChains.Connected());
        onFinished(succeeded);
    }
}
