namespace Frostvane.Client.Runtime.References;

/// <summary>The manager that hands out counted references and forgets each one that is given back.</summary>
public interface IReferenceController<T>
{
    Task ReleaseReferenceAsync(IReference<T> reference);
}
