/*
 * Reads nested objects and object arrays out of an IBLXObject and turns them into typed items. The
 * array readers pass Accepted or a caller's own function to Deserialize, which runs it on the
 * elements in order. The single-object readers end in UpdateFrom, whose bool decides between
 * success and refusal.
 */
using System.Diagnostics.CodeAnalysis;

namespace Frostvane.State.Messaging;

/// <summary>Turns object and object-array fields into records.</summary>
public static class NetworkMessageUtility
{
    /// <summary>One record for each element that accepted its data.</summary>
    public static List<TItem> Deserialize<TItem>(BLXObjectArray objectArray)
        where TItem : class, IBLXObjectDeserializable, new() => Deserialize(objectArray, Accepted<TItem>);

    /// <summary>
    /// A null from the function drops that element, since OfType lets only non-null items through.
    /// Three elements with the second refused give a list of two, so positions in the list need not
    /// match those in the array.
    /// </summary>
    public static List<TItem> Deserialize<TItem>(
        BLXObjectArray objectArray,
        Func<IBLXObject, TItem?> instatiationFunction
    )
        where TItem : class =>
        [.. objectArray.Objects.Select(element => instatiationFunction(element)).OfType<TItem>()];

    /// <summary>The item is set even when it refused the data, and may then be half filled.</summary>
    public static bool TryDeserialize<TItem>(IBLXObject blxObject, out TItem item)
        where TItem : IBLXObjectDeserializable, new()
    {
        item = new();
        return item.UpdateFrom(blxObject);
    }

    public static bool TryDeserializeBLXObject<TItem>(
        ushort identifier,
        IBLXObject blxObject,
        [MaybeNullWhen(false)] out TItem item
    )
        where TItem : IBLXObjectDeserializable, new()
    {
        // Set first, because a null nested object ends the expression before TryDeserialize can
        // assign the item.
        item = default;
        return blxObject.GetObject(identifier) is { } nested && TryDeserialize(nested, out item);
    }

    public static bool TryDeserializeBLXObjectArray<TItem>(
        ushort identifier,
        IBLXObject blxObject,
        [NotNullWhen(true)] out List<TItem>? items
    )
        where TItem : class, IBLXObjectDeserializable, new() =>
        TryDeserializeBLXObjectArray(identifier, blxObject, Accepted<TItem>, out items);

    public static bool TryDeserializeBLXObjectArray<TItem>(
        ushort identifier,
        IBLXObject blxObject,
        Func<IBLXObject, TItem?> instantiationFunction,
        [NotNullWhen(true)] out List<TItem>? items
    )
        where TItem : class
    {
        // Only a null array gives false. An empty array, or one whose elements were all refused,
        // gives true with an empty list.
        items = blxObject.GetObjectArray(identifier) is { } array ? Deserialize(array, instantiationFunction) : null;
        return items is not null;
    }

    public static bool TryUpdateFromBLXObject(
        ushort identifier,
        IBLXObject blxObject,
        IBLXObjectDeserializable target
    ) => blxObject.GetObject(identifier) is { } nested && target.UpdateFrom(nested);

    /// <summary>
    /// Turns a refusal into null, so that a half-filled item does not reach the list.
    /// </summary>
    private static TItem? Accepted<TItem>(IBLXObject element)
        where TItem : class, IBLXObjectDeserializable, new() => TryDeserialize(element, out TItem item) ? item : null;
}
