namespace Frostvane.State.Messaging;

/// <summary>Finds the classes that carry a registration mark. A family lives in the assembly of its mark.</summary>
public static class Reflection
{
    public static IEnumerable<Type> GetTypesWith<TAttribute>(bool allowInheritedAttributes)
        where TAttribute : Attribute =>
        typeof(TAttribute)
            .Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(TAttribute), allowInheritedAttributes));
}
