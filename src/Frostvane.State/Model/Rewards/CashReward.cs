/*
 * Books an amount of cash on the user's account, as income or as a charge.
 */
namespace Frostvane.State.Model.Rewards;

/// <summary>An amount of cash.</summary>
public sealed class CashReward() : Reward(RewardType.CASH)
{
    public override void Apply(Account.CurrencySource source)
    {
        if (TryClaim())
            DataCollection.Account.AddCash(Amount, source);
    }

    /// <summary>
    /// Shares its claim with Apply: whichever runs first books the amount, and later calls to
    /// either do nothing.
    /// </summary>
    public override void Remove(Account.CurrencySink sink)
    {
        if (TryClaim())
            DataCollection.Account.RemoveCash(Amount, sink);
    }

    public override IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier) =>
        new CashReward { Type = identifier };

    public override IReadOnlyList<byte> GetBlueprintIdentifiers() => [RewardType.CASH];
}
