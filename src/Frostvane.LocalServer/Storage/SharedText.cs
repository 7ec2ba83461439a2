using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Frostvane.LocalServer.Storage;

/// <summary>
/// Reads the texts of stored documents so that one short text read again comes back as the same string: a world
/// names each club in dozens of fixtures and standings, each player in line-ups, and its thousands of players share a
/// few hundred first and last names. It remembers one text for each slot of a small table by the text's hash, so it
/// holds a bounded number of strings and no registry of all that was ever read; a text whose slot holds another is
/// simply read anew. Writing is the serializer's own.
/// </summary>
internal sealed class SharedText : JsonConverter<string>
{
    // Ids are 36 characters, names fewer; longer texts seldom repeat.
    private const int Longest = 48;
    private const int Slots = 8192;

    private readonly string?[] _recent = new string?[Slots];

    /// <summary>One for every table: the texts that documents of different kinds share are the ids.</summary>
    public static SharedText Instance { get; } = new();

    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Share(ref reader);

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);

    public override string ReadAsPropertyName(
        ref Utf8JsonReader reader,
        Type typeToConvert,
        JsonSerializerOptions options
    ) => Share(ref reader) ?? throw new JsonException("A member has no name.");

    public override void WriteAsPropertyName(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WritePropertyName(value);

    private string? Share(ref Utf8JsonReader reader)
    {
        if (
            reader.TokenType is not (JsonTokenType.String or JsonTokenType.PropertyName)
            || reader.ValueIsEscaped
            || reader.HasValueSequence
            || reader.ValueSpan.Length > Longest
        )
            return reader.GetString();

        var text = reader.ValueSpan;
        var hash = new HashCode();
        hash.AddBytes(text);
        ref var slot = ref _recent[(uint)hash.ToHashCode() % Slots];
        var known = Volatile.Read(ref slot);
        if (known is not null && Ascii.Equals(text, known))
            return known;

        var read = reader.GetString();
        // Only plain ASCII is remembered, which the comparison above can match byte for character.
        if (read is not null && read.Length == text.Length)
            Volatile.Write(ref slot, read);
        return read;
    }
}
