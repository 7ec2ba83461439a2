/*
 * Holds three integers that compare by value, and turns them to and from dotted text. The
 * operators go through Equals and Equals through CompareTo, so a change to the ordering changes
 * equality too, and GetHashCode must keep using the same three numbers. TryParse and ToString both
 * use the invariant culture, so stored text reads the same in any language.
 */
using System.Globalization;

namespace Frostvane.Client.Runtime;

/// <summary>A three-part version number; its text form "major.minor.revision" is stored, so the parser is a format.</summary>
public sealed class Version(int major = 0, int minor = 0, int revision = 0) : IComparable<Version>, IEquatable<Version>
{
    public int Major { get; set; } = major;

    public int Minor { get; set; } = minor;

    public int Revision { get; set; } = revision;

    public static bool operator ==(Version? left, Version? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(Version? left, Version? right) => !(left == right);

    /// <summary>Needs a major number; a minor or revision that does not parse is left at 0, and the revision is read only after a minor.</summary>
    public static bool TryParse(string? text, out Version? version)
    {
        version = null;
        if (text is null)
        {
            return false;
        }

        var parts = text.Split('.');
        // Split yields at least one part, so index 0 exists; a major that is not an integer fails
        // with a null version.
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var major))
        {
            return false;
        }

        version = new Version(major);
        // "2.x.5" becomes 2.0.0, "2.4.x" becomes 2.4.0, and a fourth part is ignored.
        if (
            parts.Length > 1
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var minor)
        )
        {
            version.Minor = minor;
            if (
                parts.Length > 2
                && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var revision)
            )
            {
                version.Revision = revision;
            }
        }

        return true;
    }

    public int CompareTo(Version? other)
    {
        ArgumentNullException.ThrowIfNull(other);
        // The first differing number decides, compared as a number and not as text: 1.10.0 comes
        // after 1.9.5.
        return Major != other.Major ? Major.CompareTo(other.Major)
            : Minor != other.Minor ? Minor.CompareTo(other.Minor)
            : Revision.CompareTo(other.Revision);
    }

    /// <summary>
    /// The null test must come first, because CompareTo throws on null.
    /// </summary>
    public bool Equals(Version? other) => other is not null && CompareTo(other) == 0;

    public override bool Equals(object? obj) => obj is Version other && Equals(other);

    public override int GetHashCode() => unchecked(((17 * 23 + Major) * 23 + Minor) * 23 + Revision);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", Major, Minor, Revision);
}
