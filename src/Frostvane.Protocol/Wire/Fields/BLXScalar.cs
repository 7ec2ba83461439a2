namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds one plain value.</summary>
public abstract class BLXScalar<T> : BLXField
    where T : notnull
{
    private protected BLXScalar(WireType dataType, ushort identifier, T value)
        : base(dataType, identifier) => Value = value ?? throw new ArgumentNullException(nameof(value));

    /// <summary>Reads the identifier; the class reads the value behind it.</summary>
    private protected BLXScalar(
        WireType dataType,
        byte[] data,
        ReadPosition position,
        Func<byte[], ReadPosition, T> read
    )
        : base(dataType, data, position) => Value = read(data, position);

    public T Value { get; }

    public override string ToString() => $"{Identifier}: {Value}";
}
