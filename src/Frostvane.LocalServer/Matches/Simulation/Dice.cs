/*
 * Extends Random with a yes-or-no draw and a weighted pick, each using one NextDouble.
 */
namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>The kinds of draw that a match is made of.</summary>
internal static class Dice
{
    public static bool Happens(this Random random, double chance) => random.NextDouble() < chance;

    public static T Draw<T>(this Random random, IReadOnlyList<T> items, Func<T, double> weight)
    {
        var left = random.NextDouble() * items.Sum(weight);
        foreach (var item in items)
        {
            // Weights 1 and 3 with 2 left: 1 remains, then -2 picks the second.
            if ((left -= weight(item)) < 0)
                return item;
        }
        // Catches rounding; an empty list throws.
        return items[^1];
    }
}
