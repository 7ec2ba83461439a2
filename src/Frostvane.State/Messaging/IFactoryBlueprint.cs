namespace Frostvane.State.Messaging;

/// <summary>A class that a factory can build from a type identifier and its data.</summary>
public interface IFactoryBlueprint<ObjectIdentifierValue, ObjectDataContainer>
{
    /// <summary>A new object of this family for the identifier.</summary>
    IFactoryBlueprint<ObjectIdentifierValue, ObjectDataContainer> CreateFrom(ObjectIdentifierValue identifier);

    bool UpdateFrom(ObjectDataContainer data);

    /// <summary>The type identifiers that this class stands for.</summary>
    IReadOnlyList<ObjectIdentifierValue> GetBlueprintIdentifiers();
}
