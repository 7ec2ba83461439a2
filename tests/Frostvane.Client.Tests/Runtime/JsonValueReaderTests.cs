/*
 * Checks that JsonValueReader's lookups by key tell through their return value whether a usable
 * value was found, using one parsed object that mixes good, empty and malformed values.
 */
using System.Text.Json;
using Frostvane.Client.Runtime;

namespace Frostvane.Client.Tests.Runtime;

public sealed class JsonValueReaderTests
{
    private static readonly JsonElement Node = JsonDocument
        .Parse("""{"on":" TRUE ","one":"1","empty":"","colour":"FF000080","bad":"zz"}""")
        .RootElement;

    [Fact]
    public void Bools_strings_and_colours_are_read_by_key()
    {
        Assert.True(JsonValueReader.TryGetBoolean(Node, "on", out var on) && on);
        // The text "TRUE" counts despite its case and spaces, but "1" does not.
        Assert.False(JsonValueReader.TryGetBoolean(Node, "one", out _));
        Assert.True(JsonValueReader.TryGetString(Node, "empty", out var empty));
        Assert.Equal("", empty);
        Assert.False(JsonValueReader.TryGetColor(Node, "empty", out _));
        Assert.False(JsonValueReader.TryGetColor(Node, "bad", out var bad));
        Assert.Equal(0, bad.A);
        Assert.True(JsonValueReader.TryGetColor(Node, "colour", out var colour));
        // The digits are read as RRGGBBAA: FF gives red 1, and the last pair, 80 in hex or 128,
        // gives the alpha.
        Assert.Equal((1f, 128 / 255f), (colour.R, colour.A));
        Assert.False(JsonValueReader.TryGetString(Node, "missing", out _));
    }
}
