/*
 * Turns a node's destruction into an awaitable task: GetOrAdd gives callers the node's component,
 * and OnDestroy completes the task they await.
 */
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Runtime.References;

/// <summary>Tells, as a task, that its node has been destroyed.</summary>
public sealed class AsyncOnDestroyComponent : Component
{
    private readonly TaskCompletionSource<bool> onDestroyedTaskCompletionSource = new();

    public static AsyncOnDestroyComponent GetOrAdd(Node sceneNode) => sceneNode.GetOrAttach<AsyncOnDestroyComponent>();

    public Task<bool> OnDestroyedAsync() => onDestroyedTaskCompletionSource.Task;

    /// <summary>
    /// The task stays pending until this runs, then completes with true.
    /// </summary>
    protected override void OnDestroy() => onDestroyedTaskCompletionSource.TrySetResult(true);
}
