namespace Frostvane.Journeys.Harness;

/// <summary>
/// Unloads the clients that have ended, a round of them at a time and only while no client plays, so that a host that
/// plays every journey stays as small as one that plays a few.
/// </summary>
/// <remarks>
/// A client unloaded while others played crashed the host now and then: a live client's work on a pool thread jumped
/// into the freed code of an ended one. While a round unloads, new clients wait for it. Each round still risks the
/// runtime's own fault: after an unload a pool thread that had run an ended client's code can meet a freed
/// thread-static slot when a live client's generic code reuses it (an access violation in the runtime's thread-static
/// lookup, from a list built over a client's own type). So rounds are large and few, at the cost of a larger host.
/// </remarks>
internal static class ClientUnloading
{
    private const int Round = 96;
    private static readonly TimeSpan UnloadPatience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan RoundPatience = TimeSpan.FromMinutes(10);
    private static readonly Lock Gate = new();
    private static readonly List<LoadedClient> ended = [];
    private static int playing;
    private static TaskCompletionSource? unloading;
    private static bool givenUp;

    /// <summary>Waits while a round unloads, then counts a new client as playing.</summary>
    /// <remarks>A journey that failed before it ended its game leaves a client that never ends, and a round would
    /// wait for it for ever: after a while the host gives up unloading, so that the other journeys still play.</remarks>
    public static async Task EnterAsync()
    {
        while (true)
        {
            Task wait;
            lock (Gate)
            {
                if (unloading is null || givenUp)
                {
                    playing++;
                    return;
                }
                wait = unloading.Task;
            }
            if (await Task.WhenAny(wait, Task.Delay(RoundPatience)) != wait)
                GiveUp();
        }
    }

    private static void GiveUp()
    {
        TaskCompletionSource? round;
        lock (Gate)
        {
            if (givenUp)
                return;
            (givenUp, round, unloading) = (true, unloading, null);
            ended.Clear();
        }
        Console.Error.WriteLine(
            $"Ended clients stay loaded from now on: a round waited {RoundPatience.TotalMinutes} min for a client that never ended."
        );
        round?.TrySetResult();
    }

    /// <summary>Counts a client as playing at once, such as a second device that its journey plays beside the first,
    /// which a round waits for.</summary>
    public static void Enter()
    {
        lock (Gate)
            playing++;
    }

    /// <summary>Takes a client that has ended; once a round of them waits and nothing plays, they are unloaded.</summary>
    public static void Leave(LoadedClient client)
    {
        lock (Gate)
        {
            playing--;
            if (!givenUp)
                ended.Add(client);
        }
        UnloadIfDue(force: false);
    }

    /// <summary>Unloads the clients that have ended so far, once those that play now have ended too.</summary>
    public static async Task UnloadEndedAsync()
    {
        var due = UnloadIfDue(force: true);
        if (await Task.WhenAny(due, Task.Delay(RoundPatience)) != due)
            GiveUp();
    }

    private static Task UnloadIfDue(bool force)
    {
        List<LoadedClient> round;
        TaskCompletionSource done;
        lock (Gate)
        {
            if (givenUp)
                return Task.CompletedTask;
            if (unloading is null && (force || ended.Count >= Round))
                unloading = new(TaskCreationOptions.RunContinuationsAsynchronously);
            if (unloading is null || playing > 0)
                return unloading?.Task ?? Task.CompletedTask;
            (round, done) = ([.. ended], unloading);
            ended.Clear();
        }
        var contexts = round.Select(each => each.Unload()).ToList();
        // The ended clients themselves would hold their contexts.
        round.Clear();
        var started = DateTime.UtcNow;
        while (contexts.Any(context => context.IsAlive) && DateTime.UtcNow - started < UnloadPatience)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Thread.Sleep(50);
        }
        lock (Gate)
            unloading = null;
        done.TrySetResult();
        return done.Task;
    }
}
