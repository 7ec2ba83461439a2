using Frostvane.Net.Logging;

namespace Frostvane.Client.Runtime.Frames;

/// <summary>The main-thread queue: any thread adds, the frame drains.</summary>
public sealed class Synchronizer
{
    private readonly Queue<Action> actions = new();
    private readonly Lock lockObject = new();

    // The main thread's context, told of work from other threads so that a frame loop that rests or sleeps wakes for
    // it, where the action would otherwise wait out the frame.
    private readonly SynchronizationContext? mainThread = SynchronizationContext.Current;

    /// <summary>Whether the caller runs on the main thread, the one that drains the queue.</summary>
    public bool IsMainThread => mainThread is not null && SynchronizationContext.Current == mainThread;

    public void Run(Action action)
    {
        lock (lockObject)
        {
            actions.Enqueue(action);
        }

        if (mainThread is not null && SynchronizationContext.Current != mainThread)
            mainThread.Post(static _ => { }, null);
    }

    /// <summary>Runs what was queued before this call; what those actions queue waits for the next frame.</summary>
    public void Update()
    {
        if (actions.Count == 0)
        {
            return;
        }

        List<Action> batch;
        lock (lockObject)
        {
            batch = [.. actions];
            actions.Clear();
        }

        foreach (var action in batch)
        {
            try
            {
                action();
            }
            catch (Exception failure)
            {
                Debug.LogError(string.Format("Synchronizer Exception: {0}", failure));
            }
        }
    }
}
