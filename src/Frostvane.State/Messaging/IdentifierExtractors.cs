/*
 * Splits a nullable number field into a value and a found flag, the pair that GenericFactory
 * expects from its extractor.
 */
namespace Frostvane.State.Messaging;

/// <summary>Reads the type identifier of a message object for a factory.</summary>
public static class IdentifierExtractors
{
    public static (byte Value, bool Found) TryGetByte(IBLXObject source, ushort key) => Extract(source.GetByte(key));

    public static (ushort Value, bool Found) TryGetUInt16(IBLXObject source, ushort key) =>
        Extract(source.GetUInt16(key));

    public static (int Value, bool Found) TryGetInt32(IBLXObject source, ushort key) => Extract(source.GetInt32(key));

    /// <summary>
    /// A missing field gives (0, false), a field holding 0 gives (0, true).
    /// </summary>
    private static (T, bool) Extract<T>(T? value)
        where T : struct => (value.GetValueOrDefault(), value.HasValue);
}
