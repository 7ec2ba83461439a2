using Frostvane.Client.Content.Downloads;
using Frostvane.Client.Content.Storage;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Session;
using static Frostvane.Client.Runtime.States.BasicStatesV2;

namespace Frostvane.Client.Legacy.Login;

/// <summary>Downloads a queue of content files one after another, saves each, runs their actions and reports once
/// whether all went well. It stops taking files after the first failure.</summary>
public sealed class LoadContentState : StateV2
{
    private readonly Queue<(BLXFileMetaData MetaData, string LocalStorage)> downloadQueue;
    private readonly Dictionary<string, List<Action<BLXFile>>> downloadCallbacks;
    private readonly DownloadPromptDisplayer? displayer;
    private readonly Action<bool> onFinished;
    private readonly List<DownloadResult> results = [];
    private Task<DownloadResult>? downloadTask;
    private bool succeeded = true;
    private bool finished;

    /// <summary>The queue takes the map's values in the order the map gives them.</summary>
    public LoadContentState(
        IReadOnlyDictionary<string, (BLXFileMetaData MetaData, string LocalStorage)> downloadQueue,
        Dictionary<string, List<Action<BLXFile>>> downloadCallbacks,
        DownloadPromptDisplayer? displayer,
        Action<bool> onFinished
    )
    {
        this.downloadQueue = new(downloadQueue.Values);
        this.downloadCallbacks = downloadCallbacks;
        this.displayer = displayer;
        this.onFinished = onFinished;
    }

    /// <summary>How a file is fetched; the content store's download controller unless a caller puts another.</summary>
    public Func<BLXFileMetaData, string, Task<DownloadResult>> Download { get; init; } =
        (metaData, storage) => DownloadPromptController.DownloadAsync(metaData, storage, null);

    /// <summary>How a downloaded file is kept; false when it could not be.</summary>
    public Func<BLXFile, string, bool> Save { get; init; } = DownloadPromptController.Save;

    public override void Enter()
    {
        Hub.RegisterUpdate(this, Step);
        Step();
        if (finished)
            Hub.RemoveUpdate(this);
    }

    // The hub runs the step; the machine's own step would run it a second time in a frame.
    public override void Execute() { }

    public override void Exit() => Hub.RemoveUpdate(this);

    private static FrameUpdateHandler Hub => GameManager.Instance.FrameUpdateHandler;

    private void Step()
    {
        if (finished)
            return;
        if (downloadTask is { } running)
        {
            if (!running.IsCompleted)
                return;
            downloadTask = null;
            var result = running.IsCompletedSuccessfully ? running.Result : null;
            if (result is { Succeeded: true, File: { } file })
            {
                if (Save(file, result.LocalStorage))
                {
                    results.Add(result);
                    displayer?.AddToAmountDownloaded(result.MetaData.size ?? 0);
                }
                else
                {
                    // Its actions still run with the downloaded file.
                    results.Add(result with { Succeeded = false });
                    succeeded = false;
                }
            }
            else
            {
                succeeded = false;
            }
        }

        if (succeeded && downloadQueue.TryDequeue(out var next))
        {
            downloadTask = Download(next.MetaData, next.LocalStorage);
            return;
        }
        Finish();
    }

    private void Finish()
    {
        finished = true;
        foreach (var result in results)
        {
            if (
                result.File is not { } file
                || result.MetaData.md5 is not { } md5
                || !downloadCallbacks.Remove(md5, out var actions)
            )
                continue;
            foreach (var action in actions)
                action(file);
        }
        downloadCallbacks.Clear();
        GameManager.Instance.LoginManager?.StateMachine.ChangeState(new IdleState());
        onFinished(succeeded);
    }
}
