namespace Frostvane.State.Model.Facilities;

/// <summary>The scout office.</summary>
public sealed class TransferFacilityData() : FacilityData(BuildingType.SCOUT_OFFICE)
{
    /// <summary>The paid refreshes of the offer list made today.</summary>
    public uint TransferRefreshTimes { get; set; }
    public DateTime NextFreeTransferOffer { get; set; }

    /// <summary>The coins for the next refresh: each paid one doubles the price.</summary>
    public int TransferRefreshCost(byte targetType)
    {
        var config = DataCollection.Config;
        long baseCost = targetType switch
        {
            TransferRequestType.DEFENDERS => config.TransferTargetDefenderCost,
            TransferRequestType.FORWARDS => config.TransferTargetForwardCost,
            TransferRequestType.GOALKEEPERS => config.TransferTargetGKCost,
            _ => config.TransferTargetRandomCost,
        };
        return int.CreateSaturating(baseCost << (int)Math.Min(TransferRefreshTimes, 31));
    }
}
