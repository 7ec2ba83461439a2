namespace Frostvane.Client.Runtime.References;

/// <summary>A value that needs no release, such as a built-in picture, behind the same face as a counted one.</summary>
public sealed class NoReference<T>(T value) : IReference<T>
{
    public T Value { get; } = value;

    public Task ReleaseAsync() => Task.CompletedTask;

    /// <summary>
    /// A value that nobody counts is never released, so this never completes: a widget that puts its default picture
    /// back when its reference is released would otherwise take the built-in picture off as soon as it showed it.
    /// </summary>
    public Task OnReleasingAsync() => Never.Task;

    private static readonly TaskCompletionSource Never = new();
}
