/*
 * Wraps a shared value so that however often ReleaseAsync or Dispose is called in turn, its
 * controller is told once, because the first call's task is kept and returned again.
 */
namespace Frostvane.Client.Runtime.References;

/// <summary>A counted reference, released once: later releases get the same task.</summary>
public sealed class Reference<T>(T value, IReferenceController<T> controller) : IReference<T>, IDisposable
{
    private readonly TaskCompletionSource<bool> onReferenceReleasingTaskCompletionSource = new();
    private Task? releaseTask;

    public T Value { get; } = value;

    public Task ReleaseAsync()
    {
        if (releaseTask is { } released)
        {
            return released;
        }

        // Signalled before the controller is called, so holders can drop the value first.
        onReferenceReleasingTaskCompletionSource.TrySetResult(true);
        return releaseTask = controller.ReleaseReferenceAsync(this);
    }

    public Task OnReleasingAsync() => onReferenceReleasingTaskCompletionSource.Task;

    public void Dispose() => _ = ReleaseAsync();
}
