namespace Frostvane.Client.Runtime.References;

/// <summary>A value that needs no release, such as a built-in picture, behind the same face as a counted one.</summary>
public sealed class NoReference<T>(T value) : IReference<T>
{
    public T Value { get; } = value;

    public Task ReleaseAsync() => Task.CompletedTask;

    public Task OnReleasingAsync() => Task.CompletedTask;
}
