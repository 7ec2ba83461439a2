namespace Frostvane.Protocol.Wire;

/// <summary>One typed value of a message, addressed by its identifier.</summary>
/// <remarks>An <c>As</c> accessor on a field of another kind throws <see cref="InvalidCastException"/>.</remarks>
public abstract class BLXField
{
    protected BLXField(WireType dataType, ushort identifier)
    {
        DataType = dataType;
        Identifier = identifier;
    }

    /// <summary>Reads the identifier of a field whose type code has been read; the value follows it.</summary>
    private protected BLXField(WireType dataType, byte[] data, ReadPosition position)
    {
        position.Count();
        DataType = dataType;
        ReadIdentifier(data, position);
    }

    public WireType DataType { get; }
    public ushort Identifier { get; private set; }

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

    /// <summary>Reads a uint16 at the read position into the identifier.</summary>
    internal void ReadIdentifier(byte[] data, ReadPosition position) =>
        Identifier = Serialization.ReadUInt16(data, ref position.Offset);

    /// <summary>The codes of the field classes, the byte array's aside.</summary>
    internal static bool IsFieldType(WireType type) =>
        type is WireType.Bool or WireType.Byte or (>= WireType.Int16 and <= WireType.ObjectArray);

    /// <summary>Reads the field whose type code has just been read, through its class's reading constructor.</summary>
    internal static BLXField Read(WireType type, byte[] data, ReadPosition position) =>
        type switch
        {
            WireType.Bool => new BLXBool(data, position),
            WireType.Byte => new BLXByte(data, position),
            WireType.Int16 => new BLXInt16(data, position),
            WireType.UInt16 => new BLXUInt16(data, position),
            WireType.Int32 => new BLXInt32(data, position),
            WireType.UInt32 => new BLXUInt32(data, position),
            WireType.Int64 => new BLXInt64(data, position),
            WireType.UInt64 => new BLXUInt64(data, position),
            WireType.Float => new BLXFloat(data, position),
            WireType.Double => new BLXDouble(data, position),
            WireType.DateTime => new BLXDateTime(data, position),
            WireType.String => new BLXString(data, position),
            WireType.Array => new BLXArray(data, position),
            WireType.Object => new BLXObject(data, position),
            WireType.ObjectArray => new BLXObjectArray(data, position),
            WireType.ByteArray => new BLXByteArray(data, position),
            _ => throw InvalidType(type),
        };

    internal static InvalidDataException InvalidType(WireType type) => new($"Invalid type {(byte)type}");
}
