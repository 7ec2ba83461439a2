namespace Frostvane.Net.Collections;

/// <summary>Two items that are compared together, each by its own type's equality: by value for numbers and
/// texts, by identity for byte buffers and records of the data model.</summary>
public record struct Tuple<T1, T2>(T1 Item1, T2 Item2)
{
    /// <summary>The equality of the first items, set once for each pair type.</summary>
    public static readonly EqualityComparer<T1> Item1Comparer = EqualityComparer<T1>.Default;

    /// <summary>The equality of the second items, set once for each pair type.</summary>
    public static readonly EqualityComparer<T2> Item2Comparer = EqualityComparer<T2>.Default;

    public readonly bool Equals(Tuple<T1, T2> other) =>
        Item1Comparer.Equals(Item1, other.Item1) && Item2Comparer.Equals(Item2, other.Item2);

    public override readonly int GetHashCode() =>
        unchecked((17 * 23 + (Item1?.GetHashCode() ?? 0)) * 23 + (Item2?.GetHashCode() ?? 0));

    public override readonly string ToString() => $"<{Item1}, {Item2}>";
}

/// <summary>Makes pairs without naming their types.</summary>
public static class Tuple
{
    public static Tuple<T1, T2> Create<T1, T2>(T1 item1, T2 item2) => new(item1, item2);
}
