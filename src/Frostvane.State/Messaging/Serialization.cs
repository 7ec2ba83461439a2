namespace Frostvane.State.Messaging;

/// <summary>Turns an object array into a list by a function of one element.</summary>
public static class Serialization
{
    /// <summary>One result for each element, absent results included.</summary>
    public static List<T> ToList<T>(BLXObjectArray objectArray, Func<IBLXObject, T> objectInstantiationMethod) =>
        [.. objectArray.Objects.Select(element => objectInstantiationMethod(element))];
}
