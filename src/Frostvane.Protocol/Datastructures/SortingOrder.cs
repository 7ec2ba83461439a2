namespace Frostvane.Protocol.Datastructures;

/// <summary>Whether the lowest or the highest priority leaves a queue first.</summary>
public enum SortingOrder : byte
{
    Ascending,
    Descending,
}
