using Frostvane.Engine.Art;

namespace Frostvane.Journeys.Harness;

/// <summary>
/// Unloads the clients that have ended, a round of them at a time and only while no client plays, so that a host that
/// plays every journey stays as small as one that plays a few.
/// </summary>
/// <remarks>
/// A client unloaded while others played crashed the host now and then: a live client's work on a pool thread jumped
/// into the freed code of an ended one. While a round unloads, new clients wait for it.
/// </remarks>
internal static class ClientUnloading
{
    private const int Round = 24;
    private const int Settle = 20;
    private static readonly TimeSpan UnloadPatience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan RoundPatience = TimeSpan.FromMinutes(10);
    private static readonly Lock Gate = new();
    private static readonly List<LoadedClient> ended = [];
    private static int playing;
    private static bool collecting;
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
    /// <remarks>The round is unloaded on a thread of its own: on the leaving journey's stack its own client, and what
    /// that journey holds, would keep the last one alive, and the round would wait out its patience for it.</remarks>
    public static void Leave(LoadedClient client)
    {
        bool due;
        lock (Gate)
        {
            playing--;
            if (!givenUp)
                ended.Add(client);
            if (!givenUp && unloading is null && ended.Count >= Round)
                unloading = new(TaskCreationOptions.RunContinuationsAsynchronously);
            due = unloading is not null && playing == 0 && !collecting;
        }
        if (due)
            new Thread(() => UnloadIfDue(force: false)) { IsBackground = true, Name = "Ended clients" }.UnsafeStart();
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
            if (unloading is null || playing > 0 || collecting)
                return unloading?.Task ?? Task.CompletedTask;
            (round, done, collecting) = ([.. ended], unloading, true);
            ended.Clear();
        }
        var contexts = round.Select(each => each.Unload()).ToList();
        // The ended clients themselves would hold their contexts.
        round.Clear();
        // The process's one cache of pixels keeps the pictures that the clients drew lately, some with a client's own
        // drawing code; nothing plays now, so none of them is shown again.
        RasterCache.Shared.DropShownBefore(long.MaxValue);
        var started = DateTime.UtcNow;
        while (contexts.Any(context => context.IsAlive) && DateTime.UtcNow - started < UnloadPatience)
            Collect();
        // A context that the collector has let go is freed by the runtime over the collections after it: the next
        // clients load the same assemblies once that is done.
        for (var more = 0; more < Settle; more++)
            Collect();
        lock (Gate)
            (unloading, collecting) = (null, false);
        done.TrySetResult();
        return done.Task;
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Thread.Sleep(50);
    }
}
