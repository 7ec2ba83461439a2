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

    /// <summary>None: the base stands for no type, and each kind names its own.</summary>
    public virtual IReadOnlyList<ushort> GetBlueprintIdentifiers() => [];

    public virtual bool UpdateFrom(IBLXObject source)
    {
        Amount = source.GetUInt16(NET.BaseClass.Trophy.AMOUNT) ?? 1;
        return true;
    }

    /// <summary>Takes in a like trophy by adding its amount; a plain trophy is never merged.</summary>
    public virtual bool TryMerge(Trophy other) => false;

    /// <summary>Adds the other trophy's amount to this one's, wrapping as the field does, and keeps the rest.</summary>
    protected bool Absorb(Trophy other)
    {
        Amount += other.Amount;
        return true;
    }
}
