/*
 * Holds the packed integer itself; equality, order and hash all go by that integer, whatever the
 * subclass.
 */
namespace Frostvane.Protocol.ValueObjects;

/// <summary>An integer that packs several bit fields.</summary>
public class DataContainer(int data) : IEquatable<DataContainer>, IComparable<DataContainer>
{
    public int Data { get; set; } = data;

    public static implicit operator int(DataContainer container) => container.Data;

    public bool Equals(DataContainer? other) => Data == other?.Data;

    public override bool Equals(object? obj) => Equals(obj as DataContainer);

    /// <summary>
    /// Changes with Data, so do not alter an instance used as a hash key.
    /// </summary>
    public override int GetHashCode() => Data;

    public int CompareTo(DataContainer? other) => other is null ? 1 : Data.CompareTo(other.Data);
}
