namespace Frostvane.Net.Async;

/// <summary>An awaitable lock, handed to its waiters in the order they asked. It is not re-entrant.</summary>
public sealed class AsyncLock
{
    private readonly Queue<TaskCompletionSource<IDisposable>> tasks = new();
    private readonly Lock lockObject = new();
    private Key? holder;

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
            if (holder is null)
                return Task.FromResult<IDisposable>(holder = new Key(this));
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
            holder = null;
            foreach (var waiter in waiters)
                waiter.SetException(failure);
        }
    }

    private void Unlock(Key key)
    {
        lock (lockObject)
        {
            if (holder != key)
                return;
            if (tasks.TryDequeue(out var waiter))
                waiter.SetResult(holder = new Key(this));
            else
                holder = null;
        }
    }

    private sealed class Key(AsyncLock owner) : IDisposable
    {
        public void Dispose() => owner.Unlock(this);
    }
}
