namespace Frostvane.State.Model.Matches;

/// <summary>Orders keys from the greatest to the least.</summary>
public sealed class DescComparer<T> : IComparer<T>
{
    public int Compare(T? x, T? y) => Comparer<T>.Default.Compare(y, x);
}
