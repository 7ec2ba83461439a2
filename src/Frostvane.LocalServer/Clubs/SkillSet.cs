using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Frostvane.LocalServer.Clubs;

/// <summary>
/// A player's skills by <see cref="Protocol.Codes.PlayerSkillType"/>, in the order they were first set. A world
/// holds thousands of players with a score of skills each, so they are kept in two small arrays rather than a hash
/// table each; a lookup walks the few keys. Stored as the JSON object that a dictionary of them would be.
/// </summary>
[JsonConverter(typeof(SkillSetJson))]
public sealed class SkillSet : IReadOnlyDictionary<byte, float>
{
    private byte[] _keys;
    private float[] _values;

    public SkillSet() => (_keys, _values) = ([], []);

    public SkillSet(IEnumerable<KeyValuePair<byte, float>> skills)
        : this()
    {
        foreach (var (skill, value) in skills)
            this[skill] = value;
    }

    private SkillSet(byte[] keys, float[] values) => (_keys, _values) = (keys, values);

    public int Count => _keys.Length;

    public IEnumerable<byte> Keys => _keys;

    public IEnumerable<float> Values => _values;

    /// <exception cref="KeyNotFoundException">He has no such skill.</exception>
    public float this[byte skill]
    {
        get =>
            TryGetValue(skill, out var value)
                ? value
                : throw new KeyNotFoundException($"The player has no skill {skill}.");
        set
        {
            var at = IndexOf(skill);
            if (at >= 0)
            {
                _values[at] = value;
                return;
            }

            // Skills are set all at once when a player is made or read; adding one later is rare.
            var (keys, values) = (new byte[_keys.Length + 1], new float[_values.Length + 1]);
            _keys.CopyTo(keys, 0);
            _values.CopyTo(values, 0);
            (keys[^1], values[^1]) = (skill, value);
            (_keys, _values) = (keys, values);
        }
    }

    public bool ContainsKey(byte skill) => IndexOf(skill) >= 0;

    public bool TryGetValue(byte skill, [MaybeNullWhen(false)] out float value)
    {
        var at = IndexOf(skill);
        value = at >= 0 ? _values[at] : 0;
        return at >= 0;
    }

    public IEnumerator<KeyValuePair<byte, float>> GetEnumerator()
    {
        for (var i = 0; i < _keys.Length; i++)
            yield return new(_keys[i], _values[i]);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(byte skill) => Array.IndexOf(_keys, skill);

    /// <summary>Reads and writes the skills as an object whose members are the skill numbers.</summary>
    internal sealed class SkillSetJson : JsonConverter<SkillSet>
    {
        public override SkillSet Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException("Skills must be an object.");

            Span<byte> keys = stackalloc byte[byte.MaxValue + 1];
            Span<float> values = stackalloc float[byte.MaxValue + 1];
            var count = 0;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString();
                if (!byte.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var skill))
                    throw new JsonException($"\"{name}\" is not a skill number.");
                if (!reader.Read() || reader.TokenType != JsonTokenType.Number)
                    throw new JsonException($"Skill {skill} has no number.");

                var value = reader.GetSingle();
                var at = keys[..count].IndexOf(skill);
                if (at < 0)
                    (keys[count], values[count], count) = (skill, value, count + 1);
                else
                    values[at] = value;
            }

            if (reader.TokenType != JsonTokenType.EndObject)
                throw new JsonException("The skills end unfinished.");
            return new(keys[..count].ToArray(), values[..count].ToArray());
        }

        public override void Write(Utf8JsonWriter writer, SkillSet value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            for (var i = 0; i < value._keys.Length; i++)
            {
                writer.WritePropertyName(value._keys[i].ToString(CultureInfo.InvariantCulture));
                writer.WriteNumberValue(value._values[i]);
            }
            writer.WriteEndObject();
        }
    }
}
