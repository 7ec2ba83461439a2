/*
 * Holds one part of a facility and its upgrade state. CreateFrom makes it from a wire object and
 * lets UpdateFrom fill it, which can be called again for later, partial data. Setting the end time
 * goes through EngineBuilding.SetEndTime, which receives the event identifier and the pair of
 * building and component type.
 */
using Frostvane.Protocol.Wire;
using Frostvane.State.Messaging;
using Key = Frostvane.Protocol.Identifiers.NET.wBuilding.BuildingComponent;

namespace Frostvane.Client.Legacy.Model;

/// <summary>One part of an older facility record (seats, bar, lounges and the like) with its own upgrade.</summary>
public sealed class BuildingComponent(byte componentType, EngineBuilding building)
{
    private DateTime? upgradeEndTime;

    public byte ComponentType { get; } = componentType;
    public EngineBuilding Building { get; } = building;
    public uint UpgradeCost { get; set; }
    public int UpgradeTime { get; set; }
    public DateTime? UpgradeStartTime { get; set; }
    public int Capacity { get; set; }
    public bool IsCompleted { get; set; }
    public uint? eventID;
    public Dictionary<byte, object> properties = [];

    public DateTime? UpgradeEndTime
    {
        get => upgradeEndTime;
        // IsUpgrading is evaluated before the call, so it describes the state under the old end
        // time, not the new value.
        set =>
            EngineBuilding.SetEndTime(
                ref upgradeEndTime,
                value,
                IsUpgrading,
                ref eventID,
                (Building.Type, ComponentType)
            );
    }

    public bool IsUpgrading => upgradeEndTime is { } end && !IsCompleted && end > DateTimeServer.UtcNow;

    /// <summary>
    /// Negative once the end has passed, and hugely negative without an end time; check IsUpgrading
    /// before showing it.
    /// </summary>
    public TimeSpan UpgradeTimeLeft => (upgradeEndTime ?? DateTime.MinValue) - DateTimeServer.UtcNow;

    /// <summary>None without a component type.</summary>
    public static BuildingComponent? CreateFrom(EngineBuilding building, IBLXObject data)
    {
        if (!data.TryGetByte(Key.COMPONENT_TYPE, out var type))
            return null;
        var component = new BuildingComponent(type, building);
        component.UpdateFrom(data);
        return component;
    }

    public bool UpdateFrom(IBLXObject data)
    {
        // A missing field keeps the current value, here and for most fields below.
        UpgradeCost = data.GetInt32(Key.UPGRADE_COST) is { } cost ? (uint)cost : UpgradeCost;
        UpgradeTime = data.GetInt32(Key.UPGRADE_TIME) ?? UpgradeTime;
        UpgradeStartTime = data.GetDateTime(Key.UPGRADE_START_TIME) ?? UpgradeStartTime;
        // The exception: a missing end time is passed as DateTime.MinValue, not kept. This runs
        // before IsCompleted is read, so the setter still sees the previous flag.
        UpgradeEndTime = data.GetDateTime(Key.UPGRADE_END_TIME) ?? DateTime.MinValue;
        IsCompleted = data.GetBoolean(Key.IS_COMPLETED) ?? IsCompleted;
        Capacity = data.GetUInt32(Key.CAPACITY) is { } capacity ? (int)capacity : Capacity;
        // Replaces the whole dictionary, so properties absent from the new data disappear.
        if (Property.GetProperties(data, Key.PROPERTY_CONTAINER) is { } read)
            properties = read;
        return true;
    }

    public Property? GetProperty(byte type) => Property.Find(properties, type);

    public object? GetPropertyValue(byte type) => properties.GetValueOrDefault(type);

    public Property? GetFirstProperty() => properties.Count == 0 ? null : Property.Of(properties.First());

    /// <summary>
    /// First means the dictionary's enumeration order, which is not guaranteed; null when nothing
    /// else is left.
    /// </summary>
    public Property? GetFirstPropertyExcluding(byte excludedProperty) =>
        properties.Where(entry => entry.Key != excludedProperty).Select(Property.Of).FirstOrDefault();
}
