using System.Diagnostics.CodeAnalysis;

namespace Frostvane.Protocol.Wire;

/// <summary>A readable set of fields. The typed reads are in <see cref="BLXReading"/>.</summary>
public interface IBLXObject
{
    /// <summary>The field with that identifier, whatever its kind, or null.</summary>
    BLXField? Find(ushort identifier);

    /// <summary>Like <see cref="Find"/>, but always false on the element object of a typed array.</summary>
    bool TryGetValue(ushort identifier, [NotNullWhen(true)] out BLXField? field);
}
