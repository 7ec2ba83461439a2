/*
 * Reads one deal from a server object; CreateFrom fills a blank deal through UpdateFrom and hands
 * it back whatever that returns.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.Deal;

namespace Frostvane.State.Model.Shopping;

/// <summary>One daily deal.</summary>
public sealed class Deal : IBLXObjectDeserializable
{
    public Cost? Cost { get; set; }
    public Reward? Reward { get; set; }
    public bool Claimed { get; set; }

    public static Deal CreateFrom(IBLXObject source)
    {
        var deal = new Deal();
        deal.UpdateFrom(source);
        return deal;
    }

    public bool UpdateFrom(IBLXObject source)
    {
        if (source.GetObject(Key.COST) is { } cost)
            Cost = Cost.CreateFrom(cost);
        // Without a reward the read ends with false, leaving Claimed and Reward as they were.
        if (source.GetObject(Key.REWARD) is not { } reward)
            return false;
        Claimed = source.GetBoolean(Key.CLAIMED) ?? Claimed;
        Reward = RewardFactory.Instance.CreateFrom(reward);
        return true;
    }
}
