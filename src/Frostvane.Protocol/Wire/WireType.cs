namespace Frostvane.Protocol.Wire;

/// <summary>The type codes that precede fields and describe array elements.</summary>
public enum WireType : byte
{
    None = 0,
    Bool = 1,
    Byte = 2,
    Int16 = 4,
    UInt16 = 5,
    Int32 = 6,
    UInt32 = 7,
    Int64 = 8,
    UInt64 = 9,
    Float = 10,
    Double = 11,
    DateTime = 12,
    String = 13,
    Array = 14,
    Object = 15,
    ObjectArray = 16,
    ByteArray = 18,
}
