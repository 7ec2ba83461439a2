using System.Collections;

namespace Frostvane.State.Model.Trophies;

/// <summary>A club's trophy cabinet, in which like trophies are kept once with a count.</summary>
public sealed class TrophyCollection : IReadOnlyList<Trophy>
{
    public List<Trophy> Trophies { get; } = [];

    /// <summary>The number of entries, not of trophies won.</summary>
    public int Count => Trophies.Count;

    public Trophy this[int index]
    {
        get => Trophies[index];
        set => Trophies[index] = value;
    }

    public void Add(Trophy? newTrophy)
    {
        if (newTrophy is not null)
            Trophy.Add(newTrophy, Trophies);
    }

    public void Clear() => Trophies.Clear();

    public IEnumerator<Trophy> GetEnumerator() => Trophies.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
