/*
 * Holds one value as an object beside a tag for its type. The typed setters are the only writers
 * of Value, and UpdateFrom goes through them too, so that a stored value comes with its matching
 * tag.
 */
using Key = Frostvane.Protocol.Identifiers.NET.Analytics.Parameter;

namespace Frostvane.State.Model.SponsorEvents;

/// <summary>A named value of a tracking event. Reading it as another type than it has throws.</summary>
public sealed class Parameter : IBLXObjectDeserializable
{
    public Analytics.Parameter.Type Type { get; private set; }
    public string? Identifier { get; set; }
    public object? Value { get; private set; }

    public string? StringValue
    {
        // Null passes the cast, but a boxed number throws.
        get => (string?)Value;
        set => (Value, Type) = (value, Analytics.Parameter.Type.STRING);
    }

    public int Int32Value
    {
        // No conversion takes place: a stored float 5 or an unset value throws here, as an integer
        // does in Float32Value.
        get => Value as int? ?? throw new InvalidCastException($"{Identifier} is not an integer.");
        set => (Value, Type) = (value, Analytics.Parameter.Type.INT32);
    }

    public float Float32Value
    {
        get => Value as float? ?? throw new InvalidCastException($"{Identifier} is not a float.");
        set => (Value, Type) = (value, Analytics.Parameter.Type.FLOAT32);
    }

    public bool UpdateFrom(IBLXObject source)
    {
        if (source.GetByte(Key.TYPE) is not { } type)
            return false;
        Type = (Analytics.Parameter.Type)type;
        Identifier = source.GetString(Key.IDENTIFIER);
        switch (Type)
        {
            case Analytics.Parameter.Type.STRING:
                StringValue = source.GetString(Key.VALUE);
                return true;
            case Analytics.Parameter.Type.INT32:
                // A missing number is read as 0, whereas a missing text stays null.
                Int32Value = source.GetInt32(Key.VALUE) ?? 0;
                return true;
            case Analytics.Parameter.Type.FLOAT32:
                Float32Value = source.GetFloat(Key.VALUE) ?? 0;
                return true;
            default:
                return false;
        }
    }
}
