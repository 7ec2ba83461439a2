namespace Frostvane.Protocol.Wire;

/// <summary>Chainable additions. The value's static type decides the width on the wire; null adds nothing.</summary>
public static class BLXWriting
{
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

        public T Add(ushort identifier, bool value) => container.Add(new BLXBool(identifier, value));

        public T Add(ushort identifier, byte value) => container.Add(new BLXByte(identifier, value));

        public T Add(ushort identifier, short value) => container.Add(new BLXInt16(identifier, value));

        public T Add(ushort identifier, ushort value) => container.Add(new BLXUInt16(identifier, value));

        public T Add(ushort identifier, int value) => container.Add(new BLXInt32(identifier, value));

        public T Add(ushort identifier, uint value) => container.Add(new BLXUInt32(identifier, value));

        public T Add(ushort identifier, long value) => container.Add(new BLXInt64(identifier, value));

        public T Add(ushort identifier, ulong value) => container.Add(new BLXUInt64(identifier, value));

        public T Add(ushort identifier, float value) => container.Add(new BLXFloat(identifier, value));

        public T Add(ushort identifier, double value) => container.Add(new BLXDouble(identifier, value));

        public T Add(ushort identifier, DateTime value) => container.Add(new BLXDateTime(identifier, value));

        public T Add(ushort identifier, bool? value) =>
            value is { } present ? container.Add(new BLXBool(identifier, present)) : container;

        public T Add(ushort identifier, byte? value) =>
            value is { } present ? container.Add(new BLXByte(identifier, present)) : container;

        public T Add(ushort identifier, short? value) =>
            value is { } present ? container.Add(new BLXInt16(identifier, present)) : container;

        public T Add(ushort identifier, ushort? value) =>
            value is { } present ? container.Add(new BLXUInt16(identifier, present)) : container;

        public T Add(ushort identifier, int? value) =>
            value is { } present ? container.Add(new BLXInt32(identifier, present)) : container;

        public T Add(ushort identifier, uint? value) =>
            value is { } present ? container.Add(new BLXUInt32(identifier, present)) : container;

        public T Add(ushort identifier, long? value) =>
            value is { } present ? container.Add(new BLXInt64(identifier, present)) : container;

        public T Add(ushort identifier, ulong? value) =>
            value is { } present ? container.Add(new BLXUInt64(identifier, present)) : container;

        public T Add(ushort identifier, float? value) =>
            value is { } present ? container.Add(new BLXFloat(identifier, present)) : container;

        public T Add(ushort identifier, double? value) =>
            value is { } present ? container.Add(new BLXDouble(identifier, present)) : container;

        public T Add(ushort identifier, DateTime? value) =>
            value is { } present ? container.Add(new BLXDateTime(identifier, present)) : container;

        public T Add(ushort identifier, string? value) =>
            value is { } present ? container.Add(new BLXString(identifier, present)) : container;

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
}
