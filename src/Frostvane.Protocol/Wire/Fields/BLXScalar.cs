namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds one plain value.</summary>
public abstract class BLXScalar<T>(WireType dataType, ushort identifier, T value) : BLXField(dataType, identifier)
    where T : notnull
{
    public T Value { get; } = value ?? throw new ArgumentNullException(nameof(value));

    public static explicit operator T(BLXScalar<T> field) => field.Value;

    public override string ToString() => $"{Identifier}: {Value}";
}
