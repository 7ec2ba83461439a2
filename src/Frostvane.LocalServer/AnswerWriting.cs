/*
 * Turns plain C# values into the typed fields of an answer, so that a handler can write an
 * identifier and a value without naming the field class. The static type of the value picks the
 * overload, the overload builds the matching BLX field, and the container's own Add for fields
 * takes it from there. Nullable values follow the same path when present and leave the container
 * as it was when null.
 */
namespace Frostvane.LocalServer;

/// <summary>
/// The server's additions of plain values. Answers carry kinds that the client never writes, and any container of an
/// answer may hold any of them, so these take every kind in every container, each as a prepared field of its kind.
/// </summary>
internal static class AnswerWriting
{
    /// <summary>
    /// The container comes back as its own type T, not as the interface, so calls can be chained
    /// without losing the concrete type.
    /// </summary>
    extension<T>(T container)
        where T : IBLXContainer
    {
        public T Add(ushort identifier, bool value) => container.Add(new BLXBool(identifier, value));

        public T Add(ushort identifier, byte value) => container.Add(new BLXByte(identifier, value));

        public T Add(ushort identifier, short value) => container.Add(new BLXInt16(identifier, value));

        public T Add(ushort identifier, ushort value) => container.Add(new BLXUInt16(identifier, value));

        // An int literal or the result of byte or short arithmetic lands here: Add(id, 5) writes a
        // BLXInt32. A value meant for a narrower field needs a cast first, as in (byte)5.
        public T Add(ushort identifier, int value) => container.Add(new BLXInt32(identifier, value));

        public T Add(ushort identifier, uint value) => container.Add(new BLXUInt32(identifier, value));

        public T Add(ushort identifier, long value) => container.Add(new BLXInt64(identifier, value));

        public T Add(ushort identifier, ulong value) => container.Add(new BLXUInt64(identifier, value));

        public T Add(ushort identifier, float value) => container.Add(new BLXFloat(identifier, value));

        public T Add(ushort identifier, double value) => container.Add(new BLXDouble(identifier, value));

        public T Add(ushort identifier, DateTime value) => container.Add(new BLXDateTime(identifier, value));

        // Null adds no field at all, whereas false is a present value and is written, so the two
        // stay distinct in the answer.
        public T Add(ushort identifier, bool? value) =>
            value is { } present ? container.Add(new BLXBool(identifier, present)) : container;

        public T Add(ushort identifier, byte? value) =>
            value is { } present ? container.Add(new BLXByte(identifier, present)) : container;

        public T Add(ushort identifier, short? value) =>
            value is { } present ? container.Add(new BLXInt16(identifier, present)) : container;

        public T Add(ushort identifier, ushort? value) =>
            value is { } present ? container.Add(new BLXUInt16(identifier, present)) : container;

        // Zero counts as present: 0 gives a BLXInt32 holding 0, null gives nothing.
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

        // One overload serves both string and string?, as they are the same type at run time. Only
        // null is left out; a string of length zero still becomes a field.
        public T Add(ushort identifier, string? value) =>
            value is { } present ? container.Add(new BLXString(identifier, present)) : container;
    }
}
