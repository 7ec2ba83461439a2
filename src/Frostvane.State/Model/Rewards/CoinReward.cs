/*
 * Books an amount of coins on the user's account, as income or as a charge.
 */
namespace Frostvane.State.Model.Rewards;

/// <summary>An amount of coins.</summary>
public sealed class CoinReward() : Reward(RewardType.COIN)
{
    /// <summary>
    /// The claim is taken before the coins are added, so with an Amount of 50 two calls add 50, not
    /// 100.
    /// </summary>
    public override void Apply(Account.CurrencySource source)
    {
        if (TryClaim())
            DataCollection.Account.AddCoins(Amount, source);
    }

    public override void Remove(Account.CurrencySink sink)
    {
        if (TryClaim())
            DataCollection.Account.RemoveCoins(Amount, sink);
    }

    public override IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier) =>
        new CoinReward { Type = identifier };

    public override IReadOnlyList<byte> GetBlueprintIdentifiers() => [RewardType.COIN];
}
