namespace Frostvane.Client.Runtime.References;

/// <summary>What a user of a shared resource holds; giving back the last one lets its manager free the resource.</summary>
public interface IReference<out T>
{
    T Value { get; }

    Task ReleaseAsync();

    /// <summary>Completes when the release begins, before the resource goes.</summary>
    Task OnReleasingAsync();
}
