namespace Frostvane.Protocol.Wire;

/// <summary>
/// Chainable additions. The value's static type decides the width on the wire; null adds nothing. Each container takes
/// plain values of its own kinds only: a message no int16, uint32, uint64, binary32 or binary64, an element object no
/// bool, int16, uint32, int64, uint64 or binary64. A field of any kind can still be prepared and added as a field.
/// </summary>
public static class BLXWriting
{
    // A value of another kind would otherwise convert to a wider one that the container takes, and be written in a
    // width that its reader does not expect; the build fails instead.
    private const string NotThisContainer = "This container takes no value of this kind; add a prepared field instead.";

    extension<T>(T container)
        where T : IBLXContainer
    {
        /// <exception cref="ArgumentException">The identifier is already in use.</exception>
        public T Add(BLXField? field)
        {
            if (field is not null)
                container.Fields.Add(field);
            return container;
        }

        public T AddObject(ushort identifier, Action<BLXObject> fill)
        {
            var nested = new BLXObject(identifier);
            fill(nested);
            return container.Add(nested);
        }

        /// <summary>Adds an object array with one element for each item.</summary>
        public T AddObjects<TItem>(ushort identifier, IEnumerable<TItem> items, Action<BLXArrayObject, TItem> fill) =>
            container.Add(BLXObjectArray.From(identifier, items, fill));

        public T AddArray(ushort identifier, IEnumerable<byte> values) =>
            container.Add(new BLXArray(identifier).Set(values));

        public T AddArray(ushort identifier, IEnumerable<ushort> values) =>
            container.Add(new BLXArray(identifier).Set(values));

        public T AddArray(ushort identifier, IEnumerable<string> values) =>
            container.Add(new BLXArray(identifier, values));

        public T AddArray(ushort identifier, IEnumerable<BLXArray> values) =>
            container.Add(new BLXArray(identifier).Set(values));

        /// <summary>Adds a typed array with one element object for each item. These cannot hold date-times.</summary>
        public T AddArray<TItem>(ushort identifier, IEnumerable<TItem> items, Action<BLXArrayObject, TItem> fill) =>
            container.Add(BLXArray.From(identifier, items, fill));
    }

    extension(BLXDatabase message)
    {
        public BLXDatabase Add(ushort identifier, bool value) => message.Add(new BLXBool(identifier, value));

        public BLXDatabase Add(ushort identifier, byte value) => message.Add(new BLXByte(identifier, value));

        public BLXDatabase Add(ushort identifier, ushort value) => message.Add(new BLXUInt16(identifier, value));

        public BLXDatabase Add(ushort identifier, int value) => message.Add(new BLXInt32(identifier, value));

        public BLXDatabase Add(ushort identifier, long value) => message.Add(new BLXInt64(identifier, value));

        public BLXDatabase Add(ushort identifier, DateTime value) => message.Add(new BLXDateTime(identifier, value));

        public BLXDatabase Add(ushort identifier, bool? value) =>
            value is { } present ? message.Add(new BLXBool(identifier, present)) : message;

        public BLXDatabase Add(ushort identifier, byte? value) =>
            value is { } present ? message.Add(new BLXByte(identifier, present)) : message;

        public BLXDatabase Add(ushort identifier, ushort? value) =>
            value is { } present ? message.Add(new BLXUInt16(identifier, present)) : message;

        public BLXDatabase Add(ushort identifier, int? value) =>
            value is { } present ? message.Add(new BLXInt32(identifier, present)) : message;

        public BLXDatabase Add(ushort identifier, long? value) =>
            value is { } present ? message.Add(new BLXInt64(identifier, present)) : message;

        public BLXDatabase Add(ushort identifier, DateTime? value) =>
            value is { } present ? message.Add(new BLXDateTime(identifier, present)) : message;

        public BLXDatabase Add(ushort identifier, string? value) =>
            value is { } present ? message.Add(new BLXString(identifier, present)) : message;

        [Obsolete(NotThisContainer, error: true)]
        public BLXDatabase Add(ushort identifier, short value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXDatabase Add(ushort identifier, short? value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXDatabase Add(ushort identifier, uint value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXDatabase Add(ushort identifier, uint? value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXDatabase Add(ushort identifier, ulong value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXDatabase Add(ushort identifier, ulong? value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXDatabase Add(ushort identifier, float value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXDatabase Add(ushort identifier, float? value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXDatabase Add(ushort identifier, double value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXDatabase Add(ushort identifier, double? value) => throw new NotSupportedException(NotThisContainer);
    }

    extension(BLXObject nested)
    {
        public BLXObject Add(ushort identifier, bool value) => nested.Add(new BLXBool(identifier, value));

        public BLXObject Add(ushort identifier, byte value) => nested.Add(new BLXByte(identifier, value));

        public BLXObject Add(ushort identifier, short value) => nested.Add(new BLXInt16(identifier, value));

        public BLXObject Add(ushort identifier, ushort value) => nested.Add(new BLXUInt16(identifier, value));

        public BLXObject Add(ushort identifier, int value) => nested.Add(new BLXInt32(identifier, value));

        public BLXObject Add(ushort identifier, uint value) => nested.Add(new BLXUInt32(identifier, value));

        public BLXObject Add(ushort identifier, long value) => nested.Add(new BLXInt64(identifier, value));

        public BLXObject Add(ushort identifier, ulong value) => nested.Add(new BLXUInt64(identifier, value));

        public BLXObject Add(ushort identifier, float value) => nested.Add(new BLXFloat(identifier, value));

        public BLXObject Add(ushort identifier, double value) => nested.Add(new BLXDouble(identifier, value));

        public BLXObject Add(ushort identifier, DateTime value) => nested.Add(new BLXDateTime(identifier, value));

        public BLXObject Add(ushort identifier, bool? value) =>
            value is { } present ? nested.Add(new BLXBool(identifier, present)) : nested;

        public BLXObject Add(ushort identifier, byte? value) =>
            value is { } present ? nested.Add(new BLXByte(identifier, present)) : nested;

        public BLXObject Add(ushort identifier, short? value) =>
            value is { } present ? nested.Add(new BLXInt16(identifier, present)) : nested;

        public BLXObject Add(ushort identifier, ushort? value) =>
            value is { } present ? nested.Add(new BLXUInt16(identifier, present)) : nested;

        public BLXObject Add(ushort identifier, int? value) =>
            value is { } present ? nested.Add(new BLXInt32(identifier, present)) : nested;

        public BLXObject Add(ushort identifier, uint? value) =>
            value is { } present ? nested.Add(new BLXUInt32(identifier, present)) : nested;

        public BLXObject Add(ushort identifier, long? value) =>
            value is { } present ? nested.Add(new BLXInt64(identifier, present)) : nested;

        public BLXObject Add(ushort identifier, ulong? value) =>
            value is { } present ? nested.Add(new BLXUInt64(identifier, present)) : nested;

        public BLXObject Add(ushort identifier, float? value) =>
            value is { } present ? nested.Add(new BLXFloat(identifier, present)) : nested;

        public BLXObject Add(ushort identifier, double? value) =>
            value is { } present ? nested.Add(new BLXDouble(identifier, present)) : nested;

        public BLXObject Add(ushort identifier, DateTime? value) =>
            value is { } present ? nested.Add(new BLXDateTime(identifier, present)) : nested;

        public BLXObject Add(ushort identifier, string? value) =>
            value is { } present ? nested.Add(new BLXString(identifier, present)) : nested;
    }

    extension(BLXArrayObject element)
    {
        public BLXArrayObject Add(ushort identifier, byte value) => element.Add(new BLXByte(identifier, value));

        public BLXArrayObject Add(ushort identifier, ushort value) => element.Add(new BLXUInt16(identifier, value));

        public BLXArrayObject Add(ushort identifier, int value) => element.Add(new BLXInt32(identifier, value));

        public BLXArrayObject Add(ushort identifier, float value) => element.Add(new BLXFloat(identifier, value));

        public BLXArrayObject Add(ushort identifier, DateTime value) => element.Add(new BLXDateTime(identifier, value));

        public BLXArrayObject Add(ushort identifier, byte? value) =>
            value is { } present ? element.Add(new BLXByte(identifier, present)) : element;

        public BLXArrayObject Add(ushort identifier, ushort? value) =>
            value is { } present ? element.Add(new BLXUInt16(identifier, present)) : element;

        public BLXArrayObject Add(ushort identifier, int? value) =>
            value is { } present ? element.Add(new BLXInt32(identifier, present)) : element;

        public BLXArrayObject Add(ushort identifier, float? value) =>
            value is { } present ? element.Add(new BLXFloat(identifier, present)) : element;

        public BLXArrayObject Add(ushort identifier, DateTime? value) =>
            value is { } present ? element.Add(new BLXDateTime(identifier, present)) : element;

        public BLXArrayObject Add(ushort identifier, string? value) =>
            value is { } present ? element.Add(new BLXString(identifier, present)) : element;

        [Obsolete(NotThisContainer, error: true)]
        public BLXArrayObject Add(ushort identifier, bool value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXArrayObject Add(ushort identifier, bool? value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXArrayObject Add(ushort identifier, short value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXArrayObject Add(ushort identifier, short? value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXArrayObject Add(ushort identifier, uint value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXArrayObject Add(ushort identifier, uint? value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXArrayObject Add(ushort identifier, long value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXArrayObject Add(ushort identifier, long? value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXArrayObject Add(ushort identifier, ulong value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXArrayObject Add(ushort identifier, ulong? value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXArrayObject Add(ushort identifier, double value) => throw new NotSupportedException(NotThisContainer);

        [Obsolete(NotThisContainer, error: true)]
        public BLXArrayObject Add(ushort identifier, double? value) =>
            throw new NotSupportedException(NotThisContainer);
    }
}
