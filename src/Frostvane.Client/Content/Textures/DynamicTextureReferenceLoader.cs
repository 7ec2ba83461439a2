using Frostvane.Client.Runtime.References;
using Frostvane.Engine.Art;

namespace Frostvane.Client.Content.Textures;

/// <summary>A loader of one argument, such as a picture's file name.</summary>
public sealed class DynamicTextureReferenceLoader<T>(T parameter, Func<T, Task<IReference<Picture>?>> function)
    : IDynamicTextureReferenceLoader
{
    public T Parameter { get; } = parameter;

    public Func<T, Task<IReference<Picture>?>> GetDynamicTextureReferenceFunctionAsync { get; } = function;

    public Task<IReference<Picture>?> GetDynamicTextureReferenceAsync() =>
        GetDynamicTextureReferenceFunctionAsync(Parameter);
}

/// <summary>A loader of two arguments, such as a challenge type and a picture name.</summary>
public sealed class DynamicTextureReferenceLoader<T1, T2>(
    T1 parameter1,
    T2 parameter2,
    Func<T1, T2, Task<IReference<Picture>?>> function
) : IDynamicTextureReferenceLoader
{
    public T1 Parameter1 { get; } = parameter1;

    public T2 Parameter2 { get; } = parameter2;

    public Func<T1, T2, Task<IReference<Picture>?>> GetDynamicTextureReferenceFunctionAsync { get; } = function;

    public Task<IReference<Picture>?> GetDynamicTextureReferenceAsync() =>
        GetDynamicTextureReferenceFunctionAsync(Parameter1, Parameter2);
}
