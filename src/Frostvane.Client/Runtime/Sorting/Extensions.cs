/*
 * Tests an index against a collection's count; empty collections reject every index.
 */
namespace Frostvane.Client.Runtime.Sorting;

/// <summary>Checks on lists.</summary>
public static class Extensions
{
    public static bool InRange<T>(this IReadOnlyCollection<T> list, int index) => index >= 0 && index < list.Count;
}
