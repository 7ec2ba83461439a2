using System.Buffers.Binary;
using Frostvane.Net.Connection;
using Frostvane.Protocol.Wire;

namespace Frostvane.Net.Tests.Connection;

/// <summary>
/// What one frame from the server may cost the client: the connection takes none longer than its limit, and reading
/// one of that length stays within a bound of memory however its bytes are spent.
/// </summary>
public class FrameCostTests
{
    // A few times what the largest real answers cost (about 40 KB, 7,000 values), far below what would freeze the window.
    private const long MemoryBound = 32L * 1024 * 1024;

    public static TheoryData<string> Kinds =>
        [
            "typed array of booleans",
            "typed array of empty objects",
            "typed array of empty texts",
            "typed array of empty arrays",
            "object arrays of empty objects",
            "empty objects",
        ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheCostliestFrameOfTheLongestLengthStaysWithinItsBoundOfMemory(string kind)
    {
        var frame = Costliest(kind, WebSocketClient.MaxMessageBytes);
        Assert.Equal(WebSocketClient.MaxMessageBytes, frame.Length);

        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            _ = new BLXDatabase(frame);
        }
        catch (InvalidDataException)
        {
            // Refused as too costly; what it took until then counts all the same.
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < MemoryBound, $"{kind}: {allocated / (1024 * 1024)} MiB for one frame");
    }

    [Fact]
    public void AFrameWithMoreValuesThanTheLimitIsRefusedAndOneWithAsManyIsRead()
    {
        var values = BLXDatabase.MaxValues;
        Assert.Equal(values - 1, new BLXDatabase(TypedArray(1, values - 1, _ => [1])).GetArray(1)!.Count);
        var refused = Assert.Throws<InvalidDataException>(() => new BLXDatabase(TypedArray(1, values, _ => [1])));
        Assert.Contains($"{values}", refused.Message);
    }

    // A message with one typed array field of the given element type, of elements made by the writer.
    private static byte[] TypedArray(byte elementType, int count, Func<int, byte[]> element)
    {
        var payload = Enumerable.Range(0, count).SelectMany(element).ToArray();
        var frame = new byte[4 + 3 + 5 + payload.Length];
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(0), 1);
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(2), 1);
        frame[4] = 14;
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(5), 1);
        frame[7] = elementType;
        BinaryPrimitives.WriteUInt32BigEndian(frame.AsSpan(8), (uint)payload.Length);
        payload.CopyTo(frame, 12);
        return frame;
    }

    private static byte[] Costliest(string kind, int length)
    {
        var frame = kind switch
        {
            // One byte, or two, for each element.
            "typed array of booleans" => TypedArray(1, length - 12, _ => [1]),
            "typed array of empty objects" => TypedArray(15, (length - 12) / 2, _ => [0, 0]),
            "typed array of empty texts" => TypedArray(13, (length - 12) / 2, _ => [0, 0]),
            // An inner array: its identifier, element type and payload length.
            "typed array of empty arrays" => TypedArray(14, (length - 12) / 7, _ => [0, 1, 1, 0, 0, 0, 0]),
            "object arrays of empty objects" => ObjectArrays(length),
            "empty objects" => EmptyObjects(length),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        Array.Resize(ref frame, length);
        return frame;
    }

    // Element objects, each with one full object array of empty element objects.
    private static byte[] ObjectArrays(int length)
    {
        const int perArray = ushort.MaxValue;
        var arrayBytes = 1 + 2 + 1 + 2 + 2 + 2 * perArray;
        var element = new byte[2 + arrayBytes];
        BinaryPrimitives.WriteUInt16BigEndian(element, 1);
        element[2] = 16;
        element[5] = 16;
        BinaryPrimitives.WriteUInt16BigEndian(element.AsSpan(8), perArray);
        return TypedArray(15, (length - 12) / element.Length, _ => element);
    }

    // Object fields without fields, nested two deep to get past the 16-bit count of a message's fields.
    private static byte[] EmptyObjects(int length)
    {
        var inner = new byte[] { 15, 0, 0, 0, 0 };
        var perOuter = ushort.MaxValue;
        var outerCount = Math.Max(1, (length - 4) / (5 + inner.Length * perOuter));
        var frame = new List<byte> { 0, 1 };
        frame.AddRange([(byte)(outerCount >> 8), (byte)outerCount]);
        for (var outer = 0; outer < outerCount; outer++)
        {
            frame.AddRange([15, (byte)(outer >> 8), (byte)outer, (byte)(perOuter >> 8), (byte)perOuter]);
            for (var field = 0; field < perOuter; field++)
                frame.AddRange([15, (byte)(field >> 8), (byte)field, 0, 0]);
        }
        return [.. frame];
    }
}
