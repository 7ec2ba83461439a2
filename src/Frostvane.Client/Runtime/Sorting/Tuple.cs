namespace Frostvane.Client.Runtime.Sorting;

/// <summary>Two values that compare by value, for list items and dictionary keys.</summary>
public class Tuple<T1, T2>(T1 first, T2 second)
{
    public static readonly IEqualityComparer<T1> Item1Comparer = EqualityComparer<T1>.Default;
    public static readonly IEqualityComparer<T2> Item2Comparer = EqualityComparer<T2>.Default;

    public T1 first { get; } = first;

    public T2 second { get; } = second;

    public static bool operator ==(Tuple<T1, T2>? left, Tuple<T1, T2>? right) =>
        left is null
            ? right is null
            : right is not null
                && EqualityComparer<T1>.Default.Equals(left.first, right.first)
                && EqualityComparer<T2>.Default.Equals(left.second, right.second);

    public static bool operator !=(Tuple<T1, T2>? left, Tuple<T1, T2>? right) => !(left == right);

    public static bool IsNull(object? reference) => reference is null;

    public override bool Equals(object? obj) =>
        obj is Tuple<T1, T2> other
        && Item1Comparer.Equals(first, other.first)
        && Item2Comparer.Equals(second, other.second);

    public override int GetHashCode()
    {
        unchecked
        {
            return (17 * 23 + Hash(first)) * 23 + Hash(second);
        }
    }

    public override string ToString() => $"<{first}, {second}>";

    private static int Hash<T>(T value) => value is null ? 0 : EqualityComparer<T>.Default.GetHashCode(value);
}

/// <summary>A pair of texts, such as a placeholder's name and its value, or a headline and its second line.</summary>
public sealed class TupleS(string a, string b) : Tuple<string, string>(a, b);
