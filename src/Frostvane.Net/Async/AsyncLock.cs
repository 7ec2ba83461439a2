namespace Frostvane.Net.Async;

/// <summary>An awaitable lock, handed to its waiters in the order they asked. It is not re-entrant.</summary>
public sealed class AsyncLock
{
    private readonly Queue<TaskCompletionSource<IDisposable>> tasks = new();
    private readonly Lock lockObject = new();
    private bool active;

    // Numbers each hold, so that a key of a hold that a cancel ended frees nothing of a later one.
    private long hold;

    /// <summary>The number of waiters.</summary>
    public int Count
    {
        get
        {
            lock (lockObject)
                return tasks.Count;
        }
    }

    /// <summary>Yields the key whose disposal releases the lock.</summary>
    public Task<IDisposable> LockAsync()
    {
        lock (lockObject)
        {
            if (!active)
            {
                active = true;
                return Task.FromResult<IDisposable>(new Key(Unlock, ++hold));
            }
            var waiter = new TaskCompletionSource<IDisposable>();
            tasks.Enqueue(waiter);
            return waiter.Task;
        }
    }

    /// <summary>Fails every waiter and frees the lock; the current key no longer releases anything.</summary>
    public void CancelPendingLocks(Exception failure)
    {
        lock (lockObject)
        {
            var waiters = tasks.ToArray();
            tasks.Clear();
            active = false;
            hold++;
            foreach (var waiter in waiters)
                waiter.SetException(failure);
        }
    }

    private void Unlock(Key key)
    {
        lock (lockObject)
        {
            if (key.Unlocked)
                return;
            key.Unlocked = true;
            if (!active || key.Hold != hold)
                return;
            if (tasks.TryDequeue(out var waiter))
                waiter.SetResult(new Key(Unlock, ++hold));
            else
                active = false;
        }
    }

    /// <summary>The proof of holding the lock. A key that is dropped unreleased releases the lock when collected.</summary>
    private sealed class Key(Action<Key> onDispose, long hold) : IDisposable
    {
        ~Key()
        {
            // Off the finalizer thread: the next holder's code resumes on the releasing thread.
            if (!Unlocked)
                ThreadPool.QueueUserWorkItem(key => key.Dispose(), this, preferLocal: false);
        }

        public bool Unlocked { get; set; }

        public long Hold { get; } = hold;

        public void Dispose()
        {
            if (Unlocked)
                return;
            onDispose(this);
            GC.SuppressFinalize(this);
        }
    }
}
