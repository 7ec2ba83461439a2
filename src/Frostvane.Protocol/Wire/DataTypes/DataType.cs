namespace Frostvane.Protocol.Wire.DataTypes;

/// <summary>One element of a typed array. Each kind answers only its own accessor.</summary>
public abstract class DataType(WireType type)
{
    public WireType Type { get; } = type;

    public virtual bool AsBool => throw NotA(WireType.Bool);
    public virtual byte AsByte => throw NotA(WireType.Byte);
    public virtual short AsInt16 => throw NotA(WireType.Int16);
    public virtual ushort AsUInt16 => throw NotA(WireType.UInt16);
    public virtual int AsInt32 => throw NotA(WireType.Int32);
    public virtual uint AsUInt32 => throw NotA(WireType.UInt32);
    public virtual long AsInt64 => throw NotA(WireType.Int64);
    public virtual ulong AsUInt64 => throw NotA(WireType.UInt64);
    public virtual float AsFloat => throw NotA(WireType.Float);
    public virtual double AsDouble => throw NotA(WireType.Double);
    public virtual DateTime AsDateTime => throw NotA(WireType.DateTime);
    public virtual string AsString => throw NotA(WireType.String);
    public virtual BLXArray AsBLXArray => throw NotA(WireType.Array);
    public virtual BLXObjectArray AsBLXObjectArray => throw NotA(WireType.ObjectArray);
    public virtual BLXObject AsBLXObject => throw NotA(WireType.Object);
    public virtual Object AsObject => throw NotA(WireType.Object);

    /// <summary>A plain element is written like the value of a field of its kind.</summary>
    public virtual uint GetSize() => ToField(0).GetDataSize();

    public virtual int Serialize(byte[] buffer, int offset) => ToField(0).SerializeData(buffer, offset);

    /// <summary>The element as a field. Arrays keep their own identifier in place of the key.</summary>
    internal abstract BLXField ToField(ushort key);

    /// <summary>The kinds that a typed array can hold.</summary>
    internal static bool IsElementType(WireType type) =>
        BLXField.IsFieldType(type) && type is not (WireType.DateTime or WireType.ObjectArray);

    /// <summary>Reads one element of a typed array of that kind.</summary>
    internal static DataType Read(WireType type, byte[] data, ReadPosition position)
    {
        switch (type)
        {
            case WireType.Array:
                return new Array(new BLXArray(data, position));
            case WireType.Object:
                return new Object(data, position);
        }

        position.Count();
        ref var at = ref position.Offset;
        return type switch
        {
            WireType.Bool => new Bool(Serialization.ReadBool(data, ref at)),
            WireType.Byte => new Byte(Serialization.ReadByte(data, ref at)),
            WireType.Int16 => new Int16(Serialization.ReadInt16(data, ref at)),
            WireType.UInt16 => new UInt16(Serialization.ReadUInt16(data, ref at)),
            WireType.Int32 => new Int32(Serialization.ReadInt32(data, ref at)),
            WireType.UInt32 => new UInt32(Serialization.ReadUInt32(data, ref at)),
            WireType.Int64 => new Int64(Serialization.ReadInt64(data, ref at)),
            WireType.UInt64 => new UInt64(Serialization.ReadUInt64(data, ref at)),
            WireType.Float => new Float(Serialization.ReadFloat(data, ref at)),
            WireType.Double => new Double(Serialization.ReadDouble(data, ref at)),
            WireType.String => new String(Serialization.ReadString(data, ref at)),
            _ => throw BLXField.InvalidType(type),
        };
    }

    internal static DataType FromField(BLXField field) =>
        field switch
        {
            BLXBool scalar => new Bool(scalar.Value),
            BLXByte scalar => new Byte(scalar.Value),
            BLXInt16 scalar => new Int16(scalar.Value),
            BLXUInt16 scalar => new UInt16(scalar.Value),
            BLXInt32 scalar => new Int32(scalar.Value),
            BLXUInt32 scalar => new UInt32(scalar.Value),
            BLXInt64 scalar => new Int64(scalar.Value),
            BLXUInt64 scalar => new UInt64(scalar.Value),
            BLXFloat scalar => new Float(scalar.Value),
            BLXDouble scalar => new Double(scalar.Value),
            BLXString scalar => new String(scalar.Value),
            BLXArray array => new Array(array),
            BLXObject nested => new Object(nested),
            BLXObjectArray objects => new ObjectArray(objects),
            _ => throw new ArgumentException($"Unhandled dataType {field.DataType}", nameof(field)),
        };

    private InvalidCastException NotA(WireType wanted) => new($"The element is a {Type}, not a {wanted}.");
}
