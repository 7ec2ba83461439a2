namespace Frostvane.State.Messaging;

/// <summary>Builds the right class of a family, whose members carry <typeparamref name="TAttribute"/>, from its data.</summary>
public sealed class GenericFactory<TBaseClass, TAttribute, TObjectDataContainer, TObjectIdentifierValue>(
    Func<TObjectDataContainer, (TObjectIdentifierValue Value, bool Found)> identifierValueExtractor,
    TBaseClass? defaultClass = null
)
    where TBaseClass : class, IFactoryBlueprint<TObjectIdentifierValue, TObjectDataContainer>
    where TAttribute : Attribute
    where TObjectIdentifierValue : notnull
{
    // One registry per family, shared by every factory object of it; empty until the first build.
    private static Dictionary<TObjectIdentifierValue, TBaseClass>? objectInstances;

    // Kept per family like the registry it guards, so that two factory objects of one family fill it once.
    private static readonly Lock lockObject = new();

    /// <summary>Finds the family's classes once, on the calling thread; both builds call it first.</summary>
    public void Initialize()
    {
        if (Volatile.Read(ref objectInstances) is not null)
            return;
        lock (lockObject)
        {
            if (objectInstances is not null)
                return;
            // Published only when whole, so readers outside the lock never see a half-filled registry.
            Volatile.Write(ref objectInstances, FindPrototypes());
        }
    }

    /// <summary>Null when the data names no type, or one without a class.</summary>
    public TBaseClass? CreateFrom(TObjectDataContainer dataObject) => Create(dataObject, null);

    /// <summary>Builds the default class for a type without one of its own; null when the data names no type.</summary>
    public TBaseClass? CreateFromOrDefault(TObjectDataContainer dataObject) => Create(dataObject, defaultClass);

    private static Dictionary<TObjectIdentifierValue, TBaseClass> FindPrototypes()
    {
        Dictionary<TObjectIdentifierValue, TBaseClass> prototypes = [];
        foreach (var type in Reflection.GetTypesWith<TAttribute>(allowInheritedAttributes: true))
        {
            if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes)?.Invoke(null) is not TBaseClass prototype)
                continue;
            foreach (var identifier in prototype.GetBlueprintIdentifiers())
                prototypes[identifier] = prototype;
        }
        return prototypes;
    }

    private TBaseClass? Create(TObjectDataContainer dataObject, TBaseClass? fallback)
    {
        Initialize();
        var (identifier, found) = identifierValueExtractor(dataObject);
        if (!found || (objectInstances!.GetValueOrDefault(identifier) ?? fallback) is not { } prototype)
            return null;
        var created = (TBaseClass)prototype.CreateFrom(identifier);
        created.UpdateFrom(dataObject);
        return created;
    }
}
