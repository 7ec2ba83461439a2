using Frostvane.Client.Runtime.References;
using Frostvane.Net.Async;

namespace Frostvane.Client.Content.Memory;

/// <summary>
/// Owns one resource: loads it on the first request, hands each user a counted reference, keeps it a while after the
/// last one comes back, and frees it then, when asked, or when disposed. One loop does all of it, one step at a time.
/// </summary>
public abstract class ObjectMemoryManager<T> : IReferenceController<T>, IDisposable
    where T : class
{
    private readonly List<IReference<T>> references = [];
    private readonly AsyncQueue<TaskCompletionSource<IReference<T>?>> loadQueue = new();
    private readonly TaskCompletionSource<bool> releaseObjectTaskCompletionSource = new();
    private readonly TaskCompletionSource<bool> disposedTaskCompletionSource = new();
    private TaskCompletionSource<bool> onReleasedMemoryTaskCompletionSource = new();
    private TaskCompletionSource<bool> onNoReferencesAvailableTaskCompletionSource = new();
    private T? resource;

    protected ObjectMemoryManager() => _ = ManageAsync();

    public enum State
    {
        Released = 0,
        Active = 1,
        KeepAlive = 2,
    }

    public State state { get; private set; } = State.Released;

    public int ReferenceCount => references.Count;

    /// <summary>A new reference, or none when the resource cannot be had or the manager is gone.</summary>
    public Task<IReference<T>?> LoadAsync()
    {
        var request = new TaskCompletionSource<IReference<T>?>();
        if (disposedTaskCompletionSource.Task.IsCompleted && state == State.Released)
        {
            request.SetResult(null);
            return request.Task;
        }

        loadQueue.Enqueue(request);
        return request.Task;
    }

    /// <summary>False while references are out; otherwise asks for the release and does not wait for it.</summary>
    public Task<bool> ReleaseObjectIfUnusedAsync()
    {
        if (state == State.Released)
        {
            return Task.FromResult(true);
        }

        if (references.Count > 0)
        {
            return Task.FromResult(false);
        }

        releaseObjectTaskCompletionSource.TrySetResult(true);
        return Task.FromResult(true);
    }

    public Task ReleaseObjectNowAsync()
    {
        if (state == State.Released)
        {
            return Task.CompletedTask;
        }

        releaseObjectTaskCompletionSource.TrySetResult(true);
        return OnMemoryReleasedAsync();
    }

    public Task<bool> OnMemoryReleasedAsync() => onReleasedMemoryTaskCompletionSource.Task;

    public virtual Task<bool> OnObjectMemoryReleased() => OnMemoryReleasedAsync();

    public virtual Task ReleaseReferenceAsync(IReference<T> reference)
    {
        if (references.Remove(reference) && references.Count == 0)
        {
            onNoReferencesAvailableTaskCompletionSource.TrySetResult(true);
        }

        return Task.CompletedTask;
    }

    public virtual void Dispose()
    {
        disposedTaskCompletionSource.TrySetResult(true);
        _ = ReleaseObjectNowAsync();
        GC.SuppressFinalize(this);
    }

    protected abstract bool IsDestroyed(T resource);

    protected abstract Task<T?> LoadInternalAsync();

    protected abstract IReference<T> InstantiateReference(T resource, IReferenceController<T> controller);

    protected abstract Task HandleKeepAliveWithZeroReferencesAsync();

    protected abstract Task ReleaseObjectMemoryAsync();

    private async Task ManageAsync()
    {
        while (true)
        {
            switch (state)
            {
                case State.Released:
                    var queued = loadQueue.HasAvailableOutputAsync();
                    await Task.WhenAny(queued, disposedTaskCompletionSource.Task);
                    if (disposedTaskCompletionSource.Task.IsCompleted)
                    {
                        AnswerAll(null);
                        return;
                    }

                    if (loadQueue.Count == 0)
                    {
                        continue;
                    }

                    resource = await LoadInternalAsync();
                    if (resource is null)
                    {
                        AnswerAll(null);
                        break;
                    }

                    onReleasedMemoryTaskCompletionSource = new();
                    state = State.Active;
                    AnswerAll(resource);
                    break;

                case State.Active:
                    await Task.WhenAny(
                        loadQueue.HasAvailableOutputAsync(),
                        onNoReferencesAvailableTaskCompletionSource.Task,
                        releaseObjectTaskCompletionSource.Task
                    );
                    // The release is looked at first and a request last: a request answered in the same step as the
                    // last reference came back would be followed by a move to KeepAlive with its reference still out,
                    // and the picture that it shows would be freed ten minutes later under the widget. Answered a step
                    // later, the request finds the list empty and the manager still Active.
                    if (releaseObjectTaskCompletionSource.Task.IsCompleted)
                    {
                        await ReleaseMemoryAsync();
                    }
                    else if (onNoReferencesAvailableTaskCompletionSource.Task.IsCompleted)
                    {
                        onNoReferencesAvailableTaskCompletionSource = new();
                        if (loadQueue.Count == 0)
                        {
                            state = State.KeepAlive;
                        }
                    }
                    else if (loadQueue.Count > 0)
                    {
                        if (resource is null || IsDestroyed(resource))
                        {
                            state = State.Released;
                            onReleasedMemoryTaskCompletionSource.TrySetResult(true);
                        }
                        else
                        {
                            AnswerAll(resource);
                        }
                    }

                    break;

                case State.KeepAlive:
                    var keptLongEnough = HandleKeepAliveWithZeroReferencesAsync();
                    var request = loadQueue.HasAvailableOutputAsync();
                    await Task.WhenAny(request, keptLongEnough, releaseObjectTaskCompletionSource.Task);
                    if (releaseObjectTaskCompletionSource.Task.IsCompleted || !request.IsCompleted)
                    {
                        await ReleaseMemoryAsync();
                    }
                    else
                    {
                        state = State.Active;
                    }

                    break;
            }
        }
    }

    private async Task ReleaseMemoryAsync()
    {
        foreach (var reference in references.ToList())
        {
            _ = reference.ReleaseAsync();
        }

        if (onNoReferencesAvailableTaskCompletionSource.Task.IsCompleted)
        {
            onNoReferencesAvailableTaskCompletionSource = new();
        }

        await ReleaseObjectMemoryAsync();
        resource = null;
        state = State.Released;
        onReleasedMemoryTaskCompletionSource.TrySetResult(true);
    }

    private void AnswerAll(T? loaded)
    {
        while (loadQueue.Count > 0)
        {
            var request = loadQueue.Dequeue();
            if (loaded is null)
            {
                request.TrySetResult(null);
                continue;
            }

            var reference = InstantiateReference(loaded, this);
            references.Add(reference);
            request.TrySetResult(reference);
        }
    }
}
