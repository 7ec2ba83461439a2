/*
 * Checks the wire format with generated input instead of fixed frames. One test fills messages
 * with random fields, writes them, reads them back and compares; the other damages a valid frame,
 * or makes up random bytes, and accepts only a parsed message or an InvalidDataException. Fields
 * and Field call each other to build nested containers, with a depth that falls at each level.
 */
using CsCheck;
using Frostvane.Protocol.Wire;

namespace Frostvane.Protocol.Tests.Wire;

public class WirePropertyTests
{
    [Fact]
    public void GeneratedMessagesSurviveARoundTrip() =>
        Fields(depth: 3)
            .Sample(
                fields =>
                {
                    var message = Fill(new BLXDatabase(1), fields);
                    var bytes = message.GetBytes();
                    var read = new BLXDatabase(bytes);

                    Assert.Equal(
                        message.Select(pair => (pair.Key, pair.Value.DataType)),
                        read.Select(pair => (pair.Key, pair.Value.DataType))
                    );
                    Assert.Equal(bytes, read.GetBytes());
                },
                iter: 500
            );

    [Fact]
    public void MutatedAndRandomFramesEndInAMessageOrAParseError()
    {
        // The fixed seed gives the same frames on each run, so a failure can be repeated.
        var random = new Random(1);
        var valid = WireFormatTests.EveryKind().GetBytes();
        var parsed = 0;
        for (var round = 0; round < 20_000; round++)
        {
            // One round in four uses 0 to 63 random bytes; the others copy the valid frame afresh,
            // so changes do not pile up, and overwrite one to three bytes. Odd rounds write only
            // values below 20, which hit kind codes and small counts more often.
            var frame = round % 4 == 0 ? new byte[random.Next(64)] : [.. valid];
            if (round % 4 == 0)
                random.NextBytes(frame);
            else
                for (var mutations = random.Next(1, 4); mutations > 0; mutations--)
                    frame[random.Next(frame.Length)] = (byte)random.Next(round % 2 == 0 ? 256 : 20);

            // Writing is part of the check, so a frame that parses must also be writable.
            var error = Record.Exception(() => new BLXDatabase(frame).GetBytes());
            Assert.True(error is null or InvalidDataException, $"{Convert.ToHexString(frame)}: {error}");
            parsed += error is null ? 1 : 0;
        }
        // Guards the test itself: if nearly all frames parsed, or nearly none, one of the two
        // outcomes would hardly be tried.
        Assert.InRange(parsed, 1_000, 19_000);
    }

    private static T Fill<T>(T container, BLXField[] fields)
        where T : IBLXContainer => fields.Aggregate(container, (filled, field) => filled.Add(field));

    /// <summary>
    /// Add refuses a repeated identifier, so duplicates are removed before a container is filled.
    /// </summary>
    private static Gen<BLXField[]> Fields(int depth) =>
        Field(depth).Array[0, 6].Select(fields => fields.DistinctBy(field => field.Identifier).ToArray());

    private static Gen<BLXField> Field(int depth)
    {
        // Stops below the surrogates, because a lone one has no UTF-8 form and would not come back
        // unchanged.
        var text = Gen.String[Gen.Char['\0', '\uD7FF'], 0, 20];
        List<Gen<BLXField>> kinds =
        [
            Of(Gen.Bool, (id, value) => new BLXBool(id, value)),
            Of(Gen.Short, (id, value) => new BLXInt16(id, value)),
            Of(Gen.UInt, (id, value) => new BLXUInt32(id, value)),
            Of(Gen.Long, (id, value) => new BLXInt64(id, value)),
            Of(Gen.Float, (id, value) => new BLXFloat(id, value)),
            Of(Gen.Double, (id, value) => new BLXDouble(id, value)),
            Of(Gen.DateTime, (id, value) => new BLXDateTime(id, value)),
            Of(text, (id, value) => new BLXString(id, value)),
            Of(text.Array[0, 3], (id, values) => new BLXArray(id, values)),
            Of(Gen.Byte.Array[0, 9], (id, values) => new BLXArray(id).Set(values)),
        ];
        if (depth > 0)
        {
            // Only a depth above 0 adds containers, so from 3 the recursion ends at plain fields.
            var inner = Fields(depth - 1);
            kinds.Add(Of(inner, (id, fields) => Fill(new BLXObject(id), fields)));
            kinds.Add(
                Of(
                    inner.Array[0, 3],
                    (id, rows) => BLXObjectArray.From(id, rows, (element, fields) => Fill(element, fields))
                )
            );
        }
        return Gen.OneOf([.. kinds]);

        static Gen<BLXField> Of<T>(Gen<T> values, Func<ushort, T, BLXField> make) =>
            Gen.Select(Gen.UShort, values, make);
    }
}
