namespace Frostvane.Protocol.Wire;

/// <summary>A set of fields that can be added to, through <see cref="BLXWriting"/>.</summary>
public interface IBLXContainer : IBLXObject, IEnumerable<KeyValuePair<ushort, BLXField>>
{
    internal FieldMap Fields { get; }
}
