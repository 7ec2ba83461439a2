using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using PlayerRules = Frostvane.Protocol.Rules.Player;

namespace Frostvane.Client.Legacy.Model;

/// <summary>The contract of an older player record, with its money values and its expiry events on the timeline.</summary>
public sealed class PlayerContract(EnginePlayer player)
{
    public EnginePlayer Player { get; } = player;
    public bool HasNoSellProfit { get; set; }
    public uint? ExpireTimeLineEventID { get; set; }
    public uint? ExpireWarningTimeLineEventID { get; set; }
    public DateTime? TimeToExpire { get; private set; }
    public DateTime? ActivationTime { get; set; }
    public uint Salary { get; set; }
    public uint MarketValue { get; set; }
    public uint DynamicSalary { get; set; }
    public byte OfferTimes { get; set; }
    public int CurrentOfferResponse { get; set; }

    /// <summary>Until the expiry on the server clock.</summary>
    /// <exception cref="InvalidOperationException">The contract has no expiry.</exception>
    public TimeSpan Length => Expiry - DateTimeServer.UtcNow;

    public uint ExtensionCost =>
        (uint)(
            DataCollection.Config.ContractExtensionCostMultiplier
            * ((double)DynamicSalary * DataCollection.Config.ContractLength)
        );

    public long SeasonSalary => (long)Salary * DataCollection.Config.SeasonLength;

    /// <summary>What releasing the player pays back.</summary>
    /// <exception cref="InvalidOperationException">The contract has no expiry.</exception>
    public long RefundValue =>
        HasNoSellProfit
            ? 0
            : PlayerRules.KickPlayerSalaryRefund(Salary, Expiry, DateTimeServer.UtcNow, Player.IsInjured);

    private DateTime Expiry =>
        TimeToExpire ?? throw new InvalidOperationException($"The contract of {Player.PlayerGUID} has no expiry.");

    /// <summary>Stores the expiry; for an active player of the user's own club it also renews the two timeline events.</summary>
    public void SetTimeToExpire(DateTime timeToExpire)
    {
        TimeToExpire = timeToExpire;
        var ownTeam = DataCollection.TeamManager.MyTeam.TeamGUID;
        if (
            Player.TeamGUID != ownTeam
            || !Player.IsStatusActive
            || Player.Position == PlayerPosition.COACH
            || MainEventTimeLineComponent.Instance is not { } timeline
        )
            return;

        if (ExpireTimeLineEventID is { } expire)
            timeline.RemoveEvent(expire);
        if (ExpireWarningTimeLineEventID is { } warning)
            timeline.RemoveEvent(warning);
        ExpireTimeLineEventID = timeline.AddEvent(TimedEventType.PlayerContractExpire, timeToExpire, Player);
        ExpireWarningTimeLineEventID = timeline.AddEvent(
            TimedEventType.PlayerContractExpireWarning,
            timeToExpire.AddDays(-1),
            Player
        );
    }
}
