/*
 * Pins the binary frame format of BLX messages from both sides: the exact bytes written, the
 * frames a reader accepts, rewrites or refuses, and the limits the writer keeps. A frame starts
 * with a two-byte message code and a two-byte field count; each field then has a one-byte kind
 * code, a two-byte identifier and its value, high byte first. EveryKind builds the broad sample
 * message that several tests share, while Hex and AssertRefused serve the hand-written frames. The
 * last tests use reflection to hold the typed API to the same widths.
 */
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Protocol.Tests.Wire;

public class WireFormatTests
{
    private static readonly DateTime Noon = new(2030, 1, 2, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Builds a fresh message on each call, with extreme values and nested containers, so that
    /// reading it passes through many branches of the parser. The mutation test starts from its
    /// bytes too, so a change here also changes which frames that test tries.
    /// </summary>
    internal static BLXDatabase EveryKind() =>
        new BLXDatabase(ushort.MaxValue)
            .Add(1, true)
            .Add(2, (byte)200)
            .Add(new BLXInt16(4, -4))
            .Add(5, (ushort)60000)
            .Add(6, -6)
            .Add(new BLXUInt32(7, uint.MaxValue))
            .Add(8, long.MinValue)
            .Add(new BLXUInt64(9, ulong.MaxValue))
            .Add(new BLXFloat(10, 1.5f))
            .Add(new BLXDouble(11, 2.5))
            .Add(12, Noon)
            .Add(ushort.MaxValue, "Växjö")
            .AddArray(14, new ushort[] { 1, 500 })
            .AddObject(15, nested => nested.Add(1, "inner"))
            .AddObjects(16, [7, 9], (element, number) => element.Add(0, number))
            .AddArray(
                17,
                [
                    BLXArray.From(
                        3,
                        ["x"],
                        (record, text) =>
                            record
                                .Add(1, text)
                                .AddObject(2, nested => nested.Add(1, 8L))
                                .AddObjects(3, [5], (element, number) => element.Add(0, number))
                                .AddArray(4, ["y"])
                    ),
                ]
            );

    [Fact]
    public void KnownFramesAreWrittenByteForByte()
    {
        // Reads as message 0018, one field, kind 0D (string), identifier 0000, three bytes of
        // text, then "1.0".
        Assert.Equal(
            Hex("0018 0001 0D0000 0003 312E30"),
            new BLXDatabase(ClientRequests.SERVER_IP).Add(NET.RequestServerIP.VERSION, "1.0").GetBytes()
        );
        // An object array gives its element count (0002), and each element starts with its own
        // field count. The cast to ushort matters: it selects kind 05 with a two-byte value, where
        // a plain int would be written wider.
        Assert.Equal(
            Hex("0001 0001 100004 0002 0001 0500000007 0001 0500000009"),
            new BLXDatabase(1).AddObjects(4, [7, 9], (element, number) => element.Add(0, (ushort)number)).GetBytes()
        );
        // The four-byte number after the element kind is the length of the data in bytes, not the
        // count of elements: "a" takes 2 + 1 and "bc" takes 2 + 2, which makes 7.
        Assert.Equal(
            Hex("0001 0001 0E0002 0D 00000007 000161 00026263"),
            new BLXDatabase(1).AddArray(2, ["a", "bc"]).GetBytes()
        );
        // One tick in UTC: the leading 4 is the kind flag that DateTime.ToBinary sets for UTC, and
        // the low digits hold the ticks.
        Assert.Equal(
            Hex("0001 0001 0C0001 4000000000000001"),
            new BLXDatabase(1).Add(1, new DateTime(1, DateTimeKind.Utc)).GetBytes()
        );
        // A null value adds no field at all, so the count stays 0.
        Assert.Equal(Hex("0001 0000"), new BLXDatabase(1).Add(1, (string?)null).Add(2, (byte?)null).GetBytes());
    }

    [Fact]
    public void EveryKindReadsBackWithItsValueAndBytes()
    {
        var bytes = EveryKind().GetBytes();
        var read = new BLXDatabase(bytes);

        // Equal bytes after a second writing show that the reader kept the order, kinds and values
        // of the fields.
        Assert.Equal(bytes, read.GetBytes());
        // The values are compared as boxed objects, which are equal only if their types match too;
        // hence the casts, as a boxed short -4 does not equal a boxed int -4.
        Assert.Equal<object?>(
            [true, (byte)200, (short)-4, (ushort)60000, -6, uint.MaxValue, long.MinValue, 1.5f, Noon, "Växjö"],
            [
                read.GetBoolean(1),
                read.GetByte(2),
                read.GetInt16(4),
                read.GetUInt16(5),
                read.GetInt32(6),
                read.GetUInt32(7),
                read.GetInt64(8),
                read.GetFloat(10),
                read.GetDateTime(12),
                read.GetString(ushort.MaxValue),
            ]
        );
        // These two kinds have no explicit conversion, so the test checks the field's type and
        // reads Value.
        Assert.Equal(ulong.MaxValue, Assert.IsType<BLXUInt64>(read.Find(9)).Value);
        Assert.Equal(2.5, Assert.IsType<BLXDouble>(read.Find(11)).Value);
        Assert.Equal([1, 500], read.GetUInt16List(14));
        Assert.Equal("inner", read.GetObject(15)?.GetString(1));
        Assert.Equal([7, 9], read.GetObjects(16).Select(element => element.GetInt32(0)));

        // Field 17 is an array whose single element is itself an array of records, so it is
        // unwrapped twice before the record's fields can be read.
        Assert.True(Assert.Single(read.GetArrayList(17)).TryGetObjects(out var records));
        var record = Assert.Single(records);
        Assert.Equal("x", record.GetString(1));
        Assert.Equal(8L, record.GetObject(2)?.GetInt64(1));
        Assert.Equal(5, Assert.Single(record.GetObjects(3)).GetInt32(0));
        Assert.Equal(["y"], record.AsBLXObject.GetStringList(4));
        Assert.False(record.TryGetValue(1, out _));
    }

    [Fact]
    public void AReadOfAnotherWidthGivesFalseAndZero()
    {
        // Field 4 holds the short -4 and field 14 an array of ushort. A read as another kind must
        // not widen them: the Try method gives false and 0, the list getter gives an empty list,
        // and the As property throws.
        var message = EveryKind();

        Assert.False(message.TryGetInt32(4, out var value));
        Assert.Equal(0, value);
        Assert.Empty(message.GetByteList(14));
        Assert.True(message.TryGetValue(4, out var field) && field.IsInt16);
        Assert.Throws<InvalidCastException>(() => field.AsInt32);
    }

    /// <summary>
    /// The message code 0001 is put before both strings, and a null second string means that the
    /// frame is written back unchanged. In the first row the unknown code 03 takes up one of the
    /// two declared fields but only a single byte, so the string after it is still found and the
    /// count becomes 1. Unreadable elements are passed over by their byte length: the two bytes
    /// AAAA are dropped and field 2 is still read.
    /// </summary>
    [Theory]
    [InlineData("0002 03 0D0005 0000", "0001 0D0005 0000")] // unknown code
    [InlineData("0001 010001 02 FFFF", "0001 010001 01")] // any non-zero is true; trailing bytes
    [InlineData("0001 0F0001 0002 12 020001 07", "0001 0F0001 0001 020001 07")] // byte array code inside an object
    [InlineData("0002 0E0001 0C 00000002 AAAA 020002 07", "0002 0E0001 0C 00000000 020002 07")] // unreadable elements
    [InlineData("0001 120001 00000002 ABCD", null)] // byte array
    [InlineData("0001 0A0001 7FA00001", null)] // signalling NaN
    [InlineData(
        "0001 0E0001 0F 00000010 0001 100009 100003 0001 0001 020000 07",
        "0001 0E0001 0F 00000010 0001 100003 100003 0001 0001 020000 07"
    )] // object array keyed by its own identifier
    public void OddButLegalFramesAreRead(string fields, string? rewritten) =>
        Assert.Equal(Hex("0001" + (rewritten ?? fields)), new BLXDatabase(Hex("0001" + fields)).GetBytes());

    /// <summary>
    /// In the last row the length is right, as 2 + 3 + 8 bytes make 0D, so it is the date-time
    /// inside an element object that is refused and not the size.
    /// </summary>
    [Theory]
    [InlineData("0002 020001 07 020001 08")] // duplicate field
    [InlineData("0001 0C0001 3FFFFFFFFFFFFFFF")] // date past the year 9999
    [InlineData("0001 120001 7FFFFFFF")] // oversized byte array
    [InlineData("0001 120001 FFFFFFFF")] // negative length
    [InlineData("0001 0E0001 02 FFFFFFFF")] // oversized typed array
    [InlineData("0001 0E0001 0F 0000000D 0001 0C0001 0000000000000000")] // date-time in an element object
    public void MalformedFramesAreRefused(string fields) => AssertRefused(Hex("0001" + fields));

    [Fact]
    public void EveryTruncationIsRefused()
    {
        // The frame has no spare bytes at its end, so each shorter length, from 0 up, cuts into
        // something that was declared.
        var bytes = EveryKind().GetBytes();
        for (var length = 0; length < bytes.Length; length++)
            AssertRefused(bytes[..length]);
    }

    [Theory]
    [InlineData("", "0F0001 0001")] // objects
    [InlineData("", "100001 0001 0001")] // object arrays
    [InlineData("0E", "0001 0E 00000001")] // arrays of arrays
    [InlineData("0E0001 0F 00000001", "0001 0F0001")] // element objects
    public void EndlessNestingIsRefused(string head, string level)
    {
        // The frame also breaks off after its last level, so the message text is checked to show
        // that the depth limit refused it and not the missing end. Without such a limit, a
        // recursive reader could exhaust the stack, which no test can catch.
        var error = AssertRefused(Hex("0001 0001" + head + string.Concat(Enumerable.Repeat(level, 200_000))));
        Assert.Contains("deeper", error.Message);
    }

    [Fact]
    public void TheWriterRefusesWhatNoReaderCouldFollow()
    {
        // Each é takes two bytes in UTF-8, so the text has 65536 bytes, one more than a two-byte
        // length can hold. The message is built outside the assertion, so the refusal has to come
        // from GetBytes; the 65536 elements below exceed the two-byte count in the same way.
        Assert.Throws<InvalidOperationException>(new BLXDatabase(1).Add(1, new string('é', 32768)).GetBytes);
        Assert.Throws<InvalidOperationException>(
            new BLXDatabase(1).AddObjects(1, new int[65536], (_, _) => { }).GetBytes
        );
        // A duplicate identifier is refused at once by Add, before anything is written.
        Assert.Throws<ArgumentException>(() => new BLXDatabase(1).Add(1, 1).Add(1, 2));
        Assert.Throws<ArgumentException>(() => BLXArray.From(1, [Noon], (record, time) => record.Add(1, time)));
    }

    [Fact]
    public void AnObjectArrayIsWalkedOnceUntilReset()
    {
        var array = BLXObjectArray.From(1, [1, 2], (_, _) => { });

        // The tuple is evaluated from left to right: the first walk uses up the array and the
        // second finds nothing.
        Assert.Equal((2, 0), (Walk(), Walk()));
        // LINQ still sees both elements after foreach has used the array up; only the foreach walk
        // needs Reset.
        Assert.Equal(2, array.Select(element => element).Count());
        array.Reset();
        Assert.Equal(2, Walk());

        int Walk()
        {
            var count = 0;
            foreach (var _ in array)
                count++;
            return count;
        }
    }

    // A plain value of a kind that a container does not take would convert to a wider kind that it does take, and be
    // written in a width that its reader does not expect; such an addition must not build.
    [Theory]
    [InlineData(typeof(BLXDatabase), "bool byte ushort int long DateTime string")]
    [InlineData(typeof(BLXObject), "bool byte short ushort int uint long ulong float double DateTime string")]
    [InlineData(typeof(BLXArrayObject), "byte ushort int float DateTime string")]
    public void EachContainerTakesPlainValuesOfItsOwnKindsOnly(Type container, string kinds)
    {
        // Doubles as the full list of plain kinds: its count is what the additions of each
        // container are measured against.
        Dictionary<Type, string> names = new()
        {
            [typeof(bool)] = "bool",
            [typeof(byte)] = "byte",
            [typeof(short)] = "short",
            [typeof(ushort)] = "ushort",
            [typeof(int)] = "int",
            [typeof(uint)] = "uint",
            [typeof(long)] = "long",
            [typeof(ulong)] = "ulong",
            [typeof(float)] = "float",
            [typeof(double)] = "double",
            [typeof(DateTime)] = "DateTime",
            [typeof(string)] = "string",
        };
        // Picks the extension methods named Add whose three parameters start with the given
        // container, and takes the third as the kind. An overload marked Obsolete counts as
        // refused, and a nullable kind is unwrapped so that byte? and byte are one kind.
        var additions = typeof(BLXWriting)
            .GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(method =>
                method.Name == "Add"
                && method.GetParameters() is [var receiver, _, _]
                && receiver.ParameterType == container
            )
            .Select(method =>
                (
                    Kind: method.GetParameters()[2].ParameterType,
                    Refused: method.IsDefined(typeof(ObsoleteAttribute), false)
                )
            )
            .Select(addition => (Kind: Nullable.GetUnderlyingType(addition.Kind) ?? addition.Kind, addition.Refused))
            .ToList();

        // Every kind has its addition, taken or refused, so that none converts into another.
        Assert.Equal(names.Count, additions.Select(addition => addition.Kind).Distinct().Count());
        // For BLXDatabase seven kinds are listed, so the overloads of the other five must exist
        // and be marked as refused.
        Assert.Equal(
            kinds.Split(' ').Order(),
            additions.Where(addition => !addition.Refused).Select(addition => names[addition.Kind]).Distinct().Order()
        );
    }

    [Fact]
    public void DoublesAndUInt64sAreReadThroughTheirValueAlone() =>
        Assert.Equal(
            [
                "BLXBool",
                "BLXByte",
                "BLXDateTime",
                "BLXFloat",
                "BLXInt16",
                "BLXInt32",
                "BLXInt64",
                "BLXString",
                "BLXUInt16",
                "BLXUInt32",
            ],
            typeof(BLXField)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(BLXField)) && type.GetMethod("op_Explicit") is not null)
                .Select(type => type.Name)
                .Order()
        );

    /// <summary>
    /// Throws accepts this exact exception type alone, so a frame that ends in an index or overflow
    /// error fails the test.
    /// </summary>
    private static InvalidDataException AssertRefused(byte[] frame) =>
        Assert.Throws<InvalidDataException>(() => new BLXDatabase(frame));

    private static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));
}
