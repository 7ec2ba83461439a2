namespace Frostvane.State.Model.Rewards;

/// <summary>Something that the server hands out or charges, booked at most once.</summary>
[Reward]
public abstract class Reward(byte type) : IFactoryBlueprint<byte, IBLXObject>
{
    /// <summary>The reward's kind; one built from an id takes that id.</summary>
    public byte Type { get; protected init; } = type;
    public int Amount { get; set; }
    public bool Claimed { get; private set; }

    public static void CategoriseRewards(IDictionary<byte, List<Reward>> categories, IEnumerable<Reward>? rewards)
    {
        foreach (var reward in rewards ?? [])
            categories.GetOrAdd(reward.Type, _ => []).Add(reward);
    }

    public abstract void Apply(Account.CurrencySource source);

    public virtual void Remove(Account.CurrencySink sink) { }

    public abstract IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier);

    public virtual bool UpdateFrom(IBLXObject source)
    {
        Amount = source.GetInt32(NET.Rewards.Reward.REWARD_AMOUNT) ?? Amount;
        return true;
    }

    /// <summary>The reward type that the kind stands for, alone in its list.</summary>
    public abstract IReadOnlyList<byte> GetBlueprintIdentifiers();

    /// <summary>Marks the reward as booked; false when it was booked before.</summary>
    protected bool TryClaim()
    {
        if (Claimed)
            return false;
        Claimed = true;
        return true;
    }
}
