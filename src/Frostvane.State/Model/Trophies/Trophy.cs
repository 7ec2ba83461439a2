namespace Frostvane.State.Model.Trophies;

/// <summary>A title or placement that a club has won one or more times.</summary>
[Trophy]
public class Trophy(ushort trophyID) : IFactoryBlueprint<ushort, IBLXObject>
{
    public Trophy()
        : this(0) { }

    public ushort TrophyID { get; } = trophyID;
    public ushort Amount { get; set; }

    public static int Count(IEnumerable<Trophy> trophies) => trophies.Sum(trophy => trophy.Amount);

    /// <summary>Merges the trophy into the first like one of the list, or appends it.</summary>
    public static void Add(Trophy newTrophy, List<Trophy> trophies)
    {
        if (!trophies.Exists(held => held.TryMerge(newTrophy)))
            trophies.Add(newTrophy);
    }

    public static void Add(Trophy? newTrophy, TrophyCollection collection) => collection.Add(newTrophy);

    public virtual IFactoryBlueprint<ushort, IBLXObject> CreateFrom(ushort identifier) => new Trophy(identifier);

    public IReadOnlyList<ushort> GetBlueprintIdentifiers() => GetType() == typeof(Trophy) ? [] : [TrophyID];

    public virtual bool UpdateFrom(IBLXObject source)
    {
        Amount = source.GetUInt16(NET.BaseClass.Trophy.AMOUNT) ?? 1;
        return true;
    }

    public bool TryMerge(Trophy other)
    {
        if (other.TrophyID != TrophyID || !IsAlike(other))
            return false;

        Amount += other.Amount;
        return true;
    }

    /// <summary>Whether a trophy of the same type shares this one's place in the cabinet.</summary>
    protected virtual bool IsAlike(Trophy other) => false;
}
