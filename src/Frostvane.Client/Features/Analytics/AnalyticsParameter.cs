namespace Frostvane.Client.Features.Analytics;

/// <summary>One typed event parameter: a text, a 64-bit whole number or a 64-bit float.</summary>
public sealed class AnalyticsParameter
{
    public AnalyticsParameter(string identifier, string value) =>
        (Identifier, Value, ValueType) = (identifier, value, Type.STRING);

    public AnalyticsParameter(string identifier, long value) =>
        (Identifier, Value, ValueType) = (identifier, value, Type.INT64);

    public AnalyticsParameter(string identifier, double value) =>
        (Identifier, Value, ValueType) = (identifier, value, Type.FLOAT64);

    private AnalyticsParameter(string identifier, object? value, Type type) =>
        (Identifier, Value, ValueType) = (identifier, value, type);

    public enum Type
    {
        UNDEFINED = 0,
        STRING = 1,
        INT64 = 2,
        FLOAT64 = 3,
    }

    public string Identifier { get; }

    public object? Value { get; }

    public Type ValueType { get; }

    /// <summary>A parameter of no known type, which the back ends skip.</summary>
    public static AnalyticsParameter Undefined(string identifier, object? value) =>
        new(identifier, value, Type.UNDEFINED);
}
