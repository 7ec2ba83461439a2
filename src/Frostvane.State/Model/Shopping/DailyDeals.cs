using Key = Frostvane.Protocol.Identifiers.NET.ResponseRefreshDailyDeals;

namespace Frostvane.State.Model.Shopping;

/// <summary>One day's set of deals. The server addresses a deal by its index and the set's expiry.</summary>
public sealed class DailyDeals : IBLXObjectDeserializable
{
    public DateTime ExpirationTime { get; set; }
    public List<Deal> Deals { get; private set; } = [];

    public static DailyDeals CreateFrom(IBLXObject source)
    {
        var deals = new DailyDeals();
        deals.UpdateFrom(source);
        return deals;
    }

    public bool UpdateFrom(IBLXObject source)
    {
        if (source.GetObjectArray(Key.DEALS) is { } deals)
            Deals = [.. deals.Objects.Select(Deal.CreateFrom)];
        ExpirationTime = source.GetDateTime(Key.EXPIRATION_TIME) ?? ExpirationTime;
        return true;
    }
}
