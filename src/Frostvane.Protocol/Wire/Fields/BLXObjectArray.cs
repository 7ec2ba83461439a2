using System.Collections;

namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a list of element objects.</summary>
/// <remarks>
/// A <c>foreach</c> over the array moves its own cursor, so a second one yields nothing until <see cref="Reset"/>.
/// <see cref="Objects"/> and LINQ walk it independently.
/// </remarks>
public sealed class BLXObjectArray : BLXField, IEnumerable<BLXArrayObject>
{
    private readonly List<BLXArrayObject> objects = [];
    private int cursor = -1;

    public BLXObjectArray(ushort identifier)
        : base(WireType.ObjectArray, identifier) { }

    /// <summary>Reads an object array whose type code has been read: its identifier, count and element objects.</summary>
    internal BLXObjectArray(byte[] data, ReadPosition position)
        : base(WireType.ObjectArray, data, position)
    {
        for (int left = Serialization.ReadUInt16(data, ref position.Offset); left > 0; left--)
            objects.Add(new BLXArrayObject(data, position));
    }

    public IReadOnlyList<BLXArrayObject> Objects => objects;
    public int Count => objects.Count;
    public BLXArrayObject Current => objects[cursor];

    public BLXArrayObject this[int index] => objects[index];

    public static BLXObjectArray From<T>(ushort identifier, IEnumerable<T> items, Action<BLXArrayObject, T> fill)
    {
        var array = new BLXObjectArray(identifier);
        foreach (var item in items)
        {
            var element = new BLXArrayObject();
            fill(element, item);
            array.Add(element);
        }
        return array;
    }

    public BLXObjectArray Add(BLXArrayObject obj)
    {
        objects.Add(obj);
        return this;
    }

    public override uint GetDataSize() => objects.Aggregate((uint)sizeof(ushort), (size, obj) => size + obj.GetSize());

    public override int SerializeData(byte[] buffer, int offset)
    {
        offset = Serialization.WriteCount(buffer, offset, Count);
        foreach (var obj in objects)
            offset = obj.Serialize(buffer, offset);
        return offset;
    }

    public bool MoveNext() => ++cursor < Count;

    public void Reset() => cursor = -1;

    public BLXObjectArray GetEnumerator() => this;

    IEnumerator<BLXArrayObject> IEnumerable<BLXArrayObject>.GetEnumerator() => objects.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => objects.GetEnumerator();
}
