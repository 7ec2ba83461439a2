/*
 * Holds the cost, times and properties of one component, which FacilityData creates by component
 * number and updates from the elements of its component array. While it is upgrading, the building
 * reports its times instead of its own.
 */
using Key = Frostvane.Protocol.Identifiers.NET.wBuilding.BuildingComponent;

namespace Frostvane.State.Model.Facilities;

/// <summary>One step of a building that is upgraded piece by piece.</summary>
public sealed class FacilityComponentData : FacilityBase
{
    public FacilityComponentData(byte facilityType, byte componentType)
        : base(facilityType) => ComponentType = componentType;

    public bool Completed { get; set; }

    /// <summary>
    /// Completion outranks the clock: a completed component is not upgrading even if its end time
    /// lies ahead.
    /// </summary>
    public override bool IsUpgrading => !Completed && base.IsUpgrading;

    public void Update(IBLXObject source)
    {
        UpgradeCost = (uint?)source.GetInt32(Key.UPGRADE_COST) ?? UpgradeCost;
        if (source.GetInt32(Key.UPGRADE_TIME) is { } seconds)
            UpgradeTime = TimeSpan.FromSeconds(seconds);
        UpgradeStartTime = source.GetDateTime(Key.UPGRADE_START_TIME) ?? UpgradeStartTime;
        // A missing end time resets the stored one, whereas other missing fields keep theirs.
        UpgradeEndTime = source.GetDateTime(Key.UPGRADE_END_TIME) ?? default;
        Completed = source.GetBoolean(Key.IS_COMPLETED) ?? Completed;
        Capacity = (int?)source.GetUInt32(Key.CAPACITY) ?? Capacity;
        if (source.GetObject(Key.PROPERTY_CONTAINER) is { } properties)
            PropertyContainer.Update(properties);
    }
}
