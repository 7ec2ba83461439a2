namespace Frostvane.Protocol.Wire;

/// <summary>One typed value of a message, addressed by its identifier.</summary>
/// <remarks>An <c>As</c> accessor on a field of another kind throws <see cref="InvalidCastException"/>.</remarks>
public abstract class BLXField(WireType dataType, ushort identifier)
{
    public WireType DataType { get; } = dataType;
    public ushort Identifier { get; } = identifier;

    public bool IsBool => DataType == WireType.Bool;
    public bool IsByte => DataType == WireType.Byte;
    public bool IsInt16 => DataType == WireType.Int16;
    public bool IsUInt16 => DataType == WireType.UInt16;
    public bool IsInt32 => DataType == WireType.Int32;
    public bool IsUInt32 => DataType == WireType.UInt32;
    public bool IsInt64 => DataType == WireType.Int64;
    public bool IsFloat => DataType == WireType.Float;
    public bool IsDateTime => DataType == WireType.DateTime;
    public bool IsString => DataType == WireType.String;
    public bool IsArray => DataType == WireType.Array;
    public bool IsObject => DataType == WireType.Object;
    public bool IsObjectArray => DataType == WireType.ObjectArray;

    public bool AsBool => ((BLXBool)this).Value;
    public byte AsByte => ((BLXByte)this).Value;
    public short AsInt16 => ((BLXInt16)this).Value;
    public ushort AsUInt16 => ((BLXUInt16)this).Value;
    public int AsInt32 => ((BLXInt32)this).Value;
    public uint AsUInt32 => ((BLXUInt32)this).Value;
    public long AsInt64 => ((BLXInt64)this).Value;
    public float AsFloat => ((BLXFloat)this).Value;
    public DateTime AsDateTime => ((BLXDateTime)this).Value;
    public string AsString => ((BLXString)this).Value;
    public BLXArray AsArray => (BLXArray)this;
    public BLXObject AsObject => (BLXObject)this;
    public BLXObjectArray AsObjectArray => (BLXObjectArray)this;

    public static uint GetDataTypeSize() => sizeof(byte);

    public static uint GetIdentifierSize() => sizeof(ushort);

    public static uint GetFieldHeaderSize() => GetDataTypeSize() + GetIdentifierSize();

    /// <summary>Writes the value alone and returns the offset behind it.</summary>
    public abstract int SerializeData(byte[] buffer, int offset);

    public abstract uint GetDataSize();

    public uint GetSize() => GetFieldHeaderSize() + GetDataSize();

    /// <summary>Writes header and value and returns the offset behind them.</summary>
    public int Serialize(byte[] buffer, int offset) => SerializeData(buffer, SerializeFieldHeader(buffer, offset));

    public int SerializeFieldHeader(byte[] buffer, int offset) =>
        SerializeIdentifier(buffer, SerializeDataType(buffer, offset));

    public int SerializeDataType(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, (byte)DataType);

    public int SerializeIdentifier(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Identifier);
}
