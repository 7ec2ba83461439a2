namespace Frostvane.State.Messaging;

/// <summary>A class that a factory can build from a type identifier and its data.</summary>
public interface IFactoryBlueprint<TIdentifier, TData>
{
    /// <summary>A new object of this family for the identifier.</summary>
    IFactoryBlueprint<TIdentifier, TData> CreateFrom(TIdentifier identifier);

    bool UpdateFrom(TData data);

    /// <summary>The type identifiers that this class stands for.</summary>
    IReadOnlyList<TIdentifier> GetBlueprintIdentifiers();
}
