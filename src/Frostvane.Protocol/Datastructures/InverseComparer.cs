namespace Frostvane.Protocol.Datastructures;

/// <summary>The reverse of a type's natural order.</summary>
public sealed class InverseComparer<TValue> : IComparer<TValue>
{
    public int Compare(TValue? x, TValue? y) => Comparer<TValue>.Default.Compare(y, x);
}
