using Key = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed;

namespace Frostvane.State.Model.Players;

/// <summary>A player's contract and the state of the talks about the next one.</summary>
public sealed class PlayerContractData : IDisposable
{
    private PlayerData? targetPlayer;

    public bool HasNoSellProfit { get; set; }
    public DateTime ActivationTime { get; set; }
    public DateTime ExpireTime
    {
        get;
        set => ExpireTimeObservable.Assign(ref field, value);
    }
    public Observable<DateTime> ExpireTimeObservable { get; } = new();

    /// <summary>Per day.</summary>
    public uint Salary { get; set; }

    /// <summary>What the player asks per day for a new contract.</summary>
    public uint DynamicSalary { get; set; }
    public uint MarketValue { get; set; }
    public byte OfferTimes { get; set; }

    /// <summary>The <see cref="PlayerBidStatus"/> with which he met the last offer.</summary>
    public int CurrentOfferResponse { get; set; }

    /// <summary>The time left; negative once the contract has expired.</summary>
    public TimeSpan Length => ExpireTime - DateTimeServer.UtcNow;
    public uint SeasonSalary => Salary * DataCollection.Config.SeasonLength;
    public uint ExtensionCost =>
        (uint)(
            DataCollection.Config.ContractExtensionCostMultiplier
            * (DynamicSalary * DataCollection.Config.ContractLength)
        );

    /// <summary>The cash that releasing the player brings back.</summary>
    public int RefundValue =>
        HasNoSellProfit
            ? 0
            : int.CreateSaturating(
                Player.KickPlayerSalaryRefund(
                    Salary,
                    ExpireTime,
                    DateTimeServer.UtcNow,
                    targetPlayer?.IsInjured() ?? false
                )
            );

    public bool HasExpired(DateTime time) => ExpireTime <= time;

    public void UpdateTargetPlayer(PlayerData player) => targetPlayer = player;

    public void UpdateContract(IBLXObject source)
    {
        ExpireTime = source.GetDateTime(Key.CONTRACT_END_TIME) ?? ExpireTime;
        ActivationTime = source.GetDateTime(Key.ACTIVATION_TIME) ?? ActivationTime;
        Salary = (uint?)source.GetInt32(Key.SALARY) ?? Salary;
        MarketValue = (uint?)source.GetInt32(Key.MARKET_VALUE) ?? MarketValue;
        DynamicSalary = (uint?)source.GetInt32(Key.SALARY_DYNAMIC) ?? DynamicSalary;
        OfferTimes = source.GetByte(Key.NUMBER_OF_BIDS) ?? OfferTimes;
        HasNoSellProfit = source.GetBoolean(Key.NO_SELL_PROFIT) ?? HasNoSellProfit;
    }

    public void Dispose() => ExpireTimeObservable.Dispose();
}
