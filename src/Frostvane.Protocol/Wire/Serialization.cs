using System.Buffers.Binary;
using System.Text;

namespace Frostvane.Protocol.Wire;

/// <summary>Big-endian encodings of plain values. Writes return the next offset; reads advance the position.</summary>
public static class Serialization
{
    public static int WriteBytes(byte[] buffer, int offset, ReadOnlySpan<byte> value)
    {
        value.CopyTo(buffer.AsSpan(offset));
        return offset + value.Length;
    }

    public static int WriteBytes(byte[] buffer, int offset, bool value) =>
        WriteBytes(buffer, offset, (byte)(value ? 1 : 0));

    public static int WriteBytes(byte[] buffer, int offset, byte value)
    {
        buffer[offset] = value;
        return offset + 1;
    }

    public static int WriteBytes(byte[] buffer, int offset, short value)
    {
        BinaryPrimitives.WriteInt16BigEndian(buffer.AsSpan(offset), value);
        return offset + sizeof(short);
    }

    public static int WriteBytes(byte[] buffer, int offset, ushort value)
    {
        BinaryPrimitives.WriteUInt16BigEndian(buffer.AsSpan(offset), value);
        return offset + sizeof(ushort);
    }

    public static int WriteBytes(byte[] buffer, int offset, int value)
    {
        BinaryPrimitives.WriteInt32BigEndian(buffer.AsSpan(offset), value);
        return offset + sizeof(int);
    }

    public static int WriteBytes(byte[] buffer, int offset, uint value)
    {
        BinaryPrimitives.WriteUInt32BigEndian(buffer.AsSpan(offset), value);
        return offset + sizeof(uint);
    }

    public static int WriteBytes(byte[] buffer, int offset, long value)
    {
        BinaryPrimitives.WriteInt64BigEndian(buffer.AsSpan(offset), value);
        return offset + sizeof(long);
    }

    public static int WriteBytes(byte[] buffer, int offset, ulong value)
    {
        BinaryPrimitives.WriteUInt64BigEndian(buffer.AsSpan(offset), value);
        return offset + sizeof(ulong);
    }

    public static int WriteBytes(byte[] buffer, int offset, float value)
    {
        BinaryPrimitives.WriteSingleBigEndian(buffer.AsSpan(offset), value);
        return offset + sizeof(float);
    }

    public static int WriteBytes(byte[] buffer, int offset, double value)
    {
        BinaryPrimitives.WriteDoubleBigEndian(buffer.AsSpan(offset), value);
        return offset + sizeof(double);
    }

    public static int WriteBytes(byte[] buffer, int offset, DateTime value) =>
        WriteBytes(buffer, offset, value.ToBinary());

    public static int WriteBytes(byte[] buffer, int offset, string value)
    {
        offset = WriteCount(buffer, offset, Encoding.UTF8.GetByteCount(value));
        return offset + Encoding.UTF8.GetBytes(value, buffer.AsSpan(offset));
    }

    public static bool ReadBool(byte[] data, ref int position) => ReadByte(data, ref position) != 0;

    public static byte ReadByte(byte[] data, ref int position) => Take(data, ref position, 1)[0];

    public static byte[] ReadByteArray(byte[] data, ref int position, int length) =>
        Take(data, ref position, length).ToArray();

    public static short ReadInt16(byte[] data, ref int position) =>
        BinaryPrimitives.ReadInt16BigEndian(Take(data, ref position, sizeof(short)));

    public static ushort ReadUInt16(byte[] data, ref int position) =>
        BinaryPrimitives.ReadUInt16BigEndian(Take(data, ref position, sizeof(ushort)));

    public static int ReadInt32(byte[] data, ref int position) =>
        BinaryPrimitives.ReadInt32BigEndian(Take(data, ref position, sizeof(int)));

    public static uint ReadUInt32(byte[] data, ref int position) =>
        BinaryPrimitives.ReadUInt32BigEndian(Take(data, ref position, sizeof(uint)));

    public static long ReadInt64(byte[] data, ref int position) =>
        BinaryPrimitives.ReadInt64BigEndian(Take(data, ref position, sizeof(long)));

    public static ulong ReadUInt64(byte[] data, ref int position) =>
        BinaryPrimitives.ReadUInt64BigEndian(Take(data, ref position, sizeof(ulong)));

    public static float ReadFloat(byte[] data, ref int position) =>
        BinaryPrimitives.ReadSingleBigEndian(Take(data, ref position, sizeof(float)));

    public static double ReadDouble(byte[] data, ref int position) =>
        BinaryPrimitives.ReadDoubleBigEndian(Take(data, ref position, sizeof(double)));

    public static DateTime ReadDateTime(byte[] data, ref int position) =>
        DateTime.FromBinary(ReadInt64(data, ref position));

    public static string ReadString(byte[] data, ref int position)
    {
        var length = ReadUInt16(data, ref position);
        return Encoding.UTF8.GetString(Take(data, ref position, length));
    }

    internal static uint GetTextSize(string text) => sizeof(ushort) + (uint)Encoding.UTF8.GetByteCount(text);

    /// <summary>Refuses a count that would wrap, since no reader could follow the rest of the message.</summary>
    internal static int WriteCount(byte[] buffer, int offset, int count) =>
        count <= ushort.MaxValue
            ? WriteBytes(buffer, offset, (ushort)count)
            : throw new InvalidOperationException(
                $"A text or container of length {count} does not fit its 16-bit count."
            );

    private static ReadOnlySpan<byte> Take(byte[] data, ref int position, int length)
    {
        if (length < 0 || length > data.Length - position)
            throw new ArgumentOutOfRangeException(nameof(length), $"The frame has no {length} bytes at {position}.");
        position += length;
        return data.AsSpan(position - length, length);
    }
}
