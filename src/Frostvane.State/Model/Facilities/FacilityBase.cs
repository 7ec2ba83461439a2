namespace Frostvane.State.Model.Facilities;

/// <summary>What a building and a building's component have in common: properties and an upgrade.</summary>
public abstract class FacilityBase(byte facilityType)
{
    public byte FacilityType { get; } = facilityType;
    public bool IsComponent { get; private set; }

    public byte ComponentType
    {
        get;
        set
        {
            field = value;
            IsComponent = true;
        }
    }

    public FacilityPropertyContainer PropertyContainer { get; } = new();
    public int Capacity { get; set; }
    public uint UpgradeCost { get; set; }
    public virtual TimeSpan UpgradeTime { get; set; }
    public virtual DateTime UpgradeStartTime { get; set; }
    public virtual DateTime UpgradeEndTime { get; set; }

    /// <summary>Negative once the end has passed, and the smallest time span without an upgrade.</summary>
    public TimeSpan UpgradeTimeLeft =>
        UpgradeEndTime == default ? TimeSpan.MinValue : UpgradeEndTime - DateTimeServer.UtcNow;

    public virtual bool IsUpgrading => UpgradeEndTime > DateTimeServer.UtcNow;

    /// <summary>The server has recorded an upgrade: running, or finished but not yet cleared.</summary>
    public virtual bool IsUpgradingServerConfirmed => UpgradeEndTime != default;

    public bool IsMaxLevel => (long)UpgradeTime.TotalSeconds is 0 or >= int.MaxValue;

    public FacilityData AsFacility => DataCollection.FacilityManager.GetOrCreate(FacilityType);

    public long GetUpgradeCostWithItem(ItemData? item) =>
        item is { Type: ItemType.BUILDING_UPGRADE, SubType: ItemType.Building_Upgrade.CUT_PRICE }
            ? Cut(UpgradeCost, item)
            : UpgradeCost;

    public TimeSpan GetUpgradeTimeWithItem(ItemData? item) =>
        item is { Type: ItemType.BUILDING_UPGRADE, SubType: ItemType.Building_Upgrade.CUT_TIME }
        && UpgradeTime > TimeSpan.Zero
            ? TimeSpan.FromSeconds(Cut((long)UpgradeTime.TotalSeconds, item))
            : UpgradeTime;

    /// <summary>The coins that finish the running upgrade at once.</summary>
    public long GetInstantUpgradeCost()
    {
        var minutesPerCoin = DataCollection.Config.FacilityUpgradeMinutesPerCoin;
        return minutesPerCoin == 0 ? 0 : (long)Math.Ceiling(Math.Max(0, UpgradeTimeLeft.TotalMinutes) / minutesPerCoin);
    }

    public void ResetUpgrade()
    {
        UpgradeStartTime = default;
        UpgradeEndTime = default;
        UpgradeTime = TimeSpan.MinValue;
    }

    // Single precision with halves to even, as the server computes it.
    private static long Cut(long amount, ItemData card) => (long)MathF.Round((100 - card.Value) / 100f * amount);
}
