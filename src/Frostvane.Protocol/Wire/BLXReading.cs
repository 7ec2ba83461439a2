/*
 * Adds typed getters to any IBLXObject, each built on Find and a type test. The Get methods for
 * single fields return null both for a missing field and for one of another type, the list methods
 * return an empty list, and the TryGet methods wrap the Get methods and report success as a
 * boolean. Value types pass through Found, while reference types are tested for null directly. A
 * mismatch raises no exception, so a caller that must tell absent from mistyped can ask Has.
 */
using System.Diagnostics.CodeAnalysis;

namespace Frostvane.Protocol.Wire;

/// <summary>Typed reads of any container. A field of another width counts as absent: no read converts.</summary>
public static class BLXReading
{
    extension(IBLXObject source)
    {
        // True for a field of any type, so it can hold where the typed getter still returns null.
        public bool Has(ushort identifier) => source.Find(identifier) is not null;

        // Null is a third answer beside false, so a missing flag need not pass for false.
        public bool? GetBoolean(ushort identifier) => (source.Find(identifier) as BLXBool)?.Value;

        public byte? GetByte(ushort identifier) => (source.Find(identifier) as BLXByte)?.Value;

        // Signedness counts as well: a BLXUInt16 gives null here.
        public short? GetInt16(ushort identifier) => (source.Find(identifier) as BLXInt16)?.Value;

        public ushort? GetUInt16(ushort identifier) => (source.Find(identifier) as BLXUInt16)?.Value;

        public int? GetInt32(ushort identifier) => (source.Find(identifier) as BLXInt32)?.Value;

        public uint? GetUInt32(ushort identifier) => (source.Find(identifier) as BLXUInt32)?.Value;

        // A BLXInt32 is not widened; it gives null.
        public long? GetInt64(ushort identifier) => (source.Find(identifier) as BLXInt64)?.Value;

        public float? GetFloat(ushort identifier) => (source.Find(identifier) as BLXFloat)?.Value;

        public DateTime? GetDateTime(ushort identifier) => (source.Find(identifier) as BLXDateTime)?.Value;

        public string? GetString(ushort identifier) => (source.Find(identifier) as BLXString)?.Value;

        // Returns the array whatever its element kind; the list methods below check the kind
        // through its TryGet methods.
        public BLXArray? GetArray(ushort identifier) => source.Find(identifier) as BLXArray;

        public BLXObject? GetObject(ushort identifier) => source.Find(identifier) as BLXObject;

        // Finds only the BLXObjectArray form; GetObjects takes both forms.
        public BLXObjectArray? GetObjectArray(ushort identifier) => source.Find(identifier) as BLXObjectArray;

        /// <summary>The records of an object array or of a typed array of objects; empty when there is neither.</summary>
        public IReadOnlyList<IBLXObject> GetObjects(ushort identifier) =>
            source.Find(identifier) switch
            {
                BLXObjectArray array => array.Objects,
                BLXArray array when array.TryGetObjects(out var objects) => objects,
                _ => [],
            };

        /// <summary>The elements of a typed array of that kind; empty when there is none.</summary>
        public IReadOnlyList<byte> GetByteList(ushort identifier) =>
            source.GetArray(identifier) is { } array && array.TryGetBytes(out var values) ? values : [];

        /// <summary>The elements of a typed array of that kind; empty when there is none.</summary>
        public IReadOnlyList<ushort> GetUInt16List(ushort identifier) =>
            source.GetArray(identifier) is { } array && array.TryGetUInt16(out var values) ? values : [];

        /// <summary>The elements of a typed array of that kind; empty when there is none.</summary>
        public IReadOnlyList<string> GetStringList(ushort identifier) =>
            source.GetArray(identifier) is { } array && array.TryGetStrings(out var values) ? values : [];

        /// <summary>The elements of a typed array of that kind; empty when there is none.</summary>
        public IReadOnlyList<BLXArray> GetArrayList(ushort identifier) =>
            source.GetArray(identifier) is { } array && array.TryGetArrays(out var values) ? values : [];

        // The result tells a missing flag from a false one, as value is false in both cases.
        public bool TryGetBoolean(ushort identifier, out bool value) => Found(source.GetBoolean(identifier), out value);

        public bool TryGetByte(ushort identifier, out byte value) => Found(source.GetByte(identifier), out value);

        public bool TryGetInt16(ushort identifier, out short value) => Found(source.GetInt16(identifier), out value);

        public bool TryGetUInt16(ushort identifier, out ushort value) => Found(source.GetUInt16(identifier), out value);

        // On failure value is 0, which a real field may hold too, so the result has to be checked.
        public bool TryGetInt32(ushort identifier, out int value) => Found(source.GetInt32(identifier), out value);

        public bool TryGetUInt32(ushort identifier, out uint value) => Found(source.GetUInt32(identifier), out value);

        public bool TryGetInt64(ushort identifier, out long value) => Found(source.GetInt64(identifier), out value);

        public bool TryGetFloat(ushort identifier, out float value) => Found(source.GetFloat(identifier), out value);

        // On failure value is DateTime.MinValue.
        public bool TryGetDateTime(ushort identifier, out DateTime value) =>
            Found(source.GetDateTime(identifier), out value);

        // Needs no Found, whose struct constraint shuts out reference types; NotNullWhen lets the
        // compiler treat value as non-null after true.
        public bool TryGetString(ushort identifier, [NotNullWhen(true)] out string? value) =>
            (value = source.GetString(identifier)) is not null;

        public bool TryGetArray(ushort identifier, [NotNullWhen(true)] out BLXArray? value) =>
            (value = source.GetArray(identifier)) is not null;

        public bool TryGetObject(ushort identifier, [NotNullWhen(true)] out BLXObject? value) =>
            (value = source.GetObject(identifier)) is not null;

        public bool TryGetObjectArray(ushort identifier, [NotNullWhen(true)] out BLXObjectArray? value) =>
            (value = source.GetObjectArray(identifier)) is not null;
    }

    /// <summary>
    /// The struct constraint makes T? a Nullable, whose HasValue becomes the result.
    /// </summary>
    private static bool Found<T>(T? read, out T value)
        where T : struct
    {
        // Gives the type's default when nothing was read, where Value would throw.
        value = read.GetValueOrDefault();
        return read.HasValue;
    }
}
